using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Opens the save in the data directory.</summary>
internal static class PreferencesOpener
{
    public const string FileName = "prefs.db";

    /// <summary>The store, and in <paramref name="notice"/> what the player must be told (a damaged
    /// save moved aside), if anything.</summary>
    public static IPreferences Open(string dataDir, ILog log, out string? notice)
    {
        // Until the file store is wired in, progress lives for the run only.
        notice = null;
        log.Line($"the save is kept in memory for this run ({Path.Combine(dataDir, FileName)} is not used yet)");
        return new MemoryPreferences();
    }
}
