using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>The opened save, and what to tell the player about it, if anything.</summary>
/// <param name="Notice">Set when the old save could not be used, or only in part, and was moved
/// aside: what was lost and where the old file went.</param>
public sealed record OpenedPreferences(SqlitePreferences Store, string? Notice);

/// <summary>Opens the save in the data directory, creating both when needed.</summary>
public static class PreferencesFile
{
    /// <summary>Opens <c>prefs.db</c> in <paramref name="dataDirectory"/>. A file that is damaged or
    /// belongs to another program is moved aside (the log and the notice say where) and the game
    /// starts from defaults; one damaged only outside its values is written afresh with all that
    /// could be read.</summary>
    /// <exception cref="SaveUnavailableException">The directory cannot be created or written, the save
    /// is in use by another running copy or was written by a newer version; nothing was changed.</exception>
    public static OpenedPreferences Open(string dataDirectory, ILog log) => Open(dataDirectory, log, DateTime.Now);

    /// <summary>Loads SQLite's native library and readies its wrapper, tens of milliseconds on first
    /// use, with a throwaway database in memory: a start-up runs it beside making the data folder and
    /// the log. A failure here is left for the save's own open to report.</summary>
    public static void Preload()
    {
        try
        {
            using var memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
        }
        catch (Exception e) when (e is SqliteException or DllNotFoundException or TypeInitializationException)
        {
        }
    }

    internal static OpenedPreferences Open(string dataDirectory, ILog log, DateTime now)
    {
        FileSizeLimit.Guard();
        EnsureWritable(dataDirectory);
        var path = Path.Combine(Path.GetFullPath(dataDirectory), SaveFormat.FileName);
        FinishRebuild(path, log);

        string? notice = null;
        if (SaveCheck.IsOrphanedJournal(path))
            notice = SetAside(path, "is missing but its journal is still there", now, log);
        else if (SaveCheck.HasJournal(path) && !SaveMark.JournalBelongs(path))
            notice = SetJournalAside(path, now, log);

        Opening opening;
        try
        {
            opening = TryOpen(path, log);
        }
        catch (SaveUnavailableException e) when (e.InnerException is SqliteException { SqliteErrorCode: 5 or 6 })
        {
            // Two copies started at once on a fresh folder can each find the other's lock while
            // it sets the file up, and both give up: the one that lost tries once more.
            Thread.Sleep(TimeSpan.FromMilliseconds(Random.Shared.Next(100, 400)));
            opening = TryOpen(path, log);
        }
        if (opening.Store != null) return new(opening.Store, notice);

        notice = opening.Rebuilt is { } rebuilt
            ? Repair(path, rebuilt, opening.Lost, opening.Problem, now, log)
            : SetAside(path, opening.Problem, now, log);
        opening = TryOpen(path, log);
        return new(opening.Store ?? throw new SaveUnavailableException(path, $"a new save {opening.Problem}"), notice);
    }

    /// <summary>What one attempt found: the open store, or why not, with a rebuilt copy when the
    /// damage left the values readable.</summary>
    private readonly record struct Opening(SqlitePreferences? Store, string Problem, string? Rebuilt, IReadOnlyList<ISaveTable> Lost);

    private static Opening TryOpen(string path, ILog log)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = SqlitePreferences.Connect(path);
            var store = new SqlitePreferences(path, log);
            var inspection = SaveCheck.Of(connection, store.Tables);
            switch (inspection.State)
            {
                case SaveState.Newer:
                    throw new SaveUnavailableException(path, $"it {inspection.Detail}");
                case SaveState.Damaged or SaveState.Foreign:
                    connection.Dispose();
                    return new(null, inspection.Detail, null, []);
                case SaveState.Repairable:
                    store.Salvage(connection, inspection.LostTables);
                    connection.Dispose();
                    return new(null, inspection.Detail, store.WriteNewFile(), inspection.LostTables);
            }
            store.Attach(connection);
            return new(store, "", null, []);
        }
        catch (SqliteException e) when (SaveCheck.IsDamage(e))
        {
            // Damage the check did not see: the same way out.
            connection?.Dispose();
            return new(null, $"cannot be read ({e.Message})", null, []);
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

    /// <summary>A rebuild cut short leaves its new file beside the save: complete once the old save
    /// was moved aside (it is written in full before that), unfinished while the old one is there.</summary>
    private static void FinishRebuild(string path, ILog log)
    {
        var building = SaveFormat.Building(path);
        if (!File.Exists(building)) return;
        try
        {
            if (File.Exists(path))
            {
                DamagedSave.DeleteSet(building);
                return;
            }
            DamagedSave.MoveSet(building, path);
            log.Line($"prefs: finished moving the rebuilt save {building} to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(path, $"a rebuilt save was left at {building} and cannot be moved into place ({e.Message})", e);
        }
    }

    private static string Repair(string path, string rebuilt, IReadOnlyList<ISaveTable> lost, string problem, DateTime now, ILog log)
    {
        string movedTo;
        try
        {
            movedTo = DamagedSave.MoveAside(path, now);
            DamagedSave.MoveSet(rebuilt, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(path, $"it {problem} and could not be moved aside ({e.Message})", e);
        }
        var what = lost.Count == 0 ? "" : Join(lost.Select(t => t.Contents));
        log.Line($"prefs: {path} {problem}; wrote what could be read into a new file{(what == "" ? "" : $" ({what} lost)")} and moved the old one to {movedTo}");
        return lost.Count == 0
            ? $"Your save was damaged, but all of it could be read and was kept. The damaged file was kept as {movedTo}"
            : $"Part of your save was damaged: {what} could not be read and starts empty; everything else was kept. The damaged file was kept as {movedTo}";
    }

    private static string Join(IEnumerable<string> parts)
    {
        var list = parts.ToList();
        return list.Count == 1 ? list[0] : string.Join(", ", list.Take(list.Count - 1)) + " and " + list[^1];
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

    private static string SetJournalAside(string path, DateTime now, ILog log)
    {
        string movedTo;
        try
        {
            movedTo = DamagedSave.MoveJournalAside(path, now, "stale");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(path, $"its journal was written on another copy of the save and could not be moved aside ({e.Message})", e);
        }
        log.Line($"prefs: the journal beside {path} was written on another copy of the save (one restored from a backup?); moved it to {movedTo}");
        return $"Your save opens as it is on disk: the unfinished changes beside it belonged to another copy of it and were kept as {movedTo}";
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
