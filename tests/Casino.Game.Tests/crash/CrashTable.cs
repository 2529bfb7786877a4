using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;

namespace Casino.Game.Tests.Crash;

/// <summary>The crash scene on the headless engine: one fixed step per <see cref="Steps"/> frame,
/// forced draws, buttons pressed by name and the store and sounds to read.</summary>
internal sealed class CrashTable : GameWorld
{
    /// <summary>A crash draw that never crashes, in every range the game draws from.</summary>
    public const int NoCrash = 6499;

    public CrashTable(int balance = 6000, Action<IPreferences>? save = null)
        : base(NewEngine(balance, save))
    {
        GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(GameData.SCENE_GAME_CRASH);
        Ui = Engine.FindComponent<CrashUIManager>()!;
        Frames(1);
    }

    public CrashUIManager Ui { get; }
    public HeadlessApp App => (HeadlessApp)Services.App;

    /// <summary>Runs this many frames of one fixed step each.</summary>
    public void Steps(int n)
    {
        for (var i = 0; i < n; i++) Engine.Frame(GameTime.FixedStep);
    }

    public void HoldRaise(int steps) => Hold("RaiseMultiplierButton", steps);
    public void HoldLower(int steps) => Hold("LowerMultiplierButton", steps);

    private void Hold(string name, int steps)
    {
        Assert.Null(Engine.Input.Down(Get<Button>(name)));
        Steps(steps);
        Assert.Null(Engine.Input.Up(Get<Button>(name)));
    }

    /// <summary>Stakes with the fixed-amount buttons, sets the target in hundredths and presses Play
    /// with the start draws forced: <paramref name="d"/> 5 is the instant crash.</summary>
    public void Start(int targetHundredths, int d = 0, int r = 0, params string[] stakeButtons)
    {
        foreach (var b in stakeButtons) Click(b);
        if (targetHundredths > 100) HoldRaise(targetHundredths - 100);
        Steps(1);
        Random.Force(d);
        Random.Force(r);
        Click("PlayButton");
    }

    /// <summary>Climbs fixed steps with draws that never crash, until the predicate holds.</summary>
    public int ClimbUntil(Func<bool> done, int limit = 100_000)
    {
        var n = 0;
        while (!done())
        {
            Assert.True(GameData.crash_on_going, "the game ended before the condition held");
            Assert.True(++n < limit, "the condition never held");
            Random.Force(NoCrash);
            Steps(1);
        }
        return n;
    }

    /// <summary>The next fixed step's crash draw crashes the game.</summary>
    public void CrashNextStep()
    {
        Random.Force(0);
        Steps(1);
    }

    private static GameEngine NewEngine(int balance, Action<IPreferences>? save)
    {
        GameData.Reset();
        var services = EngineServices.ForTests();
        services.Preferences.Set(Keys.player_total_balance, balance);
        // Long runs of games pass the hour after which the reality card would cover the table.
        services.Preferences.Set(SettingsCatalog.reality_check_minutes, 0);
        save?.Invoke(services.Preferences);
        return new GameEngine(services, GameScenes.Create());
    }
}
