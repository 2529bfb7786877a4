using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Casino.Engine;

/// <summary>The save: preferences in one SQLite file, read from an in-memory copy. Writes change the
/// copy at once; <see cref="Commit"/> writes what changed in one transaction, so the writes of one
/// frame reach the disk together or not at all. Open it with <see cref="PreferencesFile.Open(string, ILog)"/>.</summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;
    private readonly PreferenceTable table = new();
    private readonly EventHistory events = new();
    private EventHistoryTable? eventTable;
    private readonly RoundLog rounds = new();
    private RoundTable? roundTable;
    private readonly ILog log;
    private bool disposed;

    private SqlitePreferences(SqliteConnection connection, ILog log)
    {
        this.connection = connection;
        this.log = log;
        upsert = connection.CreateCommand();
        upsert.CommandText = SaveFormat.Upsert;
        keyParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        valueParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();
    }

    /// <summary>The file the values are saved in.</summary>
    public string Path => connection.DataSource;

    internal SqliteConnection Connection => connection;

    public string? SaveProblem { get; private set; }

    public event Action<string?>? SaveProblemChanged;

    public int GetInt(string key, int defaultValue) => table.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // A save edited by hand (or by an older game) may hold text where a number belongs.
        if (table.HasKey(key) && table[key].IsText)
            log.Line($"prefs: {key} held the text \"{table[key].Text}\" where a whole number belongs; it now holds {value}");
        table.Set(key, PreferenceValue.Of(value));
    }

    public string GetString(string key, string defaultValue) => table.GetString(key, defaultValue);

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => table.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => table.Snapshot();

    public EventHistory Events => events;

    public RoundLog Rounds => rounds;

    /// <summary>Writes the changed keys in one transaction. A write that fails (disk full, file made
    /// read-only) keeps the changes in memory and pending, and is tried again at the next commit;
    /// meanwhile <see cref="SaveProblem"/> says why.</summary>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!table.HasChanges && !events.HasChanges && !rounds.HasChanges) return;
        try
        {
            WriteChanges();
        }
        catch (SqliteException e)
        {
            if (SaveProblem == null) log.Line($"prefs: saving to {Path} failed ({e.Message}); the changes are kept and will be written again");
            SetSaveProblem($"Your progress cannot be saved: {Reason(e)}. ({Path})");
            return;
        }
        table.MarkSaved();
        events.MarkSaved();
        rounds.MarkSaved();
        if (SaveProblem != null) log.Line($"prefs: saving to {Path} works again");
        SetSaveProblem(null);
    }

    private void SetSaveProblem(string? problem)
    {
        if (problem == SaveProblem) return;
        SaveProblem = problem;
        SaveProblemChanged?.Invoke(problem);
    }

    private static string Reason(SqliteException e) => e.SqliteErrorCode switch
    {
        13 => "the disk is full",
        8 => "the file is read-only",
        10 => "the disk cannot be written",
        _ => $"the save cannot be written ({e.Message})",
    };

    /// <summary>Writes what is pending, then closes the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Commit();
        disposed = true;
        upsert.Dispose();
        eventTable?.Dispose();
        roundTable?.Dispose();
        connection.Dispose();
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

    /// <summary>Takes over a connection to a file that is ours or empty (see <see cref="SaveCheck"/>),
    /// and reads every value into memory. The caller disposes the connection if this throws.</summary>
    internal static SqlitePreferences Attach(SqliteConnection connection, ILog log)
    {
        CheckpointOnClose(connection, true);
        Configure(connection, log);
        var store = new SqlitePreferences(connection, log);
        store.Load();
        store.eventTable = EventHistoryTable.Open(connection, store.events, log);
        store.roundTable = RoundTable.Open(connection, store.rounds, log);
        return store;
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    // Pragmas are per connection (journal_mode is kept in the file, but setting it again is free).
    private static void Configure(SqliteConnection connection, ILog log)
    {
        var journal = Execute(connection, "PRAGMA journal_mode = WAL");
        if (!"wal".Equals(journal as string, StringComparison.OrdinalIgnoreCase))
            log.Line($"prefs: {connection.DataSource} runs with journal mode {journal}, not WAL");
        // FULL: a commit survives a power cut, not only a crash of the game.
        Execute(connection, "PRAGMA synchronous = FULL");

        // A new file gets its mark, version and table together, or none of them.
        using var transaction = connection.BeginTransaction();
        if (Convert.ToInt32(Execute(connection, "PRAGMA application_id", transaction), System.Globalization.CultureInfo.InvariantCulture) != SaveFormat.ApplicationId)
        {
            Execute(connection, $"PRAGMA application_id = {SaveFormat.ApplicationId}", transaction);
            Execute(connection, $"PRAGMA user_version = {SaveFormat.Version}", transaction);
        }
        Execute(connection, SaveFormat.CreateTable, transaction);
        transaction.Commit();
    }

    private void Load()
    {
        using var select = connection.CreateCommand();
        select.CommandText = SaveFormat.SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = StoredText.FromColumn(reader.GetValue(0));
            var stored = reader.GetValue(1);
            PreferenceValue? value = stored switch
            {
                long n and >= int.MinValue and <= int.MaxValue => PreferenceValue.Of((int)n),
                _ when StoredText.FromColumn(stored) is { } text => PreferenceValue.Of(text),
                _ => null,
            };
            if (key != null && value.HasValue) table.Load(key, value.Value);
            else log.Line($"prefs: ignored a stored entry that is not a key with an integer or a text ({key ?? "unreadable key"})");
        }
    }

    private void WriteChanges()
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        foreach (var key in table.Changed)
        {
            var value = table[key];
            keyParameter.Value = StoredText.ToColumn(key);
            valueParameter.Value = value.IsText ? StoredText.ToColumn(value.Text!) : value.Number;
            upsert.ExecuteNonQuery();
        }
        eventTable?.Write(events.Pending, transaction);
        roundTable?.Write(rounds, transaction);
        transaction.Commit();
    }

    private static object? Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }
}
