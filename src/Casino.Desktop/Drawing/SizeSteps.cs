namespace Casino.Desktop.Drawing;

/// <summary>While a picture's size keeps changing (a scale animation, a window being resized) it is
/// painted only at these sizes, each a fifth larger than the last, and drawn scaled down a little:
/// a growing counter then needs a handful of pictures, not one per frame.</summary>
internal static class SizeSteps
{
    public const float Ratio = 1.2f;

    /// <summary>The smallest step at or above <paramref name="pixels"/>.</summary>
    public static int AtOrAbove(float pixels)
    {
        var step = 4f;
        while (step < pixels) step = MathF.Ceiling(step * Ratio);
        return (int)step;
    }

    /// <summary>Whether a picture <paramref name="have"/> pixels wide may stand in for one of
    /// <paramref name="want"/>: not smaller, and not more than a step larger.</summary>
    public static bool Serves(float have, float want) => have >= want - 0.5f && have <= want * Ratio + 1;
}
