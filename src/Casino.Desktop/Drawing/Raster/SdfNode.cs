using System.Numerics;

namespace Casino.Desktop.Drawing.Raster;

/// <summary>
/// A shape as a signed distance in pixels (negative inside), in image pixel space with y growing
/// downwards. Edges are antialiased from the distance, so shapes stay smooth at any size, and
/// unions of shapes of one colour have no seams inside.
/// </summary>
internal abstract class SdfNode
{
    /// <summary>Pixels outside which the distance is certainly positive.</summary>
    public abstract RectBox Bounds { get; }

    public abstract float Distance(float x, float y);

    public SdfNode Union(SdfNode other) => new UnionNode(this, other);
    public SdfNode Minus(SdfNode other) => new SubtractNode(this, other);
}

/// <summary>A pixel box: Left/Top inclusive, in pixels.</summary>
internal readonly record struct RectBox(float Left, float Top, float Right, float Bottom)
{
    public RectBox Grow(float by) => new(Left - by, Top - by, Right + by, Bottom + by);

    public RectBox Join(RectBox o) =>
        new(MathF.Min(Left, o.Left), MathF.Min(Top, o.Top), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));
}

internal sealed class RoundBoxNode(Vector2 center, Vector2 half, float radius) : SdfNode
{
    private readonly float radius = MathF.Max(0, MathF.Min(radius, MathF.Min(half.X, half.Y)));

    public override RectBox Bounds => new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);

    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - center.X) - (half.X - radius);
        var qy = MathF.Abs(y - center.Y) - (half.Y - radius);
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }
}

internal sealed class EllipseNode(Vector2 center, Vector2 radii) : SdfNode
{
    public override RectBox Bounds => new(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y);

    public override float Distance(float x, float y)
    {
        var dx = x - center.X;
        var dy = y - center.Y;
        if (MathF.Abs(radii.X - radii.Y) < 0.01f) return MathF.Sqrt(dx * dx + dy * dy) - radii.X;
        if (radii.X <= 0 || radii.Y <= 0) return float.MaxValue;
        // A first-order estimate: the implicit value over its gradient, good near the edge.
        var k0 = MathF.Sqrt(dx * dx / (radii.X * radii.X) + dy * dy / (radii.Y * radii.Y));
        var k1 = MathF.Sqrt(dx * dx / (radii.X * radii.X * radii.X * radii.X) + dy * dy / (radii.Y * radii.Y * radii.Y * radii.Y));
        return k1 > 1e-6f ? k0 * (k0 - 1) / k1 : -MathF.Min(radii.X, radii.Y);
    }
}

/// <summary>Part of an annulus. Angles are degrees counter-clockwise as seen on screen, from +x.
/// <paramref name="grow"/> widens the straight edges so neighbouring sectors meet without a seam.</summary>
internal sealed class RingSectorNode : SdfNode
{
    private readonly Vector2 center;
    private readonly float inner;
    private readonly float outer;
    private readonly bool full;
    private readonly bool wide;
    private readonly Vector2 startDir;
    private readonly Vector2 endDir;
    private readonly float grow;

    public RingSectorNode(Vector2 center, float inner, float outer, float startDegrees, float sweepDegrees, float grow = 0)
    {
        this.center = center;
        this.inner = MathF.Max(0, MathF.Min(inner, outer));
        this.outer = outer;
        this.grow = grow;
        var sweep = MathF.Abs(sweepDegrees);
        full = sweep >= 360f;
        wide = sweep > 180f;
        var start = sweepDegrees >= 0 ? startDegrees : startDegrees + sweepDegrees;
        startDir = Direction(start);
        endDir = Direction(start + sweep);
    }

    public override RectBox Bounds => new(center.X - outer, center.Y - outer, center.X + outer, center.Y + outer);

    public override float Distance(float x, float y)
    {
        var ux = x - center.X;
        var uy = center.Y - y; // y up, so angles read counter-clockwise on screen
        var len = MathF.Sqrt(ux * ux + uy * uy);
        var radial = inner > 0 ? MathF.Max(inner - len, len - outer) : len - outer;
        if (full) return radial;
        // Signed distances to the two edge lines through the centre, positive outside the wedge.
        var d1 = -(startDir.X * uy - startDir.Y * ux);
        var d2 = endDir.X * uy - endDir.Y * ux;
        var wedge = wide ? MathF.Min(d1, d2) : MathF.Max(d1, d2);
        return MathF.Max(radial, wedge - grow);
    }

    private static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}

/// <summary>A simple polygon (convex or not, either winding): the exact distance to its edges,
/// negative inside.</summary>
internal sealed class PolygonNode : SdfNode
{
    private readonly Vector2[] points;
    private readonly RectBox bounds;

    public PolygonNode(Vector2[] points)
    {
        this.points = points;
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var p in points)
        {
            l = MathF.Min(l, p.X); r = MathF.Max(r, p.X);
            t = MathF.Min(t, p.Y); b = MathF.Max(b, p.Y);
        }
        bounds = new RectBox(l, t, r, b);
    }

    public override RectBox Bounds => bounds;

    public override float Distance(float x, float y)
    {
        var n = points.Length;
        if (n < 3) return float.MaxValue;
        var p = new Vector2(x, y);
        var best = Vector2.DistanceSquared(p, points[0]);
        var sign = 1f;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var vi = points[i];
            var e = points[j] - vi;
            var w = p - vi;
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0, 1);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            var above = y >= vi.Y;
            var below = y < points[j].Y;
            var left = e.X * w.Y > e.Y * w.X;
            if ((above && below && left) || (!above && !below && !left)) sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    }
}

/// <summary>A line with round ends.</summary>
internal sealed class CapsuleNode(Vector2 from, Vector2 to, float halfWidth) : SdfNode
{
    public override RectBox Bounds => new RectBox(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y),
        MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y)).Grow(halfWidth);

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y) - from;
        var d = to - from;
        var lenSq = d.LengthSquared();
        var t = lenSq > 0 ? Math.Clamp(Vector2.Dot(p, d) / lenSq, 0, 1) : 0;
        return (p - d * t).Length() - halfWidth;
    }
}

internal sealed class UnionNode(SdfNode a, SdfNode b) : SdfNode
{
    public override RectBox Bounds => a.Bounds.Join(b.Bounds);
    public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
}

internal sealed class SubtractNode(SdfNode a, SdfNode cut) : SdfNode
{
    public override RectBox Bounds => a.Bounds;
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -cut.Distance(x, y));
}

/// <summary>The band just inside a shape's edge, <paramref name="width"/> pixels wide.</summary>
internal sealed class InnerStrokeNode(SdfNode shape, float width) : SdfNode
{
    public override RectBox Bounds => shape.Bounds;

    public override float Distance(float x, float y)
    {
        var d = shape.Distance(x, y);
        return MathF.Max(d, -(d + width));
    }
}

/// <summary>The shape moved by an offset (shadows).</summary>
internal sealed class ShiftNode(SdfNode shape, Vector2 by) : SdfNode
{
    public override RectBox Bounds
    {
        get
        {
            var b = shape.Bounds;
            return new RectBox(b.Left + by.X, b.Top + by.Y, b.Right + by.X, b.Bottom + by.Y);
        }
    }

    public override float Distance(float x, float y) => shape.Distance(x - by.X, y - by.Y);
}
