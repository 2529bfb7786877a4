using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>The panels that open over the store's rows: a theme's preview and an item's about
/// panel. Each opens with its show animation and closes with its close control, a tap on the
/// shade around it, or the back key.</summary>
public static class StoreOverlays
{
    /// <summary>A theme's preview: the menu and the roulette drawn in the theme.</summary>
    public static Image Preview(GameObject overlays, StoreUIManager store, string name, int skin)
    {
        var (panel, card) = Frame(overlays, store, name, new Vector2(1000, 1400));
        var title = Skins.Names[skin].ToUpperInvariant() + " THEME";
        Ui.Label(card, name + "_title", title,
            new() { Font = Look.Heading + 6, Anchor = Anchor.Top, At = new(0, -52), Size = new(700, 96) }).Shadow = true;
        var phone = new Vector2(440, 900);
        PhoneWith(card, name + "_menu", new Vector2(-236, -160), phone, "MENU", p => ThemeMiniature.Menu(p, name + "_menu", skin));
        PhoneWith(card, name + "_roulette", new Vector2(236, -160), phone, "ROULETTE", p => ThemeMiniature.Roulette(p, name + "_roulette", skin));
        var price = Skins.All[skin].Price.ToString(CultureInfo.InvariantCulture);
        var line = Ui.Label(card, name + "_line", "The menu, the store and both games take this look once you use it. " + price + " credits.",
            new() { Font = Look.Small, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Bottom, At = new(0, 50), Size = new(880, 120) });
        line.Wrap = true;
        return panel;
    }

    /// <summary>An item's about panel: its picture, its name and what it does.</summary>
    public static Image About(GameObject overlays, StoreUIManager store, string name, string title, GlyphKind glyph, Color tint, string body)
    {
        var (panel, card) = Frame(overlays, store, name, new Vector2(920, 800));
        var icon = Ui.Picture(card, name + "_icon", Look.Circle,
            new() { Tint = tint, Anchor = Anchor.Top, At = new(0, -70), Size = new(200, 200) });
        Ui.Picture(icon.GameObject, name + "_glyph", Look.Icon(glyph), new() { Tint = Look.Ink, Size = new(110, 110) });
        Ui.Label(card, name + "_title", title, new() { Font = Look.Heading, Anchor = Anchor.Top, At = new(0, -300),
            Size = new(800, 90) }).Shadow = true;
        var text = Ui.Label(card, name + "_body", body,
            new() { Font = Look.Body - 4, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Top, At = new(0, -400), Size = new(800, 340) });
        text.Wrap = true;
        text.Align = TextAlign.Center;
        return panel;
    }

    private static (Image Panel, GameObject Card) Frame(GameObject overlays, StoreUIManager store, string name, Vector2 size)
    {
        var panel = Modal.Shade(overlays, name, 0.2f);
        var shade = TapTaker(panel.GameObject);
        shade.Click += () => store.ClosePanel(panel);
        var card = Modal.Card(panel.GameObject, name + "_card", Vector2.Zero, size).Shows(ShowKind.PopIn, 0.3f);
        card.GameObject.AddComponent(new ShrinkToFit { Space = panel.GameObject, NaturalHeight = size.Y + 40 });
        // The card itself takes taps, so only the shade around it closes the panel.
        TapTaker(card.GameObject);
        var close = Ui.IconButton(card.GameObject, name + "_close", GlyphKind.Close,
            new() { Anchor = Anchor.TopRight, At = new(-30, -30), Diameter = 104 });
        close.Click += () => store.ClosePanel(panel);
        return (panel, card.GameObject);
    }

    /// <summary>A surface that takes taps without changing its look.</summary>
    private static Button TapTaker(GameObject obj) =>
        obj.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White, DisabledTint = Color.White });

    private static void PhoneWith(GameObject card, string name, Vector2 at, Vector2 size, string caption, Action<GameObject> screen)
    {
        var frame = Ui.Picture(card, name + "_frame", Look.Dialog,
            new() { Tint = new Color(10, 10, 14), Anchor = Anchor.Top, At = at, Size = size + new Vector2(24, 24) });
        var phone = new GameObject(name, frame.GameObject);
        phone.Rect.Place(Anchor.Center, Vector2.Zero, size);
        phone.ClipChildren = true;
        screen(phone);
        Ui.Label(card, name + "_caption", caption,
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Top, At = at - new Vector2(0, size.Y + 40), Size = new(420, 56) });
    }
}
