using System.Buffers.Binary;

namespace Casino.Desktop.Drawing.Text;

/// <summary>
/// The size, place and advance of each glyph at a pixel size, worked out from the font's tables as
/// the font rasterizer rounds them, without rasterizing: the font's metrics are read without
/// making a picture, and an atlas can be laid out whole, each glyph in the place it always has,
/// while only the glyphs texts show are rasterized.
/// </summary>
internal sealed class GlyphBoxes
{
    private readonly Dictionary<int, Box> boxes;
    private readonly Dictionary<int, int> advances;
    private readonly int unitsHigh;
    private readonly int ascent;

    private GlyphBoxes(Dictionary<int, Box> boxes, Dictionary<int, int> advances, int unitsHigh, int ascent)
    {
        this.boxes = boxes;
        this.advances = advances;
        this.unitsHigh = unitsHigh;
        this.ascent = ascent;
    }

    /// <summary>The boxes of these codepoints, or null when the font's tables are not ones read here
    /// (its atlases are then rasterized whole).</summary>
    public static GlyphBoxes? Read(ReadOnlySpan<byte> ttf, int[] codepoints)
    {
        try
        {
            return ReadTables(ttf, codepoints);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The picture's width and height of a codepoint's glyph at this pixel size (0 x 0
    /// when it has no outline or the font lacks it).</summary>
    public (int Width, int Height) Size(int codepoint, int pixelSize)
    {
        if (!boxes.TryGetValue(codepoint, out var b)) return (0, 0);
        var scale = pixelSize / (float)unitsHigh;
        var w = (int)MathF.Ceiling(b.X1 * scale) - (int)MathF.Floor(b.X0 * scale);
        var h = (int)MathF.Ceiling(-b.Y0 * scale) - (int)MathF.Floor(-b.Y1 * scale);
        return w == 0 || h == 0 ? (0, 0) : (w, h);
    }

    /// <summary>Whether the font has a glyph for the codepoint (an empty one, as the space's, counts).</summary>
    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>The pen advance of a codepoint's glyph at this pixel size, in whole pixels as the
    /// rasterizer rounds it (0 when the font lacks it).</summary>
    public int Advance(int codepoint, int pixelSize) =>
        advances.TryGetValue(codepoint, out var a) ? (int)(a * (pixelSize / (float)unitsHigh)) : 0;

    /// <summary>From the line's top to the top of a codepoint's picture at this pixel size, in whole
    /// pixels as the rasterizer places it (0 when it has no outline).</summary>
    public int Top(int codepoint, int pixelSize)
    {
        if (!boxes.TryGetValue(codepoint, out var b)) return 0;
        var scale = pixelSize / (float)unitsHigh;
        return (int)MathF.Floor(-b.Y1 * scale) + (int)(ascent * scale);
    }

    private static GlyphBoxes? ReadTables(ReadOnlySpan<byte> ttf, int[] codepoints)
    {
        int cmap = Table(ttf, "cmap"), head = Table(ttf, "head"), hhea = Table(ttf, "hhea"), loca = Table(ttf, "loca"), glyf = Table(ttf, "glyf");
        int maxp = Table(ttf, "maxp"), hmtx = Table(ttf, "hmtx");
        if (cmap < 0 || head < 0 || hhea < 0 || loca < 0 || glyf < 0 || hmtx < 0) return null;
        int longMetrics = U16(ttf, hhea + 34);
        if (longMetrics == 0) return null;
        var glyphCount = maxp >= 0 ? U16(ttf, maxp + 4) : 0xFFFF;
        var longOffsets = S16(ttf, head + 50);
        if (longOffsets is not (0 or 1)) return null;
        var map = CharacterMap(ttf, cmap);
        if (map < 0) return null;
        var format = U16(ttf, map);
        if (format is not (0 or 4 or 6 or 12 or 13)) return null;
        var boxes = new Dictionary<int, Box>(codepoints.Length);
        var advances = new Dictionary<int, int>(codepoints.Length);
        foreach (var cp in codepoints)
        {
            var glyph = GlyphIndex(ttf, map, format, cp);
            if (glyph <= 0 || glyph >= glyphCount) continue;
            // Glyphs past the long metrics share the last one's advance.
            advances[cp] = U16(ttf, hmtx + 4 * Math.Min(glyph, longMetrics - 1));
            long g1, g2;
            if (longOffsets == 0)
            {
                g1 = glyf + U16(ttf, loca + glyph * 2) * 2L;
                g2 = glyf + U16(ttf, loca + glyph * 2 + 2) * 2L;
            }
            else
            {
                g1 = glyf + U32(ttf, loca + glyph * 4);
                g2 = glyf + U32(ttf, loca + glyph * 4 + 4);
            }
            if (g1 == g2) continue;
            var g = checked((int)g1);
            boxes[cp] = new Box(S16(ttf, g + 2), S16(ttf, g + 4), S16(ttf, g + 6), S16(ttf, g + 8));
        }
        var ascent = S16(ttf, hhea + 4);
        var unitsHigh = ascent - S16(ttf, hhea + 6);
        return unitsHigh > 0 ? new GlyphBoxes(boxes, advances, unitsHigh, ascent) : null;
    }

    /// <summary>The Unicode subtable the rasterizer picks: the last one for Windows Unicode or for
    /// the Unicode platform.</summary>
    private static int CharacterMap(ReadOnlySpan<byte> ttf, int cmap)
    {
        var found = -1;
        int tables = U16(ttf, cmap + 2);
        for (var i = 0; i < tables; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(ttf, record);
            var encoding = U16(ttf, record + 2);
            if (platform == 0 || platform == 3 && encoding is 1 or 10) found = checked(cmap + (int)U32(ttf, record + 4));
        }
        return found;
    }

    private static int GlyphIndex(ReadOnlySpan<byte> ttf, int map, int format, int cp)
    {
        switch (format)
        {
            case 0:
                return cp < U16(ttf, map + 2) - 6 ? ttf[map + 6 + cp] : 0;
            case 6:
            {
                int first = U16(ttf, map + 6), count = U16(ttf, map + 8);
                return cp >= first && cp < first + count ? U16(ttf, map + 10 + (cp - first) * 2) : 0;
            }
            case 4:
            {
                if (cp > 0xFFFF) return 0;
                var segments = U16(ttf, map + 6) >> 1;
                var ends = map + 14;
                for (var item = 0; item < segments; item++)
                {
                    if (cp > U16(ttf, ends + 2 * item)) continue;
                    var start = U16(ttf, ends + segments * 2 + 2 + 2 * item);
                    if (cp < start) return 0;
                    var rangeAt = ends + segments * 6 + 2 + 2 * item;
                    var rangeOffset = U16(ttf, rangeAt);
                    if (rangeOffset == 0) return (ushort)(cp + S16(ttf, ends + segments * 4 + 2 + 2 * item));
                    return U16(ttf, rangeAt + rangeOffset + (cp - start) * 2);
                }
                return 0;
            }
            default:
            {
                var groups = U32(ttf, map + 12);
                for (var i = 0; i < groups; i++)
                {
                    var at = map + 16 + i * 12;
                    long start = U32(ttf, at), end = U32(ttf, at + 4);
                    if (cp < start || cp > end) continue;
                    var glyph = U32(ttf, at + 8);
                    return (int)(format == 12 ? glyph + cp - start : glyph);
                }
                return 0;
            }
        }
    }

    private static int Table(ReadOnlySpan<byte> ttf, string tag)
    {
        int tables = U16(ttf, 4);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + 16 * i;
            if (ttf[entry] == tag[0] && ttf[entry + 1] == tag[1] && ttf[entry + 2] == tag[2] && ttf[entry + 3] == tag[3])
            {
                return checked((int)U32(ttf, entry + 8));
            }
        }
        return -1;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
    private static short S16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    private readonly record struct Box(short X0, short Y0, short X1, short Y1);
}
