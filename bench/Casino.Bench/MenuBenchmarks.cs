using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;

namespace Casino.Bench;

/// <summary>One frame of the menu left alone, with the gift open or counting down, on the real save
/// file: it should allocate nothing and write nothing, although the gift writes its flag every frame.</summary>
[MemoryDiagnoser]
public class MenuIdleFrame
{
    private GameEngine engine = null!;
    private VirtualClock clock = null!;
    private SqlitePreferences prefs = null!;
    private string dir = "";
    private DateTime savedAt;

    [Params("open", "counting")]
    public string Gift { get; set; } = "open";

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("casino-bench-").FullName;
        engine = MenuScenes.OnSaveFile(dir, AdMode.Fill, out prefs, out clock);
        MenuScenes.Frames(engine, 240);
        if (Gift == "counting") engine.Input.Click(engine.Find("hourly_reward_button")!.GetComponent<Button>()!);
        // Past the notification, the fades and the count-up; each countdown label is made once an
        // hour, so the run starts with all of them made, as after an hour of menu.
        MenuScenes.Frames(engine, 120 * 5);
        for (var i = 0; i < 3600; i++) Casino.Game.Menu.CountdownText.For(i / 60, i % 60);
        savedAt = LastWrite();
    }

    /// <summary>A run spans hours of game time: the device clock is held still, so the gift stays
    /// in the state asked for.</summary>
    [Benchmark]
    public void Frame()
    {
        engine.Frame(1f / 120);
        clock.Move(-FrameSpan);
    }

    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(1f / 120);

    [GlobalCleanup]
    public void Cleanup()
    {
        var touched = LastWrite() != savedAt;
        Console.WriteLine($"// menu idle ({Gift}): save file written during the run: {(touched ? "YES" : "no")}");
        prefs.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    private DateTime LastWrite() =>
        Directory.EnumerateFiles(dir, "prefs.db*").Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max();
}

/// <summary>The heaviest frames of a trip between the menu and a game: the frame at whose end the
/// next scene is built in the background, the frame in which it takes over (the old scene destroyed,
/// the new one created) and the new scene's first run. Each must stay within two frames (16.7 ms).</summary>
public class MenuSceneChange
{
    private GameEngine engine = null!;
    private SceneLoad load = null!;

    /// <summary>The scene loaded: a game from the menu, or the menu from the roulette.</summary>
    [Params(GameData.SCENE_GAME_ROULETTE, GameData.SCENE_GAME_CRASH, GameData.SCENE_MENU)]
    public string To { get; set; } = GameData.SCENE_MENU;

    [IterationSetup(Target = nameof(BuildFrame))]
    public void BeforeBuild() => Start();

    [IterationSetup(Target = nameof(TakeOverFrame))]
    public void BeforeTakeOver()
    {
        Start();
        MenuScenes.Frames(engine, 3);
        load.AllowSceneActivation = true;
    }

    [IterationSetup(Target = nameof(FirstRunFrame))]
    public void BeforeFirstRun()
    {
        BeforeTakeOver();
        engine.Frame(1f / 120);
    }

    [Benchmark]
    [InvocationCount(1)]
    public void BuildFrame() => engine.Frame(1f / 120);

    [Benchmark]
    [InvocationCount(1)]
    public void TakeOverFrame() => engine.Frame(1f / 120);

    [Benchmark]
    [InvocationCount(1)]
    public void FirstRunFrame() => engine.Frame(1f / 120);

    private void Start()
    {
        var test = EngineServices.ForTests();
        BenchSave.NoRealityCheck(test.Preferences);
        engine = new GameEngine(test, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        MenuScenes.Frames(engine, 5);
        if (To == GameData.SCENE_MENU)
        {
            engine.Scenes.LoadNow(GameData.SCENE_GAME_ROULETTE);
            MenuScenes.Frames(engine, 5);
        }
        load = engine.Scenes.LoadWithProgress(To);
        load.AllowSceneActivation = false;
    }
}

internal static class MenuScenes
{
    /// <summary>The menu, headless, on a real save file in <paramref name="dir"/>, its device clock virtual.</summary>
    public static GameEngine OnSaveFile(string dir, AdMode ads, out SqlitePreferences prefs, out VirtualClock clock)
    {
        var log = new MemoryLog();
        prefs = PreferencesFile.Open(dir, log).Store;
        var services = new EngineServices
        {
            Preferences = prefs,
            Clock = clock = new VirtualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Ads = new HouseAdService(ads, AdPlacements.All),
            App = new HeadlessApp(),
            Audio = new SilentAudio(),
            Log = log,
        };
        BenchSave.NoRealityCheck(services.Preferences);
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        return engine;
    }

    public static void Frames(GameEngine engine, int n)
    {
        for (var i = 0; i < n; i++) engine.Frame(1f / 120);
    }
}
