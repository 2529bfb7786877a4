using Casino.Engine;

namespace Casino.Engine.Tests;

/// <summary>An engine with in-memory services and a scene registry the test fills.</summary>
internal static class TestEngine
{
    public const float Frame = 1f / 120f;

    public static GameEngine With(string scene, SceneBuilder build, EngineServices? services = null)
    {
        var registry = new SceneRegistry().Add(scene, build);
        var engine = new GameEngine(services ?? EngineServices.ForTests(), registry);
        engine.Scenes.LoadNow(scene);
        return engine;
    }

    public static void Frames(this GameEngine engine, int n, float dt = Frame)
    {
        for (var i = 0; i < n; i++) engine.Frame(dt);
    }
}
