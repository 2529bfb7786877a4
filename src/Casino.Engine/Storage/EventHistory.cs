namespace Casino.Engine;

/// <summary>One entry of a bounded log: what happened (a short kind), the value it left and the
/// change it made.</summary>
public readonly record struct LoggedEvent(string Kind, double Value, double Change);

/// <summary>The bounded logs kept beside the preferences: each series keeps its last entries only,
/// and what is appended in a frame reaches the disk in that frame's commit, with the values.</summary>
public sealed class EventHistory
{
    /// <summary>The most entries a series may keep. A file may hold more (a series of another version,
    /// or edited by hand): past this only the newest are read, and the rest go at the next commit.</summary>
    public const int MaxCapacity = 1000;

    // Sequence numbers past this are numbered afresh, so appending can never run past the largest.
    private const long SequenceLimit = long.MaxValue / 2;

    private readonly Dictionary<string, EventSeries> series = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(long Sequence, LoggedEvent Entry)>> loaded = new(StringComparer.Ordinal);
    private readonly List<PendingEvent> pending = [];
    private readonly Dictionary<string, long> dropBelow = new(StringComparer.Ordinal);
    private readonly HashSet<EventSeries> renumbered = [];

    /// <summary>The series of that name, keeping its last <paramref name="capacity"/> entries; the
    /// first call makes it from what the file held.</summary>
    public EventSeries Series(string name, int capacity)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(capacity, MaxCapacity);
        if (series.TryGetValue(name, out var known))
        {
            if (known.Capacity != capacity) throw new ArgumentException($"series '{name}' keeps {known.Capacity} entries, not {capacity}", nameof(capacity));
            return known;
        }
        var made = new EventSeries(this, name, capacity);
        if (loaded.Remove(name, out var rows))
        {
            rows.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
            var first = Math.Max(0, rows.Count - capacity);
            if (first > 0) dropBelow[name] = rows[first].Sequence;
            var renumber = rows[^1].Sequence > SequenceLimit;
            for (var i = first; i < rows.Count; i++) made.Restore(renumber ? i - first + 1 : rows[i].Sequence, rows[i].Entry);
            if (renumber)
            {
                dropBelow.Remove(name);
                renumbered.Add(made);
            }
        }
        series[name] = made;
        return made;
    }

    internal bool HasChanges => pending.Count > 0 || dropBelow.Count > 0 || renumbered.Count > 0;

    internal IReadOnlyList<PendingEvent> Pending => pending;

    /// <summary>Series whose older rows in the file are past what they keep: the rows below the
    /// sequence number given go at the next commit.</summary>
    internal IReadOnlyDictionary<string, long> DropBelow => dropBelow;

    /// <summary>Series numbered afresh: the next commit writes them whole in place of their rows.</summary>
    internal IReadOnlyCollection<EventSeries> Renumbered => renumbered;

    /// <summary>An entry read from the file at open, newest first within each series; past
    /// <see cref="MaxCapacity"/> entries of a series the rest are left for the next commit to drop.</summary>
    internal void Load(string name, long sequence, LoggedEvent entry)
    {
        if (!loaded.TryGetValue(name, out var rows)) loaded[name] = rows = [];
        if (rows.Count < MaxCapacity) rows.Add((sequence, entry));
        else dropBelow.TryAdd(name, rows[^1].Sequence);
    }

    /// <summary>Forgets what was read (the file's log could not be used).</summary>
    internal void ClearLoaded()
    {
        loaded.Clear();
        dropBelow.Clear();
    }

    internal void Add(PendingEvent e) => pending.Add(e);

    /// <summary>Every entry it holds, the series' and those read but not asked for yet: for writing
    /// the whole save into a new file.</summary>
    internal IEnumerable<(string Series, long Sequence, LoggedEvent Entry)> Everything()
    {
        foreach (var s in series.Values)
        {
            for (var i = 0; i < s.Count; i++) yield return (s.Name, s.SequenceOf(i), s[i]);
        }
        foreach (var (name, rows) in loaded)
        {
            foreach (var (sequence, entry) in rows) yield return (name, sequence, entry);
        }
    }

    /// <summary>Called once the pending entries are safely written.</summary>
    internal void MarkSaved()
    {
        pending.Clear();
        dropBelow.Clear();
        renumbered.Clear();
    }
}

/// <summary>An appended entry not yet written, with the oldest sequence number its series keeps.</summary>
internal readonly record struct PendingEvent(string Series, long Sequence, long OldestKept, LoggedEvent Entry);

/// <summary>One named log, oldest entry first, holding at most <see cref="Capacity"/> entries.</summary>
public sealed class EventSeries
{
    private readonly EventHistory log;
    private readonly LoggedEvent[] ring;
    private int start;
    private long nextSequence = 1;

    internal EventSeries(EventHistory log, string name, int capacity)
    {
        this.log = log;
        Name = name;
        ring = new LoggedEvent[capacity];
    }

    public string Name { get; }
    public int Capacity => ring.Length;
    public int Count { get; private set; }

    /// <summary>The entry at <paramref name="index"/>, 0 being the oldest kept.</summary>
    public LoggedEvent this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return ring[(start + index) % ring.Length];
        }
    }

    /// <summary>The newest entry, if any.</summary>
    public LoggedEvent? Last => Count > 0 ? this[Count - 1] : null;

    /// <summary>Adds an entry, dropping the oldest when full; it is written at the next commit.</summary>
    public void Append(string kind, double value, double change)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var entry = new LoggedEvent(kind, value, change);
        var sequence = nextSequence;
        Push(entry);
        nextSequence = sequence + 1;
        log.Add(new PendingEvent(Name, sequence, sequence - Capacity + 1, entry));
    }

    internal long SequenceOf(int index) => nextSequence - Count + index;

    internal void Restore(long sequence, LoggedEvent entry)
    {
        Push(entry);
        nextSequence = sequence + 1;
    }

    private void Push(LoggedEvent entry)
    {
        if (Count < ring.Length)
        {
            ring[(start + Count) % ring.Length] = entry;
            Count++;
            return;
        }
        ring[start] = entry;
        start = (start + 1) % ring.Length;
    }
}
