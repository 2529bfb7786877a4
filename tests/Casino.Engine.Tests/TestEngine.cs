using Casino.Engine;

namespace Casino.Engine.Tests;

/// <summary>An engine with in-memory services and a scene registry the test fills.</summary>
internal static class TestEngine
{
    public const float Frame = 1f / 120f;

    /// <summary>An engine with one scene, loaded.</summary>
    public static GameEngine With(string scene, SceneBuilder build, EngineServices? services = null)
    {
        var registry = new SceneRegistry().Add(scene, build);
        var engine = new GameEngine(services ?? EngineServices.ForTests(), registry);
        engine.Scenes.LoadNow(scene);
        return engine;
    }

    /// <summary>An engine with an empty scene "s", loaded.</summary>
    public static GameEngine Empty(EngineServices? services = null) => With("s", _ => { }, services);

    public static void Frames(this GameEngine engine, int n, float dt = Frame)
    {
        for (var i = 0; i < n; i++) engine.Frame(dt);
    }

    /// <summary>A new object under a parent (or free) with a recorder on it.</summary>
    public static Recorder Record(List<string> log, string id, GameObject? parent = null, bool routine = false)
    {
        var obj = new GameObject(id, parent);
        return obj.AddComponent(new Recorder { Log = log, Id = id, WithRoutine = routine });
    }
}
