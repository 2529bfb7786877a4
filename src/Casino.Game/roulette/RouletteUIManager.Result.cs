using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

// The result moment and the round in play: the settled segment lit, the verdict, and the card over
// the bet buttons while the wheel turns.
public sealed partial class RouletteUIManager
{
    /// <summary>At the spin press: the last result goes, and the round's card takes the place of the
    /// bet buttons, whose labels the spin hides.</summary>
    private void ShowRoundInPlay()
    {
        wheel_highlight?.GameObject.SetActive(false);
        result_banner?.GameObject.SetActive(false);
        if (round_in_play_text != null)
        {
            round_in_play_text.Content = Wording.StakeOn(GameData.total_bet, ChosenColorName())
                + "   " + Wording.Pays(GameData.total_potential_winnings);
        }
        if (round_in_play_panel != null) Ui.Replay(round_in_play_panel.GameObject);
    }

    /// <summary>When the wheel has stopped: lights the segment the pointer settled on and shows the verdict.</summary>
    private void ShowResult(bool won)
    {
        round_in_play_panel?.GameObject.SetActive(false);
        var segment = Cursor?.GetComponent<CursorCollision>()?.LastSegment;
        if (wheel_highlight != null && segment != null)
        {
            wheel_highlight.Rect.Rotation = segment.Rect.Rotation;
            Ui.Replay(wheel_highlight.GameObject);
        }
        var colorName = SettledColorName();
        if (result_banner_color != null) result_banner_color.Content = colorName;
        if (result_banner_chip != null) result_banner_chip.Color = SettledSegmentColor();
        if (result_banner_amount != null)
        {
            // The same amount the rising text by the balance shows.
            var amount = won ? balance_plus_text : balance_minus_text;
            result_banner_amount.Content = amount?.Content ?? "";
            result_banner_amount.Color = won ? Look.Win : Look.Lose;
        }
        if (result_banner != null) Ui.Replay(result_banner.GameObject);
    }

    private static string ChosenColorName() =>
        GameData.red_enabled ? "RED" : GameData.black_enabled ? "BLACK" : GameData.green_enabled ? "GREEN" : "";

    private static string SettledColorName() =>
        GameData.isCursorBlack ? "BLACK" : GameData.isCursorRed ? "RED" : GameData.isCursorGreen ? "GREEN" : "";

    /// <summary>The wheel's own colour for the settled segment, as the theme paints it.</summary>
    private Color SettledSegmentColor()
    {
        var material = Roulette?.GetComponent<WheelRenderer>()?.Material;
        if (material == null) return Color.White;
        return GameData.isCursorBlack ? material.Black : GameData.isCursorRed ? material.Red : material.Green;
    }
}
