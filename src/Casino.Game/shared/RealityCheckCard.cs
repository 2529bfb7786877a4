using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>The reality check's card, over any screen: a quiet sheet with the sentence and two ways on.</summary>
public static class RealityCheckCard
{
    /// <summary>The card's hidden backdrop, with the card built on it the first time it is due.</summary>
    public static void Build(GameObject parent, RealityCheck check)
    {
        var scrim = Ui.Backdrop(parent, "reality_ui", Look.Fill, Look.Scrim).Shows(ShowKind.FadeIn, 0.4f).Hidden();
        check.reality_ui = scrim;
        check.FillCard = () => Fill(scrim, check);
    }

    private static void Fill(Image scrim, RealityCheck check)
    {
        var card = Ui.Picture(scrim.GameObject, "reality_card", Look.Dialog, HouseArt.Felt, Anchor.Center, Vector2.Zero, new Vector2(900, 900));
        card.Shows(ShowKind.FadeIn, 0.5f);
        var c = card.GameObject;
        var icon = Ui.Picture(c, "reality_icon", Look.Circle, HouseArt.Teal, Anchor.Top, new Vector2(0, -70), new Vector2(150, 150));
        Ui.Picture(icon.GameObject, "reality_icon_glyph", Look.Icon(GlyphKind.Pause), Look.Ink, Anchor.Center, Vector2.Zero, new Vector2(72, 72))
            .RaycastTarget = false;
        Ui.Label(c, "reality_title", "A MOMENT TO CHECK IN", Look.Heading, Look.Ink, Anchor.Top, new Vector2(0, -250), new Vector2(820, 80));
        var text = Ui.Label(c, "RealityCheckText", "", Look.Body, Look.InkSoft, Anchor.Top, new Vector2(0, -345), new Vector2(780, 160));
        text.Wrap = true;
        var keep = Ui.Button(c, "KeepPlayingButton", Look.PrimaryTint, Anchor.Bottom, new Vector2(0, 200), new Vector2(640, Look.ButtonHeight),
            "Keep playing", Look.Body);
        keep.GameObject.FindChild("KeepPlayingButton_text")!.GetComponent<Text>()!.Color = HouseArt.Dark;
        keep.Click += check.KeepPlayingPressed;
        var leave = Ui.Button(c, "BackToMenuButton", Look.ButtonTint, Anchor.Bottom, new Vector2(0, 48), new Vector2(640, Look.ButtonHeight),
            "Back to menu", Look.Body);
        leave.Click += check.BackToMenuPressed;
        check.RealityCheckText = text;
    }
}
