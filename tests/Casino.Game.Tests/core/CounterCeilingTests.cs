/*
 * Starts from statistics at or just below int.MaxValue, lets the menu gift, an ad prize and a lost
 * crash game raise them, and expects exactly int.MaxValue where plain int addition would wrap to a
 * negative number.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Tests.Crash;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Core;

/// <summary>Every statistic stops at the top of its range, whichever part of the game raises it.</summary>
public sealed class CounterCeilingTests : GameDataTest
{
    private const int NearTop = int.MaxValue - 10;

    private static MemoryPreferences Full()
    {
        var prefs = new MemoryPreferences();
        foreach (var key in new[] { Keys.stats_total_earnings, Keys.stats_total_rewards, Keys.stats_total_lost, Keys.stats_total_bets_lost, Keys.stats_total_crash_lost })
        {
            // Credit sums start 10 below the top, so a gift or a stake has to cross it; the two
            // counts of lost games start at the top, where one more is already too many.
            prefs.Set(key, key == Keys.stats_total_bets_lost || key == Keys.stats_total_crash_lost ? int.MaxValue : NearTop);
        }
        return prefs;
    }

    [Fact]
    public void The_gift_and_an_ad_prize_stop_the_earnings_at_the_top()
    {
        var prefs = Full();
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        world.Click("hourly_reward_button");
        Assert.Equal(int.MaxValue, prefs.Get(Keys.stats_total_earnings, 0));
        Assert.Equal(int.MaxValue, prefs.Get(Keys.stats_total_rewards, 0));

        // The gift has already filled the earnings, so they are lowered again to make the ad prize
        // cross the top by itself.
        prefs.Set(Keys.stats_total_earnings, NearTop);
        world.Menu.DoAdSuccess();
        Assert.Equal(int.MaxValue, prefs.Get(Keys.stats_total_earnings, 0));
    }

    [Fact]
    public void A_lost_crash_game_stops_its_counters_at_the_top()
    {
        var t = new CrashTable(save: p =>
        {
            // Snapshot gives its values as text, so they are parsed back, independent of culture,
            // before being stored as numbers.
            foreach (var pair in Full().Snapshot()) p.SetInt(pair.Key, int.Parse(pair.Value, System.Globalization.CultureInfo.InvariantCulture));
        });
        t.Start(150, d: 5, stakeButtons: "bet_100_button");

        Assert.Equal(int.MaxValue, t.Prefs.Get(Keys.stats_total_bets_lost, 0));
        Assert.Equal(int.MaxValue, t.Prefs.Get(Keys.stats_total_crash_lost, 0));
        Assert.Equal(int.MaxValue, t.Prefs.Get(Keys.stats_total_lost, 0));
    }
}
