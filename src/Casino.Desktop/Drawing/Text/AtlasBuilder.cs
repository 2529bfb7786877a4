using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Desktop.Drawing.Text;

/// <summary>Rasterizes a font at one pixel size and packs the glyphs into one tight texture, in
/// rows by height. The texture is grey and alpha with the grey equal to the alpha, which is white
/// text with premultiplied colours.</summary>
internal static unsafe class AtlasBuilder
{
    /// <summary>
    /// Empty pixels on each side of a glyph, so neighbours in a row lie at least 4 apart and
    /// bilinear filtering does not blend one into the other.
    /// </summary>
    private const int Padding = 2;

    /// <summary>Rasterizes and packs every glyph of a set without touching the GPU (any thread).</summary>
    public static AtlasPixels Rasterize(byte* ttf, int ttfLength, int pixelSize, int[] set)
    {
        var made = Glyphs(ttf, ttfLength, pixelSize, set);
        var sizes = new (int W, int H)[set.Length];
        for (var i = 0; i < set.Length; i++) sizes[i] = (made[i].Width, made[i].Height);
        return Compose(pixelSize, set, sizes, made, null);
    }

    /// <summary>Lays out every glyph of a set where <see cref="Rasterize"/> would, from the sizes
    /// the font's boxes give, and rasterizes only the wanted ones (and the space) into their places;
    /// null when a glyph came out another size than its box said (the whole set is then rasterized).</summary>
    public static AtlasPixels? RasterizeSome(byte* ttf, int ttfLength, int pixelSize, int[] set, GlyphBoxes boxes, GlyphMask wanted)
    {
        var subset = new List<int>();
        foreach (var cp in set)
        {
            if (cp == ' ' || wanted.Has(cp)) subset.Add(cp);
        }
        var made = Glyphs(ttf, ttfLength, pixelSize, [.. subset]);
        var sizes = new (int W, int H)[set.Length];
        var pending = new PendingGlyphs(set);
        var at = 0;
        for (var i = 0; i < set.Length; i++)
        {
            var cp = set[i];
            sizes[i] = boxes.Size(cp, pixelSize);
            if (at < made.Length && made[at].Codepoint == cp)
            {
                var m = made[at++];
                if (cp == ' ') sizes[i] = (m.Width, m.Height);
                else if ((m.Width, m.Height) != sizes[i]) return null;
            }
            else
            {
                pending.Add(i);
            }
        }
        return Compose(pixelSize, set, sizes, made, pending);
    }

