using Casino.Engine;
using Casino.Game.Fair;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Fair;

/// <summary>The player's round seed in the settings: shown as saved, taken for the next round, and
/// a bad one refused with its reason, kept in the field, the saved seed untouched.</summary>
public sealed class ClientSeedSettingTests : GameDataTest
{
    [Fact]
    public void The_seed_row_shows_the_saved_seed_takes_a_new_one_and_refuses_a_bad_one_keeping_the_old()
    {
        var w = new MenuWorld(launch: true);
        w.Frames(2);
        w.Click("ShowSettingsUIButton");
        w.Settle();
        var field = w.Get<InputField>("fair_client_seed_field");
        var made = w.Engine.Rounds.ClientSeed;
        Assert.Equal(made, field.Text);

        string[] refused = ["", "my seed", "a:b"];
        foreach (var bad in refused)
        {
            field.ReplaceTyped(bad);
            w.Click("FairClientSeedButton");
            Assert.Equal(bad, field.Text);
            Assert.Equal(made, w.Prefs.GetString(Rounds.ClientSeedKey, ""));
            Assert.NotEqual(FairSeedRowLine, w.Text("fair_client_seed_message"));
        }
        Assert.Equal(refused.Length, w.Played("ui_tap_invalid"));

        field.ReplaceTyped("Lucky-7");
        field.Submit();
        Assert.Equal("Lucky-7", w.Prefs.GetString(Rounds.ClientSeedKey, ""));
        Assert.Equal("SET FOR THE NEXT ROUND", w.Text("fair_client_seed_message"));
        var round = w.Engine.Rounds.Open(RoundKinds.Gift);
        Assert.Equal("Lucky-7", round.ClientSeed);
    }

    private const string FairSeedRowLine = Casino.Game.Menu.FairSeedRow.Line;
}
