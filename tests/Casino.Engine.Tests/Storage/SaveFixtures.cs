using Microsoft.Data.Sqlite;

namespace Casino.Engine.Tests.Storage;

/// <summary>Files to put where the save goes: damaged ones, other programs' databases.</summary>
internal static class SaveFixtures
{
    public static readonly string[] Companions = ["", "-wal", "-shm"];

    public static void Garbage(string path, int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A save of ours with enough values to fill many pages, closed (all in the main file).</summary>
    public static void LargeSave(string folder)
    {
        using var store = PreferencesFile.Open(folder, new MemoryLog()).Store;
        for (var i = 0; i < 400; i++) store.SetString($"key_{i:D4}", new string((char)('a' + i % 26), 200));
    }

    /// <summary>A large save of ours whose last commits are only in its -wal, as after a crash.</summary>
    public static void SaveWithJournal(string folder)
    {
        LargeSave(folder);
        var staging = Path.Combine(folder, "staging");
        Directory.CreateDirectory(staging);
        using (var store = PreferencesFile.Open(folder, new MemoryLog()).Store)
        {
            for (var i = 0; i < 50; i++) store.SetString($"key_{i:D4}", new string('x', 300));
            store.Commit();
            // Reading a locked file is allowed; this copies the state a killed game leaves.
            foreach (var suffix in new[] { "", "-wal" }) File.Copy(Path.Combine(folder, "prefs.db" + suffix), Path.Combine(staging, "prefs.db" + suffix));
        }
        foreach (var suffix in new[] { "", "-wal" }) File.Move(Path.Combine(staging, "prefs.db" + suffix), Path.Combine(folder, "prefs.db" + suffix), overwrite: true);
        Directory.Delete(staging);
    }

    /// <summary>Another program's database, copied with its -wal and -shm while that program has it open.</summary>
    public static void ForeignWithJournal(string path, string table)
    {
        var source = path + ".source";
        using (var other = new SqliteConnection($"Data Source={source};Pooling=False"))
        {
            other.Open();
            Execute(other, "PRAGMA journal_mode = WAL");
            Execute(other, $"CREATE TABLE {table} (key TEXT, value)");
            Execute(other, $"INSERT INTO {table} VALUES ('player_total_balance', 1000000)");
            foreach (var suffix in Companions) File.Copy(source + suffix, path + suffix);
        }
        File.Delete(source);
    }

    /// <summary>A database with our mark, edited by hand.</summary>
    public static void Edit(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        Execute(connection, sql);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
