/*
 * Puts the reality check's card on screen in two stages. Build makes only the shaded backdrop and
 * hands it to the RealityCheck, together with a callback that builds the rest. RealityCheck.Show
 * takes that callback once, the first time a check is due, and Fill then adds the sheet, the
 * sentence and the two buttons, whose clicks go back to the RealityCheck's own handlers.
 */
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
        var scrim = Modal.Shade(parent, "reality_ui", 0.4f);
        // Until this is set, RealityCheck.OnFrame counts play time but brings up no card.
        check.reality_ui = scrim;
        check.FillCard = () => Fill(scrim, check);
    }

    private static void Fill(Image scrim, RealityCheck check)
    {
        var card = Modal.Card(scrim.GameObject, "reality_card", Vector2.Zero, new(900, 900));
        card.Shows(ShowKind.FadeIn, 0.5f);
        var c = card.GameObject;
        var icon = Ui.Picture(c, "reality_icon", Look.Circle,
            new() { Tint = HouseArt.Teal, Anchor = Anchor.Top, At = new(0, -70), Size = new(150, 150) });
        Ui.Picture(icon.GameObject, "reality_icon_glyph", Look.Icon(GlyphKind.Pause), new() { Tint = Look.Ink, Size = new(72, 72) });
        Ui.Label(c, "reality_title", "A MOMENT TO CHECK IN",
            new() { Font = Look.Heading, Anchor = Anchor.Top, At = new(0, -250), Size = new(820, 80) });
        var text = Ui.Label(c, "RealityCheckText", "",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -345), Size = new(780, 160) });
        // The sentence varies in length with the time played and the net, so it may need a second
        // line.
        text.Wrap = true;
        var keep = Ui.Button(c, "KeepPlayingButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 200), Size = new(640, Look.ButtonHeight), Label = "KEEP PLAYING",
                Ink = HouseArt.Dark });
        keep.Click += check.KeepPlayingPressed;
        var leave = Ui.Button(c, "BackToMenuButton",
            new() { Anchor = Anchor.Bottom, At = new(0, 48), Size = new(640, Look.ButtonHeight), Label = "BACK TO MENU" });
        leave.Click += check.BackToMenuPressed;
        // Must be set before Fill returns: Show writes the sentence through this field straight
        // afterwards, and skips it silently while the field is null.
        check.RealityCheckText = text;
    }
}
