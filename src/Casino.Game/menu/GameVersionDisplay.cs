using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>Shows the app's version, as it is, in the text on its own object.</summary>
public sealed class GameVersionDisplay : Component
{
    public Text? gameVerText;

    protected override void OnStart()
    {
        GameData.gameVer = Engine.App.Version;
        gameVerText = GetComponent<Text>();
        gameVerText?.Content = GameData.gameVer;
    }
}
