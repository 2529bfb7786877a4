using Casino.Engine;
using Casino.Game.Shared;

namespace Casino.Game.Core;

/// <summary>What the host does at launch, before the first scene.</summary>
public static class GameStart
{
    /// <summary>Marks the launch (the first menu of a run plays its opening fade) and loads the saved
    /// balance as the menu would, so a run that starts straight in a game scene finds it loaded.</summary>
    public static void Prepare(GameEngine engine)
    {
        GameData.firstTimeBoot = true;
        GameData.LoadBalance(engine.Prefs);
        AcrossScenes.Build(engine);
    }
}
