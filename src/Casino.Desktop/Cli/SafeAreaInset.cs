using System.Globalization;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>How far the safe area stands in from each edge of the canvas, in canvas units, to try
/// a phone's notch and rounded corners on the desktop.</summary>
public readonly record struct SafeAreaInset(float Left, float Top, float Right, float Bottom)
{
    public const string Format = "L,T,R,B";

    /// <summary>Reads "L,T,R,B"; null with the reason when it is not four insets that fit the canvas.</summary>
    public static SafeAreaInset? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Split(',');
        var values = new float[parts.Length];
        var ok = parts.Length == 4;
        for (var i = 0; ok && i < parts.Length; i++)
        {
            // NaN and infinity parse as numbers, but are no inset.
            ok = float.TryParse(parts[i].Trim(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out values[i])
                && float.IsFinite(values[i]) && values[i] >= 0;
        }
        if (!ok)
        {
            error = $"--safe-area expects four insets in canvas units, {Format} (for example 0,90,0,60), got '{text}'";
            return null;
        }
        var inset = new SafeAreaInset(values[0], values[1], values[2], values[3]);
        if (inset.Left + inset.Right >= Canvas.Width || inset.Top + inset.Bottom >= Canvas.Height)
        {
            error = $"--safe-area leaves nothing of the {Canvas.Width} x {Canvas.Height} canvas: '{text}'";
            return null;
        }
        return inset;
    }

    /// <summary>The safe rectangle on a screen of this size, from its lower-left corner.</summary>
    public RectF On(int screenWidth, int screenHeight)
    {
        var sx = screenWidth / (float)Canvas.Width;
        var sy = screenHeight / (float)Canvas.Height;
        return new RectF(Left * sx, Bottom * sy, (Canvas.Width - Left - Right) * sx, (Canvas.Height - Top - Bottom) * sy);
    }
}
