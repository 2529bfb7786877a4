using Casino.Engine;

namespace Casino.Testing;

/// <summary>A game engine driven as a player drives it: objects found by name (hidden ones too),
/// controls pressed through the engine's input router, frames of <see cref="Dt"/>. Every screen's
/// harness and the window run build on it, so each of these has one name everywhere.</summary>
internal class GameWorld(GameEngine engine)
{
    /// <summary>One frame: the window's refresh rate the game is tuned for.</summary>
    public const float Dt = 1f / 120f;

    /// <summary>A slow machine's frame, for skipping time quickly.</summary>
    public const float LongFrame = 0.1f;

    public GameEngine Engine { get; } = engine;
    public EngineServices Services => Engine.Services;
    /// <summary>The save, in memory.</summary>
    public MemoryPreferences Prefs => (MemoryPreferences)Services.Preferences;
    public VirtualClock Clock => (VirtualClock)Services.Clock;
    public GameRandom Random => (GameRandom)Services.Random;
    public MemoryLog Log => (MemoryLog)Services.Log;
    public SilentAudio Audio => (SilentAudio)Services.Audio;

    /// <summary>The clips started so far, in order (the world plays silently).</summary>
    public List<string> Sounds => Audio.Started;

    public string Scene => Engine.Scenes.ActiveScene.Name;

    public GameObject Find(string name) =>
        Engine.Find(name, includeHidden: true) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}");

    public string Text(string name) => Get<Text>(name).Content;
    public bool Shown(string name) => Find(name).ActiveInHierarchy;
    public bool Interactable(string name) => Get<Button>(name).Interactable;
    public int Played(string clip) => Sounds.Count(c => c == clip);

    /// <summary>A number in the save, 0 when it is not there.</summary>
    public int Saved(IntKey key) => Prefs.Get(key, 0);

    /// <summary>Presses a button as a tap on it would, once its scrolling row (if any) is dragged to
    /// it; fails the test, saying why, when the press does not land.</summary>
    public void Click(string name)
    {
        Reveal(name);
        Assert.Null(Engine.Input.Click(Get<Button>(name)));
    }

    /// <summary>Presses a button as a tap would; false when it is hidden, covered or not interactable.</summary>
    public bool TryClick(string name) => Engine.Input.Click(Get<Button>(name)) == null;

    /// <summary>Drags the scrolling row that holds the button to it, as a player would before a tap.</summary>
    public virtual void Reveal(string name)
    {
        var button = Get<Button>(name);
        if (Engine.Input.WhyNotUnderTap(button) != null) ScrollView.Around(button.GameObject)?.Reveal(button.GameObject);
    }

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Step(Dt);
    }

    /// <summary>Runs frames until this much game time has passed.</summary>
    public void Wait(double seconds)
    {
        var until = Engine.Time.Now + seconds - 1e-9;
        while (Engine.Time.Now < until) Step(Dt);
    }

    /// <summary>Runs this much game time in long frames of <see cref="LongFrame"/>, where only the end matters.</summary>
    public void FastForward(float seconds)
    {
        for (var t = 0f; t < seconds; t += LongFrame) Step(LongFrame);
    }

    /// <summary>Runs frames until the scene is the one named; fails after the time given.</summary>
    public void WaitForScene(string name, double limit = 5)
    {
        var until = Engine.Time.Now + limit;
        while (Scene != name)
        {
            Assert.True(Engine.Time.Now < until, $"still in '{Scene}' instead of '{name}'");
            Step(Dt);
        }
    }

    /// <summary>One frame of the given length: the engine's own, or the window's around it.</summary>
    protected virtual void Step(float seconds) => Engine.Frame(seconds);
}
