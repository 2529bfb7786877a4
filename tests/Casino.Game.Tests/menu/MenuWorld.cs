using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

/// <summary>The game headless: the real scene registry (with a plain stand-in for any game scene not
/// built yet), in-memory services, and the moves a player or a script makes.</summary>
internal class MenuWorld : GameWorld
{
    public static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    public MenuWorld(string scene = GameData.SCENE_MENU, AdMode ads = AdMode.Fill, MemoryPreferences? prefs = null,
        DateTime? clock = null, Action<MenuUIManager>? beforeStart = null, bool launch = false)
        : base(NewEngine(ads, prefs, clock))
    {
        if (launch) GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(scene);
        if (beforeStart != null && scene == GameData.SCENE_MENU) beforeStart(Menu);
    }

    public HeadlessApp App => (HeadlessApp)Services.App;
    public HouseAdService Ads => (HouseAdService)Services.Ads;
    public MenuUIManager Menu => Engine.FindComponent<MenuUIManager>(includeHidden: true)!;

    /// <summary>Lets a panel that just opened play its show animation, so what a test reads next is
    /// what the player sees once it stands (it takes taps and keys from its first frame).</summary>
    public void Settle() => Wait(0.5);

    public void Back()
    {
        App.BackKeyReleased = true;
        Frames(1);
        App.BackKeyReleased = false;
    }

    /// <summary>Opens the game's pause panel, as its pause button does, and presses its leave control.</summary>
    public void LeaveGame()
    {
        PauseUIManager.Instance(Engine).PausePanel!.GameObject.SetActive(true);
        Settle();
        Click("ShowSkippableAdButton");
    }

    /// <summary>A game scene with nothing but its pause panel, for games not on this branch yet.</summary>
    public static void StandInGame(Scene scene)
    {
        var canvas = Ui.Group(null, "StandInCanvas");
        scene.Add(canvas);
        SFXManager.Build(canvas);
        PausePanel.Build(canvas, "bg_game_pause", "bg_game_loading");
    }

    private static GameEngine NewEngine(AdMode ads, MemoryPreferences? prefs, DateTime? clock)
    {
        GameData.Reset();
        var services = TestServices.With(prefs, seed: 7, ads: ads, clock: clock ?? Start, placements: AdPlacements.All);
        var registry = GameScenes.Create();
        foreach (var game in new[] { GameData.SCENE_GAME_ROULETTE, GameData.SCENE_GAME_CRASH })
        {
            if (!registry.Contains(game)) registry.Add(game, StandInGame);
        }
        return new GameEngine(services, registry);
    }
}
