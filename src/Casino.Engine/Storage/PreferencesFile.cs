using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>The opened save, and what to tell the player about it, if anything.</summary>
/// <param name="Notice">Set when the old save could not be used and was moved aside: where it went.</param>
public sealed record OpenedPreferences(SqlitePreferences Store, string? Notice);

/// <summary>Opens the save in the data directory, creating both when needed.</summary>
public static class PreferencesFile
{
    /// <summary>Opens <c>prefs.db</c> in <paramref name="dataDirectory"/>. A file that is damaged or
    /// belongs to another program is moved aside (the log and the notice say where) and the game
    /// starts from defaults.</summary>
    /// <exception cref="SaveUnavailableException">The directory cannot be created or written, the save
    /// is in use by another running copy or was written by a newer version; nothing was changed.</exception>
    public static OpenedPreferences Open(string dataDirectory, ILog log) => Open(dataDirectory, log, DateTime.Now);

    internal static OpenedPreferences Open(string dataDirectory, ILog log, DateTime now)
    {
        EnsureWritable(dataDirectory);
        var path = Path.Combine(Path.GetFullPath(dataDirectory), SaveFormat.FileName);

        string? notice = null;
        var inspection = Inspect(path);
        switch (inspection.State)
        {
            case SaveState.Newer:
                throw new SaveUnavailableException(path, $"it {inspection.Detail}");
            case SaveState.Damaged or SaveState.Foreign:
                notice = SetAside(path, inspection.Detail, now, log);
                break;
        }

        try
        {
            return new(SqlitePreferences.OpenFile(path, log), notice);
        }
        catch (SqliteException e) when (SaveInspection.IsDamage(e) && notice == null)
        {
            // Damage the check did not see: the same way out.
            notice = SetAside(path, $"cannot be read ({e.Message})", now, log);
        }
        catch (SqliteException e)
        {
            throw Unavailable(path, e);
        }

        try
        {
            return new(SqlitePreferences.OpenFile(path, log), notice);
        }
        catch (SqliteException e)
        {
            throw Unavailable(path, e);
        }
    }

    private static SaveInspection Inspect(string path)
    {
        try
        {
            return SaveInspection.Of(path);
        }
        catch (SqliteException e)
        {
            throw Unavailable(path, e);
        }
    }

    private static string SetAside(string path, string detail, DateTime now, ILog log)
    {
        string movedTo;
        try
        {
            movedTo = DamagedSave.MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(path, $"it {detail} and could not be moved aside ({e.Message})", e);
        }
        log.Line($"prefs: {path} {detail}; moved it to {movedTo} and starting from defaults");
        return $"Your saved progress could not be read, so the game starts afresh. The old save was kept as {movedTo}";
    }

    private static void EnsureWritable(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SaveUnavailableException(directory, $"the folder cannot be created ({e.Message})", e);
        }

        // SQLite only finds out at the first write, with a vague message; a file of our own says why.
        var probe = Path.Combine(directory, $".write-test-{Path.GetRandomFileName()}");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(directory, $"the folder cannot be written ({e.Message})", e);
        }
    }

    private static SaveUnavailableException Unavailable(string path, SqliteException e) => new(path, e.SqliteErrorCode switch
    {
        5 or 6 => "it is in use by another running copy of the game",
        8 => "the file is read-only",
        13 => "the disk is full",
        _ => e.Message,
    }, e);
}
