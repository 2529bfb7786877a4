using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Drawing;

/// <summary>The pictures a scene declared its first frame shows, painted in memory at the size the
/// window will draw them (any thread, before the scene exists), for its first frame to take in.</summary>
internal static class FirstPictures
{
    /// <summary>The key a declared picture is drawn by at this many pixels per canvas unit: as the
    /// renderer sizes an image rectangle of that size.</summary>
    public static SpriteKey KeyOf(ScenePicture picture, float pixelsPerUnit)
    {
        var (w, h, ppu) = SizeOf(picture, pixelsPerUnit);
        return SpriteKey.Of(picture.Sprite, w, h, ppu);
    }

    /// <summary>Paints every declared picture on all cores.</summary>
    public static PaintedSprite[] Paint(IReadOnlyList<ScenePicture> pictures, in CanvasView view)
    {
        var painted = new PaintedSprite[pictures.Count];
        var pixelsPerUnit = view.PixelsPerUnit;
        Parallel.For(0, pictures.Count, i =>
        {
            var (w, h, ppu) = SizeOf(pictures[i], pixelsPerUnit);
            painted[i] = SpriteTextures.PaintPixels(pictures[i].Sprite, w, h, ppu);
        });
        return painted;
    }

    private static (int Width, int Height, float Ppu) SizeOf(ScenePicture picture, float pixelsPerUnit)
    {
        if (picture.Sprite.PaintedAt is var (pw, ph)) return (pw, ph, 1f);
        var w = Math.Max(1, (int)MathF.Round(picture.Size.X * pixelsPerUnit));
        var h = Math.Max(1, (int)MathF.Round(picture.Size.Y * pixelsPerUnit));
        return (w, h, w / picture.Size.X);
    }
}
