/*
 * Checks how KeptTextures keeps to a byte budget, using pictures whose size and last drawn frame
 * the tests choose. Adding never evicts in these cases; Trim does, given the current frame, and
 * returns how many pictures it dropped.
 */
using Casino.Desktop.Drawing;

namespace Casino.Desktop.Tests.Drawing;

public sealed class KeptTexturesTests
{
    /// <summary>
    /// Needs no graphics device: Dispose only records that the cache released the picture.
    /// </summary>
    private sealed class Picture(long bytes, long lastUsed) : IKeptTexture
    {
        public long LastUsedFrame { get; set; } = lastUsed;
        public long Bytes { get; } = bytes;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void Past_the_budget_the_least_recently_drawn_go_first_until_the_rest_fit()
    {
        var dropped = new List<string>();
        var kept = new KeptTextures<string, Picture>(100) { Dropped = (key, _) => dropped.Add(key) };
        var pictures = new Dictionary<string, Picture>
        {
            ["old"] = new(40, lastUsed: 1), ["older"] = new(40, lastUsed: 0), ["recent"] = new(40, lastUsed: 8), ["new"] = new(40, lastUsed: 9),
        };
        foreach (var (key, p) in pictures) kept.Add(key, p);
        Assert.Equal(160, kept.Bytes);

        // 160 bytes exceed the budget of 100. Dropping "older" (frame 0) leaves 120, still too
        // much; dropping "old" (frame 1) leaves 80, so it stops after two.
        Assert.Equal(2, kept.Trim(frame: 10));

        Assert.Equal(["older", "old"], dropped);
        Assert.Equal(80, kept.Bytes);
        Assert.True(pictures["older"].Disposed && pictures["old"].Disposed);
        Assert.True(kept.TryGet("recent", out _) && kept.TryGet("new", out _));
        Assert.Equal(0, kept.Trim(frame: 11));
    }

    [Fact]
    public void Within_the_budget_nothing_goes_however_long_unused()
    {
        var kept = new KeptTextures<int, Picture>(100);
        for (var i = 0; i < 5; i++) kept.Add(i, new Picture(20, lastUsed: 0));
        // Five pictures of 20 bytes fill the budget of 100 exactly, which still counts as fitting.
        Assert.Equal(0, kept.Trim(frame: 1_000_000));
        Assert.Equal(5, kept.Count);
    }

    [Fact]
    public void A_picture_drawn_in_this_frame_stays_even_over_the_budget()
    {
        var kept = new KeptTextures<int, Picture>(100);
        var big = new Picture(150, lastUsed: 7);
        kept.Add(1, new Picture(30, lastUsed: 2));
        kept.Add(2, big);
        // Of 180 bytes the small picture goes, leaving 150. That is still over 100, but `big` was
        // last used in frame 7, the frame being trimmed, so it stays.
        Assert.Equal(1, kept.Trim(frame: 7));
        Assert.False(big.Disposed);
        Assert.Equal(150, kept.Bytes);
    }

    [Fact]
    public void A_picture_added_again_under_its_key_replaces_the_old_one()
    {
        var kept = new KeptTextures<int, Picture>(100);
        var first = new Picture(30, 0);
        kept.Add(1, first);
        kept.Add(1, new Picture(50, 0));
        Assert.True(first.Disposed);
        // The replaced picture's 30 bytes must be taken off; otherwise the total would read 80.
        Assert.Equal(50, kept.Bytes);
        kept.Clear();
        Assert.Equal(0, kept.Bytes);
    }
}
