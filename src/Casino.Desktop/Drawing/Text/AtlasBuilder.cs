/*
 * Turns glyph bitmaps into a FontAtlas along two routes. Build has raylib rasterize the font at
 * one pixel size, then Pack places the glyphs in rows, copies them into one buffer and uploads it.
 * FromBuiltIn instead copies raylib's default font texture and keeps its glyph rectangles. Both
 * routes fill a table from codepoint to glyph position, where -1 marks an absent glyph, and both
 * create a texture, so raylib's window must already be open.
 */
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

    public static FontAtlas Build(byte* ttf, int ttfLength, int pixelSize, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (int* cps = codepoints) infos = Raylib.LoadFontData(ttf, ttfLength, pixelSize, cps, codepoints.Length, FontType.Default);
        if (infos == null) throw new InvalidOperationException("The font's glyphs could not be read");
        try
        {
            return Pack(infos, codepoints.Length, pixelSize);
        }
        finally
        {
            // Pack copies the bitmaps into its own buffer, so raylib's can be freed here, also
            // when packing throws.
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    private static FontAtlas Pack(GlyphInfo* infos, int count, int pixelSize)
    {
        var order = new int[count];
        long area = 0;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            area += (long)(infos[i].Image.Width + 2 * Padding) * (infos[i].Image.Height + 2 * Padding);
        }
        // Tallest first, so a row's first glyph sets its height and little is wasted below the
        // rest. Only this order is sorted: places, glyphs and index keep using positions in infos.
        Array.Sort(order, (a, b) => infos[b].Image.Height.CompareTo(infos[a].Image.Height));
        // Aims at a square with 15% spare for row ends, rounded up to a multiple of 16: an area of
        // 100,000 gives a root of about 339.1, hence 352.
        var width = Math.Max(64, (int)Math.Ceiling(Math.Sqrt(area * 1.15) / 16) * 16);
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = infos[i].Image.Width + 2 * Padding;
            var h = infos[i].Image.Height + 2 * Padding;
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
        for (var i = 0; i < count; i++)
        {
            ref var g = ref infos[i];
            var (px, py) = places[i];
            var src = (byte*)g.Image.Data;
            var gw = g.Image.Width;
            var gh = g.Image.Height;
            if (src != null)
            {
                for (var row = 0; row < gh; row++)
                {
                    // Two bytes per pixel, starting inside the padding: at place (10, 0) in a
                    // width of 352, row 0 starts at (2 * 352 + 12) * 2 = 1432.
                    var o = ((py + Padding + row) * width + px + Padding) * 2;
                    for (var col = 0; col < gw; col++)
                    {
                        var a = src[row * gw + col];
                        pixels[o + col * 2] = a;
                        pixels[o + col * 2 + 1] = a;
                    }
                }
            }
            // A space rightly has no bitmap, so it is never counted as missing. A missing glyph
            // still takes its slot in glyphs, but its index stays -1.
            var missing = src == null && g.AdvanceX == 0 && g.Value != ' ';
            if (!missing && (uint)g.Value < GlyphSet.TableSize) index[g.Value] = (short)i;
            glyphs[i] = new AtlasGlyph(new Rectangle(px + Padding, py + Padding, gw, gh), g.OffsetX, g.OffsetY, g.AdvanceX);
        }
        var texture = Upload(pixels, width, height);
        return new FontAtlas(pixelSize, texture, Padding, index, glyphs);
    }

    private static Texture2D Upload(byte[] pixels, int width, int height)
    {
        // The array needs pinning only during the upload, which copies the pixels to the GPU. The
        // image borrows this memory, so it must not go to UnloadImage.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    /// <summary>raylib's own small font, for when the system has no TrueType font: its texture is
    /// copied with premultiplied colours.</summary>
    public static FontAtlas FromBuiltIn()
    {
        // The default font's texture belongs to raylib, so the atlas gets a copy that it can
        // unload itself.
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
            // A zero advance means the glyph's width plus one pixel of spacing, so a 5 pixel wide
            // glyph moves the pen by 6.
            var advance = g.AdvanceX == 0 ? r.Width + 1 : g.AdvanceX;
            glyphs[i] = new AtlasGlyph(r, g.OffsetX, g.OffsetY, advance);
        }
        return new FontAtlas(font.BaseSize, texture, font.GlyphPadding, index, glyphs);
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
