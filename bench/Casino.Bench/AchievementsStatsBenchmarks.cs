using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Stats;

namespace Casino.Bench;

/// <summary>The menu with the achievements or the statistics screen open, headless, on a save well
/// into the game: a full balance history of 500 rows, 100 crash points, achievements at every stage.</summary>
internal static class ScreensWorld
{
    public static GameEngine Open(IPreferences prefs, string screen)
    {
        prefs.Set(Keys.gamemode_crash_active, 1);
        prefs.Set(Keys.achieve_pack_1_active, 1);
        for (var n = 1; n <= 15; n++)
        {
            var keys = Keys.AchievementNumber(n);
            switch (n % 3)
            {
                case 0:
                    prefs.Set(keys.Claimed, 1);
                    break;
                case 1:
                    prefs.Set(keys.Progress, n);
                    break;
                default:
                    prefs.Set(keys.Progress, AchievementRule.Of(n).Threshold + 1);
                    prefs.Set(keys.Ready, 1);
                    break;
            }
        }
        prefs.Set(Keys.stats_total_bets_won, 210);
        prefs.Set(Keys.stats_total_bets_lost, 190);
        var balance = BalanceHistory.Of(prefs);
        for (var i = 0; i < BalanceHistory.Capacity; i++) balance.Append(BalanceHistory.Name((BalanceEvent)(i % 7)), 6000 + 37 * (i % 91), 37);
        var crash = CrashHistory.Of(prefs);
        for (var i = 0; i < CrashHistory.Capacity; i++) crash.Append(i % 3 == 0 ? CrashHistory.Lost : CrashHistory.Won, 1 + i % 17 * 0.7, 10);
        prefs.Commit();

        var services = new EngineServices
        {
            Preferences = prefs,
            Clock = new VirtualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Ads = new HouseAdService(AdMode.None),
            App = new HeadlessApp(),
            Audio = new SilentAudio(),
            Log = new MemoryLog(),
        };
        BenchSave.NoRealityCheck(services.Preferences);
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        MenuScenes.Frames(engine, 240);
        engine.Input.Click(engine.Find(screen)!.GetComponent<Button>()!);
        MenuScenes.Frames(engine, 240);
        return engine;
    }

    public static MenuUIManager Menu(GameEngine engine) => engine.FindComponent<MenuUIManager>(includeHidden: true)!;
}

/// <summary>A frame of either open screen: idle, and while the achievements list scrolls from one
/// end to the other and back (a new snap every half second). Budget: 0 bytes a frame once warm.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScreenFrames
{
    private GameEngine engine = null!;
    private ScrollView list = null!;
    private int frame;

    [Params("achievements", "achievements scrolling", "statistics")]
    public string Screen { get; set; } = "achievements";

    [GlobalSetup]
    public void Setup()
    {
        var button = Screen.StartsWith("achievements", StringComparison.Ordinal) ? "ShowAchievementsUIButton" : "ShowStatsUIButton";
        engine = ScreensWorld.Open(new MemoryPreferences(), button);
        list = engine.Find("ActiveAchieveScrollRect", includeHidden: true)!.GetComponent<ScrollView>()!;
        if (Screen == "statistics") engine.Input.Click(engine.Find("StatsHistoryButton")!.GetComponent<Button>()!);
        // Warm: every path of the frame has run once.
        for (var i = 0; i < 600; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        if (Screen == "achievements scrolling" && frame++ % 60 == 0) list.SnapToItem(list.CurrentItem == 0 ? list.ItemCount - 1 : 0);
        engine.Frame(1f / 120);
    }
}

/// <summary>Opening either screen: the achievements screen's rebuild with its badge, and the
/// statistics screen's update with both charts drawn from a full history. Budget: under 2 ms.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScreenOpen
{
    private MenuUIManager menu = null!;

    [GlobalSetup]
    public void Setup() => menu = ScreensWorld.Menu(ScreensWorld.Open(new MemoryPreferences(), "ShowStatsUIButton"));

    [Benchmark]
    public void Achievements()
    {
        menu.AchieveUI!.UpdateAchievements();
        menu.AchieveUI.CheckClaimables();
    }

    [Benchmark]
    public void Statistics() => menu.StatsUI!.UpdateData();
}

/// <summary>What one balance-history row adds to a frame's commit on the real save: five changed keys
/// alone, and the same with a row appended to a full history (the oldest row dropped in the same
/// transaction). Budget: the row adds under 0.1 ms.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HistoryCommit
{
    private static readonly string[] FrameKeys =
        ["player_total_balance", "stats_total_bets_won", "stats_total_roulette_won", "stats_total_earnings", "achieve_1_roulette_wins"];

    private string folder = "";
    private SqlitePreferences store = null!;
    private EventSeries history = null!;
    private int frame;

    /// <summary>"disk": the temporary folder, with its full sync, as a player's save; "memory": /dev/shm,
    /// whose sync costs nothing, so the row's own work shows through the disk's noise.</summary>
    [Params("disk", "memory")]
    public string Folder { get; set; } = "disk";

    [GlobalSetup]
    public void Setup()
    {
        var root = Folder == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        folder = Path.Combine(root, "casino-history-bench-" + Path.GetRandomFileName());
        store = PreferencesFile.Open(folder, new MemoryLog()).Store;
        for (var i = 0; i < 81; i++) store.SetInt($"key_{i}", i);
        history = BalanceHistory.Of(store);
        for (var i = 0; i < BalanceHistory.Capacity; i++) history.Append("spin", 6000 + i, 1);
        store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void FiveKeys()
    {
        frame++;
        foreach (var key in FrameKeys) store.SetInt(key, frame);
        store.Commit();
    }

    [Benchmark]
    public void FiveKeysAndARow()
    {
        frame++;
        foreach (var key in FrameKeys) store.SetInt(key, frame);
        history.Append("spin", frame, 1);
        store.Commit();
    }
}
