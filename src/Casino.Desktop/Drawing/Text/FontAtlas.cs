using Raylib_cs;

namespace Casino.Desktop.Drawing.Text;

/// <summary>The glyphs of the font rasterized at one pixel size, in one texture whose colours are
/// premultiplied (white glyphs over transparent). Every glyph of its set has its place from the
/// start; those no text has shown yet are rasterized into it when one first does.</summary>
internal sealed class FontAtlas(int pixelSize, Texture2D texture, int padding, short[] indexByCodepoint, AtlasGlyph[] glyphs,
    PendingGlyphs? pending) : IKeptTexture
{
    public int PixelSize { get; } = pixelSize;
    public Texture2D Texture { get; } = texture;
    public int Padding { get; } = padding;

    /// <summary>Set once loaded at the size a text was asked at; frames since then keep it.</summary>
    public long LastUsedFrame { get; set; }

    public long Bytes => (Texture.Format == PixelFormat.UncompressedGrayAlpha ? 2L : 4L) * Texture.Width * Texture.Height;

    /// <summary>The glyph for a codepoint, or -1 when this atlas lacks it (or has not rasterized it yet).</summary>
    public int IndexOf(int codepoint) =>
        (uint)codepoint < GlyphSet.TableSize ? indexByCodepoint[codepoint] : -1;

    public ref readonly AtlasGlyph Glyph(int index) => ref glyphs[index];

    /// <summary>Whether a codepoint of this atlas's set is still to be rasterized.</summary>
    public bool Pending(int codepoint) => pending != null && pending.SlotOf(codepoint) >= 0;

    /// <summary>Puts glyphs rasterized now into their places; false when one is not the size its
    /// place was made for (the atlas must then be made again, whole).</summary>
    public bool Fill(RasterizedGlyph[] made)
    {
        if (pending == null) return true;
        foreach (var g in made)
        {
            var i = pending.SlotOf(g.Codepoint);
            if (i < 0) continue;
            var source = glyphs[i].Source;
            if (g.Width != (int)source.Width || g.Height != (int)source.Height) return false;
            if (g.Alpha is { } alpha) AtlasBuilder.Update(Texture, source, alpha);
            glyphs[i] = g.At(source);
            if (!g.Missing && (uint)g.Codepoint < GlyphSet.TableSize) indexByCodepoint[g.Codepoint] = (short)i;
            pending.Remove(g.Codepoint);
        }
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

/// <summary>Where a glyph is in the atlas and how it sits on the line, in the atlas's pixels:
/// its box's left edge from the pen, its top from the line's top, and how far the pen moves.</summary>
internal readonly record struct AtlasGlyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);
