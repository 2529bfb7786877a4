namespace Casino.Engine;

/// <summary>
/// The main loop of the game, without a window: the host calls <see cref="Frame"/> with each
/// frame's duration. A frame runs, in order: pending first-run callbacks; the fixed steps that
/// the elapsed time asks for, each followed by the trigger volumes; input; every component's frame
/// callback; routines; tweens; then, at the end of the frame, destroys, scene changes, the ad
/// service's callbacks and the preferences commit.
/// </summary>
public sealed class GameEngine
{
    public GameEngine(EngineServices services, SceneRegistry scenes)
    {
        Services = services;
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this, scenes);
        Input = new InputRouter(this);
        Rounds = new Rounds(services.Preferences, services.Seeds, services.Random as IForcedDraws);
    }

    public EngineServices Services { get; }
    public IPreferences Prefs => Services.Preferences;
    public IClock Clock => Services.Clock;
    public IRandom Random => Services.Random;
    public IAdService Ads => Services.Ads;
    public IApp App => Services.App;
    public IAudioOutput Audio => Services.Audio;
    public ILog Log => Services.Log;

    public GameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public InputRouter Input { get; }

    /// <summary>Where every draw that decides something comes from.</summary>
    public Rounds Rounds { get; }
    public Tweens Tweens { get; } = new();
    public AudioMix AudioMix { get; } = new();

    /// <summary>The player asked for less motion: shows are quicker and plainer, tweens shorter, and
    /// decorations that only drift stand still.</summary>
    public bool ReducedMotion { get; set; }
    public Physics Physics { get; } = new();

    /// <summary>Runs at the very end of each frame, after the commit (hosts hook screenshots here).</summary>
    public event Action? FrameEnded;

    /// <summary>How much faster shows and tweens run with reduced motion.</summary>
    public const float ReducedMotionSpeed = 2.5f;

    public void Frame(float seconds)
    {
        var steps = Time.BeginFrame(seconds);
        Clock.Tick(Time.FrameTime);
        // While an ad covers the app, the back key is the ad's alone: no screen under it sees it.
        if (App.BackKeyReleased && Ads.Showing)
        {
            App.ConsumeBackKey();
            Ads.Back();
        }
        Input.BeginFrame();
        Lifecycle.RunStarts();
        for (var i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            Lifecycle.RunFixedStep();
            Physics.Step();
            Time.InFixedStep = false;
        }
        Input.Dispatch();
        Lifecycle.RunFrame();
        Routines.ResumeAll();
        Tweens.Update(ReducedMotion ? Time.FrameTime * ReducedMotionSpeed : Time.FrameTime);
        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
        Ads.Tick(Time.FrameTime);
        Prefs.Commit();
        FrameEnded?.Invoke();
    }

    /// <summary>Tells every shown component that the app lost (true) or regained (false) the player.</summary>
    public void SetAppPaused(bool paused) => Lifecycle.AppPause(paused);

    /// <summary>An object by name in the loaded scenes; hidden ones only when asked.</summary>
    public GameObject? Find(string name, bool includeHidden = false)
    {
        var scenes = Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var hit = FindIn(roots[i], name, includeHidden);
                if (hit != null) return hit;
            }
        }
        return null;
    }

    /// <summary>The first component of a type in the loaded scenes; on hidden objects only when asked.</summary>
    public T? FindComponent<T>(bool includeHidden = false) where T : class
    {
        var scenes = Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var hit = FindComponentIn<T>(roots[i], includeHidden);
                if (hit != null) return hit;
            }
        }
        return null;
    }

    // Depth first, parents before children; a hidden object hides its whole subtree. These walk
    // the tree without allocating, so a controller may look things up every frame.
    private static GameObject? FindIn(GameObject obj, string name, bool includeHidden)
    {
        if (!includeHidden && !obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = FindIn(children[i], name, includeHidden);
            if (hit != null) return hit;
        }
        return null;
    }

    private static T? FindComponentIn<T>(GameObject obj, bool includeHidden) where T : class
    {
        if (!includeHidden && !obj.ActiveSelf) return null;
        var own = obj.GetComponent<T>();
        if (own != null) return own;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = FindComponentIn<T>(children[i], includeHidden);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Creates a named object with a new component at the top of the active scene.</summary>
    public T CreateObject<T>(string name) where T : Component, new()
    {
        var obj = new GameObject(name);
        var c = obj.AddComponent<T>();
        Spawn(obj);
        return c;
    }

    /// <summary>Puts a free object at the top of the active scene; its callbacks run now.</summary>
    public void Spawn(GameObject obj)
    {
        obj.Detach();
        Scenes.ActiveScene.AddRoot(obj);
        Lifecycle.Attach(obj, Scenes.ActiveScene);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(GameObject obj) => Lifecycle.QueueDestroy(obj);

    public void KeepAcrossScenes(GameObject obj) => Scenes.KeepAcrossScenes(obj);
}
