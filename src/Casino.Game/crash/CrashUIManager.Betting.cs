using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Crash;

// The betting controls: the stake buttons, the target held up and down, and which controls are
// shown and usable. The crash screen's refusals differ from the roulette's on purpose: a refused
// fixed amount plays no sound here, and max never turns the stake red.
public sealed partial class CrashUIManager
{
    public void Plus10Pressed() => AddFixed(10);
    public void Plus100Pressed() => AddFixed(100);
    public void Plus1000Pressed() => AddFixed(1000);
    public void Plus10000Pressed() => AddFixed(10000);
    public void Plus100000Pressed() => AddFixed(100000);
    public void HalfBetPressed() => AddFraction(0.5);
    public void QuarterBetPressed() => AddFraction(0.25);

    public void MaxBetPressed()
    {
        PlayUITapSound();
        if (GameData.total_balance > GameData.total_bet)
        {
            SetStakeColor(CrashColors.StakeAccepted);
            GameData.total_bet = GameData.total_balance;
        }
        ComputePotentialWinnings();
    }

    public void ClearBetPressed()
    {
        PlayUITapSound();
        GameData.total_bet = 0;
        SetStakeColor(CrashColors.StakeAccepted);
        ComputePotentialWinnings();
    }

    public void IncreaseCrashMultiplierPressed() => increasePlayerMultiplierValue = true;
    public void IncreaseCrashMultiplierReleased() => increasePlayerMultiplierValue = false;
    public void DecreaseCrashMultiplierPressed() => decreasePlayerMultiplierValue = true;
    public void DecreaseCrashMultiplierReleased() => decreasePlayerMultiplierValue = false;

    public void PlayUITapSound() => SFXManager.Play(SFXManager.Instance(Engine).ui_tap);

    public void PlayUITapSoundLowerMultiplier()
    {
        var sfx = SFXManager.Instance(Engine);
        SFXManager.Play(playerPredictedCrashHundredths <= 100 ? sfx.ui_tap_invalid : sfx.ui_tap);
    }

    private void AddFixed(double amount)
    {
        var b = GameData.total_balance;
        var s = GameData.total_bet;
        if (b <= 0)
        {
            SetStakeColor(CrashColors.StakeRefused);
        }
        else if (b <= s)
        {
            // Nothing more can go on: no colour, no sound.
        }
        else if (b - s >= amount)
        {
            PlayUITapSound();
            SetStakeColor(CrashColors.StakeAccepted);
            GameData.total_bet = s + amount;
        }
        else
        {
            SetStakeColor(CrashColors.StakeRefused);
        }
        ComputePotentialWinnings();
    }

    /// <summary>Adds a fraction of the whole balance while the stake is at most half of it.</summary>
    private void AddFraction(double fraction)
    {
        var b = GameData.total_balance;
        var s = GameData.total_bet;
        if (b >= 0 && b > s && s <= b - s)
        {
            PlayUITapSound();
            SetStakeColor(CrashColors.StakeAccepted);
            GameData.total_bet = s + b * fraction;
        }
        else
        {
            SetStakeColor(CrashColors.StakeRefused);
        }
        ComputePotentialWinnings();
    }

    private void SetStakeColor(Color color)
    {
        if (PlayerBetText != null) PlayerBetText.Color = color;
    }

    private void ComputePotentialWinnings()
    {
        GameData.total_potential_winnings = CrashPrize.Product(GameData.total_bet, playerPredictedCrashHundredths);
        if (PotentialWinningsText != null) PotentialWinningsText.Content = Credits.Whole(GameData.total_potential_winnings);
    }

    /// <summary>The stake text, every fixed step; it is formatted again only when the stake moved.</summary>
    private void UpdateTextData()
    {
        if (PlayerBetText == null) return;
        if (!GameData.total_bet.Equals(shownBet))
        {
            shownBet = GameData.total_bet;
            PlayerBetText.Content = Credits.Whole(shownBet);
        }
    }

    private void IncreasePlayerMultiplierValue()
    {
        if (!increasePlayerMultiplierValue || GameData.crash_on_going) return;
        playerPredictedCrashHundredths++;
        ShowTarget();
    }

    private void DecreasePlayerMultiplierValue()
    {
        if (!decreasePlayerMultiplierValue || GameData.crash_on_going || playerPredictedCrashHundredths <= 100) return;
        playerPredictedCrashHundredths--;
        ShowTarget();
    }

    private void ShowTarget()
    {
        if (PlayerMultiplierValueText != null) PlayerMultiplierValueText.Content = MultiplierText.For(playerPredictedCrashMultiplier);
        ComputePotentialWinnings();
    }

    /// <summary>Outside a game, Play is usable exactly when the target is above 1 and the stake
    /// above 0, and the lower button while the target can go lower.</summary>
    private void CheckButtonActiveness()
    {
        if (GameData.crash_on_going) return;
        var canLower = playerPredictedCrashHundredths > 100;
        var canPlay = canLower && GameData.total_bet > 0;
        if (PlayButton != null) PlayButton.Interactable = canPlay;
        if (PlayButtonText != null) PlayButtonText.Color = canPlay ? playInk : CrashColors.LabelDisabled;
        if (LowerMultiplierButton != null) LowerMultiplierButton.Interactable = canLower;
        var lowerColor = canLower ? lowerInk : CrashColors.LabelDisabled;
        if (LowerMultiplierArrow != null) LowerMultiplierArrow.Color = lowerColor;
        if (LowerMultiplierText != null) LowerMultiplierText.Color = lowerColor;
    }

    public void EnableBettingOptions(bool state)
    {
        Show(bet_10_text, state);
        Show(bet_100_text, state);
        Show(bet_1000_text, state);
        Show(bet_10000_text, state);
        Show(bet_100000_text, state);
        Show(bet_quarter_text, state);
        Show(bet_half_text, state);
        Show(bet_max_text, state);
        Show(bet_clear_text, state);
        SetInteractable(bet_10_button, state);
        SetInteractable(bet_100_button, state);
        SetInteractable(bet_1000_button, state);
        SetInteractable(bet_10000_button, state);
        SetInteractable(bet_100000_button, state);
        SetInteractable(bet_quarter_button, state);
        SetInteractable(bet_half_button, state);
        SetInteractable(bet_max_button, state);
        SetInteractable(bet_clear_button, state);
        SetInteractable(LowerMultiplierButton, state);
        SetInteractable(RaiseMultiplierButton, state);
        Show(LowerMultiplierText, state);
        Show(RaiseMultiplierText, state);
        Show(PlayerMultiplierValueText, state);
        Show(PlayButtonText, state);
        SetInteractable(PlayButton, state);
        // Play comes back only for a game that can start: never for a moment with a stake of 0.
        if (state) CheckButtonActiveness();
    }

    /// <summary>Shows only the fixed-amount buttons the balance can cover; the out-of-credits button
    /// stands in for them at 0.</summary>
    public void HideUnnecessaryBettingButtons(double currentBalance)
    {
        var b = currentBalance;
        if (b >= 10) Show(bet_10_button, true);
        else if (b <= 0) Show(bet_10_button, false);
        Show(bet_100_button, b >= 100);
        Show(bet_1000_button, b >= 1000);
        Show(bet_10000_button, b >= 10000);
        Show(bet_100000_button, b >= 100000);
        Show(bet_outofcredits_button, b <= 0);
    }

    private static void SetInteractable(Button? button, bool state)
    {
        if (button != null) button.Interactable = state;
    }
}
