namespace Casino.Engine;

/// <summary>What a save file of ours looks like, and the settings every connection to one uses.</summary>
internal static class SaveFormat
{
    public const string FileName = "prefs.db";

    /// <summary>Written in the file header, so another program's database is never taken for ours.</summary>
    public const int ApplicationId = 0x50524546; // "PREF"

    /// <summary>The layout version; a file from a newer version is left alone.</summary>
    public const int Version = 1;

    // ANY keeps each value exactly as bound: an integer stays an integer, a text a text, and a blob
    // holds a text that UTF-8 cannot carry (see StoredText).
    public static readonly TableLayout Values = new("prefs",
        "CREATE TABLE IF NOT EXISTS prefs (key ANY PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID",
        [new("key", "ANY", true, 1), new("value", "ANY", true, 0)]);

    public const string Upsert =
        "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    public const string SelectAll = "SELECT key, value FROM prefs";

    /// <summary>Where a whole save is written before it is moved to <paramref name="path"/>.</summary>
    public static string Building(string path) => path + ".rebuilding";

    /// <summary>Seconds to wait for a file another process holds before giving up.</summary>
    public const int BusyTimeoutSeconds = 1;

    // The connection keeps its lock for as long as it is open, from the first read: a second running
    // copy of the game cannot open the same save and overwrite this one's progress. It also keeps
    // the WAL index in the process's memory, so no -shm file is needed.
    public const string ExclusiveLocking = "PRAGMA locking_mode = EXCLUSIVE";
}
