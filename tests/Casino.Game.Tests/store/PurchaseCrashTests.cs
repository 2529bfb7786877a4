using Casino.Engine;
using Casino.StoreCrashWriter;
using Xunit.Abstractions;

namespace Casino.Game.Tests.Store;

/// <summary>A game killed in the middle of buying never leaves an item owned without its price paid,
/// nor the price paid without the item: the balance, the ownership key, the spending and the owned
/// count of one purchase reach the save together.</summary>
public sealed class PurchaseCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 24;
    private readonly string folder = Directory.CreateTempSubdirectory("casino-purchase-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Purchases_killed_at_random_moments_land_whole_or_not_at_all()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs SIGKILL");
        var seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        var purchases = 0;
        for (var round = 0; round < Rounds; round++)
        {
            purchases += RunAndKill(TimeSpan.FromMilliseconds(random.Next(1, 60)));
            var opened = PreferencesFile.Open(folder, new MemoryLog());
            Assert.Null(opened.Notice);
            using var store = opened.Store;
            var problem = PurchaseFrame.Check(store);
            Assert.True(problem == null, $"round {round}: {problem}");
        }
        output.WriteLine($"{purchases} frames committed in {Rounds} rounds");
        Assert.True(purchases > Rounds, $"only {purchases} frames reached the save");
    }

    /// <summary>Starts the buyer, kills it with SIGKILL the delay after its first purchase and returns
    /// how many frames it reported committed.</summary>
    private int RunAndKill(TimeSpan delay)
    {
        var run = KilledRun.Run([folder, "purchases"], afterFirstFrame: true, delay, TimeSpan.FromSeconds(30));
        Assert.True(run.Reported, $"the buyer bought nothing: {run.Errors}");
        Assert.True(run.Errors.Length == 0, $"the buyer failed: {run.Errors}");
        return run.LastFrame;
    }
}
