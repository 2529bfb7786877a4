using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Crash;

namespace Casino.Bench;

/// <summary>The crash screen on the headless engine, for the benchmarks: a game that climbs for
/// ever, or seeded games played one after another.</summary>
public sealed class CrashBenchGame
{
    private CrashBenchGame(IRandom random, IApp? app = null, int seed = 1)
    {
        GameData.Reset();
        var services = EngineServices.ForTests();
        services = new EngineServices
        {
            Preferences = services.Preferences,
            Clock = services.Clock,
            Random = random,
            Ads = services.Ads,
            App = app ?? services.App,
            Audio = new QuietAudio(),
            Log = services.Log,
            Seeds = RoundSeeds.FromSeed(seed),
        };
        services.Preferences.SetInt(Keys.player_total_balance.Name, 10_000_000);
        BenchSave.NoRealityCheck(services.Preferences);
        Engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(GameData.SCENE_GAME_CRASH);
        Ui = Engine.FindComponent<CrashUIManager>()!;
        Engine.Frame(GameTime.FixedStep);
    }

    public GameEngine Engine { get; }
    public CrashUIManager Ui { get; }

    /// <summary>A game started with draws that never crash it; <paramref name="app"/> for a window.</summary>
    public static CrashBenchGame Climbing(IApp? app = null)
    {
        var game = new CrashBenchGame(new NeverCrash(), app);
        game.StartGame();
        return game;
    }

    public static CrashBenchGame Seeded(int seed) => new(new GameRandom(seed), seed: seed);

    /// <summary>Stake 10 at x1.01 and Play.</summary>
    public void StartGame()
    {
        Engine.Input.Click(Ui.bet_10_button!);
        Engine.Input.Down(Ui.RaiseMultiplierButton!);
        Engine.Frame(GameTime.FixedStep);
        Engine.Input.Up(Ui.RaiseMultiplierButton!);
        Engine.Frame(GameTime.FixedStep);
        if (Engine.Input.Click(Ui.PlayButton!) is { } why) throw new InvalidOperationException("Play refused: " + why);
    }

    /// <summary>One whole game in quarter-second frames, until the controls are back.</summary>
    public void PlayGame()
    {
        StartGame();
        while (GameData.crash_on_going) Engine.Frame(0.25f);
        while (!Ui.bet_10_button!.Interactable) Engine.Frame(0.25f);
    }

    /// <summary>Every round draw is forced to its range's top: a climbing game that never crashes.</summary>
    private sealed class NeverCrash : IRandom, IForcedDraws
    {
        public int Range(int min, int max) => max - 1;

        public bool TryTake(int lo, int hi, out int value)
        {
            value = hi - 1;
            return true;
        }
    }

    /// <summary>No device and no record of what played, so sounds cost nothing.</summary>
    private sealed class QuietAudio : IAudioOutput
    {
        public bool GlobalPause { get; set; }
        public void Play(AudioPlayer player) { }
        public void Stop(AudioPlayer player) { }
        public bool IsPlaying(AudioPlayer player) => false;
    }
}
