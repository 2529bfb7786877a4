using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.RouletteGame;

namespace Casino.Bench;

/// <summary>Frames of the roulette scene's logic, headless: the screen at rest between spins and
/// with the wheel turning past the pointer (ticking, recolouring it), both with a full history row.</summary>
[MemoryDiagnoser]
public class RouletteBench
{
    public const float FrameSeconds = 1f / 120;

    private GameEngine engine = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetUpIdle() => engine = RouletteScene(turning: false);

    [GlobalSetup(Target = nameof(TurningWheelFrame))]
    public void SetUpTurning() => engine = RouletteScene(turning: true);

    [Benchmark]
    public void IdleFrame() => engine.Frame(FrameSeconds);

    [Benchmark]
    public void TurningWheelFrame() => engine.Frame(FrameSeconds);

    /// <summary>The roulette scene after fourteen spins (a full history), at rest or with the wheel
    /// held turning at full speed; <paramref name="app"/> for a window.</summary>
    public static GameEngine RouletteScene(bool turning, IApp? app = null)
    {
        GameData.Reset();
        var services = new EngineServices
        {
            Preferences = new MemoryPreferences(),
            Clock = new VirtualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Ads = new HouseAdService(AdMode.None),
            App = app ?? new HeadlessApp(),
            Audio = new QuietAudio(),
            Log = new QuietLog(),
        };
        BenchSave.NoRealityCheck(services.Preferences);
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_GAME_ROULETTE);
        var ui = engine.FindComponent<RouletteUIManager>()!;
        var spin = ui.spin_button!;
        for (var i = 0; i < RouletteUIManager.HistoryLength; i++)
        {
            engine.Frame(FrameSeconds);
            ui.RedPressed();
            ui.Plus10Pressed();
            engine.Frame(FrameSeconds);
            engine.Input.Click(spin);
            while (GameData.isRouletteGameStarted) engine.Frame(FrameSeconds);
        }
        if (turning)
        {
            engine.FindComponent<Roulette>()!.isSpinning = true;
            GameData.isRouletteGameStarted = true;
        }
        for (var i = 0; i < 1000; i++) engine.Frame(FrameSeconds);
        return engine;
    }

    /// <summary>Bytes allocated on this thread per frame, over a run of frames.</summary>
    public static double AllocatedPerFrame(GameEngine engine, int frames = 10_000)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) engine.Frame(FrameSeconds);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>An audio output that keeps no record, so ticking costs what a device would.</summary>
    private sealed class QuietAudio : IAudioOutput
    {
        public bool GlobalPause { get; set; }
        public void Play(AudioPlayer player) { }
        public void Stop(AudioPlayer player) { }
        public bool IsPlaying(AudioPlayer player) => false;
    }

    private sealed class QuietLog : ILog
    {
        public void Line(string text) { }
    }
}
