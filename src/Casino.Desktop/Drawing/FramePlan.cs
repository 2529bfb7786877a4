using Casino.Desktop.Drawing.Text;
using Casino.Engine;

namespace Casino.Desktop.Drawing;

/// <summary>The sprites and the glyphs at each font size a frame needs, painted in memory in
/// parallel (no GPU), to be taken in by the renderer on the window's thread.</summary>
/// <remarks>Plain lists of small classes: this runs once, before the first frame, where every
/// generic instantiation over a value type would be compiled first.</remarks>
internal sealed class FramePlan(FontFace face)
{
    private readonly List<SpriteJob> sprites = [];
    private readonly List<GlyphJob> sizes = [];

    public void Want(Sprite sprite, int width, int height, float ppu)
    {
        var key = SpriteKey.Of(sprite, width, height, ppu);
        foreach (var s in sprites)
        {
            if (s.Key == key) return;
        }
        sprites.Add(new SpriteJob(key, sprite, width, height, ppu));
    }

    /// <summary>The glyphs of a text at an atlas size.</summary>
    public void Want(int atlasSize, TextLayout layout)
    {
        if (atlasSize <= 0 || face.Loaded(atlasSize) != null) return;
        GlyphJob? job = null;
        foreach (var j in sizes)
        {
            if (j.Size == atlasSize) job = j;
        }
        if (job == null) sizes.Add(job = new GlyphJob(atlasSize));
        for (var g = 0; g < layout.GlyphCount; g++) job.Glyphs.Add(layout.Codepoint(g));
    }

    /// <summary>Paints every wanted sprite and rasterizes every wanted size, all at once, handing
    /// each over as soon as it is done.</summary>
    public void Paint(Action<object> done)
    {
        var jobs = new Func<object>[sprites.Count + sizes.Count];
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            jobs[i] = () => SpriteTextures.PaintPixels(s.Sprite, s.Width, s.Height, s.Ppu);
        }
        for (var i = 0; i < sizes.Count; i++)
        {
            var g = sizes[i];
            jobs[sprites.Count + i] = () => face.Rasterize(g.Size, g.Glyphs);
        }
        Parallel.ForEach(jobs, job => done(job()));
    }

    private sealed record SpriteJob(SpriteKey Key, Sprite Sprite, int Width, int Height, float Ppu);

    private sealed class GlyphJob(int size)
    {
        public int Size { get; } = size;
        public GlyphMask Glyphs { get; } = new();
    }
}
