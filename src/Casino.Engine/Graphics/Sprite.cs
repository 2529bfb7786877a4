using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// A picture described as shapes, drawn by the host at the size it is shown (so it stays sharp)
/// and cached. Shape areas are fractions of the image's rectangle (0,0 lower left, 1,1 upper
/// right); corner radii and line widths are canvas units. Sprites are compared by
/// <see cref="Key"/>, which must be unique per look.
/// </summary>
public sealed class Sprite(string key, params Shape[] shapes)
{
    public string Key { get; } = key;
    public IReadOnlyList<Shape> Shapes { get; } = shapes;

    /// <summary>When set, the host paints the picture once at this many pixels (at one pixel per
    /// canvas unit) and stretches it to whatever size it is shown: for plain pictures, such as a
    /// gradient or a soft-edged bar, whose size changes every frame.</summary>
    public (int Width, int Height)? PaintedAt { get; init; }
    public override string ToString() => Key;
}

/// <summary>A fill: one colour, or a vertical gradient from bottom to top.</summary>
public readonly record struct Paint(Color Bottom, Color Top)
{
    public static Paint Solid(Color c) => new(c, c);
    public static implicit operator Paint(Color c) => Solid(c);
    public bool IsSolid => Bottom == Top;
}

public abstract record Shape;

/// <summary>A rectangle with rounded corners, an optional outline and an optional soft shadow
/// below it.</summary>
public sealed record RoundRect(RectF Area, float Radius, Paint Fill, Color? Outline = null, float OutlineWidth = 0,
    float ShadowSize = 0) : Shape;

public sealed record Ellipse(RectF Area, Paint Fill, Color? Outline = null, float OutlineWidth = 0) : Shape;

/// <summary>Part of an annulus: angles in degrees counter-clockwise from the +x axis, radii as
/// fractions of half the image's smaller side, centred on <see cref="Center"/>.</summary>
public sealed record RingSector(Vector2 Center, float InnerRadius, float OuterRadius, float StartDegrees, float SweepDegrees,
    Paint Fill) : Shape;

/// <summary>A filled convex polygon, points as fractions.</summary>
public sealed record Polygon(Vector2[] Points, Color Fill) : Shape;

/// <summary>A line between two points given as fractions.</summary>
public sealed record Line(Vector2 From, Vector2 To, float Width, Color Color) : Shape;

/// <summary>A symbol from the game's own icon set, drawn by the host in an area. The engine does
/// not know the set: the game names the icon with a value of its own enum, gives its drawing as a
/// <see cref="Figure"/>, and the host paints that (an icon without a drawing is left blank).</summary>
public sealed record Glyph(Enum Icon, RectF Area, Color Color) : Shape;
