using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Bench;

/// <summary>
/// A trip through the game's scenes in the window, menu, roulette, crash, coinflip, each shown
/// for a while, as a player goes from game to game: what it paints and allocates once every scene
/// has been seen. Needs a display (run under xvfb-run on a server).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class SceneRoundTrip
{
    private const float FrameSeconds = 1f / 120;
    private static readonly string[] Trip = ["menu", "game_roulette", "game_crash", "game_coinflip"];

    private WindowDriver driver = null!;
    private GameEngine engine = null!;
    private int trips;
    private int paintsBefore;
    private int atlasesBefore;
    private long allocatedBefore;
    private int gen2Before;

    /// <summary>How long each scene is shown, in seconds of 1/120 s frames.</summary>
    [Params(1, 12)]
    public int SecondsPerScene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var test = EngineServices.ForTests();
        var services = new EngineServices
        {
            Preferences = test.Preferences, Clock = test.Clock, Random = test.Random, Ads = test.Ads, App = new DesktopApp(), Audio = test.Audio,
            Log = test.Log,
        };
        BenchSave.NoRealityCheck(services.Preferences);
        engine = new GameEngine(services, Casino.Game.GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(Trip[0]);
        driver = new WindowDriver(engine, new WindowOptions { DataDirectory = Path.GetTempPath(), Paced = false });
        // Every scene seen once, as after the first minutes of play.
        MenuRouletteCrashCoinflip();
        trips = 0;
        paintsBefore = driver.Renderer.Sprites.PaintCount;
        atlasesBefore = driver.Renderer.Fonts.LoadCount;
        allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        gen2Before = GC.CollectionCount(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        Console.WriteLine($"// round trip, {SecondsPerScene} s a scene, per trip over {trips} trips: "
            + $"{(driver.Renderer.Sprites.PaintCount - paintsBefore) / (double)trips:F1} sprites painted, "
            + $"{(driver.Renderer.Fonts.LoadCount - atlasesBefore) / (double)trips:F1} font atlases made, "
            + $"{allocated / (double)trips / (1 << 20):F2} MB allocated, {(GC.CollectionCount(2) - gen2Before) / (double)trips:F1} gen-2 collections; "
            + $"{driver.Renderer.Sprites.Count} sprites kept, {driver.Renderer.Sprites.Bytes / (double)(1 << 20):F1} MB");
        driver.Dispose();
    }

    [Benchmark]
    public void MenuRouletteCrashCoinflip()
    {
        foreach (var scene in Trip)
        {
            engine.Scenes.LoadNow(scene);
            for (var i = 0; i < SecondsPerScene * 120; i++) driver.RunFrame(FrameSeconds);
        }
        trips++;
    }
}
