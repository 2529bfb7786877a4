using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Desktop.Drawing.Text;

/// <summary>
/// The game's font: its metrics, which lay text out in em units (one em is the font size), and
/// its atlases, loaded on demand at the pixel sizes texts are shown at so glyphs map one texel
/// to one pixel. Without a TrueType font it falls back to raylib's built-in font.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Above this size atlases hold only <see cref="GlyphSet.Large"/>.</summary>
    public const int FullAtlasLimit = 96;
    public const int MaxAtlas = 160;
    public const int MinAtlas = 6;
    private const int MetricsSize = 128;

    /// <summary>What the kept atlases may take on the GPU: every size the game's screens show.</summary>
    public const long BudgetBytes = 48L << 20;

    private readonly byte[]? ttf;
    private readonly GCHandle pin;
    private readonly byte* ttfPointer;
    private readonly float[] advance = new float[GlyphSet.TableSize];
    private readonly KeptTextures<int, FontAtlas> atlases = new(BudgetBytes);
    private readonly List<FontAtlas> retired = [];

    /// <summary>Where every glyph goes in an atlas, without rasterizing it; null for a font whose
    /// tables are not read here, whose atlases are rasterized whole.</summary>
    private GlyphBoxes? boxes;
    private readonly FontAtlas? builtIn;

    private FontFace(string path, byte[] bytes, bool rasterizeMetrics)
    {
        Path = path;
        ttf = bytes;
        ttfPointer = AtlasBuilder.Pin(bytes, out pin);
        Array.Fill(advance, float.NaN);
        try
        {
            boxes = GlyphBoxes.Read(bytes, GlyphSet.All);
            if (boxes != null && !rasterizeMetrics) MetricsFrom(boxes);
            else MetricsByRasterizing();
            if (float.IsNaN(advance['?'])) throw new InvalidDataException($"{path} lacks basic Latin letters");
        }
        catch
        {
            pin.Free();
            throw;
        }
        FigureAdvance = Widest(advance, '0', '9');
    }

    /// <summary>The metrics as the font's tables give them, rounded as the rasterizer rounds them:
    /// no glyph is drawn to learn its size.</summary>
    private void MetricsFrom(GlyphBoxes tables)
    {
        foreach (var c in GlyphSet.All)
        {
            if (tables.Has(c)) advance[c] = tables.Advance(c, MetricsSize) / (float)MetricsSize;
        }
        CapTop = tables.Top('H', MetricsSize) / (float)MetricsSize;
        Baseline = (tables.Top('H', MetricsSize) + tables.Size('H', MetricsSize).Height) / (float)MetricsSize;
    }

    /// <summary>The metrics of glyphs rasterized once at the metrics size, for a font whose tables
    /// are not read here.</summary>
    private void MetricsByRasterizing()
    {
        GlyphInfo* infos;
        fixed (int* cps = GlyphSet.All) infos = Raylib.LoadFontData(ttfPointer, ttf!.Length, MetricsSize, cps, GlyphSet.All.Length, FontType.Default);
        if (infos == null) throw new InvalidDataException($"{Path} is not a font that can be read");
        try
        {
            for (var i = 0; i < GlyphSet.All.Length; i++)
            {
                var g = infos[i];
                var missing = g.Image.Data == null && g.AdvanceX == 0 && g.Value != ' ';
                if (!missing && (uint)g.Value < GlyphSet.TableSize) advance[g.Value] = g.AdvanceX / (float)MetricsSize;
                if (g.Value == 'H')
                {
                    CapTop = g.OffsetY / (float)MetricsSize;
                    Baseline = (g.OffsetY + g.Image.Height) / (float)MetricsSize;
                }
            }
        }
        finally
        {
            Raylib.UnloadFontData(infos, GlyphSet.All.Length);
        }
    }

    private FontFace(FontAtlas atlas)
    {
        builtIn = atlas;
        Array.Fill(advance, float.NaN);
        var size = (float)atlas.PixelSize;
        for (var c = 0; c < GlyphSet.TableSize; c++)
        {
            var i = atlas.IndexOf(c);
            if (i < 0) continue;
            ref readonly var g = ref atlas.Glyph(i);
            advance[c] = g.Advance / size;
            if (c == 'H')
            {
                CapTop = g.OffsetY / size;
                Baseline = (g.OffsetY + g.Source.Height) / size;
            }
        }
        FigureAdvance = Widest(advance, '0', '9');
    }

    private static float Widest(float[] advance, char first, char last)
    {
        var widest = 0f;
        for (int c = first; c <= last; c++)
        {
            if (!float.IsNaN(advance[c])) widest = MathF.Max(widest, advance[c]);
        }
        return widest;
    }

    /// <summary>The font file, or null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>Line spacing, in em.</summary>
    public float LineHeight => builtIn != null ? 1.25f : 1.15f;

    /// <summary>From a line's top to the top of its capitals, and to its baseline, in em.</summary>
    public float CapTop { get; private set; }
    public float Baseline { get; private set; }

    /// <summary>The advance every digit is set on, in em: the widest digit's, so that numbers which
    /// change keep their width and do not shift as they count.</summary>
    public float FigureAdvance { get; }

    /// <summary>How many atlases were loaded, for tests and benchmarks.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Whether the bytes start like a single TrueType font whose table directory and
    /// tables lie inside the file.</summary>
    internal static bool IsTrueType(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12) return false;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (tag != 0x00010000 && tag != 0x74727565) return false; // version 1.0, or "true"
        int tables = BinaryPrimitives.ReadUInt16BigEndian(bytes[4..]);
        if (tables == 0 || 12 + 16L * tables > bytes.Length) return false;
        for (var i = 0; i < tables; i++)
        {
            var entry = bytes.Slice(12 + 16 * i, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > bytes.Length) return false;
        }
        return true;
    }

    /// <summary>Reads a TrueType font's metrics (any thread, no window needed); null, with the
    /// reason and what is used <paramref name="instead"/> logged, when there is no usable font.</summary>
    public static FontFace? TryLoad(string? path, Action<string>? log = null, string instead = "the built-in font")
    {
        if (path == null)
        {
            log?.Invoke($"no TrueType font found on this system; using {instead}");
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            // The font reader trusts the file's table directory: a file that is not a TrueType
            // font would send it reading past the end of the buffer, so it never sees one.
            if (!IsTrueType(bytes)) throw new InvalidDataException($"{path} is not a TrueType font");
            return new FontFace(path, bytes, rasterizeMetrics: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log?.Invoke($"font {path} could not be used ({e.Message}); using {instead}");
            return null;
        }
    }

    /// <summary>A font whose metrics are taken from rasterized glyphs even where its tables are read
    /// (tests hold the two ways to the same figures).</summary>
    internal static FontFace LoadRasterizingMetrics(string path) => new(path, File.ReadAllBytes(path), rasterizeMetrics: true);

    /// <summary>raylib's own font (needs the window).</summary>
    public static FontFace BuiltIn() => new(AtlasBuilder.FromBuiltIn());

    /// <summary>The codepoint that is drawn for this one: itself, or '?' when the font lacks it.</summary>
    public int Resolve(int codepoint) =>
        (uint)codepoint < GlyphSet.TableSize && !float.IsNaN(advance[codepoint]) ? codepoint : '?';

    /// <summary>Pen advance in em of a codepoint already passed through <see cref="Resolve"/>.</summary>
    public float Advance(int resolved) => advance[resolved];

    /// <summary>The atlas size for text shown at this many pixels.</summary>
    public int AtlasSize(float pixels) =>
        builtIn?.PixelSize ?? Math.Clamp((int)MathF.Round(pixels), MinAtlas, MaxAtlas);

    public FontAtlas? Loaded(int atlasSize)
    {
        if (builtIn != null) return builtIn;
        return atlases.TryGet(atlasSize, out var a) ? a : null;
    }

    /// <summary>The loaded atlas closest in size, preferring larger ones (they scale down better).</summary>
    public FontAtlas? Nearest(int atlasSize)
    {
        if (builtIn != null) return builtIn;
        FontAtlas? best = null;
        var bestCost = float.MaxValue;
        foreach (var a in atlases.Values)
        {
            var cost = a.PixelSize >= atlasSize ? a.PixelSize - atlasSize : (atlasSize - a.PixelSize) * 3f;
            if (cost < bestCost) (best, bestCost) = (a, cost);
        }
        return best;
    }

    public FontAtlas Load(int atlasSize)
    {
        if (builtIn != null) return builtIn;
        if (atlases.TryGet(atlasSize, out var loaded)) return loaded;
        return Adopt(Rasterize(atlasSize, NoGlyphs));
    }

    private static readonly GlyphMask NoGlyphs = new();

    /// <summary>The glyphs at a size, packed in memory, the <paramref name="wanted"/> ones
    /// rasterized and the others given their places for when a text needs them (any thread; the
    /// font file is only read).</summary>
    public AtlasPixels Rasterize(int atlasSize, GlyphMask wanted)
    {
        if (ttf == null) throw new InvalidOperationException("the built-in font has one size only");
        var set = atlasSize > FullAtlasLimit ? GlyphSet.Large : GlyphSet.All;
        var some = boxes is { } b ? AtlasBuilder.RasterizeSome(ttfPointer, ttf.Length, atlasSize, set, b, wanted) : null;
        return some ?? AtlasBuilder.Rasterize(ttfPointer, ttf.Length, atlasSize, set);
    }

    /// <summary>The atlas a text is drawn from, with every glyph it shows rasterized, in it or, for a
    /// large atlas, in the full atlas it falls back on (the window's thread).</summary>
    public FontAtlas Ready(FontAtlas atlas, TextLayout layout)
    {
        if (builtIn != null || ReferenceEquals(layout.ReadyIn, atlas)) return atlas;
        atlas = Complete(atlas, layout, null);
        if (atlas.PixelSize > FullAtlasLimit && LacksAny(atlas, layout)) Complete(FullAtlasFor(atlas), layout, atlas);
        layout.ReadyIn = atlas;
        return atlas;
    }

    private static bool LacksAny(FontAtlas atlas, TextLayout layout)
    {
        for (var g = 0; g < layout.GlyphCount; g++)
        {
            if (layout.Codepoint(g) != ' ' && atlas.IndexOf(layout.Codepoint(g)) < 0) return true;
        }
        return false;
    }

    /// <summary>Glyphs of some codepoints at a size, as the rasterizer makes them (any thread).</summary>
    public RasterizedGlyph[] RasterizeGlyphs(int atlasSize, int[] codepoints)
    {
        if (ttf == null) throw new InvalidOperationException("the built-in font is not rasterized");
        return AtlasBuilder.Glyphs(ttfPointer, ttf.Length, atlasSize, codepoints);
    }

    /// <summary>Rasterizes the text's glyphs the atlas has not yet (with <paramref name="fallbackFor"/>,
    /// only those that large atlas lacks).</summary>
    private FontAtlas Complete(FontAtlas atlas, TextLayout layout, FontAtlas? fallbackFor)
    {
        List<int>? wanted = null;
        for (var g = 0; g < layout.GlyphCount; g++)
        {
            var cp = layout.Codepoint(g);
            if (!atlas.Pending(cp) || fallbackFor?.IndexOf(cp) >= 0 || wanted?.Contains(cp) == true) continue;
            (wanted ??= []).Add(cp);
        }
        if (wanted == null) return atlas;
        var made = RasterizeGlyphs(atlas.PixelSize, [.. wanted]);
        if (atlas.Fill(made)) return atlas;
        // A glyph came out another size than the font's box said: from now on this face's atlases
        // are rasterized whole, and this one is made again so (the old one is unloaded once no
        // frame draws it).
        boxes = null;
        var whole = AtlasBuilder.Upload(Rasterize(atlas.PixelSize, NoGlyphs));
        whole.LastUsedFrame = atlas.LastUsedFrame;
        retired.Add(atlases.Swap(atlas.PixelSize, whole));
        return whole;
    }

    /// <summary>Makes packed glyphs an atlas of this face (the window's thread).</summary>
    public FontAtlas Adopt(AtlasPixels packed)
    {
        if (atlases.TryGet(packed.PixelSize, out var loaded)) return loaded;
        var atlas = AtlasBuilder.Upload(packed);
        atlases.Add(packed.PixelSize, atlas);
        LoadCount++;
        return atlas;
    }

    /// <summary>For glyphs a large atlas lacks: the full atlas they are drawn from instead.</summary>
    public FontAtlas FullAtlasFor(FontAtlas atlas) =>
        atlas.PixelSize <= FullAtlasLimit ? atlas : Load(FullAtlasLimit);

    /// <summary>Unloads the least recently drawn atlases while the kept ones exceed the budget.</summary>
    public void Trim(long frame)
    {
        atlases.Trim(frame);
        for (var i = retired.Count - 1; i >= 0; i--)
        {
            if (retired[i].LastUsedFrame >= frame) continue;
            retired[i].Dispose();
            retired.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        atlases.Clear();
        foreach (var a in retired) a.Dispose();
        builtIn?.Dispose();
        if (pin.IsAllocated) pin.Free();
    }
}
