using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.RouletteGame;

// The result moment and the round in play: the settled segment lit, the verdict, and the card over
// the bet buttons while the wheel turns.
public sealed partial class RouletteUIManager
{
    /// <summary>At the spin press: the last result goes, and the round's card takes the place of the
    /// bet buttons, whose labels the spin hides.</summary>
    private void ShowRoundInPlay()
    {
        ClearResult();
        if (round_in_play_text != null)
        {
            round_in_play_text.Content = Wording.StakeOn(GameData.total_bet, ChosenColorName())
                + "   " + Wording.Pays(GameData.total_potential_winnings);
        }
        if (round_in_play_panel != null) Ui.Replay(round_in_play_panel.GameObject);
    }

    /// <summary>When the wheel has stopped: lights the segment the pointer settled on and shows the
    /// verdict, which holds until the player stakes again or spins. The WIN field keeps the payout
    /// as long as the verdict shows.</summary>
    private void ShowResult(bool won)
    {
        round_in_play_panel?.GameObject.SetActive(false);
        var segment = Cursor?.GetComponent<CursorCollision>()?.LastSegment;
        if (wheel_highlight != null && segment != null)
        {
            wheel_highlight.Rect.Rotation = segment.Rect.Rotation;
            wheel_highlight.Color = won ? WinGlow : LossGlow;
            Ui.Replay(wheel_highlight.GameObject);
        }
        // The same amount the rising text by the balance shows.
        var amount = won ? balance_plus_text : balance_minus_text;
        result_plate?.Show(SettledColorName(), won ? Look.Ink : Look.InkSoft, SettledSegmentColor(), amount?.Content ?? "", won);
        HideNumbersUnderPlate(true);
        heldPayout = won ? GameData.total_bet * (GameData.isCursorGreen ? GreenMultiplier : RedBlackMultiplier) : 0;
        resultHeld = true;
        resultAge = 0;
    }

    /// <summary>Every frame: the verdict goes as soon as the table is no longer as the settlement
    /// left it (a stake, a colour, a spin); while it shows, a won segment's glow pulses.</summary>
    private void HoldResult()
    {
        if (!resultHeld) return;
        if (GameData.total_bet != 0 || GameData.red_enabled || GameData.black_enabled || GameData.green_enabled
            || GameData.isRouletteGameStarted)
        {
            ClearResult();
            return;
        }
        resultAge += Engine.Time.FrameTime;
        if (wheel_highlight == null || result_plate is not { Won: true }) return;
        var pulse = Engine.ReducedMotion || resultAge > GlowPulseSeconds ? 1f : 0.7f + 0.3f * MathF.Cos(resultAge * 2 * MathF.PI * 1.5f);
        wheel_highlight.Color = WinGlow.WithAlpha(pulse);
    }

    private void ClearResult()
    {
        if (resultHeld) HideNumbersUnderPlate(false);
        resultHeld = false;
        heldPayout = 0;
        wheel_highlight?.GameObject.SetActive(false);
        result_plate?.Hide();
    }

    /// <summary>The plate lies across the wheel: the segment numbers it would cut in half are not
    /// drawn while it shows, rather than peeking out from its edges.</summary>
    private void HideNumbersUnderPlate(bool hide)
    {
        var material = Roulette?.GetComponent<WheelRenderer>();
        var plate = result_plate?.GameObject;
        if (material == null || plate?.Parent == null) return;
        var over = UiLayout.Bounds(UiLayout.LocalRect(plate), UiLayout.WorldMatrix(plate.Parent));
        Hide(material.RedNumbers);
        Hide(material.BlackNumbers);
        Hide(material.GreenNumbers);

        void Hide(List<Text> numbers)
        {
            foreach (var n in numbers)
            {
                if (!hide)
                {
                    n.Enabled = true;
                    continue;
                }
                var box = UiLayout.Bounds(UiLayout.LocalRect(n.GameObject), UiLayout.WorldMatrix(n.GameObject));
                if (box.Intersect(over).Width > 0 && box.Intersect(over).Height > 0) n.Enabled = false;
            }
        }
    }

    /// <summary>What the WIN field shows: the potential winnings, or the payout while its verdict holds.</summary>
    private double ShownWinnings => resultHeld && heldPayout > 0 ? heldPayout : GameData.total_potential_winnings;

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
