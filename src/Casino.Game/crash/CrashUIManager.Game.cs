using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;

namespace Casino.Game.Crash;

// The game itself: starting it, the climb, the sounds of the marks, the crash draw, passing the
// target and stopping early.
public sealed partial class CrashUIManager
{
    /// <summary>The Play button, usable only while the target is above 1 and the stake above 0. A
    /// press that still gets through with a stake the balance cannot cover, or under the pause
    /// panel (the game could then be left half-way), is refused.</summary>
    public void PlayCrash()
    {
        var paused = PauseMenu != null && PauseMenu.GameObject.ActiveInHierarchy;
        if (paused || !StakeCanPlay.Holds(GameData.total_bet, GameData.total_balance) || playerPredictedCrashHundredths <= 100 || GameData.crash_on_going)
        {
            SFXManager.Play(SFXManager.Instance(Engine).ui_tap_invalid);
            SetStakeColor(CrashColors.StakeRefused);
            return;
        }
        EndPreviousBetweenGames();
        GamesStarted++;
        ClimbSteps = 0;
        LockedTargetHundredths = playerPredictedCrashHundredths;
        ShowRoundInPlay();

        EnableBettingOptions(false);
        // The committed round decides the whole game, draw by draw, in the order the game asks.
        gameRound = Engine.Rounds.Open(RoundKinds.Crash);
        var d = gameRound.Draw(0, CrashOdds.InstantOutOf);
        RandomizeRandomChance();
        if (d == CrashRound.InstantDraw)
        {
            InstantCrash();
            return;
        }

        SFXManager.Play(SFXManager.Instance(Engine).ui_tick);
        if (CrashCounterText != null) CrashCounterText.Color = CrashColors.CounterLive;
        if (CrashNowButton != null) CrashNowButton.Interactable = true;
        Show(PauseButton, false);
        RevealAnimations();
        if (PlayButton != null) PlayButton.Interactable = false;
        if (PlayButtonText != null) PlayButtonText.Color = CrashColors.LabelDisabled;
        GameData.crash_on_going = true;
        if (FinalPredictionViewText != null) FinalPredictionViewText.Content = MultiplierText.For(playerPredictedCrashMultiplier);
        TakeStake();
        AchievementsManager.Instance(Engine).CheckAchievement4(GameData.total_bet);
    }

    /// <summary>One game in seven crashes at x1.00 before it climbs: a loss at any target Play allows.</summary>
    private void InstantCrash()
    {
        TakeStake();
        CrashNow();
        if (InGameButtonBlock != null) Ui.Replay(InGameButtonBlock.GameObject);
        if (WinLoseMultiplierFade != null) Ui.Replay(WinLoseMultiplierFade.GameObject);
    }

    private void TakeStake()
    {
        GameData.total_balance -= GameData.total_bet;
        GameData.SaveBalance(Engine.Prefs);
        if (BalanceMinusBetFadeText == null) return;
        BalanceMinusBetFadeText.Content = Credits.Whole(GameData.total_bet);
        Ui.Replay(BalanceMinusBetFadeText.GameObject);
    }

    private void RandomizeRandomChance()
    {
        var r = gameRound!.Draw(0, 100);
        chanceRange = CrashOdds.RangeFor(r);
    }

    private void RevealAnimations()
    {
        if (PlayerBetText != null) PlayerBetText.Color = CrashColors.StakeAccepted;
        SetState(InGameButtonBlock, 0);
        SetState(WinLoseMultiplierFade, 0);
        SetState(YourPredictionTextPanel, 0);
        if (CrashCounterText != null) CrashCounterText.Color = CrashColors.CounterLive;
        Show(YourPredictionTextPanel, true);
        Show(InGameButtonBlock, true);
        Show(WinLoseMultiplierFade, true);
    }

    /// <summary>The climb, every fixed step of a game: the speed for the value before the step, the
    /// growth, the sound of a mark the counter stood on, then the counter.</summary>
    private void Crash()
    {
        if (!GameData.crash_on_going) return;
        CheckCrashMultiplierSpeed();
        GameData.crash_multiplier_value += currentCrashMultiplierSpeed * Engine.Time.DeltaTime / CrashSpeed.Divisor;
        ClimbSteps++;
        PlayMultiplierProgressionSound();
        SetCounter(GameData.crash_multiplier_value);
    }

    private void CheckCrashMultiplierSpeed() =>
        currentCrashMultiplierSpeed = CrashSpeed.For(GameData.crash_multiplier_value, currentCrashMultiplierSpeed);

    /// <summary>Plays the mark's sound when the counter, as the last step left it, reads a mark. The
    /// step's own text is compared, not what the display drew between steps.</summary>
    private void PlayMultiplierProgressionSound()
    {
        if (CrashCounterText == null) return;
        var shown = CounterStepText;
        for (var i = 0; i < CounterMarks.Length; i++)
        {
            if (!string.Equals(shown, CounterMarks[i], StringComparison.Ordinal)) continue;
            SFXManager.Play(SFXManager.Instance(Engine).CrashMulti(i + 1));
            return;
        }
    }

    private void SetCounter(double value)
    {
        CounterValue = value;
        CounterStepText = MultiplierText.For(value);
        if (CrashCounterText != null) CrashCounterText.Content = CounterStepText;
    }

    /// <summary>The crash draw, once a fixed step while the game climbs: 11 draws out of the game's
    /// range crash it.</summary>
    private void StopCrashing()
    {
        if (!GameData.crash_on_going) return;
        crashChance = gameRound?.Draw(0, chanceRange) ?? 0;
        if (crashChance > CRASH_CHANCE) return;
        Show(PauseButton, true);
        GameData.crash_on_going = false;
        StartBetweenGames();
        SettleRound(cashedOut: false);
        DeployCrashConditions();
    }

    private void CheckIfPlayerExceededMultiplier()
    {
        if (!GameData.crash_on_going) return;
        if (playerPredictedCrashMultiplier < GameData.crash_multiplier_value)
        {
            if (PredictionColorIndicator != null) PredictionColorIndicator.Color = CrashColors.LampAbove;
            Show(CrashNowButton, true);
            Show(RoundHintText, false);
        }
        else if (PredictionColorIndicator != null)
        {
            PredictionColorIndicator.Color = CrashColors.LampBelow;
        }
    }

    /// <summary>The crash-now button, shown only once the multiplier has passed the target, so
    /// stopping early always wins; it records the multiplier of the press as the crash value.</summary>
    public void CrashNow()
    {
        Show(CrashNowButton, false);
        Show(PauseButton, true);
        GameData.crash_on_going = false;
        StartBetweenGames();
        SettleRound(cashedOut: ClimbSteps > 0);
        DeployCrashConditions();
    }

    /// <summary>Writes the game's round, seed and all, with where it ended, before the settlement
    /// puts the multiplier back to 1.</summary>
    private void SettleRound(bool cashedOut)
    {
        if (gameRound is not { Open: true } round) return;
        gameRound = null;
        var point = ClimbSteps == 0 ? 1.0 : GameData.crash_multiplier_value;
        round.Settle(CrashRound.Result(point, ClimbSteps, cashedOut));
    }
}
