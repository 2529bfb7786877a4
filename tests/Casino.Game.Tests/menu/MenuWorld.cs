using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

/// <summary>The game headless: the real scene registry (with a plain stand-in for any game scene not
/// built yet), in-memory services, and the moves a player or a script makes.</summary>
internal sealed class MenuWorld
{
    public const float Dt = 1f / 120f;
    public static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    public MenuWorld(string scene = GameData.SCENE_MENU, AdMode ads = AdMode.Fill, MemoryPreferences? prefs = null,
        DateTime? clock = null, Action<MenuUIManager>? beforeStart = null, bool launch = false)
    {
        GameData.Reset();
        Prefs = prefs ?? new MemoryPreferences();
        Clock = new VirtualClock(clock ?? Start);
        Services = new EngineServices
        {
            Preferences = Prefs,
            Clock = Clock,
            Random = Random,
            Ads = new HouseAdService(ads, AdPlacements.All),
            App = App,
            Audio = Audio,
            Log = Log,
        };
        var registry = GameScenes.Create();
        foreach (var game in new[] { GameData.SCENE_GAME_ROULETTE, GameData.SCENE_GAME_CRASH })
        {
            if (!registry.Contains(game)) registry.Add(game, StandInGame);
        }
        Engine = new GameEngine(Services, registry);
        if (launch) GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(scene);
        if (beforeStart != null && scene == GameData.SCENE_MENU) beforeStart(Menu);
    }

    public EngineServices Services { get; }
    public GameEngine Engine { get; }
    public MemoryPreferences Prefs { get; }
    public VirtualClock Clock { get; }
    public GameRandom Random { get; } = new(7);
    public HeadlessApp App { get; } = new();
    public SilentAudio Audio { get; } = new();
    public MemoryLog Log { get; } = new();
    public HouseAdService Ads => (HouseAdService)Services.Ads;

    public string Scene => Engine.Scenes.ActiveScene.Name;
    public MenuUIManager Menu => Engine.FindComponent<MenuUIManager>(includeHidden: true)!;

    public GameObject Obj(string name) => Engine.Find(name, includeHidden: true) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");
    public T Get<T>(string name) where T : class => Obj(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}");
    public string Text(string name) => Get<Text>(name).Content;
    public bool Shown(string name) => Obj(name).ActiveInHierarchy;
    public bool Interactable(string name) => Get<Button>(name).Interactable;

    /// <summary>Presses a button as a tap at it would, once its scrolling row (if any) is dragged to it.</summary>
    public void Click(string name)
    {
        Reveal(name);
        Assert.Null(Engine.Input.Click(Get<Button>(name)));
    }

    /// <summary>Drags the scrolling row that holds the button to it, as a player would before a tap.</summary>
    public void Reveal(string name)
    {
        var button = Get<Button>(name);
        if (Engine.Input.WhyNotUnderTap(button) != null) ScrollView.Around(button.GameObject)?.Reveal(button.GameObject);
    }

    /// <summary>Lets a panel that just opened play its show animation: until then a tap goes
    /// through its faint first frames to what lies behind, as it would for a player.</summary>
    public void Settle() => Wait(0.5);

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Engine.Frame(Dt);
    }

    /// <summary>Runs frames until this much game time has passed.</summary>
    public void Wait(double seconds)
    {
        var until = Engine.Time.Now + seconds - 1e-9;
        while (Engine.Time.Now < until) Engine.Frame(Dt);
    }

    /// <summary>Runs frames until the scene is the one named; fails after the time given.</summary>
    public void WaitForScene(string name, double limit = 5)
    {
        var until = Engine.Time.Now + limit;
        while (Scene != name)
        {
            Assert.True(Engine.Time.Now < until, $"still in '{Scene}' instead of '{name}'");
            Engine.Frame(Dt);
        }
    }

    public void Back()
    {
        App.BackKeyReleased = true;
        Engine.Frame(Dt);
        App.BackKeyReleased = false;
    }

    /// <summary>Opens the game's pause panel, as its pause button does, and presses its leave control.</summary>
    public void LeaveGame()
    {
        PauseUIManager.Instance(Engine).PausePanel!.GameObject.SetActive(true);
        Settle();
        Click("ShowSkippableAdButton");
    }

    public int Played(string clip) => Audio.Started.Count(c => c == clip);

    /// <summary>A game scene with nothing but its pause panel, for games not on this branch yet.</summary>
    public static void StandInGame(Scene scene)
    {
        var canvas = Ui.Group(null, "StandInCanvas");
        scene.Add(canvas);
        SFXManager.Build(canvas);
        PausePanel.Build(canvas, "bg_game_pause", "bg_game_loading");
    }
}
