namespace Casino.Engine;

/// <summary>The settled rounds kept in the save, each as its JSON line, oldest first; the last
/// <see cref="Capacity"/> only. What is appended in a frame reaches the disk in that frame's commit.</summary>
public sealed class RoundLog
{
    public const int Capacity = 1000;

    private readonly string[] ring = new string[Capacity];
    private readonly List<(long Sequence, string Line)> pending = [];
    private int start;
    private long nextSequence = 1;

    public int Count { get; private set; }

    /// <summary>The round at <paramref name="index"/>, 0 being the oldest kept.</summary>
    public string this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return ring[(start + index) % Capacity];
        }
    }

    public void Append(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        pending.Add((nextSequence, line));
        Push(nextSequence++, line);
    }

    internal bool HasChanges => pending.Count > 0;

    internal IReadOnlyList<(long Sequence, string Line)> Pending => pending;

    /// <summary>The oldest sequence number kept once the pending rounds are in.</summary>
    internal long OldestKept => nextSequence - Count;

    internal void MarkSaved() => pending.Clear();

    /// <summary>The sequence number of the round at <paramref name="index"/>.</summary>
    internal long SequenceOf(int index) => nextSequence - Count + index;

    /// <summary>Forgets what was read (the file's rounds could not be used).</summary>
    internal void Clear()
    {
        Array.Clear(ring);
        pending.Clear();
        start = 0;
        Count = 0;
        nextSequence = 1;
    }

    /// <summary>The rows read from the file at open, in sequence order.</summary>
    internal void Load(IEnumerable<(long Sequence, string Line)> rows)
    {
        foreach (var (sequence, line) in rows.OrderBy(r => r.Sequence)) Push(sequence, line);
    }

    private void Push(long sequence, string line)
    {
        nextSequence = sequence + 1;
        if (Count < Capacity)
        {
            ring[(start + Count++) % Capacity] = line;
            return;
        }
        ring[start] = line;
        start = (start + 1) % Capacity;
    }
}
