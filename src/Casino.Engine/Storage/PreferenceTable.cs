namespace Casino.Engine;

/// <summary>The in-memory copy of a store: the values every read sees, what was last saved, and the
/// keys whose value differs from the saved one. Both stores keep their values here, so they behave
/// alike.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> current = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreferenceValue> saved = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);

    public bool HasChanges => changed.Count > 0;

    /// <summary>The keys to write at the next commit.</summary>
    public IReadOnlySet<string> Changed => changed;

    public int GetInt(string key, int defaultValue) =>
        current.TryGetValue(key, out var v) && v.IsNumber ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        current.TryGetValue(key, out var v) && v.IsText ? v.Text! : defaultValue;

    public bool HasKey(string key) => current.ContainsKey(key);

    public PreferenceValue this[string key] => current[key];

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (current.TryGetValue(key, out var old) && old.Equals(value)) return;
        current[key] = value;
        // A value put back to what the file holds needs no write.
        if (saved.TryGetValue(key, out var onDisk) && onDisk.Equals(value)) changed.Remove(key);
        else changed.Add(key);
    }

    /// <summary>A value read from the file at open: already saved.</summary>
    public void Load(string key, PreferenceValue value)
    {
        current[key] = value;
        saved[key] = value;
    }

    /// <summary>Called once the changed keys are safely written.</summary>
    public void MarkSaved()
    {
        foreach (var key in changed) saved[key] = current[key];
        changed.Clear();
    }

    /// <summary>Every value held now, saved or not.</summary>
    public IEnumerable<(string Key, PreferenceValue Value)> All() => current.Select(p => (p.Key, p.Value));

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() =>
        [.. current.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new KeyValuePair<string, string>(p.Key, p.Value.ToString()))];
}
