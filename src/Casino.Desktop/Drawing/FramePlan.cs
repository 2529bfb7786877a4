using Casino.Desktop.Drawing.Text;
using Casino.Engine;

namespace Casino.Desktop.Drawing;

/// <summary>The sprites and font sizes a frame needs, painted in memory in parallel (no GPU), to
/// be taken in by the renderer on the window's thread.</summary>
internal sealed class FramePlan(FontFace face)
{
    private readonly Dictionary<SpriteKey, (Sprite Sprite, int W, int H, float Ppu)> sprites = [];
    private readonly HashSet<int> sizes = [];

    public int Wanted => sprites.Count + sizes.Count;

    public void Want(Sprite sprite, int width, int height, float ppu) =>
        sprites.TryAdd(SpriteKey.Of(sprite, width, height, ppu), (sprite, width, height, ppu));

    public void Want(int atlasSize)
    {
        if (atlasSize > 0 && face.Loaded(atlasSize) == null) sizes.Add(atlasSize);
    }

    /// <summary>Paints every wanted sprite and rasterizes every wanted size, all at once, handing
    /// each over as soon as it is done.</summary>
    public void Paint(Action<object> done)
    {
        var jobs = sprites.Values.Select(s => (Func<object>)(() => SpriteTextures.PaintPixels(s.Sprite, s.W, s.H, s.Ppu)))
            .Concat(sizes.Select(size => (Func<object>)(() => face.Rasterize(size))))
            .ToArray();
        Parallel.ForEach(jobs, job => done(job()));
    }
}
