using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// The drawing of an icon: simple filled regions joined and cut out of each other, in design units
/// (a square from -0.5 to 0.5 each way, y up, lengths as fractions of the square's side). The game
/// designs its icons with these; the host paints them at whatever size the icon is shown.
/// </summary>
public abstract record Figure
{
    /// <summary>Both regions.</summary>
    public Figure Union(Figure other) => new Joined(this, other);

    /// <summary>This region with <paramref name="cut"/> taken out of it.</summary>
    public Figure Minus(Figure cut) => new CutOut(this, cut);

    public sealed record Circle(Vector2 Center, float Radius) : Figure;

    public sealed record Ellipse(Vector2 Center, Vector2 Radii) : Figure;

    /// <summary>A box given by its half sizes, with rounded corners.</summary>
    public sealed record Box(Vector2 Center, Vector2 Half, float CornerRadius) : Figure;

    /// <summary>Part of a ring between two radii: angles in degrees counter-clockwise from +x.</summary>
    public sealed record Arc(Vector2 Center, float InnerRadius, float OuterRadius, float StartDegrees, float SweepDegrees) : Figure;

    /// <summary>A line with round ends.</summary>
    public sealed record Stroke(Vector2 From, Vector2 To, float Width) : Figure;

    /// <summary>A simple polygon, convex or not, in either winding.</summary>
    public sealed record Polygon(Vector2[] Points) : Figure;

    public sealed record Joined(Figure First, Figure Second) : Figure;

    public sealed record CutOut(Figure From, Figure Cut) : Figure;
}
