using System.Numerics;
using Casino.Engine;

namespace Casino.Game.Achievements;

/// <summary>The fifteen achievement pictures: a ribboned gold medal for the base achievements and a
/// violet badge for the achievement pack, each with its own face colour and symbol.</summary>
public static class AchievementArt
{
    // The golds come first: static fields are set in the order they are written, and the pictures
    // are drawn with them.
    private static readonly Color GoldDark = new(170, 110, 20);
    private static readonly Color GoldLight = new(255, 226, 120);

    private static readonly Sprite[] Pictures = [.. AchievementRule.All.Select(Draw)];

    /// <summary>Achievement 1 to 10, or 11 to 15 for P11 to P15.</summary>
    public static Sprite Picture(int number) => Pictures[number - 1];

    private static Sprite Draw(AchievementRule rule) => rule.InPack
        ? Badge(rule.Number, rule.Face.Glyph, rule.Face.Bottom, rule.Face.Top)
        : Medal(rule.Number, rule.Face.Glyph, rule.Face.Bottom, rule.Face.Top);

    /// <summary>
    /// The ribbon tails reach up to y 0.35, past the disc's lower edge at 0.18, so no gap opens
    /// between them. The inner disc shares the outer one's centre and leaves a rim of (0.8 - 0.66)
    /// / 2 = 0.07.
    /// </summary>
    private static Sprite Medal(int number, GlyphKind glyph, Color faceBottom, Color faceTop) => new($"achievement_{number}",
        new Polygon([new(0.3f, 0.0f), new(0.42f, 0.08f), new(0.5f, 0.35f), new(0.34f, 0.35f)], faceBottom),
        new Polygon([new(0.58f, 0.08f), new(0.7f, 0.0f), new(0.66f, 0.35f), new(0.5f, 0.35f)], faceBottom),
        new Ellipse(new RectF(0.1f, 0.18f, 0.8f, 0.8f), new Paint(GoldDark, GoldLight)),
        new Ellipse(new RectF(0.17f, 0.25f, 0.66f, 0.66f), new Paint(faceBottom, faceTop), new Color(255, 255, 255, 150), 3),
        new Glyph(glyph, new RectF(0.31f, 0.39f, 0.38f, 0.38f), Color.White));

    /// <summary>
    /// The octagons' radii of 0.48 and 0.42 leave a border, and the disc's radius of 0.34 stays
    /// inside the inner one's flat sides.
    /// </summary>
    private static Sprite Badge(int number, GlyphKind glyph, Color faceBottom, Color faceTop) => new($"achievement_p{number}",
        new Polygon(Octagon(0.5f, 0.5f, 0.48f), new Color(150, 110, 230)),
        new Polygon(Octagon(0.5f, 0.5f, 0.42f), new Color(70, 40, 130)),
        new Ellipse(new RectF(0.16f, 0.16f, 0.68f, 0.68f), new Paint(faceBottom, faceTop), GoldLight, 3),
        new Glyph(glyph, new RectF(0.31f, 0.31f, 0.38f, 0.38f), GoldLight));

    private static Vector2[] Octagon(float cx, float cy, float r)
    {
        var points = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees puts flat sides, not corners, at the top, bottom, left and
            // right. With r = 0.48 the first corner falls at about (0.94, 0.68).
            var a = (22.5f + i * 45f) * MathF.PI / 180f;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }
}
