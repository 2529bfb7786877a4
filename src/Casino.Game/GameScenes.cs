using Casino.Engine;
using Casino.Game.Coinflip;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.RouletteGame;

namespace Casino.Game;

/// <summary>Every scene of the game, by name; the first one registered is where the game starts.</summary>
public static class GameScenes
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        registry.Add(SplashScene.Name, SplashScene.Build, SplashScene.FirstFrame);
        registry.Add(GameData.SCENE_MENU, MenuScene.Build);
        registry.Add(GameData.SCENE_GAME_ROULETTE, RouletteScene.Build);
        registry.Add(GameData.SCENE_GAME_CRASH, Crash.CrashScene.Build);
        registry.Add(CoinflipScene.Name, CoinflipScene.Build);
        return registry;
    }
}
