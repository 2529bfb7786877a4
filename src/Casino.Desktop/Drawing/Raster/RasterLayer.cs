using Casino.Engine;

namespace Casino.Desktop.Drawing.Raster;

/// <summary>One coat of paint: a shape, its colour (or a vertical gradient between two pixel rows)
/// and how its edge falls off.</summary>
internal sealed class RasterLayer(SdfNode shape, Color bottom, Color top, float gradientTopY, float gradientBottomY)
{
    public SdfNode Shape { get; } = shape;

    /// <summary>For soft layers (shadows): the distance over which the edge fades out; 0 is a crisp edge.</summary>
    public float Blur { get; init; }

    public RectBox Bounds => Blur > 0 ? Shape.Bounds.Grow(Blur) : Shape.Bounds.Grow(1);

    public static RasterLayer Solid(SdfNode shape, Color color) => new(shape, color, color, 0, 1);

    /// <summary>How much of the pixel centred at (x, y) the layer covers, 0 to 1.</summary>
    public float Coverage(float x, float y)
    {
        var d = Shape.Distance(x, y);
        if (Blur <= 0) return Math.Clamp(0.5f - d, 0, 1);
        var t = Math.Clamp((d + Blur * 0.3f) / (Blur * 1.3f), 0, 1);
        return 1 - t * t * (3 - 2 * t);
    }

    public Color ColorAt(float y)
    {
        if (bottom == top) return bottom;
        var span = gradientBottomY - gradientTopY;
        var t = span > 0 ? (gradientBottomY - y) / span : 0;
        return Color.Lerp(bottom, top, t);
    }
}
