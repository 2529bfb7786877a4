using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

/// <summary>The roulette's pictures. Parts the wheel material colours are drawn in white and greys,
/// so the material's tint gives them their colour.</summary>
public static class WheelArt
{
    /// <summary>Segments run from this share of the wheel's radius to <see cref="SegmentOuter"/>.</summary>
    public const float SegmentInner = 0.34f;
    public const float SegmentOuter = 0.9f;

    /// <summary>Where the numbers sit, as a share of the radius.</summary>
    public const float NumberRadius = 0.77f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>One segment at 0 degrees; each segment object turns it to its place.</summary>
    public static readonly Sprite Segment = ThemeArt.Segment(0, WheelLayout.Sweep);

    /// <summary>Lights one segment: a wash inside its number, a bright edge along the rim and one at the
    /// hub, leaving the number on its own colour.</summary>
    public static readonly Sprite SegmentHighlight = new("roulette_segment_highlight",
        new RingSector(Centre, SegmentInner, NumberRadius - 0.09f, 0, WheelLayout.Sweep, new Color(255, 255, 255, 90)),
        new RingSector(Centre, SegmentOuter - 0.04f, SegmentOuter + 0.015f, 0, WheelLayout.Sweep, new Color(255, 255, 255, 245)),
        new RingSector(Centre, SegmentInner, SegmentInner + 0.025f, 0, WheelLayout.Sweep, new Color(255, 255, 255, 220)));

    public static readonly Sprite Rim = new("roulette_rim",
        new RingSector(Centre, SegmentOuter - 0.01f, 1f, 0, 360, new Paint(new Color(150, 150, 150), Color.White)),
        new RingSector(Centre, 0.975f, 1f, 0, 360, new Color(110, 110, 110)),
        new RingSector(Centre, SegmentOuter - 0.012f, SegmentOuter + 0.012f, 0, 360, new Color(90, 90, 90)));

    /// <summary>Lines between the segments and the pins on the rim at each border.</summary>
    public static readonly Sprite Dividers = new("roulette_dividers", DividerShapes());

    public static readonly Sprite Pins = new("roulette_pins", PinShapes());

    /// <summary>The inner cone under the hub, in the hub colour.</summary>
    public static readonly Sprite Inner = new("roulette_inner",
        new RingSector(Centre, 0, SegmentInner, 0, 360, new Paint(new Color(150, 150, 150), Color.White)),
        new RingSector(Centre, SegmentInner - 0.03f, SegmentInner, 0, 360, new Color(70, 70, 70)));

    /// <summary>Five spokes on the cone that show the centre turning.</summary>
    public static readonly Sprite Spokes = new("roulette_spokes", SpokeShapes());

    public static readonly Sprite Hub = new("roulette_hub",
        new Ellipse(new RectF(0.40f, 0.40f, 0.2f, 0.2f), new Paint(new Color(140, 140, 140), Color.White), new Color(80, 80, 80), 3),
        new Ellipse(new RectF(0.465f, 0.465f, 0.07f, 0.07f), new Paint(Color.White, new Color(170, 170, 170))));

    public static readonly Sprite Shadow = new("roulette_shadow",
        new Ellipse(new RectF(0, 0, 1, 1), new Color(0, 0, 0, 110)));

    /// <summary>A light from above that stays put while the wheel turns under it.</summary>
    public static readonly Sprite Gloss = new("roulette_gloss",
        new Ellipse(new RectF(0.12f, 0.5f, 0.76f, 0.44f), new Paint(new Color(255, 255, 255, 0), new Color(255, 255, 255, 46))));

    public static readonly Sprite HistoryBox = new("history_box",
        new RoundRect(new RectF(0, 0, 1, 1), 14, Color.White, ShadowSize: 4));

    public static readonly Sprite HistoryWin = new("history_box_win",
        new Ellipse(new RectF(0, 0, 1, 1), new Color(20, 20, 20, 170)),
        new Glyph(GlyphKind.Check, new RectF(0.2f, 0.2f, 0.6f, 0.6f), Color.White));

    public static readonly Sprite HistoryLost = new("history_box_lost",
        new Ellipse(new RectF(0, 0, 1, 1), new Color(20, 20, 20, 170)),
        new Glyph(GlyphKind.Close, new RectF(0.24f, 0.24f, 0.52f, 0.52f), Color.White));

    /// <summary>The colour wash: strongest at the bottom of the screen and round the wheel, clear in
    /// between; the choice's colour tints it.</summary>
    public static readonly Sprite Wash = new("roulette_wash",
        new RoundRect(new RectF(0, 0, 1, 0.5f), 0, new Paint(new Color(255, 255, 255, 90), new Color(255, 255, 255, 0))),
        new Ellipse(new RectF(0.02f, 0.44f, 0.96f, 0.5f), new Paint(new Color(255, 255, 255, 0), new Color(255, 255, 255, 60))));

    private static Shape[] DividerShapes()
    {
        var shapes = new Shape[WheelLayout.SegmentCount];
        for (var i = 0; i < shapes.Length; i++)
        {
            var a = WheelLayout.StartDegrees(i);
            shapes[i] = new Line(Polar(a, SegmentInner), Polar(a, SegmentOuter), 4, new Color(255, 255, 255, 230));
        }
        return shapes;
    }

    private static Shape[] PinShapes()
    {
        var shapes = new Shape[WheelLayout.SegmentCount];
        for (var i = 0; i < shapes.Length; i++)
        {
            var p = Polar(WheelLayout.StartDegrees(i), 0.94f);
            shapes[i] = new Ellipse(new RectF(p.X - 0.012f, p.Y - 0.012f, 0.024f, 0.024f), Color.White, new Color(0, 0, 0, 90), 1);
        }
        return shapes;
    }

    private static Shape[] SpokeShapes()
    {
        var shapes = new Shape[5];
        for (var i = 0; i < shapes.Length; i++)
        {
            var a = 90f + i * 72f;
            shapes[i] = new Line(Polar(a, 0.11f), Polar(a, SegmentInner - 0.05f), 8, Color.White);
        }
        return shapes;
    }

    /// <summary>A point at an angle and a share of the radius, as a fraction of the picture.</summary>
    private static Vector2 Polar(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return Centre + 0.5f * radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
