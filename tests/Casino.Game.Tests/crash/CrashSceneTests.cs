/*
 * Checks the crash scene as it stands right after loading: each test builds a fresh CrashTable,
 * whose constructor resets GameData, and reads objects by name without pressing Play.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashSceneTests
{
    [Fact]
    public void Opens_in_the_set_up_state()
    {
        var t = new CrashTable();
        Assert.True(t.Shown("PauseButton"));
        foreach (var hidden in new[] { "CrashNowButton", "WinLoseText", "YourPredictionTextPanel", "InGameButtonBlock", "WinLoseMultiplierFade", "PauseMenu" })
        {
            Assert.False(t.Shown(hidden), hidden);
        }
        Assert.Equal("x1.00", t.Text("CrashCounterText"));
        Assert.Equal("x1.00", t.Text("PlayerMultiplierValueText"));
        Assert.False(t.Get<Button>("PlayButton").Interactable);
        Assert.Equal(1, GameData.crash_multiplier_value);
        Assert.Equal("roulette_tick", t.Sounds[0]);
    }

    [Fact]
    public void Every_object_has_a_name_of_its_own_so_scripts_find_it()
    {
        var t = new CrashTable();
        // Buttons and texts are looked up by name, so a shared name would make a lookup ambiguous;
        // a failure lists the repeated names.
        var twice = t.Engine.Scenes.ActiveScene.AllObjects().GroupBy(o => o.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void The_out_of_credits_button_opens_the_pause_panel_to_leave_for_the_menu()
    {
        // CrashTable opens with 6000 credits by default, so the empty balance must be asked for.
        var t = new CrashTable(balance: 0);
        t.Click("bet_outofcredits_button");
        Assert.True(t.Shown("PauseMenu"));
    }
}
