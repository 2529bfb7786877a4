using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Menu;

namespace Casino.Bench;

/// <summary>A frame of the menu with its store panel open, headless, in memory: left alone, and while
/// the player drags the themes row back and forth. Both should allocate nothing once warm.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreScreenFrame
{
    private GameEngine engine = null!;
    private Vector2 at;
    private int step;

    [Params("idle", "scrolling")]
    public string Row { get; set; } = "idle";

    [GlobalSetup]
    public void Setup()
    {
        engine = StoreBench.OpenStore();
        if (Row == "scrolling")
        {
            at = UiLayout.WorldCenter(engine.Find("theme_scroll_view")!);
            engine.Input.PointerMove(at);
            engine.Input.PointerDown(at);
        }
        // Warm: every frame kind of the drag has run before measuring.
        for (var i = 0; i < 2000; i++) Frame();
        Console.WriteLine($"// store {Row}: {StoreBench.AllocatedPerFrame(Frame):F2} bytes allocated per frame");
    }

    [Benchmark]
    public void Frame()
    {
        if (Row == "scrolling")
        {
            // Twelve units a frame, turning every 200 frames: the row moves the whole time.
            at += new Vector2(step++ / 200 % 2 == 0 ? -12 : 12, 0);
            engine.Input.PointerMove(at);
        }
        engine.Frame(1f / 120);
    }
}

/// <summary>Opening the store panel from the menu: the panel shown and the frame that draws it
/// first, then closed again (the close is part of each measured round).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreScreenOpen
{
    private GameEngine engine = null!;
    private MenuUIManager menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = StoreBench.OpenStore();
        menu = MenuUIManager.Instance(engine);
        menu.StoreBackPressed();
        MenuScenes.Frames(engine, 120);
    }

    [Benchmark]
    public void OpenAndClose()
    {
        menu.ShowStoreUI();
        engine.Frame(1f / 120);
        menu.StoreBackPressed();
        engine.Frame(1f / 120);
    }

    /// <summary>The very first opening of a freshly built menu, when the store rebuilds its cards from
    /// the save.</summary>
    [Benchmark]
    public void FirstOpenOfANewMenu()
    {
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        engine.Frame(1f / 120);
        MenuUIManager.Instance(engine).ShowStoreUI();
        engine.Frame(1f / 120);
    }
}

internal static class StoreBench
{
    /// <summary>The menu of a player with some of the store owned, the store open and settled.</summary>
    public static GameEngine OpenStore()
    {
        var services = EngineServices.ForTests();
        var prefs = services.Preferences;
        prefs.Set(Keys.player_total_balance, 300000);
        prefs.Set(Keys.skin_dawn_purchased, 1);
        prefs.Set(Keys.charm_active, 1);
        prefs.Set(Keys.music_active, 1);
        prefs.Set(Keys.music2_purchased, 1);
        prefs.Set(Keys.music_track, 2);
        BenchSave.NoRealityCheck(services.Preferences);
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        MenuScenes.Frames(engine, 240);
        MenuUIManager.Instance(engine).ShowStoreUI();
        MenuScenes.Frames(engine, 120 * 5);
        return engine;
    }

    public static double AllocatedPerFrame(Action frame, int frames = 10_000)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
