using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>The roulette scene in a headless engine, driven as a player would: presses by widget name,
/// frames of 1/120 s. Disposing leaves the scene, so its listeners on the wheel's events go with it.</summary>
internal sealed class RouletteHarness : IDisposable
{
    public const float Frame = 1f / 120f;
    private const string Empty = "empty";

    public RouletteHarness(Action<IPreferences>? prefs = null, int? startAngle = null, int seed = 1)
    {
        Services = EngineServices.ForTests(seed);
        prefs?.Invoke(Services.Preferences);
        if (startAngle is int a) Random.Force(a);
        var scenes = GameScenes.Create().Add(Empty, _ => { });
        Engine = new GameEngine(Services, scenes);
        GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(GameData.SCENE_GAME_ROULETTE);
        Ui = Engine.FindComponent<RouletteUIManager>()!;
        Wheel = Engine.FindComponent<Roulette>()!;
    }

    public EngineServices Services { get; }
    public GameEngine Engine { get; }
    public RouletteUIManager Ui { get; }
    public Roulette Wheel { get; }
    public IPreferences Prefs => Services.Preferences;
    public GameRandom Random => (GameRandom)Services.Random;
    public List<string> Sounds => ((SilentAudio)Services.Audio).Started;
    public MemoryLog Log => (MemoryLog)Services.Log;

    public GameObject Object(string name) =>
        Engine.Find(name, includeHidden: true) ?? throw new InvalidOperationException($"no object '{name}'");

    public T Widget<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Presses a button as a tap would; false when it is hidden or not interactable.</summary>
    public bool Click(string name) => Engine.Input.Click(Widget<Button>(name)) == null;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Frame(Frame);
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the wheel has stopped; returns how many it took.</summary>
    public int SpinToStop(int limit = 120 * 20)
    {
        for (var n = 1; n <= limit; n++)
        {
            Engine.Frame(Frame);
            if (!GameData.isRouletteGameStarted) return n;
        }
        throw new InvalidOperationException("the wheel never stopped");
    }

    public int Saved(IntKey key) => Prefs.Get(key, 0);

    public void Dispose() => Engine.Scenes.LoadNow(Empty);
}
