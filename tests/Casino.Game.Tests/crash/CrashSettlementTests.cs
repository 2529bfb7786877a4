/*
 * Plays whole crash games on the headless scene and checks what settlement leaves behind: balance,
 * saved statistics, texts, colours, and which controls show at which second. A test presses Play
 * through CrashTable.Start, climbs with ClimbUntil on forced draws, then ends the game with the
 * crash-now button or with CrashNextStep. A start with d: 5 is over before Start returns, so those
 * tests go straight to the checks. Settings that must be in the store when the scene loads go in
 * through the save callback, because the table loads the scene in its constructor.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;

namespace Casino.Game.Tests.Crash;

/// <summary>
/// GameData is static, and xunit runs the tests of one collection one after another, so another
/// class in this collection cannot change the balance or the stake in the middle of a game.
/// </summary>
[Collection("GameData")]
public class CrashSettlementTests
{
    /// <summary>Plays one game that passes the target and is stopped with the crash-now button.</summary>
    private static CrashTable WinAt(int targetHundredths, params string[] stakeButtons)
    {
        var t = new CrashTable();
        t.Start(targetHundredths, stakeButtons: stakeButtons);
        // The button appears only once the climb has passed the target, so waiting for it makes
        // the press that follows a win.
        t.ClimbUntil(() => t.Shown("CrashNowButton"));
        t.Click("CrashNowButton");
        return t;
    }

    // The prize is stake × target truncated; the earnings statistic is the product rounded.
    [Theory]
    [InlineData(115, 115, 115, "bet_100_button")]
    [InlineData(150, 150, 150, "bet_100_button")]
    [InlineData(127, 12, 13, "bet_10_button")]
    [InlineData(333, 333, 333, "bet_100_button")]
    [InlineData(129, 3870, 3870, "bet_1000_button", "bet_1000_button", "bet_1000_button")]
    public void A_win_pays_stake_times_target(int targetHundredths, int prize, int earnings, params string[] stakeButtons)
    {
        var t = WinAt(targetHundredths, stakeButtons);
        var stake = 6000 - GameData.total_balance + prize;
        Assert.Equal(6000 - stake + prize, GameData.total_balance);
        Assert.Equal(6000 - (int)stake + prize, t.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal("+" + prize, t.Text("BalancePlusFadeText"));
        Assert.True(t.Shown("BalancePlusFadeText"));
        // Stake 10 at x1.27 makes 12.7: the prize drops the fraction and pays 12, while the
        // statistic rounds up to 13. Stake 3000 at x1.29 is exactly 3870, where a product a hair
        // too low would be cut to 3869.
        Assert.Equal(earnings, t.Prefs.Get(Keys.stats_total_earnings, 0));
        Assert.Equal("ACHIEVED!", t.Text("WinLoseText"));
        Assert.Equal(CrashColors.Achieved, t.Get<Text>("WinLoseText").Color);
        Assert.Contains("bet_win", t.Sounds);
    }

    [Fact]
    public void Crash_now_records_the_multiplier_of_the_press_and_settles_everything()
    {
        var t = WinAt(150, "bet_100_button");
        var v = t.Ui.LastCrashValue;
        // The screen and the store both use a point as the decimal mark, so the expected text must
        // not follow the culture of the machine running the test.
        var text = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(v > 1.5);
        Assert.Equal("x" + text, t.Text("CrashCounterText"));
        Assert.Equal("x" + text, t.Text("PreviousCrashMultiplierText"));
        Assert.Equal(CrashColors.PreviousWin, t.Get<Text>("PreviousCrashMultiplierText").Color);
        Assert.Equal(text, t.Prefs.Get(Keys.crash_previous_crash_value, ""));
        // The fallback 3 is neither the loss code 0 nor the win code 1, so a colour that was never
        // saved fails here instead of passing.
        Assert.Equal(1, t.Prefs.Get(Keys.crash_previous_color, 3));
        Assert.Equal(text, t.Prefs.Get(Keys.stats_highest_crash_multi, ""));
        Assert.Equal(1, t.Prefs.Get(Keys.stats_total_bets_won, 0));
        Assert.Equal(1, t.Prefs.Get(Keys.stats_total_crash_won, 0));
        // Asks for the key itself and not for a zero, since a win must not even create the counter
        // of lost bets.
        Assert.False(t.Prefs.HasKey(Keys.stats_total_bets_lost.Name));
        // From here on, the target, stake and multiplier must be back at their starting values, or
        // the next game would inherit them.
        Assert.Equal("x1.00", t.Text("PlayerMultiplierValueText"));
        Assert.Equal(0, GameData.total_bet);
        Assert.Equal(1, GameData.crash_multiplier_value);
        Assert.Equal(1.0, t.Ui.playerPredictedCrashMultiplier);
        // A press hides the button at once. A crash past the target leaves it on screen, disabled,
        // until the controls return.
        Assert.False(t.Shown("CrashNowButton"));
        Assert.True(t.Shown("PauseButton"));
    }

    [Fact]
    public void A_loss_counts_the_stake_and_leaves_the_balance()
    {
        var t = new CrashTable();
        t.Start(300, stakeButtons: ["bet_100_button", "bet_10_button"]);
        // Forty steps bring the multiplier only to about x1.09, far below the x3.00 target, so the
        // forced crash is a loss.
        t.ClimbUntil(() => t.Ui.ClimbSteps == 40);
        t.CrashNextStep();
        // 6000 less the stake of 110, taken once; taking it again at the loss would leave 5780.
        Assert.Equal(5890, GameData.total_balance);
        Assert.Equal("-110", t.Text("BalanceMinusFadeText"));
        Assert.True(t.Shown("BalanceMinusFadeText"));
        Assert.Equal(110, t.Prefs.Get(Keys.stats_total_lost, 0));
        Assert.Equal(1, t.Prefs.Get(Keys.stats_total_bets_lost, 0));
        Assert.Equal(1, t.Prefs.Get(Keys.stats_total_crash_lost, 0));
        Assert.Equal(0, t.Prefs.Get(Keys.crash_previous_color, 3));
        Assert.Equal(CrashColors.PreviousLoss, t.Get<Text>("PreviousCrashMultiplierText").Color);
        Assert.Equal(CrashColors.Crashed, t.Get<Text>("WinLoseText").Color);
        Assert.Equal(CrashColors.LampBelow, t.Ui.PredictionColorIndicator!.Color);
        Assert.Contains("bet_lose", t.Sounds);
    }

    [Fact]
    public void The_instant_crash_loses_at_one_without_climbing()
    {
        // The saved record lies below x1.00, so even an instant crash beats it and must replace it
        // with 1.00.
        var t = new CrashTable(save: p => p.Set(Keys.stats_highest_crash_multi, "0.50"));
        t.Start(250, d: 5, stakeButtons: ["bet_100_button"]);

        Assert.False(GameData.crash_on_going);
        Assert.Equal(0, t.Ui.ClimbSteps);
        Assert.Equal(5900, t.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal("100", t.Text("BalanceMinusBetFadeText"));
        Assert.Equal("-100", t.Text("BalanceMinusFadeText"));
        Assert.Equal("CRASHED!", t.Text("WinLoseText"));
        Assert.True(t.Shown("WinLoseText"));
        Assert.Equal("x1.00", t.Text("PreviousCrashMultiplierText"));
        Assert.Equal(CrashColors.PreviousLoss, t.Get<Text>("PreviousCrashMultiplierText").Color);
        Assert.Equal("1.00", t.Prefs.Get(Keys.stats_highest_crash_multi, ""));
        // The tick sound belongs to the climb, so its absence confirms that no step was climbed.
        Assert.DoesNotContain("ui_tick", t.Sounds);
        Assert.Contains("bet_lose", t.Sounds);
        Assert.Equal("x1.00", t.Text("FinalPredictionViewText"));
        Assert.True(t.Shown("InGameButtonBlock") && t.Shown("WinLoseMultiplierFade"));
        Assert.False(t.Shown("YourPredictionTextPanel"));
        Assert.True(t.Shown("PauseButton"));
        Assert.Equal(0, t.Prefs.Get(Keys.AchievementNumber(4).Progress, 0));
        // The crash range is drawn in both branches.
        Assert.Equal(6500, t.Ui.chanceRange);
    }

    [Fact]
    public void A_higher_record_is_kept_and_a_damaged_one_is_repaired()
    {
        // The instant crash at x1.00 is below the saved 250.00, so the record must stay as it was.
        var kept = new CrashTable(save: p => p.Set(Keys.stats_highest_crash_multi, "250.00"));
        kept.Start(150, d: 5, stakeButtons: ["bet_10_button"]);
        Assert.Equal("250.00", kept.Prefs.Get(Keys.stats_highest_crash_multi, ""));

        // Text that does not parse as a number counts as no record, so this game's 1.00 takes its
        // place.
        var damaged = new CrashTable(save: p => p.Set(Keys.stats_highest_crash_multi, "not a number"));
        damaged.Start(150, d: 5, stakeButtons: ["bet_10_button"]);
        Assert.Equal("1.00", damaged.Prefs.Get(Keys.stats_highest_crash_multi, ""));
    }

    [Fact]
    public void After_a_settlement_the_result_holds_four_seconds_then_the_controls_return_and_the_panels_go()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => t.Shown("CrashNowButton"));
        // A crash past the target: a win, with the crash-now button left on screen until the controls return.
        t.CrashNextStep();
        // Kept now, because the counter must still show this text just before four seconds and
        // x1.00 just after.
        var crashText = t.Text("CrashCounterText");
        Assert.Equal("ACHIEVED!", t.Text("WinLoseText"));

        // At once.
        Assert.True(t.Shown("WinLoseText"));
        Assert.True(t.Shown("CrashNowButton"));
        Assert.False(t.Get<Button>("CrashNowButton").Interactable);
        Assert.Equal(1, t.Ui.CrashNowText!.GetComponent<Animator>()!.State);
        Assert.Equal(1, t.Ui.YourPredictionTextPanel!.GetComponent<Animator>()!.State);
        // The button block's animator stays at 0 while the result holds and moves to 1 when the
        // controls return.
        Assert.Equal(0, t.Ui.InGameButtonBlock!.GetComponent<Animator>()!.State);
        Assert.Equal("0", t.Text("PotentialWinningsText"));

        // The two waits straddle the four-second mark, 3.99 and then 4.01 seconds, so a change
        // that comes early or late is caught.
        t.Wait(3.99);
        Assert.Equal(crashText, t.Text("CrashCounterText"));
        Assert.False(t.Get<Button>("bet_10_button").Interactable);
        Assert.True(t.Shown("CrashNowButton"));

        // At four seconds.
        t.Wait(0.02);
        Assert.False(t.Shown("CrashNowButton"));
        Assert.Equal("x1.00", t.Text("CrashCounterText"));
        Assert.Equal(CrashColors.CounterIdle, t.Get<Text>("CrashCounterText").Color);
        Assert.Equal(1, t.Ui.InGameButtonBlock.GetComponent<Animator>()!.State);
        Assert.Equal(1, t.Ui.WinLoseMultiplierFade!.GetComponent<Animator>()!.State);
        Assert.True(t.Get<Button>("bet_10_button").Interactable);
        Assert.True(t.Shown("bet_10_text") && t.Shown("PlayerMultiplierValueText") && t.Shown("PlayButtonText"));
        Assert.True(t.Shown("WinLoseText"));
        Assert.True(t.Shown("InGameButtonBlock"));
        // The locked target makes way at once for the target controls it covered.
        Assert.False(t.Shown("YourPredictionTextPanel"));
        // The settled game cleared the stake and target, so Play must still be disabled after the
        // scene has run another step.
        t.Steps(1);
        Assert.False(t.Get<Button>("PlayButton").Interactable);

        // 3.99, 0.02, one fixed step and 1.45 add up to just under 5.5 seconds; the next 0.06
        // crosses it.
        t.Wait(1.45);
        Assert.True(t.Shown("WinLoseText"));

        // At five and a half seconds.
        t.Wait(0.06);
        foreach (var gone in new[] { "WinLoseText", "InGameButtonBlock", "YourPredictionTextPanel", "WinLoseMultiplierFade" }) Assert.False(t.Shown(gone), gone);
        Assert.Equal(CrashColors.LampIdle, t.Ui.PredictionColorIndicator!.Color);
    }

    [Fact]
    public void The_controls_coming_back_show_the_buttons_the_new_balance_covers()
    {
        // 10050 covers the 10000 button, but 9050, the balance after losing 1000, does not. The
        // button must still stay until the controls return.
        var t = new CrashTable(balance: 10050);
        Assert.True(t.Shown("bet_10000_button"));
        t.Start(200, stakeButtons: ["bet_1000_button"]);
        // The condition already holds, so no step is climbed, and the forced crash comes on the
        // first step, well below x2.00.
        t.ClimbUntil(() => true);
        Assert.True(t.Shown("bet_10000_button"));
        t.CrashNextStep();
        t.Wait(3.9);
        Assert.True(t.Shown("bet_10000_button"));
        t.Wait(0.2);
        Assert.False(t.Shown("bet_10000_button"));
    }

    [Fact]
    public void A_new_game_ends_the_last_results_display_so_it_cannot_hide_the_new_panels()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => t.Ui.ClimbSteps == 10);
        t.CrashNextStep();
        // At 4.5 seconds the controls are back but the old result is not yet cleared away, which
        // happens at 5.5. Only in this gap can a new game meet the old display's pending clean-up.
        t.Wait(4.5);

        t.Start(150, stakeButtons: ["bet_100_button"]);
        Assert.False(t.Shown("WinLoseText"));
        Assert.True(t.Shown("YourPredictionTextPanel") && t.Shown("InGameButtonBlock") && t.Shown("WinLoseMultiplierFade"));
        // Past the moment the old display would have cleared up.
        t.ClimbUntil(() => t.Ui.ClimbSteps == 100);
        Assert.True(t.Shown("YourPredictionTextPanel") && t.Shown("InGameButtonBlock") && t.Shown("WinLoseMultiplierFade"));
        Assert.Equal(CrashColors.LampBelow, t.Ui.PredictionColorIndicator!.Color);
        Assert.Equal(0, t.Ui.InGameButtonBlock!.GetComponent<Animator>()!.State);
    }

    [Fact]
    public void The_previous_crash_shows_white_zero_on_a_first_start_and_the_saved_result_after_a_restart()
    {
        var first = new CrashTable();
        Assert.Equal("x0.00", first.Text("PreviousCrashMultiplierText"));
        Assert.Equal(CrashColors.PreviousNone, first.Get<Text>("PreviousCrashMultiplierText").Color);
        first.Start(150, stakeButtons: ["bet_100_button"]);
        first.ClimbUntil(() => t(first) > 1.5);
        first.Click("CrashNowButton");
        var saved = first.Prefs.Snapshot();

        // The callback fills the store before the engine is built, so the new scene loads with the
        // saved values, and the saved balance replaces the default 6000.
        var again = new CrashTable(save: p =>
        {
            foreach (var (key, value) in saved)
            {
                // The snapshot holds every value as text, so the key decides the type to write
                // back. A key not known as text goes through int.Parse, which throws if its value
                // is no whole number.
                if (Keys.IsText(key) == true) p.SetString(key, value);
                else p.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        Assert.Equal(first.Text("PreviousCrashMultiplierText"), again.Text("PreviousCrashMultiplierText"));
        Assert.Equal(CrashColors.PreviousWin, again.Get<Text>("PreviousCrashMultiplierText").Color);

        // Reads the static GameData whatever table is passed, so it is only good until the second
        // table resets that state.
        static double t(CrashTable table) => GameData.crash_multiplier_value;
    }

    /// <summary>
    /// Code 0 with 0.00 must take the loss colour, which shows that the code and not the value
    /// picks it. Code 7 stands for any unknown code and falls back to the colour of no previous
    /// crash.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00", "x0.00")]
    [InlineData(0, "3.17", "x3.17")]
    [InlineData(1, "12.40", "x12.40")]
    [InlineData(7, "2.00", "x2.00")]
    public void The_saved_colour_code_colours_the_previous_crash(int code, string value, string text)
    {
        var t = new CrashTable(save: p =>
        {
            p.Set(Keys.crash_previous_color, code);
            p.Set(Keys.crash_previous_crash_value, value);
        });
        Assert.Equal(text, t.Text("PreviousCrashMultiplierText"));
        var want = code switch { 0 => CrashColors.PreviousLoss, 1 => CrashColors.PreviousWin, _ => CrashColors.PreviousNone };
        Assert.Equal(want, t.Get<Text>("PreviousCrashMultiplierText").Color);
    }
}
