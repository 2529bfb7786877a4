using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Microsoft.Data.Sqlite;

namespace Casino.Bench;

/// <summary>What opening the save costs at start-up with its full integrity check, and the two
/// checks alone on the same file: a save of a player well into the game (every fixed key, redeemed
/// codes, a full balance history and crash history, and a thousand rows of a third table's size).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveOpenBenchmarks
{
    private string folder = "";
    private SqliteConnection check = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "casino-open-bench-" + Path.GetRandomFileName());
        using (var store = PreferencesFile.Open(folder, new MemoryLog()).Store)
        {
            for (var i = 0; i < 81; i++) store.SetInt($"key_{i}", i);
            for (var i = 0; i < 20; i++) store.SetInt($"reward_code_CODE{i}", 1);
            store.SetString("hreward_last_time", "-8584516791475775808");
            var balance = store.Events.Series("balance", 500);
            for (var i = 0; i < 500; i++) balance.Append("spin", 6000 + i, 10);
            var crash = store.Events.Series("crash_points", 100);
            for (var i = 0; i < 100; i++) crash.Append("won", 1.5 + i, 10);
            var other = store.Events.Series("rounds_sized", 1000);
            for (var i = 0; i < 1000; i++) other.Append("roulette 0123456789abcdef0123456789abcdef", i, 0);
        }
        // The checks alone run on a copy, so that the game's own open finds its file free.
        var copy = Path.Combine(folder, "check.db");
        File.Copy(Path.Combine(folder, "prefs.db"), copy);
        check = new SqliteConnection($"Data Source={copy};Pooling=False");
        check.Open();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        check.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The whole open the game makes at start-up, and the close.</summary>
    [Benchmark]
    public void OpenAndClose()
    {
        using var store = PreferencesFile.Open(folder, new MemoryLog()).Store;
    }

    [Benchmark]
    public object? QuickCheck() => Scalar("PRAGMA quick_check");

    [Benchmark]
    public object? FullCheck() => Scalar("PRAGMA integrity_check");

    private object? Scalar(string sql)
    {
        using var command = check.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
