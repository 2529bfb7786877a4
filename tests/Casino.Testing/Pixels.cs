/*
 * Reads PNGs and window frames as colours so tests can compare them: Load gives a PNG the same
 * form as a captured frame, and the rest look up, compare or count pixels in either.
 */
using System.Numerics;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Testing;

internal static class Pixels
{
    /// <summary>A PNG's pixels, as a frame read from the window is.</summary>
    public static unsafe FramePixels Load(string png)
    {
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            // The copy below takes four bytes for each pixel, so the image must be converted to
            // RGBA first, whatever the PNG held.
            Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            return new FramePixels(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray());
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Scales the window point to frame pixels and truncates: (10.6, 4) at ratio 2 reads pixel (21,
    /// 8).
    /// </summary>
    public static Color At(this FramePixels frame, Vector2 windowPoint, float pixelRatio = 1)
    {
        var p = frame.At((int)(windowPoint.X * pixelRatio), (int)(windowPoint.Y * pixelRatio));
        return new Color((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
    }

    /// <summary>
    /// Each channel is judged alone, the limit included, and alpha is ignored: red 100 against 110
    /// passes at 10, not at 9.
    /// </summary>
    public static bool Near(Color a, Color b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static void AssertNear(Color expected, Color actual, int tolerance, string where) =>
        Assert.True(Near(expected, actual, tolerance), $"{where}: expected about {expected}, found {actual}");

    /// <summary>How many pixels in a window rectangle are close to a colour.</summary>
    public static int Count(this FramePixels frame, float x0, float y0, float x1, float y1, Func<Color, bool> match)
    {
        var n = 0;
        // The far edges are left out: x from 1.5 to 4.2 visits 1, 2 and 3.
        for (var y = (int)y0; y < (int)y1; y++)
        {
            for (var x = (int)x0; x < (int)x1; x++)
            {
                var p = frame.At(x, y);
                if (match(new Color((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W))) n++;
            }
        }
        return n;
    }
}
