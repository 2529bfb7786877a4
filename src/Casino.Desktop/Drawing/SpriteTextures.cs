using Casino.Desktop.Drawing.Raster;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Drawing;

/// <summary>
/// Sprite recipes painted into textures at the pixel size they are shown at, kept by recipe key,
/// size and the pixels per canvas unit (which sets corner radii and line widths). While a size
/// keeps changing (a scale animation, a window being resized) a sprite is painted only at
/// <see cref="SizeSteps"/> and drawn scaled down from the nearest larger picture.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    public const int MaxSide = 4096;

    private readonly Dictionary<Key, SpriteTexture> textures = [];
    private readonly Dictionary<string, List<SpriteTexture>> byRecipe = new(StringComparer.Ordinal);
    private readonly List<Key> evicted = new(32);

    public int PaintCount { get; private set; }
    public int Count => textures.Count;

    /// <summary>The picture of a sprite for an image rectangle of <paramref name="width"/> x
    /// <paramref name="height"/> pixels at <paramref name="pixelsPerUnit"/>; when
    /// <paramref name="changing"/>, a slightly larger picture may stand in.</summary>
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
        if (changing)
        {
            if (byRecipe.TryGetValue(sprite.Key, out var made))
            {
                foreach (var t in made)
                {
                    if (!SizeSteps.Serves(t.Width, width) || !SizeSteps.Serves(t.Height * (float)width / t.Width, height)) continue;
                    t.LastUsedFrame = frame;
                    return t;
                }
            }
            var stepped = SizeSteps.AtOrAbove(Math.Max(width, height));
            var k = stepped / (float)Math.Max(width, height);
            width = Math.Clamp((int)MathF.Round(width * k), 1, MaxSide);
            height = Math.Clamp((int)MathF.Round(height * k), 1, MaxSide);
            pixelsPerUnit *= k;
            key = new Key(sprite.Key, width, height, (int)MathF.Round(pixelsPerUnit * 256));
            if (textures.TryGetValue(key, out found))
            {
                found.LastUsedFrame = frame;
                return found;
            }
        }
        var texture = Paint(sprite, width, height, pixelsPerUnit, frame);
        Keep(key, texture);
        return texture;
    }

    /// <summary>Unloads pictures not drawn since a frame.</summary>
    public void Evict(long unusedSince)
    {
        // A kept list, so a sweep that unloads something allocates nothing.
        var gone = evicted;
        gone.Clear();
        foreach (var (key, t) in textures)
        {
            if (t.LastUsedFrame < unusedSince) gone.Add(key);
        }
        foreach (var key in gone)
        {
            var t = textures[key];
            textures.Remove(key);
            if (byRecipe.TryGetValue(key.Sprite, out var list))
            {
                list.Remove(t);
                if (list.Count == 0) byRecipe.Remove(key.Sprite);
            }
            t.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) t.Dispose();
        textures.Clear();
        byRecipe.Clear();
    }

    /// <summary>Paints a sprite into memory, without the GPU (any thread).</summary>
    public static PaintedSprite PaintPixels(Sprite sprite, int width, int height, float ppu)
    {
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        var margin = (int)MathF.Ceiling(SpriteRasterizer.MarginUnits(sprite) * ppu);
        return new PaintedSprite(sprite, width, height, ppu, margin, SpriteRasterizer.Render(sprite, width, height, margin, ppu));
    }

    /// <summary>Keeps a sprite painted elsewhere as its texture (the window's thread).</summary>
    public SpriteTexture Adopt(PaintedSprite painted, long frame)
    {
        var key = new Key(painted.Sprite.Key, painted.Width, painted.Height, (int)MathF.Round(painted.PixelsPerUnit * 256));
        if (textures.TryGetValue(key, out var found)) return found;
        var made = Upload(painted, frame);
        Keep(key, made);
        return made;
    }

    private void Keep(Key key, SpriteTexture texture)
    {
        textures[key] = texture;
        if (!byRecipe.TryGetValue(key.Sprite, out var list)) byRecipe[key.Sprite] = list = [];
        list.Add(texture);
    }

    private SpriteTexture Paint(Sprite sprite, int width, int height, float ppu, long frame) =>
        Upload(PaintPixels(sprite, width, height, ppu), frame);

    private unsafe SpriteTexture Upload(PaintedSprite painted, long frame)
    {
        Texture2D texture;
        fixed (byte* p = painted.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = painted.Width + 2 * painted.Margin, Height = painted.Height + 2 * painted.Margin, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        PaintCount++;
        return new SpriteTexture(texture, painted.Width, painted.Height, painted.Margin) { LastUsedFrame = frame };
    }

    private readonly record struct Key(string Sprite, int Width, int Height, int Scale);
}

/// <summary>A sprite painted in memory: premultiplied RGBA of the image rectangle and its margin.</summary>
internal sealed record PaintedSprite(Sprite Sprite, int Width, int Height, float PixelsPerUnit, int Margin, byte[] Pixels);

/// <summary>A painted sprite: the image rectangle is <see cref="Width"/> x <see cref="Height"/>
/// pixels inside a border of <see cref="Margin"/> pixels (for shadows).</summary>
internal sealed class SpriteTexture(Texture2D texture, int width, int height, int margin) : IDisposable
{
    public Texture2D Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Margin { get; } = margin;
    public long LastUsedFrame { get; set; }
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Raylib.UnloadTexture(Texture);
    }
}
