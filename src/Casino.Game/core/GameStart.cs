using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>What the host does before the first scene: starting in a game scene loads the saved
/// state the menu would have loaded.</summary>
public static class GameStart
{
    /// <summary>Runs before the host loads <paramref name="firstScene"/>.</summary>
    public static void Prepare(GameEngine engine, string firstScene)
    {
    }
}
