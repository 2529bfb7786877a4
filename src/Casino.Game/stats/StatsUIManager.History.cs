using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Stats;

// The second page (the totals and the two charts), the two tabs, and the column of bar cards.
public sealed partial class StatsUIManager
{
    public void ShowStatsOverview() => ShowPage(overview: true, tap: true);

    public void ShowStatsHistory() => ShowPage(overview: false, tap: true);

    internal void ShowPage(bool overview, bool tap)
    {
        if (tap) SFXManager.Play(sfx?.ui_tap);
        StatsOverviewPage?.SetActive(overview);
        StatsHistoryPage?.SetActive(!overview);
        if (overview) ScreenParts.Select(StatsOverviewButton, StatsHistoryButton);
        else ScreenParts.Select(StatsHistoryButton, StatsOverviewButton);
    }

    private void UpdateHistory()
    {
        var prefs = Engine.Prefs;
        TotalEarnedText?.Content = Whole(prefs.Get(Keys.stats_total_earnings, 0));
        TotalLostText?.Content = Whole(prefs.Get(Keys.stats_total_lost, 0));
        TotalRewardsText?.Content = Whole(prefs.Get(Keys.stats_total_rewards, 0));
        TotalSpentText?.Content = Whole(prefs.Get(Keys.stats_total_spent, 0));
        HighestCrashText?.Content = HighestCrash(prefs.Get(Keys.stats_highest_crash_multi, "0.00"));
        BalanceHistoryChart?.Draw(BalanceHistory.Of(prefs));
        CrashPointsHistoryChart?.Draw(CrashHistory.Of(prefs));
        CrashPointsHistoryChart?.EmptyText?.Content = prefs.IsSet(Keys.gamemode_crash_active) ? NoCrashGames : CrashNotOwned;
    }

    /// <summary>The saved highest crash as a multiplier text; a saved text that is no number reads x0.00.</summary>
    public static string HighestCrash(string saved) =>
        double.TryParse(saved, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v >= 0
            ? Credits.Multiplier(v)
            : Credits.Multiplier(0);

    /// <summary>The shown bar cards stand one under the other from the top, so hiding the per-game
    /// bars leaves no gap; arranged at once, so the column is right before the next frame.</summary>
    private void ArrangeCards() => StatsCardColumn?.GetComponent<VerticalLayout>()?.Arrange();
}
