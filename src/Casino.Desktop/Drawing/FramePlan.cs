using Casino.Desktop.Drawing.Text;
using Casino.Engine;

namespace Casino.Desktop.Drawing;

/// <summary>The sprites and the glyphs at each font size a frame needs, painted in memory in
/// parallel (no GPU), to be taken in by the renderer on the window's thread.</summary>
/// <remarks>Plain lists of small classes: this runs once, before the first frame, where every
/// generic instantiation over a value type would be compiled first.</remarks>
internal sealed class FramePlan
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

    /// <summary>The glyphs of a text at an atlas size, in the text's face.</summary>
    public void Want(int atlasSize, TextLayout layout)
    {
        var face = layout.Face;
        if (atlasSize <= 0 || face == null || face.Loaded(atlasSize) != null) return;
        GlyphJob? job = null;
        foreach (var j in sizes)
        {
            if (j.Size == atlasSize && j.Face == face) job = j;
        }
        if (job == null) sizes.Add(job = new GlyphJob(face, atlasSize));
        for (var g = 0; g < layout.GlyphCount; g++) job.Glyphs.Add(layout.Codepoint(g));
    }

    /// <summary>The sprites the frame draws, by the key they are kept by.</summary>
    public IReadOnlyList<SpriteKey> SpriteKeys
    {
        get
        {
            var keys = new SpriteKey[sprites.Count];
            for (var i = 0; i < keys.Length; i++) keys[i] = sprites[i].Key;
            return keys;
        }
    }

    /// <summary>Paints every wanted sprite and rasterizes every wanted size, all at once, handing
    /// each over as soon as it is done; a sprite found in <paramref name="ahead"/> (painted while
    /// the window opened) is handed over as it is.</summary>
    public void Paint(Action<object> done, IReadOnlyList<PaintedSprite> ahead)
    {
        var jobs = new List<Func<object>>(sprites.Count + sizes.Count);
        foreach (var s in sprites)
        {
            var ready = Find(ahead, s.Key);
            if (ready != null) done(ready);
            else jobs.Add(() => SpriteTextures.PaintPixels(s.Sprite, s.Width, s.Height, s.Ppu));
        }
        foreach (var g in sizes) jobs.Add(() => new PaintedAtlas(g.Face, g.Face.Rasterize(g.Size, g.Glyphs)));
        Parallel.ForEach(jobs, job => done(job()));
    }

    private static PaintedSprite? Find(IReadOnlyList<PaintedSprite> ahead, SpriteKey key)
    {
        foreach (var p in ahead)
        {
            if (SpriteKey.Of(p.Sprite, p.Width, p.Height, p.PixelsPerUnit) == key) return p;
        }
        return null;
    }

    private sealed record SpriteJob(SpriteKey Key, Sprite Sprite, int Width, int Height, float Ppu);

    private sealed class GlyphJob(FontFace face, int size)
    {
        public FontFace Face { get; } = face;
        public int Size { get; } = size;
        public GlyphMask Glyphs { get; } = new();
    }
}

/// <summary>Glyphs a plan rasterized, with the face they belong to.</summary>
internal sealed record PaintedAtlas(FontFace Face, AtlasPixels Pixels);
