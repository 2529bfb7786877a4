using System.Numerics;
using Casino.Engine;
using Casino.Game;

namespace Casino.Desktop.Drawing.Raster;

/// <summary>Paints the game's icons: the drawing the game gives for an icon (<see cref="IconTable"/>),
/// turned into distance shapes in a square of <c>size</c> pixels.</summary>
internal static class GlyphArt
{
    /// <summary>The drawing of an icon, or null for one of a set the game does not have.</summary>
    public static SdfNode? Build(Enum icon, Vector2 center, float size)
    {
        if (size <= 0 || IconTable.Design(icon) is not { } design) return null;
        return Node(design, new Pen(center, size));
    }

    private static SdfNode Node(Figure figure, Pen g) => figure switch
    {
        Figure.Circle c => new EllipseNode(g.P(c.Center), new Vector2(c.Radius * g.Size)),
        Figure.Ellipse e => new EllipseNode(g.P(e.Center), e.Radii * g.Size),
        Figure.Box b => new RoundBoxNode(g.P(b.Center), b.Half * g.Size, b.CornerRadius * g.Size),
        Figure.Arc a => new RingSectorNode(g.P(a.Center), a.InnerRadius * g.Size, a.OuterRadius * g.Size, a.StartDegrees, a.SweepDegrees),
        Figure.Stroke s => new CapsuleNode(g.P(s.From), g.P(s.To), s.Width * g.Size / 2),
        Figure.Polygon p => new PolygonNode([.. p.Points.Select(g.P)]),
        Figure.Joined j => Node(j.First, g).Union(Node(j.Second, g)),
        Figure.CutOut c => Node(c.From, g).Minus(Node(c.Cut, g)),
        _ => throw new ArgumentException($"no way to paint a {figure.GetType().Name}", nameof(figure)),
    };

    /// <summary>Maps design units (y up) to pixels (y down).</summary>
    private readonly struct Pen(Vector2 center, float size)
    {
        public float Size => size;

        public Vector2 P(Vector2 at) => new(center.X + at.X * size, center.Y - at.Y * size);
    }
}
