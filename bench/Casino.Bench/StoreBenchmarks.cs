using BenchmarkDotNet.Attributes;
using Casino.Engine;

namespace Casino.Bench;

/// <summary>The save's cost per frame: a frame that changed five keys (a settled bet: balance and
/// statistics), and the usual frame that changed nothing. The file lives on the disk the data folder
/// is on, with its full sync.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreBenchmarks
{
    private static readonly string[] FrameKeys =
        ["player_total_balance", "stats_total_bets_won", "stats_total_roulette_won", "stats_total_earnings", "achieve_1_roulette_wins"];

    private string folder = "";
    private SqlitePreferences store = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "casino-store-bench-" + Path.GetRandomFileName());
        store = PreferencesFile.Open(folder, new MemoryLog()).Store;
        // A save of a player well into the game: every fixed key and some redeemed codes.
        for (var i = 0; i < 81; i++) store.SetInt($"key_{i}", i);
        for (var i = 0; i < 20; i++) store.SetInt($"reward_code_CODE{i}", 1);
        store.SetString("hreward_last_time", "-8584516791475775808");
        store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void DirtyFrameCommitOfFiveKeys()
    {
        frame++;
        foreach (var key in FrameKeys) store.SetInt(key, frame);
        store.Commit();
    }

    [Benchmark]
    public void IdleCommit() => store.Commit();
}
