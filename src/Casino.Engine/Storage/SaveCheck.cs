using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Casino.Engine;

internal enum SaveState
{
    /// <summary>An empty database (a file not there yet is one): the game starts from defaults.</summary>
    New,
    Ours,
    /// <summary>Not a database, or one that fails its check.</summary>
    Damaged,
    /// <summary>A sound database of another program.</summary>
    Foreign,
    /// <summary>Our save, written by a newer version of the game.</summary>
    Newer,
}

/// <summary>What the file at the save's path is, found before anything is written to it.</summary>
internal readonly record struct SaveCheck(SaveState State, string Detail)
{
    /// <summary>SQLITE_NOTADB and SQLITE_CORRUPT.</summary>
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 26 or 11;

    /// <summary>Reads what the file is, writing nothing.</summary>
    public static SaveCheck Of(SqliteConnection connection)
    {
        try
        {
            var problems = QuickCheck(connection);
            if (problems != null) return new(SaveState.Damaged, $"fails its check ({problems})");

            var id = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            var objects = SchemaObjects(connection);
            if (id == SaveFormat.ApplicationId)
            {
                return version > SaveFormat.Version
                    ? new(SaveState.Newer, $"was written by a newer version of the game (format {version})")
                    : new(SaveState.Ours, "");
            }
            return id == 0 && objects.Count == 0
                ? new(SaveState.New, "")
                : new(SaveState.Foreign, $"is another program's database (it holds {string.Join(", ", objects.Take(5))})");
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return new(SaveState.Damaged, $"cannot be read ({e.Message})");
        }
    }

    /// <summary>A journal left without its database would be played into a new, empty file.</summary>
    public static bool IsOrphanedJournal(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return !File.Exists(path) && wal.Exists && wal.Length > 0;
    }

    /// <summary>The first problems the check reports, or null when it reports "ok".</summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(3)";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read()) lines.AddRange(reader.GetString(0).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return lines is ["ok"] ? null : string.Join("; ", lines);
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
