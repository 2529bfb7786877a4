namespace Casino.Desktop.Drawing;

/// <summary>A picture on the GPU that a <see cref="KeptTextures{TKey, TTexture}"/> keeps.</summary>
internal interface IKeptTexture : IDisposable
{
    /// <summary>The frame it was last drawn in.</summary>
    long LastUsedFrame { get; }

    /// <summary>What it takes on the GPU.</summary>
    long Bytes { get; }
}

/// <summary>
/// Pictures kept by key for the whole run, so a scene seen before opens without painting, within
/// a byte budget: past it, the least recently drawn are unloaded first, never one drawn in the
/// current frame (it may still be in the draw batch).
/// </summary>
internal sealed class KeptTextures<TKey, TTexture>(long budgetBytes)
    where TKey : notnull
    where TTexture : class, IKeptTexture
{
    private readonly Dictionary<TKey, TTexture> kept = [];

    public long BudgetBytes { get; } = budgetBytes;
    public long Bytes { get; private set; }
    public int Count => kept.Count;
    public Dictionary<TKey, TTexture>.ValueCollection Values => kept.Values;

    /// <summary>Called for each picture unloaded by <see cref="Trim"/>, before it is disposed.</summary>
    public Action<TKey, TTexture>? Dropped { get; init; }

    public bool TryGet(TKey key, out TTexture texture) => kept.TryGetValue(key, out texture!);

    public void Add(TKey key, TTexture texture)
    {
        if (kept.Remove(key, out var old))
        {
            Bytes -= old.Bytes;
            old.Dispose();
        }
        kept[key] = texture;
        Bytes += texture.Bytes;
    }

    /// <summary>Puts another picture under a key and hands back the one it held, still loaded.</summary>
    public TTexture Swap(TKey key, TTexture texture)
    {
        var old = kept[key];
        kept[key] = texture;
        Bytes += texture.Bytes - old.Bytes;
        return old;
    }

    /// <summary>Unloads the least recently drawn pictures until the kept ones fit the budget
    /// (or only pictures drawn in <paramref name="frame"/> are left); how many went.</summary>
    public int Trim(long frame)
    {
        var dropped = 0;
        while (Bytes > BudgetBytes && TryOldest(frame, out var key))
        {
            kept.Remove(key, out var t);
            Bytes -= t!.Bytes;
            Dropped?.Invoke(key, t);
            t.Dispose();
            dropped++;
        }
        return dropped;
    }

    public void Clear()
    {
        foreach (var t in kept.Values) t.Dispose();
        kept.Clear();
        Bytes = 0;
    }

    // A scan, not a sorted list: it runs only while over the budget, and allocates nothing.
    private bool TryOldest(long frame, out TKey oldest)
    {
        var found = false;
        oldest = default!;
        var oldestFrame = frame;
        foreach (var (key, t) in kept)
        {
            if (t.LastUsedFrame >= oldestFrame) continue;
            (oldest, oldestFrame, found) = (key, t.LastUsedFrame, true);
        }
        return found;
    }
}
