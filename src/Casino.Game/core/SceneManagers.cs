using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The lazy accessor of the scene-wide managers: the cached one while it lives, else the one
/// in the loaded scenes, else a new empty one on an object named after the class (such a manager has
/// none of its scene-set widgets or players).</summary>
public static class SceneManagers
{
    public static T Instance<T>(GameEngine engine, ref T? cache) where T : Component, new()
    {
        if (cache != null && !cache.GameObject.IsDestroyed && cache.GameObject.Engine == engine) return cache;
        cache = engine.FindComponent<T>(includeHidden: true) ?? engine.CreateObject<T>(typeof(T).Name);
        return cache;
    }
}
