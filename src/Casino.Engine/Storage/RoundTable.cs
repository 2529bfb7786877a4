using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>The save's table of settled rounds, beside the values in the same file and written in
/// the same commit. A file without it gets an empty one; one laid out otherwise is rebuilt empty,
/// and the values are never touched for it.</summary>
internal sealed class RoundTable : IDisposable
{
    private const string Create = "CREATE TABLE IF NOT EXISTS rounds (seq INTEGER PRIMARY KEY, record TEXT NOT NULL) STRICT";

    private static readonly (string Name, string Type)[] Columns = [("seq", "INTEGER"), ("record", "TEXT")];

    private readonly SqliteCommand insert;
    private readonly SqliteCommand trim;
    private readonly SqliteParameter sequence, record, oldest;

    /// <summary>False when the table could not even be rebuilt: the rounds then live in memory only.</summary>
    public bool Usable { get; }

    private RoundTable(SqliteConnection connection, bool usable)
    {
        Usable = usable;
        insert = connection.CreateCommand();
        insert.CommandText = "INSERT OR REPLACE INTO rounds (seq, record) VALUES ($seq, $record)";
        sequence = insert.Parameters.Add(new SqliteParameter { ParameterName = "$seq" });
        record = insert.Parameters.Add(new SqliteParameter { ParameterName = "$record" });
        trim = connection.CreateCommand();
        trim.CommandText = "DELETE FROM rounds WHERE seq < $oldest";
        oldest = trim.Parameters.Add(new SqliteParameter { ParameterName = "$oldest" });
        if (!usable) return;
        insert.Prepare();
        trim.Prepare();
    }

    public static RoundTable Open(SqliteConnection connection, RoundLog rounds, ILog log)
    {
        try
        {
            Execute(connection, Create);
            var problem = ColumnProblem(connection);
            if (problem == null)
            {
                rounds.Load(Read(connection));
                return new RoundTable(connection, true);
            }
            using (var transaction = connection.BeginTransaction())
            {
                Execute(connection, "DROP TABLE IF EXISTS rounds", transaction);
                Execute(connection, Create, transaction);
                transaction.Commit();
            }
            log.Line($"prefs: the rounds table in {connection.DataSource} {problem}; it starts again empty");
            return new RoundTable(connection, true);
        }
        catch (SqliteException e) when (!SaveCheck.IsDamage(e))
        {
            log.Line($"prefs: the rounds table in {connection.DataSource} cannot be used ({e.Message}); rounds are kept in memory only");
            return new RoundTable(connection, false);
        }
    }

    /// <summary>Writes the pending rounds inside the commit's transaction, then drops what the log
    /// no longer keeps.</summary>
    public void Write(RoundLog rounds, SqliteTransaction transaction)
    {
        if (!Usable || !rounds.HasChanges) return;
        insert.Transaction = transaction;
        foreach (var (seq, line) in rounds.Pending)
        {
            sequence.Value = seq;
            record.Value = line;
            insert.ExecuteNonQuery();
        }
        trim.Transaction = transaction;
        oldest.Value = rounds.OldestKept;
        trim.ExecuteNonQuery();
    }

    public void Dispose()
    {
        insert.Dispose();
        trim.Dispose();
    }

    private static string? ColumnProblem(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type FROM pragma_table_info('rounds')";
        using var reader = command.ExecuteReader();
        var found = new List<(string, string)>();
        while (reader.Read()) found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant()));
        return found.SequenceEqual(Columns) ? null : $"has the columns ({string.Join(", ", found.Select(c => c.Item1))})";
    }

    private static List<(long, string)> Read(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT seq, record FROM rounds ORDER BY seq";
        using var reader = command.ExecuteReader();
        var rows = new List<(long, string)>();
        while (reader.Read()) rows.Add((reader.GetInt64(0), reader.GetString(1)));
        return rows;
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
