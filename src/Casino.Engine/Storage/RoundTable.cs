using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>The save's table of settled rounds, beside the values in the same file and written in
/// the same commit. A file without it gets an empty one; it gets what every table of the save gets
/// (see <see cref="ISaveTable"/>).</summary>
internal sealed class RoundTable(RoundLog rounds) : ISaveTable
{
    public static readonly TableLayout Shape = new("rounds",
        "CREATE TABLE IF NOT EXISTS rounds (seq INTEGER PRIMARY KEY, record TEXT NOT NULL) STRICT",
        [new("seq", "INTEGER", false, 1), new("record", "TEXT", true, 0)]);

    private Prepared? prepared;

    public TableLayout Layout => Shape;

    public string Contents => "the record of settled rounds";

    public bool HasChanges => rounds.HasChanges;

    public string? Read(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT seq, record FROM rounds ORDER BY seq";
        using var reader = command.ExecuteReader();
        var rows = new List<(long, string)>();
        while (reader.Read())
        {
            if (reader.GetValue(1) is not string line) return "holds a row that is not a round's record";
            rows.Add((reader.GetInt64(0), line));
        }
        rounds.Load(rows);
        return null;
    }

    public void Clear() => rounds.Clear();

    /// <summary>The pending rounds, then dropping what the log no longer keeps.</summary>
    public void Write(SqliteConnection connection, SqliteTransaction transaction, bool everything)
    {
        var p = Prepare(connection);
        p.Insert.Transaction = transaction;
        p.Trim.Transaction = transaction;
        if (everything)
        {
            for (var i = 0; i < rounds.Count; i++) p.Add(rounds.SequenceOf(i), rounds[i]);
            return;
        }
        if (!rounds.HasChanges) return;
        foreach (var (seq, line) in rounds.Pending) p.Add(seq, line);
        p.Oldest.Value = rounds.OldestKept;
        p.Trim.ExecuteNonQuery();
    }

    public void MarkSaved() => rounds.MarkSaved();

    private Prepared Prepare(SqliteConnection connection)
    {
        if (prepared?.Connection == connection) return prepared;
        prepared?.Dispose();
        return prepared = new Prepared(connection);
    }

    /// <summary>The statements of one connection; the save may move to a new file during the run.</summary>
    private sealed class Prepared : IDisposable
    {
        public readonly SqliteConnection Connection;
        public readonly SqliteCommand Insert, Trim;
        public readonly SqliteParameter Sequence, Record, Oldest;

        public Prepared(SqliteConnection connection)
        {
            Connection = connection;
            Insert = connection.CreateCommand();
            Insert.CommandText = "INSERT OR REPLACE INTO rounds (seq, record) VALUES ($seq, $record)";
            Sequence = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$seq" });
            Record = Insert.Parameters.Add(new SqliteParameter { ParameterName = "$record" });
            Trim = connection.CreateCommand();
            Trim.CommandText = "DELETE FROM rounds WHERE seq < $oldest";
            Oldest = Trim.Parameters.Add(new SqliteParameter { ParameterName = "$oldest" });
        }

        public void Add(long sequence, string line)
        {
            Sequence.Value = sequence;
            Record.Value = line;
            Insert.ExecuteNonQuery();
        }

        public void Dispose()
        {
            Insert.Dispose();
            Trim.Dispose();
        }
    }
}
