using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>The save's table of the bounded logs, beside the values' table in the same file. A file
/// without it (every save written before the logs) gets an empty one; one that cannot be read is
/// rebuilt empty, and the values are never touched for it.</summary>
internal sealed class EventHistoryTable : IDisposable
{
    private const string Create =
        "CREATE TABLE IF NOT EXISTS event_log (series TEXT NOT NULL, seq INTEGER NOT NULL, kind ANY NOT NULL, " +
        "value REAL NOT NULL, change REAL NOT NULL, PRIMARY KEY (series, seq)) STRICT, WITHOUT ROWID";

    private static readonly (string Name, string Type)[] Columns =
        [("series", "TEXT"), ("seq", "INTEGER"), ("kind", "ANY"), ("value", "REAL"), ("change", "REAL")];

    private readonly SqliteCommand insert;
    private readonly SqliteCommand trim;
    private readonly SqliteParameter series, sequence, kind, value, change, trimSeries, oldest;

    /// <summary>False when the table could not even be rebuilt: the logs then live in memory only,
    /// so the values' commits go on.</summary>
    public bool Usable { get; }

    private EventHistoryTable(SqliteConnection connection, bool usable)
    {
        Usable = usable;
        insert = connection.CreateCommand();
        insert.CommandText = "INSERT OR REPLACE INTO event_log (series, seq, kind, value, change) VALUES ($series, $seq, $kind, $value, $change)";
        series = insert.Parameters.Add(new SqliteParameter { ParameterName = "$series" });
        sequence = insert.Parameters.Add(new SqliteParameter { ParameterName = "$seq" });
        kind = insert.Parameters.Add(new SqliteParameter { ParameterName = "$kind" });
        value = insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        change = insert.Parameters.Add(new SqliteParameter { ParameterName = "$change" });
        trim = connection.CreateCommand();
        trim.CommandText = "DELETE FROM event_log WHERE series = $series AND seq < $oldest";
        trimSeries = trim.Parameters.Add(new SqliteParameter { ParameterName = "$series" });
        oldest = trim.Parameters.Add(new SqliteParameter { ParameterName = "$oldest" });
        if (!usable) return;
        insert.Prepare();
        trim.Prepare();
    }

    /// <summary>Makes sure the table is there and sound, and reads its rows into <paramref name="events"/>.</summary>
    public static EventHistoryTable Open(SqliteConnection connection, EventHistory events, ILog log)
    {
        try
        {
            Execute(connection, Create);
            var problem = ColumnProblem(connection) ?? Read(connection, events);
            if (problem == null) return new EventHistoryTable(connection, true);
            events.ClearLoaded();
            Rebuild(connection);
            log.Line($"prefs: the event log in {connection.DataSource} {problem}; it starts again empty");
            return new EventHistoryTable(connection, true);
        }
        catch (SqliteException e) when (!SaveCheck.IsDamage(e))
        {
            events.ClearLoaded();
            log.Line($"prefs: the event log in {connection.DataSource} cannot be used ({e.Message}); it is kept in memory only");
            return new EventHistoryTable(connection, false);
        }
    }

    /// <summary>Writes the pending entries inside the commit's transaction, each followed by dropping
    /// what its series no longer keeps.</summary>
    public void Write(IReadOnlyList<PendingEvent> pending, SqliteTransaction transaction)
    {
        if (!Usable) return;
        insert.Transaction = transaction;
        trim.Transaction = transaction;
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            series.Value = p.Series;
            sequence.Value = p.Sequence;
            kind.Value = StoredText.ToColumn(p.Entry.Kind);
            value.Value = p.Entry.Value;
            change.Value = p.Entry.Change;
            insert.ExecuteNonQuery();
            trimSeries.Value = p.Series;
            oldest.Value = p.OldestKept;
            trim.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        insert.Dispose();
        trim.Dispose();
    }

    /// <summary>A table of that name laid out otherwise (another version's, or made by hand).</summary>
    private static string? ColumnProblem(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type FROM pragma_table_info('event_log')";
        using var reader = command.ExecuteReader();
        var found = new List<(string, string)>();
        while (reader.Read()) found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant()));
        return found.SequenceEqual(Columns) ? null : $"has the columns ({string.Join(", ", found.Select(c => c.Item1))})";
    }

    private static string? Read(SqliteConnection connection, EventHistory events)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT series, seq, kind, value, change FROM event_log";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetValue(0) as string;
            var kindText = StoredText.FromColumn(reader.GetValue(2));
            if (name == null || kindText == null || reader.GetValue(1) is not long seq
                || reader.GetValue(3) is not double v || reader.GetValue(4) is not double c
                || !double.IsFinite(v) || !double.IsFinite(c))
            {
                return "holds an entry that is not a logged event";
            }
            events.Load(name, seq, new LoggedEvent(kindText, v, c));
        }
        return null;
    }

    private static void Rebuild(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "DROP TABLE IF EXISTS event_log", transaction);
        Execute(connection, Create, transaction);
        transaction.Commit();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
