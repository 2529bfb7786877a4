using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.RouletteGame;

// The result moment (the settled segment lit, the verdict over the wheel) and the card that stands
// in for the bet buttons while the wheel turns.
public static partial class RouletteScene
{
    /// <summary>Lies over the segments and turns with the wheel; placed on the settled segment.</summary>
    private static void BuildSegmentHighlight(GameObject wheel, RouletteUIManager ui)
    {
        var glow = new GameObject("wheel_highlight", wheel);
        glow.Rect.Stretch();
        ui.wheel_highlight = glow.AddComponent(new Image { Sprite = WheelArt.SegmentHighlight, Color = Color.White });
        ui.wheel_highlight.Shows(ShowKind.PopIn, 0.35f).Hidden();
    }

    /// <summary>The verdict over the wheel's middle: a wide plate with the settled colour's chip, its
    /// name and the amount won or lost. It stays until the player stakes again or spins.</summary>
    private static void BuildVerdict(GameObject wheelArea, RouletteUIManager ui)
    {
        var plate = ResultPlate.Build(wheelArea, "result_banner",
            new() { At = new(0, -30), Size = new(VerdictWidth, VerdictHeight), WordName = "result_banner_color",
                AmountName = "result_banner_amount" });
        ui.result_plate = plate;
        ui.result_banner = plate.Plate;
        ui.result_banner_chip = plate.Chip;
        ui.result_banner_color = plate.Word;
        ui.result_banner_amount = plate.Amount;
    }

    /// <summary>Over the bet buttons while the wheel turns: the round's stake, colour and prize.</summary>
    private static void BuildRoundCard(GameObject canvas, RouletteUIManager ui)
    {
        var height = BetRow1Bottom + BetRowHeight - BetRow2Bottom;
        var card = Ui.Picture(canvas, "round_in_play_panel", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Bottom, At = new(0, BetRow2Bottom), Size = new(Width, height) });
        card.Shows(ShowKind.FadeIn, 0.3f).Hidden();
        ui.round_in_play_panel = card;
        Ui.Label(card.GameObject, "round_in_play_caption", "ROUND IN PLAY",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -26), Size = new(Width - 80, 44) });
        ui.round_in_play_text = Ui.Label(card.GameObject, "round_in_play_text", "",
            new() { Font = Look.Heading, Anchor = Anchor.Bottom, At = new(0, 40), Size = new(Width - 80, 90) });
    }
}
