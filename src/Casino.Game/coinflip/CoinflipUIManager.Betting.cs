using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;

namespace Casino.Game.Coinflip;

// Choosing a face and building the stake, by the roulette's rules: the same buttons, the same
// refusals. Nothing here touches the balance: the stake is only taken when the coin is flipped.
public sealed partial class CoinflipUIManager
{
    public void Plus10Pressed() => GetBetValue(10);
    public void Plus100Pressed() => GetBetValue(100);
    public void Plus1000Pressed() => GetBetValue(1000);
    public void Plus10000Pressed() => GetBetValue(10000);
    public void Plus100000Pressed() => GetBetValue(100000);
    public void HalfBetPressed() => DivideBetValue(2);
    public void QuarterBetPressed() => DivideBetValue(4);

    public void HeadsPressed() => ChooseFace(CoinFace.Heads);
    public void TailsPressed() => ChooseFace(CoinFace.Tails);

    public void MaxBetPressed() => Answer(StakeRule.AddAll());

    public void ClearBetPressed()
    {
        Tap();
        SetStakeColor(GameData.COLOR_WHITE);
        GameData.total_bet = 0;
        chosenFace = null;
        if (flip_button != null) flip_button.Interactable = false;
        StakeChanged();
    }

    private void ChooseFace(CoinFace face)
    {
        Tap();
        chosenFace = face;
        // The coin at rest shows the face chosen, so the player sees what he bets on.
        if (!isFlipping) ShowCoin(face);
        StakeChanged();
    }

    private void GetBetValue(int betAmount) => Answer(StakeRule.Add(betAmount));

    private void DivideBetValue(int divideBy) => Answer(StakeRule.AddPart(divideBy));

    /// <summary>A stake button's answer: a tap when the stake grew, the refusal when the balance
    /// cannot take it; either way the stake's figures follow.</summary>
    private void Answer(StakePress press)
    {
        if (press == StakePress.Refused)
        {
            Refuse();
        }
        else
        {
            SetStakeColor(GameData.COLOR_WHITE);
            if (press == StakePress.Added) Tap();
        }
        StakeChanged();
    }

    /// <summary>A press that changed the stake or the face: FLIP follows it at once, so a tap on it
    /// in the same frame lands.</summary>
    private void StakeChanged()
    {
        ComputePotentialWinnings();
        CheckFlipButton();
    }

    /// <summary>What the stake pays on a win, once a face is chosen.</summary>
    public void ComputePotentialWinnings() =>
        GameData.total_potential_winnings = chosenFace == null ? 0 : CoinFlipRules.Prize(GameData.total_bet);

    /// <summary>Offers only the fixed amounts the balance can pay, and the out-of-credits button when
    /// it is empty. Below 10 credits the +10 button keeps whatever it showed.</summary>
    public void HideUnnecessaryBettingButtons(double currentBalance)
    {
        var empty = currentBalance <= 0;
        if (empty || currentBalance >= 10) SetShown(bet_10_button, !empty);
        SetShown(bet_100_button, currentBalance >= 100);
        SetShown(bet_1000_button, currentBalance >= 1000);
        SetShown(bet_10000_button, currentBalance >= 10000);
        SetShown(bet_100000_button, currentBalance >= 100000);
        SetShown(bet_outofcredits_button, empty);
    }

    /// <summary>Every frame: FLIP is usable with a face and a stake and no coin in the air; while it
    /// is in the air the pause button goes and the controls rest.</summary>
    public void CheckFlipButton()
    {
        var ready = chosenFace != null && GameData.total_bet > 0 && !isFlipping;
        if (flip_button != null) flip_button.Interactable = ready;
        if (flip_button_text != null)
        {
            flip_button_text.Color = isFlipping ? flippingInk : ready ? flipInk : FlipTextDisabled;
            flip_button_text.Content = isFlipping ? "FLIPPING..." : "FLIP";
        }
        SetShown(pause_button, !isFlipping);
    }

    /// <summary>The choice and stake controls take taps exactly when no coin is in the air.</summary>
    public void ReactivateButtons()
    {
        var idle = !isFlipping;
        foreach (var button in new[] { heads_button, tails_button, bet_10_button, bet_100_button, bet_1000_button, bet_10000_button,
                     bet_100000_button, bet_quarter_button, bet_half_button, bet_max_button, bet_clear_button, bet_outofcredits_button })
        {
            if (button != null) button.Interactable = idle;
        }
        ComputePotentialWinnings();
        HideUnnecessaryBettingButtons(GameData.total_balance);
    }

    private void Refuse()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap_invalid);
        SetStakeColor(GameData.COLOR_RED);
    }

    private void Tap() => SFXManager.Play(SFXManager.Instance(Engine).ui_tap);

    private void SetStakeColor(Color color)
    {
        if (text_player_bet != null) text_player_bet.Color = color;
    }

    private static void SetShown(Component? widget, bool shown) => SetShown(widget?.GameObject, shown);

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
