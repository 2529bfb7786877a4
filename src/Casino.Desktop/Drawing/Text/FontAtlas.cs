using Raylib_cs;

namespace Casino.Desktop.Drawing.Text;

/// <summary>The glyphs of the font rasterized at one pixel size, in one texture whose colours are
/// premultiplied (white glyphs over transparent).</summary>
internal sealed class FontAtlas(int pixelSize, Texture2D texture, int padding, short[] indexByCodepoint, AtlasGlyph[] glyphs)
    : IKeptTexture
{
    public int PixelSize { get; } = pixelSize;
    public Texture2D Texture { get; } = texture;
    public int Padding { get; } = padding;

    /// <summary>Set once loaded at the size a text was asked at; frames since then keep it.</summary>
    public long LastUsedFrame { get; set; }

    public long Bytes => (Texture.Format == PixelFormat.UncompressedGrayAlpha ? 2L : 4L) * Texture.Width * Texture.Height;

    /// <summary>The glyph for a codepoint, or -1 when this atlas lacks it.</summary>
    public int IndexOf(int codepoint) =>
        (uint)codepoint < GlyphSet.TableSize ? indexByCodepoint[codepoint] : -1;

    public ref readonly AtlasGlyph Glyph(int index) => ref glyphs[index];

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

/// <summary>Where a glyph is in the atlas and how it sits on the line, in the atlas's pixels:
/// its box's left edge from the pen, its top from the line's top, and how far the pen moves.</summary>
internal readonly record struct AtlasGlyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);
