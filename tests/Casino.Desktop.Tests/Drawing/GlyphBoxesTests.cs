using Casino.Desktop.Drawing.Text;
using Casino.Engine;

namespace Casino.Desktop.Tests.Drawing;

/// <summary>The glyph sizes read from each of the game's fonts' boxes are the rasterizer's own, at every atlas
/// size, so an atlas laid out from them puts every glyph where the whole atlas would.</summary>
[Collection("Window")]
public sealed class GlyphBoxesTests
{
    [Theory]
    [InlineData(Typeface.Bold)]
    [InlineData(Typeface.Regular)]
    [InlineData(Typeface.Display)]
    public void Every_glyph_at_every_atlas_size_is_as_large_as_the_rasterizer_makes_it(Typeface typeface)
    {
        var path = FontLocator.Shipped(typeface);
        var face = FontFace.TryLoad(path)!;
        var boxes = GlyphBoxes.Read(File.ReadAllBytes(path), GlyphSet.All);
        Assert.NotNull(boxes);
        var wrong = new List<string>();
        for (var size = FontFace.MinAtlas; size <= FontFace.MaxAtlas; size++)
        {
            foreach (var g in face.RasterizeGlyphs(size, GlyphSet.All))
            {
                // The rasterizer makes the space's picture itself; atlases always rasterize it.
                if (g.Codepoint == ' ') continue;
                var read = boxes!.Size(g.Codepoint, size);
                if ((g.Width, g.Height) != read) wrong.Add($"U+{g.Codepoint:X4} at {size} px: {(g.Width, g.Height)} made, {read} read");
            }
        }
        face.Dispose();
        Assert.Empty(wrong.Take(20));
    }

    public static TheoryData<string> Fonts()
    {
        var data = new TheoryData<string>();
        foreach (var t in Enum.GetValues<Typeface>()) data.Add(FontLocator.Shipped(t));
        if (FontLocator.Find() is { } system) data.Add(system);
        return data;
    }

    // The font's metrics are read from its tables, without rasterizing: exactly what rasterizing
    // its glyphs would give, so every text is laid out as before.
    [Theory]
    [MemberData(nameof(Fonts))]
    public void Metrics_read_from_the_tables_are_those_of_the_rasterized_glyphs(string path)
    {
        using var read = FontFace.TryLoad(path)!;
        using var drawn = FontFace.LoadRasterizingMetrics(path);
        Assert.Equal(drawn.CapTop, read.CapTop);
        Assert.Equal(drawn.Baseline, read.Baseline);
        Assert.Equal(drawn.FigureAdvance, read.FigureAdvance);
        // Rasterizing drops every empty glyph but the space's, so the no-break space was drawn as a
        // question mark; the tables keep it as the space it is.
        Assert.Equal('?', drawn.Resolve(0xA0));
        Assert.Equal(0xA0, read.Resolve(0xA0));
        var differ = GlyphSet.All.Where(c => c != 0xA0).Where(c => drawn.Resolve(c) != read.Resolve(c) || drawn.Advance(drawn.Resolve(c)) != read.Advance(read.Resolve(c)))
            .Select(c => $"U+{c:X4} {drawn.Resolve(c)}/{read.Resolve(c)} {drawn.Advance(drawn.Resolve(c))}/{read.Advance(read.Resolve(c))}").ToList();
        Assert.Empty(differ);
    }

    [Fact]
    public void An_atlas_of_a_few_glyphs_has_every_place_of_the_whole_one_and_the_same_pixels_in_those_it_rasterized()
    {
        using var face = FontFace.TryLoad(FontLocator.Shipped(Typeface.Bold))!;
        foreach (var size in new[] { 14, 75, 120 })
        {
            var set = size > FontFace.FullAtlasLimit ? GlyphSet.Large : GlyphSet.All;
            var whole = face.Rasterize(size, Mask(set));
            var few = face.Rasterize(size, Mask([.. "CASINO".Select(c => (int)c)]));
            Assert.Null(whole.Pending);
            Assert.Equal((whole.Width, whole.Height), (few.Width, few.Height));
            Assert.Equal(set.Length - "CASINO ".Length, few.Pending!.Count);
            for (var i = 0; i < set.Length; i++) Assert.Equal(whole.Glyphs[i].Source, few.Glyphs[i].Source);
            foreach (var c in "CASINO")
            {
                Assert.Equal(whole.Index[c], few.Index[c]);
                Assert.Equal(whole.Glyphs[whole.Index[c]], few.Glyphs[few.Index[c]]);
                var r = whole.Glyphs[whole.Index[c]].Source;
                for (var y = (int)r.Y; y < r.Y + r.Height; y++)
                {
                    var row = (y * whole.Width + (int)r.X) * 2;
                    Assert.True(whole.Pixels.AsSpan(row, (int)r.Width * 2).SequenceEqual(few.Pixels.AsSpan(row, (int)r.Width * 2)));
                }
            }
            Assert.Equal(-1, few.Index['Z']);
        }
    }

    private static GlyphMask Mask(int[] codepoints)
    {
        var mask = new GlyphMask();
        foreach (var cp in codepoints) mask.Add(cp);
        return mask;
    }
}
