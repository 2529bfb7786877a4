/*
 * Plays a win and then a loss on one table and checks that money, statistics and texts agree at
 * the end. The second game starts from what the first left behind, so a balance or target not
 * carried over or reset properly shows up in the final figures. Clicks go through the real
 * buttons, and only the draws are forced.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashEndToEndTests
{
    [Fact]
    public void A_won_game_then_a_lost_one_are_paid_counted_and_saved()
    {
        var t = new CrashTable();
        t.Wait(0.1);
        Assert.Equal("6000", t.Text("PlayerBalanceText"));

        // Stake 100 at x1.13, where 100 × 1.13 in binary floating point falls short of 113.
        t.Click("bet_100_button");
        t.HoldRaise(13);
        t.Steps(1);
        Assert.Equal("113", t.Text("PotentialWinningsText"));
        t.Random.Force(0);
        t.Random.Force(0);
        t.Click("PlayButton");
        Assert.Equal(5900, t.Prefs.Get(Keys.player_total_balance, 0));
        var steps = t.ClimbUntil(() => t.Shown("CrashNowButton"));
        // At about 0.00222 a step, 58 steps reach 1.1289 and 59 reach 1.1311, the first value
        // above 1.13.
        Assert.Equal(59, steps);
        t.Click("CrashNowButton");

        Assert.Equal(6013, t.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal("+113", t.Text("BalancePlusFadeText"));
        t.Wait(6);
        Assert.Equal("6013", t.Text("PlayerBalanceText"));

        t.Click("bet_1000_button");
        t.HoldRaise(50);
        t.Steps(1);
        t.Random.Force(0);
        t.Random.Force(90);
        t.Click("PlayButton");
        Assert.Equal(9500, t.Ui.chanceRange);
        t.ClimbUntil(() => t.Ui.ClimbSteps == 20);
        // The crash comes on step 21, at about 1.0467, which is saved rounded as 1.05.
        t.CrashNextStep();
        t.Wait(6);

        var saved = t.Prefs.Snapshot().ToDictionary(p => p.Key, p => p.Value);
        // 6000 - 100 + 113 - 1000 = 5013, too little for the 10000 button.
        Assert.Equal("5013", saved["player_total_balance"]);
        Assert.Equal("1", saved["stats_total_bets_won"]);
        Assert.Equal("1", saved["stats_total_crash_won"]);
        Assert.Equal("113", saved["stats_total_earnings"]);
        Assert.Equal("1", saved["stats_total_bets_lost"]);
        Assert.Equal("1", saved["stats_total_crash_lost"]);
        Assert.Equal("1000", saved["stats_total_lost"]);
        Assert.Equal("1.05", saved["crash_previous_crash_value"]);
        Assert.Equal("0", saved["crash_previous_color"]);
        Assert.Equal("1.13", saved["stats_highest_crash_multi"]);
        Assert.Equal("5013", t.Text("PlayerBalanceText"));
        Assert.Equal("x1.05", t.Text("PreviousCrashMultiplierText"));
        Assert.True(t.Shown("bet_10_button") && !t.Shown("bet_10000_button"));
        Assert.Equal(0, GameData.total_bet);
    }
}
