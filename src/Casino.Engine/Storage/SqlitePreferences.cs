using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Casino.Engine;

/// <summary>The save: preferences in one SQLite file, read from an in-memory copy. Writes change the
/// copy at once; <see cref="Commit"/> writes what changed in one transaction, so the writes of one
/// frame reach the disk together or not at all. Open it with <see cref="PreferencesFile.Open(string, ILog)"/>.</summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private readonly PreferenceTable table = new();
    private readonly EventHistory events = new();
    private readonly RoundLog rounds = new();
    private readonly ISaveTable[] tables;
    private readonly ILog log;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteParameter? keyParameter;
    private SqliteParameter? valueParameter;
    private SqliteCommand? countCommit;
    private bool disposed;
    private int idleCommits;

    private const int IdleChecksEvery = 128;

    internal SqlitePreferences(string path, ILog log)
    {
        Path = path;
        this.log = log;
        // The tables kept beside the values; a new one is added here.
        tables = [new EventHistoryTable(events), new RoundTable(rounds)];
    }

    /// <summary>The file the values are saved in.</summary>
    public string Path { get; }

    internal SqliteConnection Connection => connection ?? throw new InvalidOperationException("the save has no open file");

    internal IReadOnlyList<ISaveTable> Tables => tables;

    public string? SaveProblem { get; private set; }

    public event Action<string?>? SaveProblemChanged;

    public int GetInt(string key, int defaultValue) => table.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // A save edited by hand (or by an older game) may hold something else where a number belongs.
        if (table.HasKey(key) && table[key] is { IsNumber: false } found)
        {
            var held = found.IsText ? $"the text \"{found.Text}\"" : found.ToString();
            log.Line($"prefs: {key} held {held} where a whole number belongs; it now holds {value}");
        }
        table.Set(key, PreferenceValue.Of(value));
    }

    public string GetString(string key, string defaultValue) => table.GetString(key, defaultValue);

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => table.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => table.Snapshot();

    public EventHistory Events => events;

    public RoundLog Rounds => rounds;

    private bool HasChanges => table.HasChanges || tables.Any(t => t.HasChanges);

    /// <summary>Writes the changed keys in one transaction. A write that fails (disk full, file made
    /// read-only) keeps the changes in memory and pending, and is tried again at the next commit;
    /// meanwhile <see cref="SaveProblem"/> says why. A save found replaced or deleted since it was
    /// opened is written again, whole, at its path.</summary>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (HasChanges) Save(changedOnly: true);
        // Now and then while idle too (a look at the path, no write): a save deleted meanwhile is
        // back within a second or so, and the game's end learns in time whether that failed.
        else if (++idleCommits % IdleChecksEvery == 0 && (connection == null || FileIdentity.HasMoved(connection))) Save(changedOnly: false);
    }

    private void Save(bool changedOnly)
    {
        try
        {
            if (connection == null || FileIdentity.HasMoved(connection)) WriteAgain();
            else if (changedOnly) WriteChanges();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveUnavailableException)
        {
            if (SaveProblem == null) log.Line($"prefs: saving to {Path} failed ({e.Message}); the changes are kept and will be written again");
            SetSaveProblem($"Your progress cannot be saved: {Reason(e)}. ({Path})");
            return;
        }
        MarkSaved();
        if (SaveProblem != null) log.Line($"prefs: saving to {Path} works again");
        SetSaveProblem(null);
    }

    private void MarkSaved()
    {
        table.MarkSaved();
        foreach (var t in tables) t.MarkSaved();
    }

    private void SetSaveProblem(string? problem)
    {
        if (problem == SaveProblem) return;
        SaveProblem = problem;
        SaveProblemChanged?.Invoke(problem);
    }

    private static string Reason(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: 13 } => "the disk is full",
        SqliteException { SqliteErrorCode: 8 } => "the file is read-only",
        SqliteException { SqliteErrorCode: 10 } => "the disk cannot be written",
        SqliteException s => $"the save cannot be written ({s.Message})",
        SaveUnavailableException u => u.Reason,
        _ => $"the save cannot be written ({e.Message})",
    };

    /// <summary>Writes what is pending, then closes the file; a save deleted or replaced meanwhile is
    /// written again first, even when nothing changed.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Save(changedOnly: true);
        disposed = true;
        Unbind();
    }

    /// <summary>Opens the file (created empty when missing) without reading it yet. Until it is known
    /// to be ours, closing the connection leaves its journal as it was.</summary>
    internal static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Closing must really close the file: a damaged one is moved aside only once nothing holds it.
            Pooling = false,
            DefaultTimeout = SaveFormat.BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only; that would fail at every commit.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) throw new SaveUnavailableException(path, "the file is read-only");
            CheckpointOnClose(connection, false);
            // The file may come from anywhere: never run functions its schema names.
            Execute(connection, "PRAGMA trusted_schema = OFF");
            // Before the first read: the lock and the in-memory WAL index are chosen then.
            Execute(connection, SaveFormat.ExclusiveLocking);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Takes over a connection to a file that is ours or empty and sound (see
    /// <see cref="SaveCheck"/>), and reads everything into memory. The caller disposes the connection
    /// if this throws.</summary>
    internal void Attach(SqliteConnection sound)
    {
        CheckpointOnClose(sound, true);
        Configure(sound, log);
        ReadValues(sound);
        foreach (var t in tables) OpenTable(sound, t);
        SaveMark.Stamp(sound);
        Bind(sound);
    }

    /// <summary>Reads the values and every table not in <paramref name="lost"/> from a damaged file,
    /// writing nothing to it.</summary>
    internal void Salvage(SqliteConnection damaged, IReadOnlyList<ISaveTable> lost)
    {
        ReadValues(damaged);
        foreach (var t in tables)
        {
            if (lost.Contains(t)) continue;
            try
            {
                if (t.Read(damaged) == null) continue;
            }
            catch (SqliteException e) when (SaveCheck.IsDamage(e))
            {
            }
            t.Clear();
        }
    }

    /// <summary>Writes every value and row into a new file beside the save, closed when done, and
    /// returns its path; the caller moves it into place. An interrupted attempt left nothing at the
    /// save's own path, so the next start simply tries again.</summary>
    internal string WriteNewFile()
    {
        var building = SaveFormat.Building(Path);
        DamagedSave.DeleteSet(building);
        using (var fresh = Connect(building))
        {
            CheckpointOnClose(fresh, true);
            Configure(fresh, log);
            using var transaction = fresh.BeginTransaction();
            using (var insert = Upsert(fresh, out var key, out var value))
            {
                insert.Transaction = transaction;
                foreach (var (k, v) in table.All()) Write(insert, key, value, k, v);
            }
            foreach (var t in tables) t.Write(fresh, transaction, everything: true);
            transaction.Commit();
        }
        return building;
    }

    /// <summary>The file at the path is no longer the one open (replaced by another, or deleted):
    /// everything is written there again, and whatever was put in its place is kept aside.</summary>
    private void WriteAgain()
    {
        if (connection != null)
        {
            log.Line($"prefs: {Path} was replaced or deleted while the game ran; writing the whole save there again");
            // Closing folds the journal into the old file and removes it: a new file must not pick it up.
            Unbind();
        }
        var building = WriteNewFile();
        string? keptAs = null;
        if (File.Exists(Path) || File.Exists(Path + "-wal")) keptAs = DamagedSave.MoveAside(Path, DateTime.Now, "replaced");
        DamagedSave.MoveSet(building, Path);
        var reopened = Connect(Path);
        try
        {
            CheckpointOnClose(reopened, true);
            Configure(reopened, log);
            SaveMark.Stamp(reopened);
            Bind(reopened);
        }
        catch
        {
            reopened.Dispose();
            throw;
        }
        log.Line(keptAs == null ? $"prefs: wrote the whole save to {Path} again" : $"prefs: wrote the whole save to {Path} again; the file found there was kept as {keptAs}");
    }

    private void Bind(SqliteConnection open)
    {
        connection = open;
        upsert = Upsert(open, out keyParameter, out valueParameter);
        countCommit = open.CreateCommand();
        countCommit.CommandText = SaveMark.CountCommit;
    }

    private void Unbind()
    {
        upsert?.Dispose();
        upsert = null;
        countCommit?.Dispose();
        countCommit = null;
        var c = connection;
        connection = null;
        try
        {
            c?.Dispose();
        }
        catch (SqliteException e)
        {
            log.Line($"prefs: closing {Path} failed ({e.Message})");
        }
    }

    private static SqliteCommand Upsert(SqliteConnection open, out SqliteParameter key, out SqliteParameter value)
    {
        var command = open.CreateCommand();
        command.CommandText = SaveFormat.Upsert;
        key = command.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        value = command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        command.Prepare();
        return command;
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    // Pragmas are per connection (journal_mode is kept in the file, but setting it again is free).
    private void Configure(SqliteConnection connection, ILog log)
    {
        var journal = Execute(connection, "PRAGMA journal_mode = WAL");
        if (!"wal".Equals(journal as string, StringComparison.OrdinalIgnoreCase))
            log.Line($"prefs: {connection.DataSource} runs with journal mode {journal}, not WAL");
        // FULL: a commit survives a power cut, not only a crash of the game.
        Execute(connection, "PRAGMA synchronous = FULL");

        // A new file gets its mark, version and tables together, or none of them (and one commit
        // to wait for instead of one a table).
        using var transaction = connection.BeginTransaction();
        if (Convert.ToInt32(Execute(connection, "PRAGMA application_id", transaction), System.Globalization.CultureInfo.InvariantCulture) != SaveFormat.ApplicationId)
        {
            Execute(connection, $"PRAGMA application_id = {SaveFormat.ApplicationId}", transaction);
            Execute(connection, $"PRAGMA user_version = {SaveFormat.Version}", transaction);
        }
        Execute(connection, SaveFormat.Values.Create, transaction);
        foreach (var t in tables) Execute(connection, t.Layout.Create, transaction);
        transaction.Commit();
    }

    /// <summary>Makes sure a table (made when missing by <see cref="Configure"/>) is laid out as ours,
    /// and reads its rows; one that is not starts again empty, and the values are never touched for it.</summary>
    private void OpenTable(SqliteConnection sound, ISaveTable t)
    {
        var name = t.Layout.Name;
        var problem = t.Layout.Problem(sound) ?? t.Read(sound);
        if (problem == null) return;
        t.Clear();
        using (var transaction = sound.BeginTransaction())
        {
            t.Layout.Rebuild(sound, transaction);
            transaction.Commit();
        }
        log.Line($"prefs: the {name} table in {sound.DataSource} {problem}; {t.Contents} starts again empty");
    }

    private void ReadValues(SqliteConnection from)
    {
        using var select = from.CreateCommand();
        select.CommandText = SaveFormat.SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            // The table is strict: every value is an integer, a fraction, a text or bytes.
            var key = StoredText.FromColumn(reader.GetValue(0));
            if (key != null) table.Load(key, PreferenceValue.FromColumn(reader.GetValue(1)));
            else log.Line($"prefs: ignored a stored entry whose key is not a text ({PreferenceValue.FromColumn(reader.GetValue(0))})");
        }
    }

    private void WriteChanges()
    {
        var open = Connection;
        using var transaction = open.BeginTransaction();
        upsert!.Transaction = transaction;
        foreach (var key in table.Changed) Write(upsert, keyParameter!, valueParameter!, key, table[key]);
        foreach (var t in tables) t.Write(open, transaction, everything: false);
        countCommit!.Transaction = transaction;
        countCommit.ExecuteNonQuery();
        transaction.Commit();
    }

    private static void Write(SqliteCommand insert, SqliteParameter key, SqliteParameter value, string k, PreferenceValue v)
    {
        key.Value = StoredText.ToColumn(k);
        value.Value = v.ToColumn();
        insert.ExecuteNonQuery();
    }

    private static object? Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }
}
