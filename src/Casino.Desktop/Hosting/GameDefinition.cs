using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;

namespace Casino.Desktop.Hosting;

/// <summary>What the host needs from a game: its scenes, its launch step and its key catalogue.
/// Tests hand the host a small game of their own.</summary>
public sealed record GameDefinition(
    Func<SceneRegistry> CreateScenes,
    Action<GameEngine> Prepare,
    Func<string, bool?> KeyHoldsText)
{
    public static GameDefinition Casino { get; } = new(GameScenes.Create, GameStart.Prepare, Keys.IsText);
}
