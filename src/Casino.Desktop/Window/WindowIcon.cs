/*
 * Builds the window icon as vector shapes and rasterises them to RGBA bytes; Pixels calls Recipe
 * afresh each time, then divides colour by alpha in the rendered buffer.
 */
using System.Numerics;
using Casino.Desktop.Drawing.Raster;
using Casino.Engine;

namespace Casino.Desktop.Window;

/// <summary>The window's icon, drawn at start-up: a small roulette wheel on green felt.</summary>
internal static class WindowIcon
{
    public static Sprite Recipe()
    {
        var shapes = new List<Shape>
        {
            new RoundRect(new RectF(0.02f, 0.02f, 0.96f, 0.96f), 14, new Paint(new Color(10, 70, 45), new Color(25, 120, 75))),
            new Ellipse(new RectF(0.08f, 0.08f, 0.84f, 0.84f), new Color(212, 170, 70)),
        };
        for (var i = 0; i < 15; i++)
        {
            // Fifteen is odd, so the single green sector at i = 0 keeps the alternation intact:
            // its neighbours are 1 (red) and 14 (near-black).
            var fill = i == 0 ? new Color(20, 165, 85) : i % 2 == 1 ? new Color(205, 30, 45) : new Color(25, 25, 30);
            // Fifteen sectors of 24 degrees close the circle; the first spans 78 to 102, centred
            // on 90.
            shapes.Add(new RingSector(new Vector2(0.5f, 0.5f), 0.42f, 0.76f, 90 - 12 + i * 24, 24, fill));
        }
        shapes.Add(new Ellipse(new RectF(0.34f, 0.34f, 0.32f, 0.32f), new Paint(new Color(170, 125, 35), new Color(250, 215, 120))));
        shapes.Add(new Polygon([new Vector2(0.43f, 0.98f), new Vector2(0.57f, 0.98f), new Vector2(0.5f, 0.8f)], new Color(250, 245, 235)));
        return new Sprite("host.icon", [.. shapes]);
    }

    /// <summary>The icon as straight (not premultiplied) RGBA, as window systems take it.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = SpriteRasterizer.Render(Recipe(), size, size, 0, size / 64f);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            // Zero alpha would divide by zero, and 255 changes nothing. Otherwise 64 at alpha 128
            // becomes 127.
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
        }
        return pixels;
    }
}
