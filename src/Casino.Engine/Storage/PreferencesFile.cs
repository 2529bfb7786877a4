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
        if (SaveCheck.IsOrphanedJournal(path))
            notice = SetAside(path, "is missing but its journal is still there", now, log);

        SqlitePreferences? store;
        string problem;
        try
        {
            store = TryOpen(path, log, out problem);
        }
        catch (SaveUnavailableException e) when (e.InnerException is SqliteException { SqliteErrorCode: 5 or 6 })
        {
            // Two copies started at once on a fresh folder can each find the other's lock while
            // it sets the file up, and both give up: the one that lost tries once more.
            Thread.Sleep(TimeSpan.FromMilliseconds(Random.Shared.Next(100, 400)));
            store = TryOpen(path, log, out problem);
        }
        if (store != null) return new(store, notice);

        notice = SetAside(path, problem, now, log);
        store = TryOpen(path, log, out problem);
        return new(store ?? throw new SaveUnavailableException(path, $"a new save {problem}"), notice);
    }

    /// <summary>The store, or null (with the reason) when the file has to be set aside.</summary>
    private static SqlitePreferences? TryOpen(string path, ILog log, out string problem)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = SqlitePreferences.Connect(path);
            var inspection = SaveCheck.Of(connection);
            problem = inspection.Detail;
            switch (inspection.State)
            {
                case SaveState.Newer:
                    throw new SaveUnavailableException(path, $"it {inspection.Detail}");
                case SaveState.Damaged or SaveState.Foreign:
                    connection.Dispose();
                    return null;
            }
            return SqlitePreferences.Attach(connection, log);
        }
        catch (SqliteException e) when (SaveCheck.IsDamage(e))
        {
            // Damage the check did not see: the same way out.
            connection?.Dispose();
            problem = $"cannot be read ({e.Message})";
            return null;
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            throw Unavailable(path, e);
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    private static string SetAside(string path, string problem, DateTime now, ILog log)
    {
        string movedTo;
        try
        {
            movedTo = DamagedSave.MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(path, $"it {problem} and could not be moved aside ({e.Message})", e);
        }
        log.Line($"prefs: {path} {problem}; moved it to {movedTo} and starting from defaults");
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

        // SQLite would only find out at the first write, and say it less clearly.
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

    /// <summary>Why the system will not open the file, in its own words; SQLite only says it could not.</summary>
    private static string WhyNotOpened(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return "the system gave no reason";
        }
        catch (UnauthorizedAccessException)
        {
            return "the game is not allowed to read and write it";
        }
        catch (FileNotFoundException)
        {
            return "it is a link to a file that does not exist";
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    private static SaveUnavailableException Unavailable(string path, SqliteException e) => new(path, e.SqliteErrorCode switch
    {
        5 or 6 => "it is in use by another running copy of the game",
        8 => "the file is read-only",
        13 => "the disk is full",
        14 when Directory.Exists(path) => "it is a folder, not a file",
        14 => $"the file cannot be opened: {WhyNotOpened(path)}",
        _ => e.Message,
    }, e);
}
