using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>The pictures of the menu, splash, loading panels and house ads, drawn from recipes.</summary>
public static class HouseArt
{
    public static readonly Color Dark = new(34, 22, 8);
    public static readonly Color Felt = new(20, 24, 48, 235);
    public static readonly Color Teal = new(36, 178, 164);
    public static readonly Color Violet = new(124, 92, 230);
    public static readonly Color Badge = new(236, 56, 72);

    /// <summary>The house emblem: a fifteen-segment wheel in gold, red, black and one green.</summary>
    public static readonly Sprite Emblem = BuildEmblem();

    /// <summary>A pill for the balance and the charm tags.</summary>
    public static readonly Sprite Pill = new("menu_pill",
        new RoundRect(new RectF(0, 0, 1, 1), 60, new Paint(new Color(235, 235, 240), Color.White), ShadowSize: 12));

    /// <summary>The notification's frame: a bright outline and a glowing top band, tinted by the panel colour.</summary>
    public static readonly Sprite NoticeFrame = new("menu_notice_frame",
        new RoundRect(new RectF(0, 0, 1, 1), 44, new Paint(new Color(255, 255, 255, 30), new Color(255, 255, 255, 90)),
            Color.White, 8, ShadowSize: 24));

    /// <summary>A soft glow behind the emblem and the ad showcase.</summary>
    public static readonly Sprite Glow = new("menu_glow",
        new Ellipse(new RectF(0, 0, 1, 1), new Color(255, 255, 255, 40)),
        new Ellipse(new RectF(0.15f, 0.15f, 0.7f, 0.7f), new Color(255, 255, 255, 50)));

    /// <summary>The points of the crash showcase's rising curve, as fractions of its picture.</summary>
    public static readonly Vector2[] CurvePoints =
        [new(0.02f, 0.05f), new(0.3f, 0.12f), new(0.55f, 0.28f), new(0.75f, 0.52f), new(0.9f, 0.8f)];

    /// <summary>The rising curve of the crash showcase.</summary>
    public static readonly Sprite CrashCurve = new("ad_crash_curve",
        [.. CurvePoints.Zip(CurvePoints.Skip(1), (a, b) => (Shape)new Line(a, b, 14, Color.White))]);

    /// <summary>The point a share <paramref name="t"/> of the way along the curve (by its points), and
    /// the direction it climbs there, in degrees.</summary>
    public static (Vector2 Point, float Degrees) AlongCurve(float t)
    {
        var legs = CurvePoints.Length - 1;
        var x = Math.Clamp(t, 0, 1) * legs;
        var i = Math.Min((int)x, legs - 1);
        var a = CurvePoints[i];
        var b = CurvePoints[i + 1];
        var d = b - a;
        return (Vector2.Lerp(a, b, x - i), MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
    }

    private static Sprite BuildEmblem()
    {
        var shapes = new List<Shape>
        {
            new Ellipse(new RectF(0, 0, 1, 1), new Paint(new Color(176, 120, 36), new Color(255, 214, 110))),
            new Ellipse(new RectF(0.05f, 0.05f, 0.9f, 0.9f), new Color(40, 26, 14)),
        };
        const int segments = 15;
        const float sweep = 360f / segments;
        for (var i = 0; i < segments; i++)
        {
            var colour = i == 0 ? new Color(36, 168, 72) : i % 2 == 1 ? new Color(212, 36, 48) : new Color(30, 30, 36);
            shapes.Add(new RingSector(new Vector2(0.5f, 0.5f), 0.52f, 0.86f, 90 - sweep / 2 + i * sweep, sweep - 1.2f, colour));
        }
        shapes.Add(new Ellipse(new RectF(0.27f, 0.27f, 0.46f, 0.46f), new Paint(new Color(190, 134, 44), new Color(255, 222, 130))));
        shapes.Add(new Ellipse(new RectF(0.33f, 0.33f, 0.34f, 0.34f), new Color(60, 38, 16)));
        shapes.Add(new Glyph(GlyphKind.Star, new RectF(0.38f, 0.38f, 0.24f, 0.24f), new Color(255, 214, 110)));
        return new Sprite("menu_emblem", [.. shapes]);
    }

    /// <summary>The menu's coin, as the balance shows it.</summary>
    public static Sprite Coin => Look.Icon(GlyphKind.Coin);
}
