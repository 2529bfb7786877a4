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

    /// <summary>A file with our mark and version, laid out by <paramref name="sql"/> (as if by hand).</summary>
    public static void Ours(string path, string sql) =>
        Edit(path, $"PRAGMA application_id = {0x50524546}; PRAGMA user_version = 1; {sql}");

    /// <summary>Our save whose values' rows are stored in reverse key order: every page reads well
    /// (the quick check passes), but a lookup by key misses keys that are there.</summary>
    public static void RowsOutOfKeyOrder(string path)
    {
        Ours(path, "CREATE TABLE prefs (key ANY PRIMARY KEY DESC NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID; " +
            "INSERT INTO prefs VALUES ('player_total_balance', 950000), ('skin_dark_purchased', 1), ('music_active', 1), ('charm_active', 1); " +
            "PRAGMA writable_schema = ON; " +
            "UPDATE sqlite_schema SET sql = 'CREATE TABLE prefs (key ANY PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID' WHERE name = 'prefs'");
    }

    /// <summary>Overwrites the first page of a table (its root) with zeros, the rest of the file intact.</summary>
    public static void ZeroRootPage(string path, string table)
    {
        long root, pageSize;
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT rootpage FROM sqlite_schema WHERE name = '{table}'";
            root = (long)command.ExecuteScalar()!;
            command.CommandText = "PRAGMA page_size";
            pageSize = (long)command.ExecuteScalar()!;
        }
        using var file = File.OpenWrite(path);
        file.Position = (root - 1) * pageSize;
        file.Write(new byte[pageSize]);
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
