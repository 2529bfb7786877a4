namespace Casino.Engine;

/// <summary>The store kept in memory only: for tests and for a run whose save could not open.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceTable table = new();

    /// <summary>How many commits had something to write.</summary>
    public int Commits { get; private set; }

    public int GetInt(string key, int defaultValue) => table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue) => table.GetString(key, defaultValue);

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => table.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => table.Snapshot();

    public EventHistory Events { get; } = new();

    public RoundLog Rounds { get; } = new();

    public void Commit()
    {
        if (!table.HasChanges && !Events.HasChanges && !Rounds.HasChanges) return;
        table.MarkSaved();
        Events.MarkSaved();
        Rounds.MarkSaved();
        Commits++;
    }
}
