using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>One column as the game creates it.</summary>
internal readonly record struct TableColumn(string Name, string Type, bool NotNull, int KeyPosition);

/// <summary>How one table of the save is laid out: the statement that makes it and the columns it
/// must have. A table of that name laid out otherwise (made by hand, or a view) is not ours to use:
/// upserts and inserts would fail on it at every commit.</summary>
internal sealed record TableLayout(string Name, string Create, IReadOnlyList<TableColumn> Columns)
{
    /// <summary>What differs from this layout, or null when the table is as ours are or not there yet.</summary>
    public string? Problem(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        using var list = Command(connection, transaction, "SELECT type, wr, strict FROM pragma_table_list WHERE schema = 'main' AND name = $name");
        using (var reader = list.ExecuteReader())
        {
            if (!reader.Read()) return null;
            if (reader.GetString(0) != "table") return $"is a {reader.GetString(0)}, not a table";
            if (reader.GetInt64(2) != 1) return "is not a strict table";
            if (reader.GetInt64(1) != (WithoutRowId ? 1 : 0)) return WithoutRowId ? "has row ids" : "has no row ids";
        }
        using var info = Command(connection, transaction, "SELECT name, type, \"notnull\", pk FROM pragma_table_info($name)");
        var found = new List<TableColumn>();
        using (var reader = info.ExecuteReader())
        {
            while (reader.Read()) found.Add(new(reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) == 1, reader.GetInt32(3)));
        }
        return found.SequenceEqual(Columns) ? null : $"has the columns ({string.Join(", ", found.Select(Describe))})";
    }

    private bool WithoutRowId => Create.EndsWith("WITHOUT ROWID", StringComparison.Ordinal);

    /// <summary>Removes whatever holds the name (a table or a view) and makes the table empty.</summary>
    public void Rebuild(SqliteConnection connection, SqliteTransaction transaction)
    {
        using (var kind = Command(connection, transaction, "SELECT type FROM sqlite_schema WHERE name = $name"))
        {
            if (kind.ExecuteScalar() is "view") Execute(connection, transaction, $"DROP VIEW \"{Name}\"");
            else Execute(connection, transaction, $"DROP TABLE IF EXISTS \"{Name}\"");
        }
        Execute(connection, transaction, Create);
    }

    private static string Describe(TableColumn c) =>
        $"{c.Name} {c.Type}{(c.NotNull ? " NOT NULL" : "")}{(c.KeyPosition > 0 ? " KEY" : "")}";

    private SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$name", Name);
        return command;
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
