namespace Casino.Engine;

/// <summary>The loaded scenes: the active one and the one that holds objects kept across scene
/// changes. Loads take effect at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly Scene[] loaded;
    private string? pendingLoad;
    private SceneLoad? progressLoad;
    private int progressFrames;

    internal SceneManager(GameEngine engine, SceneRegistry registry)
    {
        this.engine = engine;
        Registry = registry;
        ActiveScene = new Scene("");
        loaded = [ActiveScene, Persistent];
    }

    public SceneRegistry Registry { get; }
    public Scene ActiveScene { get; private set; }
    internal Scene Persistent { get; } = new("(kept across scenes)");

    /// <summary>The active scene, then the objects kept across scene changes.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Raised after a new scene has replaced the old one and its objects were created.</summary>
    public event Action<Scene>? SceneChanged;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!Registry.Contains(name)) throw new UnknownSceneException(name, Registry.Names);
        pendingLoad = name;
    }

    /// <summary>Loads a scene with staged progress for a loading bar: the scene is built at the
    /// end of this frame, on this thread, and its progress then climbs frame by frame to 0.9 and
    /// holds until activation is allowed; see <see cref="SceneLoad"/>.</summary>
    public SceneLoad LoadWithProgress(string name)
    {
        if (!Registry.Contains(name)) throw new UnknownSceneException(name, Registry.Names);
        progressLoad = new SceneLoad(name);
        progressFrames = 0;
        return progressLoad;
    }

    /// <summary>Replaces the active scene now; for the host's first scene and for tests.</summary>
    public void LoadNow(string name) => Replace(Registry.Build(name));

    /// <summary>Moves the object (out from under its parent, if it has one) to the objects that
    /// survive scene changes.</summary>
    public void KeepAcrossScenes(GameObject obj)
    {
        if (obj.Parent == null && obj.Scene == Persistent) return;
        obj.Detach();
        Persistent.AddRoot(obj);
        SetScene(obj, Persistent);
    }

    internal void EndOfFrame()
    {
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            progressLoad = null;
            Replace(Registry.Build(name));
            return;
        }
        var load = progressLoad;
        if (load == null) return;
        if (load.Built == null)
        {
            load.Built = Registry.Build(load.SceneName);
        }
        progressFrames++;
        load.Progress = progressFrames >= 3 ? 0.9f : progressFrames * SceneLoad.StepPerFrame;
        if (load.Progress >= 0.9f && load.AllowSceneActivation)
        {
            // The frame in which activation was allowed is still drawn with the old scene (a loading
            // bar shows it full); the new scene comes in at the end of the next one.
            if (!load.ActivationSeen)
            {
                load.ActivationSeen = true;
                return;
            }
            progressLoad = null;
            Replace(load.Built);
            load.Progress = 1f;
            load.IsDone = true;
        }
    }

    private void Replace(Scene next)
    {
        var old = ActiveScene;
        foreach (var root in old.Snapshot()) engine.Lifecycle.DestroyNow(root);
        ActiveScene = next;
        loaded[0] = next;
        foreach (var root in next.Snapshot()) engine.Lifecycle.Attach(root, next);
        SceneChanged?.Invoke(next);
    }

    private static void SetScene(GameObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var c in obj.Children) SetScene(c, scene);
    }
}
