/*
 * Turns the stake, target and multiplier of an ended game into a win or a loss, then hands the
 * screen back for the next one. Both endings, the crash draw and the crash-now press, first clear
 * the in-play flag, start the between-games routine and settle the round, then call
 * DeployCrashConditions. That method pays, records and shows the outcome and resets the shared
 * GameData values, so the round has to be settled before it runs. The routine later restores the
 * controls and clears the result, unless a new Play stops it first.
 */
using System.Collections;
using System.Globalization;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Stats;
using Casino.Game.Shared;
using Casino.Game.Themes;

namespace Casino.Game.Crash;

// Settling a game: the prize or the loss, the statistics and the previous crash value, and the
// between-games routine that gives the controls back.
public sealed partial class CrashUIManager
{
    /// <summary>
    /// Works from copies of the multiplier and stake, but reads the target from its field, which
    /// the last lines reset; anything that needs the target must stay above them.
    /// </summary>
    private void DeployCrashConditions()
    {
        var v = GameData.crash_multiplier_value;
        var s = GameData.total_bet;
        var prefs = Engine.Prefs;
        var sfx = SFXManager.Instance(Engine);
        var crashText = v.ToString("0.00", CultureInfo.InvariantCulture);
        LastCrashValue = v;

        // Only the values decide, not how the game ended: a crash after the target was passed
        // still pays. The comparison is strict and uses the unrounded multiplier, so with a target
        // of 2.00 a value of exactly 2 loses, while 2.004 wins although it is shown as x2.00. An
        // instant crash stands at 1 and loses to any target above that.
        var won = playerPredictedCrashMultiplier < v;
        // Net result for the crash history: a stake of 10 starts it at -10, and a prize of 20
        // brings it to 10.
        var change = -s;
        if (won)
        {
            SFXManager.Play(sfx.bet_win);
            prefs.Raise(Keys.stats_total_bets_won, 1);
            prefs.Raise(Keys.stats_total_crash_won, 1);
            var prize = CrashPrize.Payout(s, playerPredictedCrashHundredths);
            prefs.Raise(Keys.stats_total_earnings, Credits.ToWholeCredits(CrashPrize.Product(s, playerPredictedCrashHundredths)));
            if (BalancePlusFadeText != null)
            {
                BalancePlusFadeText.Content = Wording.Gain(prize);
                Ui.Replay(BalancePlusFadeText.GameObject);
            }
            // The whole prize is added because the stake already left the balance at Play; for the
            // same reason the losing branch leaves the balance alone.
            GameData.total_balance += prize;
            GameData.SaveBalance(prefs);
            change += prize;
            SetResult("ACHIEVED!", CrashColors.Achieved, CrashColors.LampAbove);
            ShowResultPlate("ACHIEVED!", CrashColors.Achieved, Wording.Gain(prize), won: true);
            ShowPreviousCrash(crashText, 1, CrashColors.PreviousWin);
            var achievements = AchievementsManager.Instance(Engine);
            achievements.CheckAchievement8();
            achievements.CheckAchievement7(v);
        }
        else
        {
            SFXManager.Play(sfx.bet_lose);
            prefs.Raise(Keys.stats_total_bets_lost, 1);
            prefs.Raise(Keys.stats_total_crash_lost, 1);
            if (BalanceMinusFadeText != null) BalanceMinusFadeText.Content = Wording.Loss(s);
            prefs.Raise(Keys.stats_total_lost, Credits.ToWholeCredits(s));
            if (BalanceMinusFadeText != null) Ui.Replay(BalanceMinusFadeText.GameObject);
            SetResult("CRASHED!", CrashColors.Crashed, CrashColors.LampBelow);
            ShowResultPlate("CRASHED!", CrashColors.Crashed, Wording.Loss(s), won: false);
            ShowPreviousCrash(crashText, 0, CrashColors.PreviousLoss);
        }

        // Copies the text of the win or loss fade, so it must follow the branch that fills it.
        ShowRoundResult(won);
        AchievementsManager.Instance(Engine).CheckAchievement6(v);
        CheckCrashMultiForStats(v, crashText);
        BalanceHistory.Record(Engine, BalanceEvent.Crash);
        CrashHistory.Record(Engine, v, won, change);
        // A target of 100 hundredths makes PlayCrash refuse until the player raises it again. The
        // counter is not touched here and keeps the crash value until the routine resets it.
        if (PlayerMultiplierValueText != null) PlayerMultiplierValueText.Content = "x1.00";
        playerPredictedCrashHundredths = 100;
        GameData.total_bet = 0;
        GameData.crash_multiplier_value = 1;
    }

