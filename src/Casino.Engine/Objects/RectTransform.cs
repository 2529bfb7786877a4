using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Where an object sits inside its parent: two anchors (fractions of the parent's rectangle,
/// 0 = left or bottom, 1 = right or top), a position relative to the anchors' pivot point, a
/// size added to the anchors' span, and the pivot that rotation and scale turn about.
/// Coordinates are canvas units with y growing upwards.
/// </summary>
public sealed class RectTransform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Turn about the axis out of the screen, in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Turns the object about an axis; on a flat canvas only the part of the axis that
    /// points out of the screen turns it.</summary>
    public void Rotate(Vector3 axis, float degrees)
    {
        var len = axis.Length();
        if (len > 0) Rotation = NormalizeDegrees(Rotation + degrees * axis.Z / len);
    }

    public void Rotate(float degrees) => Rotation = NormalizeDegrees(Rotation + degrees);

    /// <summary>This rectangle inside a parent rectangle, before rotation and scale.</summary>
    public RectF Resolve(RectF parent)
    {
        var amin = parent.Min + parent.Size * AnchorMin;
        var amax = parent.Min + parent.Size * AnchorMax;
        var size = amax - amin + SizeDelta;
        var pivotPoint = Vector2.Lerp(amin, amax, Pivot) + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Stretch over the whole parent, with optional insets.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>A fixed-size rectangle at an anchor of the parent, its pivot at the same point
    /// unless given.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    internal void CopyFrom(RectTransform o)
    {
        AnchorMin = o.AnchorMin; AnchorMax = o.AnchorMax; AnchoredPosition = o.AnchoredPosition;
        SizeDelta = o.SizeDelta; Pivot = o.Pivot; LocalScale = o.LocalScale; Rotation = o.Rotation;
    }

    private static float NormalizeDegrees(float d)
    {
        d %= 360f;
        return d < 0 ? d + 360f : d;
    }
}

/// <summary>Named anchor points for <see cref="RectTransform.Place"/>.</summary>
public static class Anchor
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
