using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The house style every screen is built from: one set of shapes, sizes and colours.
/// Sprites are white or light so a widget's colour tints them (the theme palettes set colours).</summary>
public static class Look
{
    // Type sizes in canvas units.
    public const float Huge = 150;
    public const float Title = 84;
    public const float Heading = 62;
    public const float Body = 46;
    public const float Small = 36;
    /// <summary>The least a label may be: 12 pixels tall in the smallest window.</summary>
    public const float Tiny = 36;

    /// <summary>The face a text of this size is set in unless it asks for one: titles and big
    /// numbers in the display face, the rest in the bold one.</summary>
    public static Typeface FaceFor(float fontSize) => fontSize >= Title ? Typeface.Display : Typeface.Bold;

    // Spacing.
    public const float Margin = 48;
    public const float Gap = 24;
    public const float ButtonHeight = 132;
    public const float Radius = 36;

    public static readonly Color Ink = new(255, 255, 255);

    /// <summary>Ink for light fills: a golden button, a pastel theme's colours.</summary>
    public static readonly Color InkDark = new(22, 20, 38);
    public static readonly Color InkSoft = new(210, 214, 230);
    public static readonly Color InkDim = new(150, 156, 180);
    public static readonly Color Gold = new(255, 206, 84);
    public static readonly Color Win = new(96, 230, 120);
    public static readonly Color Lose = new(255, 86, 86);
    public static readonly Color Scrim = new(0, 0, 0, 170);
    public static readonly Color PanelTint = new(18, 20, 40, 235);
    public static readonly Color CardTint = new(255, 255, 255, 26);
    public static readonly Color ButtonTint = new(255, 255, 255, 40);

    /// <summary>The dark disc under a white icon on a theme's backdrop (the menu's corner icons).</summary>
    public static readonly Color IconDisc = new(8, 10, 24, 200);
    public static readonly Color PrimaryTint = new(255, 196, 64);

    /// <summary>The face of a game's main action (SPIN, PLAY, CASH OUT): a deep amber on which the
    /// game's white label reads (4.8:1) and which stands out from the dark controls tray (3.9:1).</summary>
    public static readonly Color PrimaryDeep = new(190, 80, 0);
    public static readonly Color DangerTint = new(230, 70, 70);
    public static readonly Color BarBack = new(255, 255, 255, 40);
    public static readonly Color BarFill = new(255, 206, 84);

    /// <summary>A pill-shaped button face: a soft vertical sheen over white, with a shadow.</summary>
    public static readonly Sprite ButtonFace = new("button_face",
        new RoundRect(new RectF(0, 0, 1, 1), Radius, new Paint(new Color(225, 225, 230), Color.White), ShadowSize: 14),
        new RoundRect(new RectF(0.04f, 0.52f, 0.92f, 0.4f), Radius * 0.7f, new Paint(new Color(255, 255, 255, 0), new Color(255, 255, 255, 70))));

    /// <summary>The solid face of a primary button: a soft sheen over its fill, no shadow (the
    /// button's own face under it carries one).</summary>
    public static readonly Sprite PrimaryFace = new("primary_face",
        new RoundRect(new RectF(0, 0, 1, 1), Radius - 6, Color.White),
        new RoundRect(new RectF(0.03f, 0.55f, 0.94f, 0.38f), Radius * 0.6f, new Paint(new Color(255, 255, 255, 0), new Color(255, 255, 255, 80))));

    /// <summary>The ring round a chosen option, over its button.</summary>
    public static readonly Sprite SelectRing = new("select_ring",
        new RoundRect(new RectF(0, 0, 1, 1), Radius, new Color(255, 255, 255, 0), Color.White, 7));

    /// <summary>A flat rounded card for panels and groups.</summary>
    public static readonly Sprite Card = new("card",
        new RoundRect(new RectF(0, 0, 1, 1), Radius, Color.White, ShadowSize: 18));

    /// <summary>A rounded card with a light outline, for dialogs.</summary>
    public static readonly Sprite Dialog = new("dialog",
        new RoundRect(new RectF(0, 0, 1, 1), 48, Color.White, new Color(255, 255, 255, 255), 0, ShadowSize: 30));

    /// <summary>A full circle, for round buttons, lamps and badges.</summary>
    public static readonly Sprite Circle = new("circle", new Ellipse(new RectF(0, 0, 1, 1), Color.White));

    /// <summary>A rounded bar for sliders and progress.</summary>
    public static readonly Sprite Bar = new("bar", new RoundRect(new RectF(0, 0, 1, 1), 18, Color.White));

    /// <summary>A plain full-rectangle fill, for scrims and fades.</summary>
    public static readonly Sprite Fill = new("fill", new RoundRect(new RectF(0, 0, 1, 1), 0, Color.White));

    /// <summary>An icon sprite: a built-in symbol filling its rectangle, white so it can be tinted.</summary>
    public static Sprite Icon(GlyphKind kind) => Icons.TryGetValue(kind, out var s) ? s : Icons[kind] = new Sprite(
        "icon_" + kind, new Glyph(kind, new RectF(0, 0, 1, 1), Color.White));

    private static readonly Dictionary<GlyphKind, Sprite> Icons = [];
}
