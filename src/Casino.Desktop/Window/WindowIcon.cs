using Casino.Desktop.Drawing.Raster;
using Casino.Game;

namespace Casino.Desktop.Window;

/// <summary>The window's icon, painted at start-up from the game's drawing of it (<see cref="IconTable.Window"/>).</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>The icon as straight (not premultiplied) RGBA, as window systems take it.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = SpriteRasterizer.Render(IconTable.Window(), size, size, 0, size / 64f);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
        }
        return pixels;
    }
}
