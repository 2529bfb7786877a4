/*
 * Checks the statistics screen as the player reaches it, from the menu button to its bars, history
 * page and charts. Open fills a preferences store before the menu is built and then clicks
 * through, so each test controls what the screen reads. The tests compare texts, colours, slider
 * values and card positions with numbers worked out by hand. The last test goes the other way and
 * checks what BalanceHistory records when the balance changes.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Stats;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Stats;

public sealed class StatsScreenTests : GameDataTest
{
    /// <summary>
    /// The save callback runs before MenuWorld is created, so the counters are in place when the
    /// menu starts. The frame after the click lets the opened screen fill itself before a test
    /// reads it.
    /// </summary>
    private static MenuWorld Open(Action<MemoryPreferences>? save = null)
    {
        var prefs = new MemoryPreferences();
        save?.Invoke(prefs);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);
        world.Click("ShowStatsUIButton");
        world.Frames(1);
        return world;
    }

    /// <summary>Roulette wins and losses, crash wins and losses; the all-games bar adds them up.</summary>
    [Theory]
    [InlineData(0, 0, "0.00%", false, false)]
    [InlineData(1, 1, "50.00%", true, true)]
    [InlineData(1, 2, "33.33%", false, true)]
    [InlineData(2, 1, "66.67%", true, true)]
    [InlineData(3, 0, "100.00%", true, false)]
    public void The_all_games_bar_reads_wins_games_and_rate_in_its_colour(int won, int lost, string rate, bool green, bool gamesShown)
    {
        var w = Open(p =>
        {
            p.Set(Keys.stats_total_bets_won, won);
            p.Set(Keys.stats_total_bets_lost, lost);
        });
        Assert.Equal(won.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Text("TotalGameWinsText"));
        Assert.Equal((won + lost).ToString(System.Globalization.CultureInfo.InvariantCulture), w.Text("TotalGamesText"));
        // The games number is hidden when it would repeat the wins, as with 0 of 0 or 3 of 3. Its
        // text is filled all the same.
        Assert.Equal(gamesShown, w.Shown("TotalGamesText"));
        Assert.Equal(rate, w.Text("TotalWinRateText"));
        // Exactly 50% already counts as the better colour: 1 of 2 gets AtOrAbove and 1 of 3 gets
        // Below. No games at all reads 0.00% and Below, not a failed division.
        var color = green ? StatsUIManager.AtOrAbove : StatsUIManager.Below;
        foreach (var name in new[] { "TGWSliderFill", "TotalGameWinsText", "TGWNameText", "TotalWinRateText" })
            Assert.Equal(color, w.Find(name).GetComponent<Graphic>()!.Color);
        var slider = w.Get<Slider>("TotalGameWinsSlider");
        Assert.Equal(won + lost, slider.MaxValue);
        Assert.Equal(won, slider.Value);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 3)]
    public void The_rate_is_worked_out_in_single_precision(int games, int wins)
    {
        var w = Open();
        // The cast makes the division and the multiplication run in float, and only the result is
        // widened. Working in double would give other trailing digits for 1 of 3, and this
        // comparison allows no tolerance.
        var expected = (double)((float)wins / games * 100f);
        Assert.Equal(expected, w.Menu.StatsUI!.ComputeWinRate(games, wins));
        Assert.Contains(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Log.Lines);
    }

    [Fact]
    public void Without_the_crash_game_only_the_all_games_and_store_bars_show_but_all_are_filled()
    {
        // The crash key is left unset, which hides the roulette, crash and coinflip bars. Their
        // counters still have to come out as 2 of 4 and 4 of 4.
        var w = Open(p =>
        {
            p.Set(Keys.stats_total_roulette_won, 2);
            p.Set(Keys.stats_total_roulette_lost, 2);
            p.Set(Keys.stats_total_crash_won, 4);
        });
        Assert.False(w.Shown("TotalRouletteWinsSlider"));
        Assert.False(w.Shown("TotalCrashWinsSlider"));
        Assert.False(w.Shown("TotalCoinflipWinsSlider"));
        Assert.True(w.Shown("TotalGameWinsSlider"));
        Assert.True(w.Shown("StoreStatsSlider"));
        Assert.Equal("50.00%", w.Text("RouletteWinRateText"));
        Assert.Equal("100.00%", w.Text("CrashWinRateText"));
        // Crash wins without losses: that bar hides its games number, the roulette one keeps its own.
        Assert.False(w.Find("TotalCrashGamesText").ActiveSelf);
        // ActiveSelf is the object's own switch, so it can be told apart here although the bar
        // around it is hidden.
        Assert.True(w.Find("TotalRouletteGamesText").ActiveSelf);
        // The store card stands right under the all-games card.
        Assert.Equal(-(300 + StatsUIManager.CardGap), w.Find("StoreStatsSlider").Rect.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_every_game_reachable_the_coinflip_has_its_bar_beside_the_others_and_the_cards_fit_the_page(bool inset)
    {
        var w = Open(p =>
        {
            p.Set(Keys.gamemode_crash_active, 1);
            p.Set(Keys.stats_total_coinflip_won, 3);
            p.Set(Keys.stats_total_coinflip_lost, 1);
        });
        // Leaves 60 units free at the bottom and 90 at the top. The screen is then closed and
        // opened again so that the cards are laid out with this area in place.
        if (inset) w.App.SafeArea = new RectF(0, 60, Canvas.Width, Canvas.Height - 150);
        w.Click("StatsBackButton");
        w.Settle();
        w.Click("ShowStatsUIButton");
        w.Frames(2);
        Assert.True(w.Shown("TotalCoinflipWinsSlider"));
        Assert.Equal("3", w.Text("TotalCoinflipWinsText"));
        Assert.Equal("4", w.Text("TotalCoinflipGamesText"));
        Assert.Equal("75.00%", w.Text("CoinflipWinRateText"));
        var page = Bounds(w.Find("StatsOverviewPage"));
        var store = Bounds(w.Find("StoreStatsSlider"));
        var fairPlay = Bounds(w.Find("FairPlayButton"));
        // Y grows upwards, so the last card's lower edge must not fall below the button's upper
        // edge. The checks against the page allow half a unit for rounding.
        Assert.True(store.Y >= fairPlay.YMax, $"the last card ends at {store.Y}, over the FAIR PLAY button's top at {fairPlay.YMax}");
        Assert.True(fairPlay.Y >= page.Y - 0.5f);
        Assert.True(Bounds(w.Find("TotalGameWinsSlider")).YMax <= page.YMax + 0.5f);
    }

    /// <summary>
    /// Carries an object's local rectangle into world space, which makes objects under different
    /// parents comparable.
    /// </summary>
    private static RectF Bounds(GameObject obj) => UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));

    [Fact]
    public void The_store_bar_counts_what_the_store_finds_owned_before_reading_it()
    {
        var w = Open(p =>
        {
            p.Set(Keys.gamemode_crash_active, 1);
            p.Set(Keys.skin_dark_purchased, 1);
            p.Set(Keys.charm_active, 1);
            // A wrong count on purpose. The store recounts what is owned, here the crash game, one
            // theme and one charm, and must replace the 9 with 3 before the bar reads it.
            p.Set(Keys.stats_store_total_unlocked, 9);
        });
        Assert.True(w.Shown("TotalRouletteWinsSlider"));
        Assert.Equal(3, w.Prefs.Get(Keys.stats_store_total_unlocked, 0));
        Assert.Equal("3", w.Text("TotalUnlockedStoreItemsText"));
        Assert.Equal("14", w.Text("TotalStoreItemsText"));
        Assert.Equal(3, w.Get<Slider>("StoreStatsSlider").Value);
        Assert.Equal(14, w.Get<Slider>("StoreStatsSlider").MaxValue);
        Assert.Equal(1, w.Prefs.Get(Keys.AchievementNumber(10).Progress, 0));
    }

    /// <summary>
    /// Numbers below a million stay whole, larger ones get one decimal at most and a unit, and
    /// 1E308 falls back to an exponent. Rounding may move up a unit: 999,960,000 reads 1B, not
    /// 1000M.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 0, "2.1B", "0")]
    [InlineData(999_999, -999_999, "999999", "-999999")]
    [InlineData(1_260_000, 999_960_000, "1B", "1.3M")]
    [InlineData(1e308, -1e308, "1E308", "-1E308")]
    [InlineData(4.2e13, 950000, "42T", "950000")]
    public void Chart_labels_stay_short_whatever_the_history_holds(double a, double b, string high, string low)
    {
        var w = Open(p =>
        {
            BalanceHistory.Of(p).Append("spin", a, 0);
            // The change is the new balance minus the old one. In the 1e308 row it overflows to
            // minus infinity, so the history must cope with a change that is not finite.
            BalanceHistory.Of(p).Append("spin", b, b - a);
        });
        w.Click("StatsHistoryButton");
        Assert.Equal(high, w.Text("BalanceChartHigh"));
        Assert.Equal(low, w.Text("BalanceChartLow"));
        var chart = w.Menu.StatsUI!.BalanceHistoryChart!;
        // The span from 1e308 down to -1e308 doesn't fit a double either, so a plain scaling by it
        // would give the points unusable heights.
        Assert.All(chart.GameObject.Children.Where(d => d.ActiveSelf), d => Assert.True(float.IsFinite(d.Rect.AnchoredPosition.Y), d.Name));
        Assert.Equal(2, chart.Shown);
    }

    [Fact]
    public void The_history_page_shows_the_totals_and_charts_what_the_save_kept()
    {
        var w = Open(p =>
        {
            p.Set(Keys.stats_total_earnings, 13933);
            p.Set(Keys.stats_highest_crash_multi, "8.58");
            var balance = BalanceHistory.Of(p);
            // Balances run from 6000 to 6599 and the chart takes the last 500, so its low is 6100.
            // Two in three events have an unknown kind and are still charted.
            for (var i = 0; i < 600; i++) balance.Append(i % 3 == 0 ? "spin" : "from a newer game", 6000 + i, 1);
            CrashHistory.Of(p).Append(CrashHistory.Won, 2.5, 150);
        });
        w.Click("StatsHistoryButton");
        Assert.True(w.Shown("StatsHistoryPage"));
        Assert.False(w.Shown("StatsOverviewPage"));
        Assert.Equal("13933", w.Text("TotalEarnedText"));
        Assert.Equal("x8.58", w.Text("HighestCrashText"));
        Assert.Equal("BALANCE, LAST 500 EVENTS", w.Text("BalanceChartTitle"));
        Assert.Equal("6599", w.Text("BalanceChartHigh"));
        Assert.Equal("6100", w.Text("BalanceChartLow"));
        Assert.Equal("CRASH POINTS, LAST GAME", w.Text("CrashChartTitle"));
        Assert.False(w.Shown("CrashChartEmpty"));
        var chart = w.Menu.StatsUI!.BalanceHistoryChart!;
        Assert.Equal(500, chart.Shown);
    }

    /// <summary>
    /// The first row's sum doesn't wrap round to -2: 100% is what the largest int over itself
    /// gives. The others follow the plain sum, -5 of 5 and 3 of -4.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, "100.00%")]
    [InlineData(-5, 10, "-100.00%")]
    [InlineData(3, -7, "-75.00%")]
    public void Counters_that_hold_nonsense_still_fill_the_bars(int won, int lost, string rate)
    {
        var w = Open(p =>
        {
            p.Set(Keys.stats_total_bets_won, won);
            p.Set(Keys.stats_total_bets_lost, lost);
            // The negative count never reaches the screen, because nothing is owned and the
            // recount gives 0.
            p.Set(Keys.stats_store_total_unlocked, -3);
        });
        Assert.Equal(rate, w.Text("TotalWinRateText"));
        Assert.Equal("0", w.Text("TotalUnlockedStoreItemsText"));
    }

    /// <summary>
    /// The value is saved as text. What can't be read as a number, NaN and negatives all fall back
    /// to zero, so the label keeps its form.
    /// </summary>
    [Theory]
    [InlineData("12.5", "x12.50")]
    [InlineData("garbage", "x0.00")]
    [InlineData("NaN", "x0.00")]
    [InlineData("-3", "x0.00")]
    public void The_highest_crash_reads_as_a_multiplier(string saved, string shown) =>
        Assert.Equal(shown, StatsUIManager.HighestCrash(saved));

    [Fact]
    public void Events_that_change_the_balance_are_recorded_with_their_change()
    {
        var w = new MenuWorld();
        w.Frames(2);
        w.Click("hourly_reward_button");
        w.Frames(1);
        var history = BalanceHistory.Of(w.Prefs);
        // The first event has no earlier one to be measured against, so its change is 0 although
        // the gift raised the balance.
        Assert.Equal(new LoggedEvent("gift", 8000, 0), history.Last);
        GameData.total_balance -= 500;
        GameData.SaveBalance(w.Prefs);
        BalanceHistory.Record(w.Engine, BalanceEvent.Purchase);
        // The same history object shows the new event without being fetched again, and its change
        // is 7500 minus the previous 8000.
        Assert.Equal(new LoggedEvent("purchase", 7500, -500), history.Last);
    }
}
