using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;

namespace Casino.Game;

/// <summary>Every scene of the game, by name; the first one registered is where the game starts.</summary>
public static class GameScenes
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        registry.Add(GameData.SCENE_GAME_ROULETTE, RouletteScene.Build);
        registry.Add(GameData.SCENE_GAME_CRASH, Crash.CrashScene.Build);
        return registry;
    }
}
