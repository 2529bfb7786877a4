using Casino.Desktop.Drawing.Raster;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Drawing;

/// <summary>
/// Sprite recipes painted into textures at the pixel size they are shown at, kept by
/// <see cref="SpriteKey"/> for the whole run within <see cref="BudgetBytes"/>, so a scene seen
/// before opens without painting. While a size keeps changing (a scale animation, a window being
/// resized) a sprite is painted only at <see cref="SizeSteps"/> and drawn scaled down from the
/// nearest larger picture.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    public const int MaxSide = 4096;

    /// <summary>What the kept pictures may take on the GPU: every scene of the game at a large
    /// window, with room for the sizes a scale animation leaves behind.</summary>
    public const long BudgetBytes = 160L << 20;

    private readonly KeptTextures<SpriteKey, SpriteTexture> textures;
    private readonly Dictionary<string, List<SpriteTexture>> byRecipe = new(StringComparer.Ordinal);

    public SpriteTextures(long budgetBytes = BudgetBytes)
    {
        textures = new KeptTextures<SpriteKey, SpriteTexture>(budgetBytes) { Dropped = Forget };
    }

    public int PaintCount { get; private set; }
    public int Count => textures.Count;
    public long Bytes => textures.Bytes;

    /// <summary>The recipes of the kept pictures, by <see cref="Sprite.Key"/>.</summary>
    public IEnumerable<string> Recipes => byRecipe.Keys;

    /// <summary>The picture of a sprite for an image rectangle of <paramref name="width"/> x
    /// <paramref name="height"/> pixels at <paramref name="pixelsPerUnit"/>; when
    /// <paramref name="changing"/>, a slightly larger picture may stand in.</summary>
    public SpriteTexture Get(Sprite sprite, int width, int height, float pixelsPerUnit, bool changing, long frame)
    {
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        var key = SpriteKey.Of(sprite, width, height, pixelsPerUnit);
        if (textures.TryGet(key, out var found))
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
            key = SpriteKey.Of(sprite, width, height, pixelsPerUnit);
            if (textures.TryGet(key, out found))
            {
                found.LastUsedFrame = frame;
                return found;
            }
        }
        var texture = Paint(sprite, width, height, pixelsPerUnit, frame);
        Keep(key, texture);
        return texture;
    }

    /// <summary>Unloads the least recently drawn pictures while the kept ones exceed the budget.</summary>
    public void Trim(long frame) => textures.Trim(frame);

    public void Dispose()
    {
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
        var key = SpriteKey.Of(painted.Sprite, painted.Width, painted.Height, painted.PixelsPerUnit);
        if (textures.TryGet(key, out var found)) return found;
        var made = Upload(painted, frame);
        Keep(key, made);
        return made;
    }

    private void Keep(SpriteKey key, SpriteTexture texture)
    {
        textures.Add(key, texture);
        if (!byRecipe.TryGetValue(key.Sprite, out var list)) byRecipe[key.Sprite] = list = [];
        list.Add(texture);
    }

    private void Forget(SpriteKey key, SpriteTexture texture)
    {
        if (!byRecipe.TryGetValue(key.Sprite, out var list)) return;
        list.Remove(texture);
        if (list.Count == 0) byRecipe.Remove(key.Sprite);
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
}

/// <summary>A sprite painted in memory: premultiplied RGBA of the image rectangle and its margin.</summary>
internal sealed record PaintedSprite(Sprite Sprite, int Width, int Height, float PixelsPerUnit, int Margin, byte[] Pixels);

/// <summary>A painted sprite: the image rectangle is <see cref="Width"/> x <see cref="Height"/>
/// pixels inside a border of <see cref="Margin"/> pixels (for shadows).</summary>
internal sealed class SpriteTexture(Texture2D texture, int width, int height, int margin) : IKeptTexture
{
    public Texture2D Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Margin { get; } = margin;
    public long LastUsedFrame { get; set; }
    public long Bytes => 4L * Texture.Width * Texture.Height;
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Raylib.UnloadTexture(Texture);
    }
}
