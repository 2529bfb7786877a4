/*
 * Builds the background sprites of the themes from small colour tables, and holds the wheel
 * materials and pointer sprites beside them. While the type initialises, Build runs three recipe
 * methods over the rows of Colors and stores the results by skin number. The Bg methods then only
 * index those arrays, so repeated calls return the same sprite objects. Segment works differently:
 * it makes a new sprite on each call from the angles it is given.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The colours of one theme's pictures.</summary>
public sealed record ThemeColors(Color Bottom, Color Top, Color Glow, Color Accent);

/// <summary>The roulette wheel's look in one theme: its three segment colours, rim and hub.</summary>
public sealed record WheelMaterial(string Name, Color Black, Color Red, Color Green, Color Rim, Color Hub);

/// <summary>The themes' pictures, drawn from recipes: three backgrounds per theme (the main menu,
/// the game screens and the sub-panels), a wheel material and the pointer sprites.</summary>
public static class ThemeArt
{
    /// <summary>
    /// Indexed by SkinId, and Build reads a row for each number below Skins.Count, so a new theme
    /// needs its row here in the same position. Backgrounds take their colours once, at
    /// initialisation; replacing a row later leaves the finished sprites as they were.
    /// </summary>
    public static readonly ThemeColors[] Colors =
    [
        new(new(12, 16, 36), new(52, 28, 92), new(120, 80, 200, 90), new(255, 196, 64)),     // Default
        new(new(8, 8, 12), new(38, 40, 48), new(120, 130, 150, 60), new(189, 82, 82)),        // Dark
        new(new(44, 24, 78), new(214, 112, 88), new(255, 180, 120, 90), new(69, 234, 234)),   // Dawn
        new(new(32, 58, 122), new(116, 176, 228), new(255, 255, 255, 70), new(255, 226, 140)), // Sky
        new(new(6, 44, 48), new(28, 128, 120), new(120, 255, 230, 60), new(241, 120, 130)),   // Teal
        new(new(24, 30, 80), new(176, 62, 104), new(255, 140, 40, 80), new(255, 139, 34)),    // Fusion
        new(new(120, 92, 160), new(246, 170, 196), new(255, 255, 200, 90), new(135, 255, 176)), // Smoothie
        new(new(6, 40, 32), new(34, 112, 86), new(180, 255, 220, 60), new(199, 199, 199)),    // Emerald
        new(new(38, 120, 190), new(250, 160, 96), new(255, 240, 160, 90), new(255, 236, 120)), // Summer
    ];

    /// <summary>Segment colours follow the theme's history palette, so wheel, pointer and history agree;
    /// Emerald's red is a deep green, so its two main colours tell apart at a glance.</summary>
    public static readonly WheelMaterial[] Wheels =
    [
        new("Roullete_Def_Mat", new(40, 40, 44), new(214, 36, 44), new(38, 170, 70), new(214, 170, 72), new(40, 30, 20)),
        new("Roullete_Dark_Mat", new(70, 70, 74), new(112, 134, 160), new(40, 190, 190), new(120, 124, 132), new(24, 24, 28)),
        new("Roullete_Dawn_Mat", new(110, 66, 140), new(150, 98, 70), new(80, 168, 116), new(240, 170, 120), new(60, 30, 70)),
        new("Roullete_Sky_Mat", new(84, 94, 160), new(190, 124, 138), new(132, 192, 130), new(240, 240, 255), new(40, 60, 110)),
        new("Roullete_Teal_Mat", new(44, 90, 86), new(84, 196, 186), new(206, 100, 116), new(200, 240, 230), new(10, 50, 50)),
        new("Roullete_Fusion_Mat", new(110, 164, 220), new(236, 138, 48), new(232, 84, 138), new(250, 214, 150), new(50, 30, 80)),
        new("Roullete_Smoothie_Mat", new(96, 210, 232), new(236, 176, 184), new(222, 232, 150), new(255, 255, 255), new(150, 110, 170)),
        new("Roullete_Emerald_Mat", new(186, 186, 190), new(28, 110, 70), new(44, 158, 150), new(230, 240, 230), new(20, 60, 48)),
        new("Roullete_Summer_Mat", new(18, 108, 196), new(226, 76, 92), new(214, 140, 76), new(255, 240, 200), new(40, 100, 160)),
    ];

    /// <summary>
    /// Static fields initialise in textual order, and Build reads Colors. This array and the two
    /// after it must therefore stay below Colors, or Build would meet a null table and the type
    /// would fail to initialise.
    /// </summary>
    private static readonly Sprite[] MenuBackgrounds = Build("bg_menu", MenuBackground);
    private static readonly Sprite[] SkinBackgrounds = Build("bg_skin", GameBackground);
    private static readonly Sprite[] SubmenuBackgrounds = Build("bg_submenu", SubmenuBackground);

    /// <summary>
    /// The skin must be from 0 to 8. Unlike the palettes, which return null for other numbers, this
    /// and the next two methods index directly and throw, so check with Skins.IsSkin first where
    /// the number may be out of range.
    /// </summary>
    public static Sprite BgMenu(int skin) => MenuBackgrounds[skin];
    public static Sprite BgSkin(int skin) => SkinBackgrounds[skin];
    public static Sprite BgSubmenu(int skin) => SubmenuBackgrounds[skin];

    /// <summary>The pointer sprites; the pointer's colour comes from its palette, so they are light.</summary>
    public static readonly Sprite Cursor_Default = new("cursor_default",
        new Polygon([new(0.5f, 0f), new(1f, 0.78f), new(0.5f, 1f), new(0f, 0.78f)], Color.White),
        new Ellipse(new RectF(0.34f, 0.62f, 0.32f, 0.26f), new Color(255, 255, 255, 120)));

    /// <summary>
    /// The tip is at (0.5, 0), as in the other two pointers, so changing the sprite does not move
    /// the end that points at a segment.
    /// </summary>
    public static readonly Sprite Cursor_Emerald = new("cursor_emerald",
        new Polygon([new(0.5f, 0f), new(0.95f, 0.6f), new(0.75f, 1f), new(0.25f, 1f), new(0.05f, 0.6f)], Color.White),
        new Polygon([new(0.5f, 0.1f), new(0.75f, 0.6f), new(0.5f, 0.92f), new(0.25f, 0.6f)], new Color(255, 255, 255, 110)));

    /// <summary>
    /// The ellipse starts at 0.4 while the triangle's base lies at 0.55, so the two white shapes
    /// overlap and join into one drop without a gap.
    /// </summary>
    public static readonly Sprite Cursor_Summer = new("cursor_summer",
        new Polygon([new(0.5f, 0f), new(0.92f, 0.55f), new(0.08f, 0.55f)], Color.White),
        new Ellipse(new RectF(0.08f, 0.4f, 0.84f, 0.6f), Color.White),
        new Ellipse(new RectF(0.3f, 0.55f, 0.4f, 0.3f), new Color(255, 255, 255, 120)));

    /// <summary>
    /// Makes one sprite per theme by handing each colour row to the recipe. The name joins family
    /// and suffix: "bg_menu" with skin 1 becomes "bg_menu_dark".
    /// </summary>
    private static Sprite[] Build(string family, Func<ThemeColors, Shape[]> shapes)
    {
        var sprites = new Sprite[Skins.Count];
        // Suffix and Colors are read with the same index, so both must keep SkinId order, or a
        // sprite would carry one theme's name and another's colours.
        for (var i = 0; i < Skins.Count; i++) sprites[i] = new Sprite($"{family}_{Skins.Suffix[i]}", shapes(Colors[i]));
        return sprites;
    }

    /// <summary>
    /// A full gradient comes first and translucent shapes follow it. The glow ellipses reach beyond
    /// the unit rectangle, the first from -0.4 to 0.7 across, so only part of each curve falls
    /// inside. The second glow has half the alpha: 90 becomes 45 in Default.
    /// </summary>
    private static Shape[] MenuBackground(ThemeColors c) =>
    [
        new RoundRect(new RectF(0, 0, 1, 1), 0, new Paint(c.Bottom, c.Top)),
        new Ellipse(new RectF(-0.4f, 0.55f, 1.1f, 0.6f), c.Glow),
        new Ellipse(new RectF(0.45f, -0.1f, 0.9f, 0.45f), c.Glow with { A = (byte)(c.Glow.A / 2) }),
        new RoundRect(new RectF(0, 0, 1, 0.35f), 0, new Paint(new Color(0, 0, 0, 90), new Color(0, 0, 0, 0))),
    ];

    /// <summary>
    /// Gives the gradient its two colours in the opposite order to the menu's. The black shade is
    /// also stronger and reaches further, from alpha 120 over 0.45 of the height against 90 over
    /// 0.35.
    /// </summary>
    private static Shape[] GameBackground(ThemeColors c) =>
    [
        new RoundRect(new RectF(0, 0, 1, 1), 0, new Paint(c.Top, c.Bottom)),
        new Ellipse(new RectF(-0.2f, 0.3f, 1.4f, 0.75f), c.Glow),
        new RoundRect(new RectF(0, 0, 1, 0.45f), 0, new Paint(new Color(0, 0, 0, 120), new Color(0, 0, 0, 0))),
    ];

    /// <summary>
    /// Darkens both gradient colours, the top one more, which sets the sub-panels apart from the
    /// screens while keeping the theme's hue.
    /// </summary>
    private static Shape[] SubmenuBackground(ThemeColors c) =>
    [
        new RoundRect(new RectF(0, 0, 1, 1), 0, new Paint(Darken(c.Bottom, 0.7f), Darken(c.Top, 0.55f))),
        new Ellipse(new RectF(0.1f, 0.7f, 0.8f, 0.4f), c.Glow with { A = (byte)(c.Glow.A / 2) }),
    ];

    /// <summary>
    /// Scales the three colour channels and keeps alpha. The casts drop fractions: Default's bottom
    /// (12, 16, 36) at 0.7 gives (8, 11, 25). Keep k between 0 and 1 so that the products fit a
    /// byte.
    /// </summary>
    private static Color Darken(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    /// <summary>A wheel segment picture: a sector of the ring, white so the material tints it.</summary>
    public static Sprite Segment(float startDegrees, float sweepDegrees) => new($"segment_{startDegrees:0.##}_{sweepDegrees:0.##}",
        new RingSector(new Vector2(0.5f, 0.5f), 0.34f, 0.9f, startDegrees, sweepDegrees, Color.White));
}
