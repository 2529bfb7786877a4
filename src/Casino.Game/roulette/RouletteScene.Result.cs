using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

// The result moment (the settled segment lit, the verdict over the wheel) and the card that stands
// in for the bet buttons while the wheel turns.
public static partial class RouletteScene
{
    private const float VerdictWidth = 500, VerdictHeight = 200;

    /// <summary>Lies over the segments and turns with the wheel; placed on the settled segment.</summary>
    private static void BuildSegmentHighlight(GameObject wheel, RouletteUIManager ui)
    {
        var glow = new GameObject("wheel_highlight", wheel);
        glow.Rect.Stretch();
        ui.wheel_highlight = glow.AddComponent(new Image { Sprite = WheelArt.SegmentHighlight, Color = Color.White, RaycastTarget = false });
        ui.wheel_highlight.Shows(ShowKind.PopIn, 0.35f).Hidden();
    }

    /// <summary>The verdict: a chip of the settled colour, its name, and the amount won or lost.</summary>
    private static void BuildVerdict(GameObject wheelArea, RouletteUIManager ui)
    {
        var banner = Ui.Picture(wheelArea, "result_banner", Look.Card, Look.PanelTint with { A = 255 }, Anchor.Center, new Vector2(0, -20),
            new Vector2(VerdictWidth, VerdictHeight));
        banner.RaycastTarget = false;
        // In, held about a second and a half, and away: the wheel shows again for the next spin.
        banner.GameObject.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.25f, HoldSeconds = 1.3f });
        ui.result_banner = banner;
        // The settled colour's chip, and beside it the colour's name over the amount.
        // A light ring, so a dark segment's chip shows on the dark banner too.
        var ring = Ui.Picture(banner.GameObject, "result_banner_chip_ring", Look.Circle, new Color(255, 255, 255, 220), Anchor.Left,
            new Vector2(32, 0), new Vector2(100, 100));
        ring.RaycastTarget = false;
        ui.result_banner_chip = Ui.Picture(ring.GameObject, "result_banner_chip", Look.Circle, Color.White, Anchor.Center,
            Vector2.Zero, new Vector2(88, 88));
        ui.result_banner_chip.RaycastTarget = false;
        const float textX = 32 + 100 + 28;
        ui.result_banner_color = Ui.Label(banner.GameObject, "result_banner_color", "", Look.Body, Look.InkSoft, Anchor.TopLeft,
            new Vector2(textX, -22), new Vector2(VerdictWidth - textX - 28, 56), TextAlign.Left);
        ui.result_banner_amount = Ui.Label(banner.GameObject, "result_banner_amount", "", Look.Title, Look.Win, Anchor.BottomLeft,
            new Vector2(textX, 18), new Vector2(VerdictWidth - textX - 28, 104), TextAlign.Left);
        ui.result_banner_amount.Shadow = true;
        banner.Hidden();
    }

    /// <summary>Over the bet buttons while the wheel turns: the round's stake, colour and prize.</summary>
    private static void BuildRoundCard(GameObject canvas, RouletteUIManager ui)
    {
        var height = BetRow1Bottom + BetRowHeight - BetRow2Bottom;
        var card = Ui.Picture(canvas, "round_in_play_panel", Look.Card, Look.PanelTint, Anchor.Bottom, new Vector2(0, BetRow2Bottom),
            new Vector2(Width, height));
        card.RaycastTarget = false;
        card.Shows(ShowKind.FadeIn, 0.3f).Hidden();
        ui.round_in_play_panel = card;
        Ui.Label(card.GameObject, "round_in_play_caption", "ROUND IN PLAY", Look.Tiny, Look.InkSoft, Anchor.Top,
            new Vector2(0, -26), new Vector2(Width - 80, 44));
        ui.round_in_play_text = Ui.Label(card.GameObject, "round_in_play_text", "", Look.Heading, Look.Ink, Anchor.Bottom,
            new Vector2(0, 40), new Vector2(Width - 80, 90));
    }
}