    /// <summary>The result word on its plate with the amount beside it, and the big number and its
    /// glow in the outcome's colour until the counter goes back to x1.00.</summary>
    private void ShowResultPlate(string word, Color ink, string amount, bool won)
    {
        ResultShowing = true;
        WinLosePlate?.Show(word, ink, null, amount, won);
        if (CrashCounterText != null) CrashCounterText.Color = won ? Look.Win : Look.Lose;
        if (WinLoseMultiplierFade != null) WinLoseMultiplierFade.Color = won ? Look.Win : Look.Lose;
    }

    private void SetResult(string text, Color color, Color lamp)
    {
        if (WinLoseText != null)
        {
            WinLoseText.Content = text;
            WinLoseText.Color = color;
        }
        if (PredictionColorIndicator != null) PredictionColorIndicator.Color = lamp;
    }

    /// <summary>
    /// The saved colour code, 1 for a win and 0 for a loss, must match the switch in
    /// LoadPreviousCrashState.
    /// </summary>
    private void ShowPreviousCrash(string crashText, int colorCode, Color color)
    {
        if (PreviousCrashMultiplierText != null) PreviousCrashMultiplierText.Content = "x" + crashText;
        Engine.Prefs.Set(Keys.crash_previous_crash_value, crashText);
        Engine.Prefs.Set(Keys.crash_previous_color, colorCode);
        if (PreviousCrashMultiplierText != null) PreviousCrashMultiplierText.Color = color;
    }

    /// <summary>Keeps the highest crash value ever settled. A saved text that is not a number
    /// counts as none, so the next game repairs it.</summary>
    private void CheckCrashMultiForStats(double v, string crashText)
    {
        var saved = Engine.Prefs.Get(Keys.stats_highest_crash_multi, "0.00");
        // NaN parses as a number, but no value compares greater than it, so it would block every
        // later record.
        if (!double.TryParse(saved, NumberStyles.Float, CultureInfo.InvariantCulture, out var highest) || double.IsNaN(highest)) highest = 0;
        if (v > highest) Engine.Prefs.Set(Keys.stats_highest_crash_multi, crashText);
    }

    private void LoadPreviousCrashState()
    {
        if (PreviousCrashMultiplierText == null) return;
        PreviousCrashMultiplierText.Content = "x" + Engine.Prefs.Get(Keys.crash_previous_crash_value, "0.00");
        // With nothing saved the code defaults to 3, which falls through to the neutral colour.
        PreviousCrashMultiplierText.Color = Engine.Prefs.Get(Keys.crash_previous_color, 3) switch
        {
            0 => CrashColors.PreviousLoss,
            1 => CrashColors.PreviousWin,
            _ => CrashColors.PreviousNone,
        };
    }

    private void StartBetweenGames() => betweenGames = StartRoutine(HideUIElements());

    /// <summary>A new game ends the last one's between-games display at once, so its late steps
    /// cannot hide the new game's panels.</summary>
    private void EndPreviousBetweenGames()
    {
        if (betweenGames is not { IsRunning: true }) return;
        betweenGames.Stop();
        betweenGames = null;
        // The stopped routine never reaches its own clean-up, so it is done here.
        ClearResult();
    }

    /// <summary>After a settlement: the result shows for four seconds, then the controls come back,
    /// and a second and a half later the in-game panels go.</summary>
    private IEnumerator HideUIElements()
    {
        SetState(CrashNowText, 1);
        // After a crash past the target this button is still showing; disabled, it refuses presses
        // until it is hidden after the wait.
        if (CrashNowButton != null) CrashNowButton.Interactable = false;
        Show(WinLoseText, true);
        SetState(YourPredictionTextPanel, 1);
        if (PotentialWinningsText != null) PotentialWinningsText.Content = "0";
        yield return ResultHold;

        Show(CrashNowButton, false);
        SetState(InGameButtonBlock, 1);
        SetState(WinLoseMultiplierFade, 1);
        if (PlayButton != null) PlayButton.Interactable = true;
        SetCounter(1);
        if (CrashCounterText != null) CrashCounterText.Color = CrashColors.CounterIdle;
        EnableBettingOptions(true);
        HideUnnecessaryBettingButtons(GameData.total_balance);
        RoundControlsBack();
        yield return PanelsHold;

        ClearResult();
        betweenGames = null;
    }

    private void ClearResult()
    {
        ResultShowing = false;
        WinLosePlate?.Hide();
        Show(YourPredictionTextPanel, false);
        Show(InGameButtonBlock, false);
        Show(WinLoseMultiplierFade, false);
        Show(WinLoseText, false);
        if (PredictionColorIndicator != null) PredictionColorIndicator.Color = CrashColors.LampIdle;
    }
}
