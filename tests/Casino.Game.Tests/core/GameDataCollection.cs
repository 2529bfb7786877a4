using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

/// <summary>Tests that touch the static game state run here, one at a time, each from a reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameDataCollection
{
    public const string Name = "GameData";
}

/// <summary>Base of the tests in <see cref="GameDataCollection"/>: the game state starts reset.</summary>
[Collection(GameDataCollection.Name)]
public abstract class GameDataTest
{
    protected GameDataTest()
    {
        GameData.Reset();
        Casino.Game.RouletteGame.RouletteEvents.Clear();
        MusicSingleton.instance = null;
    }
}
