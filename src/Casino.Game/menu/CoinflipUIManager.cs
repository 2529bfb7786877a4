using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>The coinflip game's screen. The game is not built yet: its operations do nothing, and
/// the scene around it says so and lets the player leave.</summary>
public sealed class CoinflipUIManager : GameUIManager
{
    protected override void OnStart() { }

    protected override void OnFrame() { }

    public void startFlip() { }
}
