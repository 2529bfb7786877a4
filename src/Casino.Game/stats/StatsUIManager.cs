using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;

namespace Casino.Game.Stats;

/// <summary>The statistics screen: wins out of games with the win rate for all games, the roulette
/// and the crash game, and the store items unlocked; on its second page the totals, the balance
/// history and the last crash points. Everything is rebuilt from the save by <see cref="UpdateData"/>.</summary>
public sealed partial class StatsUIManager : Component
{
    public Button? StatsOverviewButton, StatsHistoryButton;
    public GameObject? StatsOverviewPage, StatsHistoryPage;
    public GameObject? StatsCardColumn, StatsGamesRow;
    public Text? TotalEarnedText, TotalLostText, TotalRewardsText, TotalSpentText, HighestCrashText;
    public BalanceChart? BalanceHistoryChart;
    public CrashPointsChart? CrashPointsHistoryChart;
    public SFXManager? sfx;
    public const float CardGap = 24;
    public const string NoCrashGames = "No crash games yet";
    public const string CrashNotOwned = "Unlock the crash game in the store";

    public StoreUIManager? Store;
    public Slider? TotalGameWinsSlider;
    public Image? TGWSliderFill;
    public Slider? TotalRouletteWinsSlider;
    public Image? TRWSliderFill;
    public Slider? TotalCrashWinsSlider;
    public Image? TCWSliderFill;
    public Slider? TotalCoinflipWinsSlider;
    public Image? TCFWSliderFill;
    public Slider? StoreStatsSlider;
    public Text? TotalGameWinsText, TGWNameText, TotalGamesText, TGNameText;
    public Text? TotalRouletteWinsText, TRWNameText, TotalRouletteGamesText, TRNameText;
    public Text? TotalCrashWinsText, TCWNameText, TotalCrashGamesText, TCNameText;
    public Text? TotalCoinflipWinsText, TCFWNameText, TotalCoinflipGamesText, TCFNameText;
    public Text? TotalStoreItemsText;
    public Text? TotalUnlockedStoreItemsText;
    public Text? TotalWinRateText, RouletteWinRateText, CrashWinRateText, CoinflipWinRateText;

    public static readonly Color Below = new(255, 75, 75, 255);
    public static readonly Color AtOrAbove = new(75, 255, 91, 255);

    /// <summary>The store's count tops out here: eight themes, three charms, the music, the pack and
    /// the crash game.</summary>
    public const int StoreItems = StoreUIManager.MostUnlocked;

    private readonly record struct Bar(Slider? Slider, Image? Fill, Text? Wins, Text? WinsLabel, Text? Games, Text? Rate);

    public void UpdateData()
    {
        var prefs = Engine.Prefs;
        var w = prefs.Get(Keys.stats_total_bets_won, 0);
        var t = Counters.Sum(w, prefs.Get(Keys.stats_total_bets_lost, 0));
        var wr = prefs.Get(Keys.stats_total_roulette_won, 0);
        var tr = Counters.Sum(wr, prefs.Get(Keys.stats_total_roulette_lost, 0));
        var wc = prefs.Get(Keys.stats_total_crash_won, 0);
        var tc = Counters.Sum(wc, prefs.Get(Keys.stats_total_crash_lost, 0));
        var wf = prefs.Get(Keys.stats_total_coinflip_won, 0);
        var tf = Counters.Sum(wf, prefs.Get(Keys.stats_total_coinflip_lost, 0));

        CheckIfCrashPurchased();
        Fill(new Bar(TotalGameWinsSlider, TGWSliderFill, TotalGameWinsText, TGWNameText, TotalGamesText, TotalWinRateText), w, t);
        Fill(new Bar(TotalRouletteWinsSlider, TRWSliderFill, TotalRouletteWinsText, TRWNameText, TotalRouletteGamesText, RouletteWinRateText), wr, tr);
        Fill(new Bar(TotalCrashWinsSlider, TCWSliderFill, TotalCrashWinsText, TCWNameText, TotalCrashGamesText, CrashWinRateText), wc, tc);
        Fill(new Bar(TotalCoinflipWinsSlider, TCFWSliderFill, TotalCoinflipWinsText, TCFWNameText, TotalCoinflipGamesText, CoinflipWinRateText), wf, tf);

        Store?.CheckPurchases();
        TotalStoreItemsText?.GameObject.SetActive(true);
        var unlocked = prefs.Get(Keys.stats_store_total_unlocked, 0);
        StoreStatsSlider?.Value = unlocked;
        TotalUnlockedStoreItemsText?.Content = Whole(unlocked);
        UpdateHistory();
    }

    /// <summary>The win rate in percent, worked out in single precision; 0 without games or wins.</summary>
    public double ComputeWinRate(int totalGames, int totalGamesWon)
    {
        if (totalGames == 0 || totalGamesWon == 0) return 0;
        var rate = (float)totalGamesWon / totalGames;
        rate *= 100f;
        double r = rate;
        Engine.Log.Line(r.ToString(CultureInfo.InvariantCulture));
        return r;
    }

    /// <summary>The per-game bars show once the crash game is owned: from then on the game chooser
    /// offers all three games.</summary>
    public void CheckIfCrashPurchased()
    {
        var owned = Engine.Prefs.IsSet(Keys.gamemode_crash_active);
        TotalCrashWinsSlider?.GameObject.SetActive(owned);
        TotalRouletteWinsSlider?.GameObject.SetActive(owned);
        TotalCoinflipWinsSlider?.GameObject.SetActive(owned);
        StatsGamesRow?.SetActive(owned);
        ArrangeCards();
    }

    private void Fill(Bar bar, int wins, int games)
    {
        if (bar.Slider != null)
        {
            bar.Slider.MaxValue = games;
            bar.Slider.Value = wins;
        }
        bar.Wins?.Content = Whole(wins);
        bar.Games?.Content = Whole(games);
        bar.Games?.GameObject.SetActive(true);
        // All won, or nothing played: the wins number says it all.
        if (bar.Slider != null && bar.Slider.Value == bar.Slider.MaxValue) bar.Games?.GameObject.SetActive(false);

        var r = ComputeWinRate(games, wins);
        var color = r < 50 ? Below : AtOrAbove;
        bar.Fill?.Color = color;
        bar.Wins?.Color = color;
        bar.WinsLabel?.Color = color;
        bar.Rate?.Color = color;
        bar.Rate?.Content = r.ToString("0.00", CultureInfo.InvariantCulture) + "%";
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
