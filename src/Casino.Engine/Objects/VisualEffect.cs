using System.Numerics;

namespace Casino.Engine;

/// <summary>What animations do to an object's look without touching its layout: an alpha that
/// multiplies down the subtree, an offset from its place and a scale about its pivot.</summary>
public struct VisualEffect
{
    public static readonly VisualEffect None = new() { Alpha = 1, Scale = 1 };

    public float Alpha;
    public Vector2 Offset;
    public float Scale;
}
