using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Casino.Engine;

internal enum SaveState
{
    /// <summary>An empty database (a file not there yet is one): the game starts from defaults.</summary>
    New,
    Ours,
    /// <summary>Ours, with its values sound but damage elsewhere in the file: the values and every
    /// sound table are read out and written into a new file; the damaged one is kept aside.</summary>
    Repairable,
    /// <summary>Not a database, or one whose values cannot be trusted.</summary>
    Damaged,
    /// <summary>A sound database of another program.</summary>
    Foreign,
    /// <summary>Our save, written by a newer version of the game.</summary>
    Newer,
}

/// <summary>What the file at the save's path is, found before anything is written to it.</summary>
/// <param name="LostTables">For a repairable save: the tables whose rows cannot be read.</param>
internal readonly record struct SaveCheck(SaveState State, string Detail, IReadOnlyList<ISaveTable> LostTables)
{
    /// <summary>SQLITE_NOTADB and SQLITE_CORRUPT.</summary>
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 26 or 11;

    /// <summary>Reads what the file is, writing nothing. The full integrity check runs on every save
    /// of ours: the quick one misses rows out of key order, which make a lookup miss a key that is
    /// there (an owned item offered again, a second row for one key).</summary>
    public static SaveCheck Of(SqliteConnection connection, IReadOnlyList<ISaveTable> tables)
    {
        try
        {
            var id = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            var objects = SchemaObjects(connection);
            if (id != SaveFormat.ApplicationId)
            {
                if (Check(connection, null) is { } damage) return Damaged($"fails its check ({damage})");
                return id == 0 && objects.Count == 0
                    ? new(SaveState.New, "", [])
                    : new(SaveState.Foreign, $"is another program's database (it holds {string.Join(", ", objects.Take(5))})", []);
            }
            if (version > SaveFormat.Version) return new(SaveState.Newer, $"was written by a newer version of the game (format {version})", []);
            if (SaveFormat.Values.Problem(connection) is { } layout) return Damaged($"is laid out otherwise: its table {SaveFormat.Values.Name} {layout}");

            var problems = Check(connection, null);
            if (problems == null) return new(SaveState.Ours, "", []);
            // Damage somewhere: where decides what is lost.
            if (Check(connection, SaveFormat.Values.Name) is { } values) return Damaged($"fails its check ({values})");
            var lost = tables.Where(t => Check(connection, t.Layout.Name) != null).ToList();
            return new(SaveState.Repairable, $"fails its check ({problems})", lost);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return Damaged($"cannot be read ({e.Message})");
        }
    }

    /// <summary>A journal left without its database would be played into a new, empty file.</summary>
    public static bool IsOrphanedJournal(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return !File.Exists(path) && wal.Exists && wal.Length > 0;
    }

    /// <summary>A -wal with something in it beside the database: changes not yet folded into the file.</summary>
    public static bool HasJournal(string path) => File.Exists(path) && new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };

    private static SaveCheck Damaged(string detail) => new(SaveState.Damaged, detail, []);

    /// <summary>The first problems the full check reports for the file, or for one table and its
    /// indexes; null when it reports "ok". Damage the check trips over counts as a problem.</summary>
    private static string? Check(SqliteConnection connection, string? table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = table == null ? "PRAGMA integrity_check(3)" : "SELECT * FROM pragma_integrity_check($table)";
        if (table != null) command.Parameters.AddWithValue("$table", table);
        var lines = new List<string>();
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read()) lines.AddRange(reader.GetString(0).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return e.Message;
        }
        return lines is ["ok"] ? null : string.Join("; ", lines.Take(3));
    }

    private static List<string> SchemaObjects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type || ' ' || name FROM sqlite_schema ORDER BY type, name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
