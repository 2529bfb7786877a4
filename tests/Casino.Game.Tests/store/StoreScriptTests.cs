namespace Casino.Game.Tests.Store;

/// <summary>The whole store bought through the real command line, then the same data directory
/// started again: the save alone rebuilds every card as owned.</summary>
public sealed class StoreScriptTests : IDisposable
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "scripts");
    private readonly string temp = Directory.CreateTempSubdirectory("casino-store-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void Everything_bought_is_restored_at_the_next_start()
    {
        var data = Path.Combine(temp, "data");
        var rich = Path.Combine(temp, "rich.txt");
        File.WriteAllText(rich, "set pref player_total_balance 1000000\nframes 1\n");

        foreach (var script in new[] { rich, Path.Combine(Scripts, "store_buy_everything.txt"), Path.Combine(Scripts, "store_restored.txt") })
        {
            var (exit, _, error) = CasinoProcess.Run("--headless", "--script", script, "--data-dir", data, "--scene", "menu", "--ads", "fill");
            Assert.True(exit == 0, $"{Path.GetFileName(script)} exited {exit}:\n{error}");
        }
    }
}
