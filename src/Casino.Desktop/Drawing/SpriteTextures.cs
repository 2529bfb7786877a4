using Casino.Desktop.Drawing.Raster;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Drawing;

/// <summary>
/// Sprite recipes painted into textures at the pixel size they are shown at, kept by recipe key,
/// size and the pixels per canvas unit (which sets corner radii and line widths). While a size
/// keeps changing (a scale animation, a window being resized) a sprite is repainted at most every
/// few frames and drawn scaled from its latest picture in between.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    /// <summary>Frames a sprite waits before it is painted again at a new size while it changes.</summary>
    public const int RepaintInterval = 10;
    public const int MaxSide = 4096;

    private readonly Dictionary<Key, SpriteTexture> textures = [];
    private readonly Dictionary<string, SpriteTexture> latest = new(StringComparer.Ordinal);

    public int PaintCount { get; private set; }
    public int Count => textures.Count;

    /// <summary>The picture of a sprite for an image rectangle of <paramref name="width"/> x
    /// <paramref name="height"/> pixels at <paramref name="pixelsPerUnit"/>; when
    /// <paramref name="changing"/>, a recent picture of another size may stand in.</summary>
    public SpriteTexture Get(Sprite sprite, int width, int height, float pixelsPerUnit, bool changing, long frame)
    {
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        var key = new Key(sprite.Key, width, height, (int)MathF.Round(pixelsPerUnit * 256));
        if (textures.TryGetValue(key, out var found))
        {
            found.LastUsedFrame = frame;
            return found;
        }
        if (changing && latest.TryGetValue(sprite.Key, out var recent) && frame - recent.PaintedFrame < RepaintInterval && !recent.IsDisposed)
        {
            recent.LastUsedFrame = frame;
            return recent;
        }
        var made = Paint(sprite, width, height, pixelsPerUnit, frame);
        textures[key] = made;
        latest[sprite.Key] = made;
        return made;
    }

    /// <summary>Unloads pictures not drawn since a frame.</summary>
    public void Evict(long unusedSince)
    {
        List<Key>? gone = null;
        foreach (var (key, t) in textures)
        {
            if (t.LastUsedFrame < unusedSince) (gone ??= []).Add(key);
        }
        if (gone == null) return;
        foreach (var key in gone)
        {
            var t = textures[key];
            textures.Remove(key);
            if (latest.TryGetValue(key.Sprite, out var l) && l == t) latest.Remove(key.Sprite);
            t.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) t.Dispose();
        textures.Clear();
        latest.Clear();
    }

    private unsafe SpriteTexture Paint(Sprite sprite, int width, int height, float ppu, long frame)
    {
        var margin = (int)MathF.Ceiling(SpriteRasterizer.MarginUnits(sprite) * ppu);
        var pixels = SpriteRasterizer.Render(sprite, width, height, margin, ppu);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = width + 2 * margin, Height = height + 2 * margin, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        PaintCount++;
        return new SpriteTexture(texture, width, height, margin) { PaintedFrame = frame, LastUsedFrame = frame };
    }

    private readonly record struct Key(string Sprite, int Width, int Height, int Scale);
}

/// <summary>A painted sprite: the image rectangle is <see cref="Width"/> x <see cref="Height"/>
/// pixels inside a border of <see cref="Margin"/> pixels (for shadows).</summary>
internal sealed class SpriteTexture(Texture2D texture, int width, int height, int margin) : IDisposable
{
    public Texture2D Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Margin { get; } = margin;
    public long PaintedFrame { get; init; }
    public long LastUsedFrame { get; set; }
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Raylib.UnloadTexture(Texture);
    }
}