    /// <summary>The glyphs of some codepoints at a size, copied out of the rasterizer (any thread).</summary>
    public static RasterizedGlyph[] Glyphs(byte* ttf, int ttfLength, int pixelSize, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (int* cps = codepoints) infos = Raylib.LoadFontData(ttf, ttfLength, pixelSize, cps, codepoints.Length, FontType.Default);
        if (infos == null) throw new InvalidOperationException("The font's glyphs could not be read");
        try
        {
            var glyphs = new RasterizedGlyph[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                ref var g = ref infos[i];
                var src = (byte*)g.Image.Data;
                var alpha = src == null ? null : new ReadOnlySpan<byte>(src, g.Image.Width * g.Image.Height).ToArray();
                glyphs[i] = new RasterizedGlyph(codepoints[i], g.Image.Width, g.Image.Height, g.OffsetX, g.OffsetY, g.AdvanceX, alpha);
            }
            return glyphs;
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// <summary>Makes the texture of packed glyphs (the window's thread).</summary>
    public static FontAtlas Upload(AtlasPixels packed)
    {
        fixed (byte* p = packed.Pixels)
        {
            var image = new Image { Data = p, Width = packed.Width, Height = packed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new FontAtlas(packed.PixelSize, texture, Padding, packed.Index, packed.Glyphs, packed.Pending);
        }
    }

    /// <summary>Puts glyphs rasterized later into their places in an atlas's texture (the window's thread).</summary>
    public static void Update(Texture2D texture, Rectangle place, byte[] alpha)
    {
        var pixels = new byte[alpha.Length * 2];
        for (var i = 0; i < alpha.Length; i++) pixels[i * 2] = pixels[i * 2 + 1] = alpha[i];
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(texture, place, p);
    }

    /// <summary>The place of every glyph, in rows by height, and the pixels of the rasterized ones.</summary>
    private static AtlasPixels Compose(int pixelSize, int[] set, (int W, int H)[] sizes, RasterizedGlyph[] made, PendingGlyphs? pending)
    {
        var count = set.Length;
        var order = new int[count];
        long area = 0;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            area += (long)(sizes[i].W + 2 * Padding) * (sizes[i].H + 2 * Padding);
        }
        Array.Sort(order, (a, b) => sizes[b].H.CompareTo(sizes[a].H));
        var width = Math.Max(64, (int)Math.Ceiling(Math.Sqrt(area * 1.15) / 16) * 16);
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = sizes[i].W + 2 * Padding;
            var h = sizes[i].H + 2 * Padding;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = Math.Max(1, y + rowHeight);
        var pixels = new byte[width * height * 2];
        var index = new short[GlyphSet.TableSize];
        Array.Fill(index, (short)-1);
        var glyphs = new AtlasGlyph[count];
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            var (px, py) = places[i];
            var source = new Rectangle(px + Padding, py + Padding, sizes[i].W, sizes[i].H);
            if (at >= made.Length || made[at].Codepoint != set[i])
            {
                // Not rasterized yet: its place is kept, clear, for when a text needs it.
                glyphs[i] = new AtlasGlyph(source, 0, 0, 0);
                continue;
            }
            var g = made[at++];
            if (g.Alpha is { } src)
            {
                for (var row = 0; row < g.Height; row++)
                {
                    var o = ((py + Padding + row) * width + px + Padding) * 2;
                    for (var col = 0; col < g.Width; col++)
                    {
                        var a = src[row * g.Width + col];
                        pixels[o + col * 2] = a;
                        pixels[o + col * 2 + 1] = a;
                    }
                }
            }
            if (!g.Missing && (uint)g.Codepoint < GlyphSet.TableSize) index[g.Codepoint] = (short)i;
            glyphs[i] = g.At(source);
        }
        return new AtlasPixels(pixelSize, width, height, pixels, index, glyphs, pending is { Count: > 0 } ? pending : null);
    }

    /// <summary>raylib's own small font, for when the system has no TrueType font: its texture is
    /// copied with premultiplied colours.</summary>
    public static FontAtlas FromBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(&image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        var index = new short[GlyphSet.TableSize];
        Array.Fill(index, (short)-1);
        var glyphs = new AtlasGlyph[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            if ((uint)g.Value < GlyphSet.TableSize) index[g.Value] = (short)i;
            var advance = g.AdvanceX == 0 ? r.Width + 1 : g.AdvanceX;
            glyphs[i] = new AtlasGlyph(r, g.OffsetX, g.OffsetY, advance);
        }
        return new FontAtlas(font.BaseSize, texture, font.GlyphPadding, index, glyphs, null);
    }

    /// <summary>The font file's bytes in memory that does not move, as the rasterizer reads it.</summary>
    public static byte* Pin(byte[] bytes, out GCHandle handle)
    {
        // The caller owns the handle and must free it, but only once nothing reads through the
        // pointer any more; FontFace holds it until Dispose.
        handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return (byte*)handle.AddrOfPinnedObject();
    }
}

/// <summary>An atlas's glyphs packed in memory, before they become a texture.</summary>
internal sealed record AtlasPixels(int PixelSize, int Width, int Height, byte[] Pixels, short[] Index, AtlasGlyph[] Glyphs, PendingGlyphs? Pending);

/// <summary>A glyph as the rasterizer made it: its picture's size, where it sits from the pen and
/// the line's top, its advance, and its coverage (null when it has no picture).</summary>
internal readonly record struct RasterizedGlyph(int Codepoint, int Width, int Height, int OffsetX, int OffsetY, int Advance, byte[]? Alpha)
{
    /// <summary>The font lacks it (the space, which has no picture, is there).</summary>
    public bool Missing => Alpha == null && Advance == 0 && Codepoint != ' ';

    public AtlasGlyph At(Rectangle source) => new(source, OffsetX, OffsetY, Advance);
}

/// <summary>The glyphs of an atlas's set not rasterized yet: their places are kept in the texture.</summary>
internal sealed class PendingGlyphs
{
    private readonly short[] slot = new short[GlyphSet.TableSize];

    public PendingGlyphs(int[] set)
    {
        Array.Fill(slot, (short)-1);
        Set = set;
    }

    public int[] Set { get; }
    public int Count { get; private set; }

    /// <summary>The glyph's number in the set, or -1 when it is not pending.</summary>
    public int SlotOf(int codepoint) => (uint)codepoint < GlyphSet.TableSize ? slot[codepoint] : -1;

    public void Add(int index)
    {
        slot[Set[index]] = (short)index;
        Count++;
    }

    public void Remove(int codepoint)
    {
        slot[codepoint] = -1;
        Count--;
    }
}

/// <summary>Which codepoints a text or a frame needs, by codepoint.</summary>
internal sealed class GlyphMask
{
    private readonly bool[] has = new bool[GlyphSet.TableSize];

    public bool Has(int codepoint) => (uint)codepoint < GlyphSet.TableSize && has[codepoint];

    public void Add(int codepoint)
    {
        if ((uint)codepoint < GlyphSet.TableSize) has[codepoint] = true;
    }
}
