namespace Casino.Engine;

/// <summary>The persistent key-value store of 32-bit integers and texts, each read with a default.
/// Writes are visible to every later read at once and reach the disk at the end of the frame,
/// all of one frame's writes together, and only when a value changed.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Every stored key and its value as text, sorted by key (for scripts and reports).</summary>
    IReadOnlyList<KeyValuePair<string, string>> Snapshot();

    /// <summary>The bounded logs kept beside the values; what is appended goes into the same commit.</summary>
    EventHistory Events { get; }

    /// <summary>The settled rounds kept beside the values; what is appended goes into the same commit.</summary>
    RoundLog Rounds { get; }

    /// <summary>Writes what changed since the last commit in one transaction; the engine calls it at
    /// the end of every frame.</summary>
    void Commit();

    /// <summary>While commits fail: what the player is told (why, and where the save is); null
    /// while saving works.</summary>
    string? SaveProblem => null;

    /// <summary>Raised with the new <see cref="SaveProblem"/> when it changes: a commit failed, failed
    /// for another reason, or worked again. A store that cannot fail never raises it.</summary>
    event Action<string?>? SaveProblemChanged
    {
        add { }
        remove { }
    }
}
