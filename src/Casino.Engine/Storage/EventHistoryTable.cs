/*
 * Carries bounded event logs between memory and the save's event_log table. At open, Read hands
 * each row to the shared EventHistory, and Clear discards them when one is unusable. At a commit,
 * Write sends that history's trims, renumbered series and pending entries through statements kept
 * for the current connection. MarkSaved then empties those lists, so it must follow a successful
 * commit.
 */
using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>The save's table of the bounded logs, beside the values' table in the same file. A file
/// without it (every save written before the logs) gets an empty one.</summary>
internal sealed class EventHistoryTable(EventHistory events) : ISaveTable
{
    /// <summary>
    /// The column list repeats what the SQL declares, including each column's place in the primary
    /// key (1, 2, or 0 for none), so change both together.
    /// </summary>
    public static readonly TableLayout Shape = new("event_log",
        "CREATE TABLE IF NOT EXISTS event_log (series TEXT NOT NULL, seq INTEGER NOT NULL, kind ANY NOT NULL, " +
        "value REAL NOT NULL, change REAL NOT NULL, PRIMARY KEY (series, seq)) STRICT, WITHOUT ROWID",
        [new("series", "TEXT", true, 1), new("seq", "INTEGER", true, 2), new("kind", "ANY", true, 0),
            new("value", "REAL", true, 0), new("change", "REAL", true, 0)]);

    private Prepared? prepared;

    public TableLayout Layout => Shape;

    public string Contents => "the event history";

    public bool HasChanges => events.HasChanges;

    public string? Read(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // Newest first matters: Load keeps the first MaxCapacity rows of a series and marks the
        // rest for dropping. With sequences 1 to 1200 it keeps 1200 down to 201; ascending order
        // would keep the oldest instead.
        command.CommandText = "SELECT series, seq, kind, value, change FROM event_log ORDER BY series, seq DESC";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetValue(0) as string;
            var kindText = StoredText.FromColumn(reader.GetValue(2));
            // STRICT typing still lets a REAL column hold an infinity and the ANY column hold a
            // non-text value, so each value is checked here. One bad row rejects the whole table;
            // rows already loaded stay until the caller calls Clear.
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

    public void Clear() => events.ClearLoaded();

    /// <summary>Each entry is followed by dropping what its series no longer keeps.</summary>
    public void Write(SqliteConnection connection, SqliteTransaction transaction, bool everything)
    {
        var p = Prepare(connection);
        // The commands outlive a commit, and Microsoft.Data.Sqlite refuses to run one whose
        // transaction is not the connection's current one, so each Write sets it again.
        p.Insert.Transaction = transaction;
        p.Trim.Transaction = transaction;
        p.Delete.Transaction = transaction;
        if (everything)
        {
            // The series already contain their pending entries, so nothing from Pending is written
            // separately here.
            foreach (var (name, sequence, entry) in events.Everything()) p.Add(name, sequence, entry);
            return;
        }
        // The bound itself is kept: a series of capacity 3 read with sequences 1 to 5 has the
        // bound 3, so 1 and 2 go.
        foreach (var (name, below) in events.DropBelow)
        {
            p.TrimSeries.Value = name;
            p.Oldest.Value = below;
            p.Trim.ExecuteNonQuery();
        }
        foreach (var series in events.Renumbered)
        {
            // The old rows carry far larger sequence numbers; left in place, they would be read as
            // newer than the renumbered ones.
            p.DeleteSeries.Value = series.Name;
            p.Delete.ExecuteNonQuery();
            for (var i = 0; i < series.Count; i++) p.Add(series.Name, series.SequenceOf(i), series[i]);
        }
        foreach (var e in events.Pending)
        {
            // An entry appended to a renumbered series was already written by the loop above;
            // INSERT OR REPLACE makes this second write harmless where a plain INSERT would break
            // the primary key.
            p.Add(e.Series, e.Sequence, e.Entry);
            p.TrimSeries.Value = e.Series;
            // With capacity 3, entry 5 has OldestKept 3, so the trim leaves 3, 4 and 5.
            p.Oldest.Value = e.OldestKept;
            p.Trim.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Write clears nothing itself, so after a failed commit the same changes are still there for
    /// the next one.
    /// </summary>
    public void MarkSaved() => events.MarkSaved();

    private Prepared Prepare(SqliteConnection connection)
    {
        // Compares by reference: another connection object gets new statements, and the old ones
        // are disposed first.
        if (prepared?.Connection == connection) return prepared;
        prepared?.Dispose();
        return prepared = new Prepared(connection);
    }

    /// <summary>The statements of one connection; the save may move to a new file during the run.</summary>
    private sealed class Prepared : IDisposable
    {
        public readonly SqliteConnection Connection;
        public readonly SqliteCommand Insert, Trim, Delete;
        public readonly SqliteParameter Series, Sequence, Kind, Value, Change, TrimSeries, Oldest, DeleteSeries;

        public Prepared(SqliteConnection connection)
        {
            Connection = connection;
            Insert = connection.CreateCommand();
            Insert.CommandText = "INSERT OR REPLACE INTO event_log (series, seq, kind, value, change) VALUES ($series, $seq, $kind, $value, $change)";
            Series = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$series" });
            Sequence = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$seq" });
            Kind = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$kind" });
            Value = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            Change = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$change" });
            Trim = connection.CreateCommand();
            Trim.CommandText = "DELETE FROM event_log WHERE series = $series AND seq < $oldest";
            TrimSeries = Trim.Parameters.Add(new SqliteParameter { ParameterName = "$series" });
            Oldest = Trim.Parameters.Add(new SqliteParameter { ParameterName = "$oldest" });
            Delete = connection.CreateCommand();
            Delete.CommandText = "DELETE FROM event_log WHERE series = $series";
            DeleteSeries = Delete.Parameters.Add(new SqliteParameter { ParameterName = "$series" });
        }

        public void Add(string series, long sequence, LoggedEvent entry)
        {
            Series.Value = series;
            Sequence.Value = sequence;
            Kind.Value = StoredText.ToColumn(entry.Kind);
            Value.Value = entry.Value;
            Change.Value = entry.Change;
            Insert.ExecuteNonQuery();
        }

        public void Dispose()
        {
            Insert.Dispose();
            Trim.Dispose();
            Delete.Dispose();
        }
    }
}
