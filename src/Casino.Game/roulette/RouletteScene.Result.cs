using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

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

    /// <summary>The verdict: a chip of the settled colour, its name, and the amount won or lost.</summary>
    private static void BuildVerdict(GameObject wheelArea, RouletteUIManager ui)
    {
        var banner = Ui.Picture(wheelArea, "result_banner", Look.Card,
            new() { Tint = Look.PanelTint with { A = 255 }, At = new(0, -20), Size = new(VerdictWidth, VerdictHeight) });
        // In, held about a second and a half, and away: the wheel shows again for the next spin.
        banner.GameObject.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.25f, HoldSeconds = 1.3f });
        ui.result_banner = banner;
        // The settled colour's chip, and beside it the colour's name over the amount.
        // A light ring, so a dark segment's chip shows on the dark banner too.
        var ring = Ui.Picture(banner.GameObject, "result_banner_chip_ring", Look.Circle,
            new() { Tint = new Color(255, 255, 255, 220), Anchor = Anchor.Left, At = new(32, 0), Size = new(100, 100) });
        ui.result_banner_chip = Ui.Picture(ring.GameObject, "result_banner_chip", Look.Circle, new() { Size = new(88, 88) });
        const float textX = 32 + 100 + 28;
        ui.result_banner_color = Ui.Label(banner.GameObject, "result_banner_color", "",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(textX, -22),
                Size = new(VerdictWidth - textX - 28, 56), Align = TextAlign.Left });
        ui.result_banner_amount = Ui.Label(banner.GameObject, "result_banner_amount", "",
            new() { Font = Look.Title, Ink = Look.Win, Anchor = Anchor.BottomLeft, At = new(textX, 18),
                Size = new(VerdictWidth - textX - 28, 104), Align = TextAlign.Left });
        ui.result_banner_amount.Shadow = true;
        banner.Hidden();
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
