using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>The one place that builds the services and hands them to the engine. The host side
/// (app and audio output) differs between the window and a headless run; the rest is the same.</summary>
internal static class CompositionRoot
{
    public const string LogFileName = "casino.log";

    public static GameRun Build(LaunchOptions options, string dataDir, GameDefinition game, SceneRegistry scenes, IGameHost host)
    {
        var log = new FileLog(Path.Combine(dataDir, LogFileName), "casino");
        // No seed is ever written to the log: with it, every draw of the run could be worked out.
        log.Line($"casino {AppVersion.Text} starting at {DateTime.Now:yyyy-MM-dd HH:mm:ss}, data in {dataDir}"
            + (options.Seed.HasValue ? ", rounds seeded from --seed" : ""));
        try
        {
            var (prefs, notice) = PreferencesFile.Open(dataDir, log);
            var services = new EngineServices
            {
                Preferences = prefs,
                Clock = options.VirtualClock ? new VirtualClock(options.Clock ?? DateTime.Now) : new SystemClock(),
                Random = new GameRandom(options.Seed),
                Seeds = options.Seed is int seed ? RoundSeeds.FromSeed(seed) : RoundSeeds.FromSystem(),
                Ads = new HouseAdService(options.Ads, Casino.Game.Core.AdPlacements.All),
                App = host.CreateApp(log),
                Audio = host.CreateAudio(log),
                Log = log,
            };
            var engine = new GameEngine(services, scenes);
            return new GameRun(engine, game, log, dataDir, notice);
        }
        catch
        {
            log.Dispose();
            throw;
        }
    }
}
