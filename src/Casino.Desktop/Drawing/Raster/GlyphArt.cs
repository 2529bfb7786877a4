/*
 * Builds an icon as a tree of signed-distance nodes; nothing is painted here, and SpriteRasterizer
 * wraps the finished tree in one single-colour layer. Build picks a design and draws it through a
 * Pen, which turns design units into pixels and creates the basic nodes, while the larger designs
 * have a helper each. Union keeps the nearer of two distances and Minus cuts from what has been
 * built up to that point. Order therefore matters: a part united after a cut can fill the cut
 * again.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game;

namespace Casino.Desktop.Drawing.Raster;

/// <summary>The game's icons, drawn as unions and cut-outs of simple shapes in a square of
/// <c>size</c> pixels. Designs use units from -0.5 to 0.5 with y up.</summary>
internal static class GlyphArt
{
    /// <summary>
    /// Full line width in design units, which Pen.Seg halves for the capsule's radius: at size 100
    /// a line is 13 pixels wide with 6.5 pixel round ends.
    /// </summary>
    private const float Stroke = 0.13f;

    /// <summary>The drawing of an icon, or null for one of a set this host does not know.</summary>
    public static SdfNode? Build(Enum icon, Vector2 center, float size)
    {
        // A null icon also fails the pattern, and the caller adds no layer for a null result, so
        // such a glyph leaves the picture untouched.
        if (size <= 0 || icon is not GlyphKind kind) return null;
        var g = new Pen(center, size);
        // Arc takes a start angle and a sweep in degrees, counter-clockwise from the right. Power
        // starts at 120 and sweeps 300, ending at 420, that is 60, which leaves a 60 degree gap
        // centred on the top for its vertical bar.
        return kind switch
        {
            GlyphKind.Play => g.Poly((-0.26f, 0.38f), (0.4f, 0f), (-0.26f, -0.38f)),
            GlyphKind.Pause => g.Box(-0.17f, 0, 0.09f, 0.36f, 0.03f).Union(g.Box(0.17f, 0, 0.09f, 0.36f, 0.03f)),
            GlyphKind.Back => g.Seg(-0.34f, 0, 0.36f, 0).Union(g.Seg(-0.34f, 0, -0.04f, 0.3f)).Union(g.Seg(-0.34f, 0, -0.04f, -0.3f)),
            GlyphKind.Close => g.Seg(-0.3f, 0.3f, 0.3f, -0.3f).Union(g.Seg(-0.3f, -0.3f, 0.3f, 0.3f)),
            GlyphKind.SoundOn => Speaker(g).Union(g.Arc(-0.02f, 0, 0.16f, 0.24f, -50, 100)).Union(g.Arc(-0.02f, 0, 0.32f, 0.4f, -50, 100)),
            GlyphKind.SoundOff => Speaker(g).Union(g.Seg(0.14f, 0.14f, 0.4f, -0.12f, 0.1f)).Union(g.Seg(0.14f, -0.12f, 0.4f, 0.14f, 0.1f)),
            GlyphKind.Gift => Gift(g),
            GlyphKind.Coin => g.Circle(0, 0, 0.44f).Minus(g.Arc(0, 0, 0.3f, 0.35f, 0, 360)).Minus(g.Box(0, 0, 0.045f, 0.15f, 0.02f)),
            GlyphKind.Star => Star(g, 0, -0.03f, 0.47f, 0.2f),
            GlyphKind.Trophy => Trophy(g),
            GlyphKind.Chart => g.Box(-0.27f, -0.2f, 0.085f, 0.2f, 0.03f).Union(g.Box(0, -0.07f, 0.085f, 0.33f, 0.03f))
                .Union(g.Box(0.27f, 0.04f, 0.085f, 0.44f, 0.03f)),
            GlyphKind.Cart => Cart(g),
            GlyphKind.Lock => Lock(g),
            GlyphKind.Check => g.Seg(-0.32f, 0.02f, -0.1f, -0.22f, 0.14f).Union(g.Seg(-0.1f, -0.22f, 0.34f, 0.28f, 0.14f)),
            GlyphKind.Plus => g.Seg(-0.33f, 0, 0.33f, 0, 0.14f).Union(g.Seg(0, -0.33f, 0, 0.33f, 0.14f)),
            GlyphKind.Minus => g.Seg(-0.33f, 0, 0.33f, 0, 0.14f),
            GlyphKind.Video => g.Box(-0.1f, 0, 0.3f, 0.24f, 0.06f).Union(g.Poly((0.16f, 0), (0.44f, 0.22f), (0.44f, -0.22f))),
            GlyphKind.Ticket => Ticket(g),
            GlyphKind.Music => Music(g),
            GlyphKind.Palette => g.Ellipse(0, 0, 0.44f, 0.37f).Minus(g.Circle(0.17f, -0.15f, 0.08f)).Minus(g.Circle(-0.2f, 0.1f, 0.07f))
                .Minus(g.Circle(0.03f, 0.2f, 0.07f)).Minus(g.Circle(-0.2f, -0.14f, 0.06f)),
            GlyphKind.Charm => g.Circle(0, 0.15f, 0.165f).Union(g.Circle(0.15f, 0, 0.165f)).Union(g.Circle(0, -0.15f, 0.165f))
                .Union(g.Circle(-0.15f, 0, 0.165f)).Union(g.Seg(0.08f, -0.12f, 0.24f, -0.44f, 0.08f)),
            GlyphKind.Rocket => Rocket(g),
            GlyphKind.Power => g.Arc(0, -0.03f, 0.27f, 0.38f, 120, 300).Union(g.Seg(0, 0.02f, 0, 0.42f, 0.11f)),
            GlyphKind.ArrowUp => g.Poly((0, 0.44f), (0.38f, 0.02f), (-0.38f, 0.02f)).Union(g.Box(0, -0.2f, 0.12f, 0.24f, 0.02f)),
            GlyphKind.ArrowDown => g.Poly((0, -0.44f), (-0.38f, -0.02f), (0.38f, -0.02f)).Union(g.Box(0, 0.2f, 0.12f, 0.24f, 0.02f)),
            GlyphKind.Pointer => g.Circle(0, 0.17f, 0.28f).Union(g.Poly((-0.245f, 0.03f), (0.245f, 0.03f), (0, -0.45f))).Minus(g.Circle(0, 0.17f, 0.1f)),
            GlyphKind.Gear => Gear(g),
            GlyphKind.Info => g.Circle(0, 0, 0.46f).Minus(g.Circle(0, 0.21f, 0.07f)).Minus(g.Box(0, -0.1f, 0.055f, 0.18f, 0.02f)),
            GlyphKind.Diamond => g.Poly((0, 0.47f), (0.36f, 0), (0, -0.47f), (-0.36f, 0)),
            _ => null,
        };
    }

    /// <summary>Eight teeth round a wheel with a hole.</summary>
    private static SdfNode Gear(Pen g)
    {
        // Each bar through the centre gives two opposite teeth. The diagonal ends lie 0.3 * 1.414
        // = 0.424 from the centre, close to the 0.42 of the straight bars, so the teeth look
        // equally long.
        var teeth = g.Seg(-0.42f, 0, 0.42f, 0, 0.16f).Union(g.Seg(0, -0.42f, 0, 0.42f, 0.16f))
            .Union(g.Seg(-0.3f, -0.3f, 0.3f, 0.3f, 0.16f)).Union(g.Seg(-0.3f, 0.3f, 0.3f, -0.3f, 0.16f));
        // The hole has to be cut last, because all four bars cross the centre and would fill it.
        return teeth.Union(g.Circle(0, 0, 0.32f)).Minus(g.Circle(0, 0, 0.13f));
    }

    /// <summary>
    /// The box ends at -0.21 and the cone starts at -0.24 with the same half height of 0.13, so
    /// they overlap and join without a gap. Nothing goes right of 0.03, leaving room for the waves
    /// or the cross.
    /// </summary>
    private static SdfNode Speaker(Pen g) =>
        g.Box(-0.3f, 0, 0.09f, 0.13f, 0.02f).Union(g.Poly((-0.24f, 0.13f), (0.03f, 0.36f), (0.03f, -0.36f), (-0.24f, -0.13f)));

    private static SdfNode Gift(Pen g)
    {
        var body = g.Box(0, -0.15f, 0.34f, 0.25f, 0.03f).Union(g.Box(0, 0.17f, 0.42f, 0.09f, 0.03f));
        // Two slots from 0.065 to 0.105 on either side leave a 0.13 wide strip between them that
        // reads as the ribbon. They run from -0.47 to 0.37, past both ends of the body (-0.4 to
        // 0.26), so they cut right through.
        var ribbonEdges = g.Box(-0.085f, -0.05f, 0.02f, 0.42f, 0).Union(g.Box(0.085f, -0.05f, 0.02f, 0.42f, 0));
        var bow = g.Arc(-0.11f, 0.35f, 0.04f, 0.1f, 0, 360).Union(g.Arc(0.11f, 0.35f, 0.04f, 0.1f, 0, 360));
        // The bow joins after the cut, since the slots reach up to 0.37 and would otherwise notch
        // its loops, which start at 0.25.
        return body.Minus(ribbonEdges).Union(bow);
    }

    private static SdfNode Star(Pen g, float cx, float cy, float outer, float inner)
    {
        var outline = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between the outer and inner radius,
            // starting straight up. With the values Build passes, corner 0 is the tip at (0, 0.44)
            // and corner 1, at 126 degrees, is the notch at about (-0.12, 0.13).
            var a = (90 + i * 36) * MathF.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return g.Poly(outline);
    }

    private static SdfNode Trophy(Pen g)
    {
        var cup = g.Poly((-0.27f, 0.4f), (0.27f, 0.4f), (0.25f, 0.14f), (0.1f, -0.03f), (-0.1f, -0.03f), (-0.25f, 0.14f));
        // Half rings centred near the cup's sides: 90 to 270 degrees opens the left one outwards,
        // -90 to 90 the right one.
        var handles = g.Arc(-0.25f, 0.22f, 0.07f, 0.13f, 90, 180).Union(g.Arc(0.25f, 0.22f, 0.07f, 0.13f, -90, 180));
        // Stem and plates each overlap their neighbour by 0.01 (the stem's top is -0.02, the cup's
        // bottom -0.03), so the parts stay connected when one is moved by less than that.
        var stem = g.Box(0, -0.14f, 0.05f, 0.12f, 0);
        var foot = g.Box(0, -0.36f, 0.21f, 0.06f, 0.02f).Union(g.Box(0, -0.27f, 0.12f, 0.04f, 0.01f));
        return cup.Union(handles).Union(stem).Union(foot);
    }

    private static SdfNode Cart(Pen g)
    {
        var basket = g.Poly((-0.3f, 0.22f), (0.4f, 0.22f), (0.3f, -0.1f), (-0.2f, -0.1f));
        // Both segments end in the same point, where their round ends form a smooth elbow; the
        // second runs down to the start of the rail.
        var handle = g.Seg(-0.46f, 0.34f, -0.34f, 0.34f, 0.09f).Union(g.Seg(-0.34f, 0.34f, -0.22f, -0.16f, 0.09f));
        var rail = g.Seg(-0.22f, -0.18f, 0.3f, -0.18f, 0.08f);
        // The wheels' tops are at -0.25 and the rail's underside at -0.22, a gap of 0.03 that
        // keeps them apart from the rail.
        var wheels = g.Circle(-0.13f, -0.33f, 0.08f).Union(g.Circle(0.23f, -0.33f, 0.08f));
        return basket.Union(handle).Union(rail).Union(wheels);
    }

    private static SdfNode Lock(Pen g)
    {
        // The legs are as wide as the ring is thick (0.15 to 0.25) and go down to -0.01, below the
        // body's top at 0.07, so the shackle runs into the body.
        var shackle = g.Arc(0, 0.1f, 0.15f, 0.25f, 0, 180)
            .Union(g.Box(-0.2f, 0.05f, 0.05f, 0.06f, 0)).Union(g.Box(0.2f, 0.05f, 0.05f, 0.06f, 0));
        var body = g.Box(0, -0.17f, 0.32f, 0.24f, 0.05f);
        var keyhole = g.Circle(0, -0.12f, 0.065f).Union(g.Box(0, -0.23f, 0.028f, 0.08f, 0.01f));
        return shackle.Union(body.Minus(keyhole));
    }

    private static SdfNode Ticket(Pen g)
    {
        var t = g.Box(0, 0, 0.45f, 0.28f, 0.05f).Minus(g.Circle(-0.45f, 0, 0.09f)).Minus(g.Circle(0.45f, 0, 0.09f));
        // Five holes from -0.22 to 0.22 form the tear line; the outermost reach 0.248 and stay
        // inside the 0.28 half height. Each pass wraps the previous shape in another cut.
        for (var i = -2; i <= 2; i++) t = t.Minus(g.Circle(0.17f, i * 0.11f, 0.028f));
        return t;
    }

    private static SdfNode Music(Pen g)
    {
        var heads = g.Ellipse(-0.19f, -0.27f, 0.13f, 0.1f).Union(g.Ellipse(0.26f, -0.19f, 0.13f, 0.1f));
        // Each stem's right edge lines up with that of its head: -0.095 + 0.035 equals -0.19 +
        // 0.13. Move a head and its stem together, and the beam with them.
        var stems = g.Box(-0.095f, 0.02f, 0.035f, 0.29f, 0).Union(g.Box(0.355f, 0.1f, 0.035f, 0.29f, 0));
        var beam = g.Poly((-0.13f, 0.31f), (0.39f, 0.4f), (0.39f, 0.25f), (-0.13f, 0.16f));
        return heads.Union(stems).Union(beam);
    }

    private static SdfNode Rocket(Pen g)
    {
        var body = g.Ellipse(0, 0.05f, 0.15f, 0.38f);
        // The corners of the two fins are listed in opposite directions, which is fine because
        // PolygonNode accepts either winding.
        var fins = g.Poly((-0.11f, -0.02f), (-0.3f, -0.3f), (-0.1f, -0.24f)).Union(g.Poly((0.11f, -0.02f), (0.1f, -0.24f), (0.3f, -0.3f)));
        var flame = g.Poly((-0.07f, -0.31f), (0.07f, -0.31f), (0, -0.47f));
        return body.Minus(g.Circle(0, 0.12f, 0.06f)).Union(fins).Union(flame);
    }

    /// <summary>Maps design units to pixels.</summary>
    private readonly struct Pen(Vector2 center, float size)
    {
        /// <summary>
        /// Subtracting v turns y up into the pixel rows' y down: with centre (50, 50) and size 100,
        /// (-0.26, 0.38) lands on (24, 12).
        /// </summary>
        public Vector2 P(float u, float v) => new(center.X + u * size, center.Y - v * size);

        public SdfNode Circle(float u, float v, float r) => new EllipseNode(P(u, v), new Vector2(r * size));
        public SdfNode Ellipse(float u, float v, float rx, float ry) => new EllipseNode(P(u, v), new Vector2(rx, ry) * size);
        /// <summary>
        /// Takes half extents, not full sizes: 0.32 by 0.24 at size 100 is a box of 64 by 48
        /// pixels.
        /// </summary>
        public SdfNode Box(float u, float v, float hw, float hh, float radius) => new RoundBoxNode(P(u, v), new Vector2(hw, hh) * size, radius * size);
        /// <summary>
        /// Only the radii are scaled. The angles need no flip, since RingSectorNode already reads
        /// them counter-clockwise as seen on screen.
        /// </summary>
        public SdfNode Arc(float u, float v, float r0, float r1, float start, float sweep) => new RingSectorNode(P(u, v), r0 * size, r1 * size, start, sweep);
        public SdfNode Seg(float u0, float v0, float u1, float v1, float width = Stroke) => new CapsuleNode(P(u0, v0), P(u1, v1), width * size / 2);

        /// <summary>
        /// Points must follow the outline in order. Fewer than three give a shape that covers
        /// nothing.
        /// </summary>
        public SdfNode Poly(params (float U, float V)[] points)
        {
            var pts = new Vector2[points.Length];
            for (var i = 0; i < pts.Length; i++) pts[i] = P(points[i].U, points[i].V);
            return new PolygonNode(pts);
        }
    }
}
