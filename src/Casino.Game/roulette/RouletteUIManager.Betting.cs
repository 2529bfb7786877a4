/*
 * Handles the presses that choose a colour and build the stake, and keeps the related buttons and
 * labels in step. Stake, colour flags and possible winnings live in GameData, shared with the odds
 * card and the hint. Stake presses go through StakeRule to Answer and colour presses to
 * ChooseColor; both end in ComputePotentialWinnings, because the figure depends on stake and
 * colour together. CheckSpinButton then derives from the same state whether a spin may start and
 * what is hidden during one.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

// Choosing a colour and building the stake. Nothing here touches the balance: the stake is only
// taken when the wheel is spun.
public sealed partial class RouletteUIManager
{
    public void Plus10Pressed() => GetBetValue(10);
    public void Plus100Pressed() => GetBetValue(100);
    public void Plus1000Pressed() => GetBetValue(1000);
    public void Plus10000Pressed() => GetBetValue(10000);
    public void Plus100000Pressed() => GetBetValue(100000);
    public void HalfBetPressed() => DivideBetValue(2);
    /// <summary>
    /// Despite the helper's name this divides no stake: it asks StakeRule to add a quarter part.
    /// </summary>
    public void QuarterBetPressed() => DivideBetValue(4);

    public void MaxBetPressed() => Answer(StakeRule.AddAll());

    /// <summary>
    /// Clears the colour along with the stake, so the player has to choose both again before
    /// spinning. The winnings are computed last, when no flag is set, and so become 0.
    /// </summary>
    public void ClearBetPressed()
    {
        Tap();
        SetStakeColor(GameData.COLOR_WHITE);
        GameData.total_bet = 0;
        GameData.red_enabled = GameData.black_enabled = GameData.green_enabled = false;
        if (spin_button != null) spin_button.Interactable = false;
        color_fade_effect?.GameObject.SetActive(false);
        ComputePotentialWinnings();
    }

    /// <summary>
    /// Exactly one flag is true in each call, which keeps the colours exclusive. The multiplier is
    /// only the text on the prediction panel; the sum comes from ComputePotentialWinnings.
    /// </summary>
    public void RedPressed() => ChooseColor(ColorChoicePalette.Red, "x2", red: true, black: false, green: false);
    public void BlackPressed() => ChooseColor(ColorChoicePalette.Black, "x2", red: false, black: true, green: false);
    public void GreenPressed() => ChooseColor(ColorChoicePalette.Green, "x10", red: false, black: false, green: true);

    private void GetBetValue(int betAmount) => Answer(StakeRule.Add(betAmount));

    private void DivideBetValue(int divideBy) => Answer(StakeRule.AddPart(divideBy));

    /// <summary>A stake button's answer: a tap when the stake grew, the refusal when the balance
    /// cannot take it; either way the stake's figures follow.</summary>
    private void Answer(StakePress press)
    {
        // A refusal turns the stake red, and it stays so until a later press is accepted or the
        // stake is cleared. A press that is neither refused nor added turns it white without a
        // sound.
        if (press == StakePress.Refused)
        {
            Refuse();
        }
        else
        {
            SetStakeColor(GameData.COLOR_WHITE);
            if (press == StakePress.Added) Tap();
        }
        ComputePotentialWinnings();
    }

    /// <summary>
    /// Replaces the chosen colour and leaves the stake alone, so a player may pick the colour
    /// before or after staking.
    /// </summary>
    private void ChooseColor(Func<int, ChoiceColors?> palette, string multiplier, bool red, bool black, bool green)
    {
        Tap();
        color_fade_effect?.GameObject.SetActive(true);
        // The palette is picked by the skin in use, skin 0 if none is stored. If it has no colours
        // for that skin, the wash and the prediction chip keep their last ones, but the choice
        // still counts.
        var colors = palette(Engine.Prefs.Get(Keys.skin_in_use, 0));
        if (colors != null)
        {
            if (color_fade_effect != null) color_fade_effect.Color = colors.Wash;
            if (PredictedColorImage != null) PredictedColorImage.Color = colors.Prediction;
        }
        if (PredictionMultiplierText != null) PredictionMultiplierText.Content = multiplier;
        GameData.red_enabled = red;
        GameData.black_enabled = black;
        GameData.green_enabled = green;
        ComputePotentialWinnings();
    }

    /// <summary>
    /// Only updates the number in GameData, so it has to run after each change to the stake or the
    /// flags. With a multiplier of 2, 100 on red gives 200; without a colour the result is 0.
    /// </summary>
    public void ComputePotentialWinnings()
    {
        GameData.total_potential_winnings = GameData.red_enabled || GameData.black_enabled ? GameData.total_bet * RedBlackMultiplier
            : GameData.green_enabled ? GameData.total_bet * GreenMultiplier
            : 0;
    }

    /// <summary>Offers only the fixed amounts the balance can pay, and the out-of-credits button when
    /// it is empty. Below 10 credits the +10 button keeps whatever it showed.</summary>
    public void HideUnnecessaryBettingButtons(double currentBalance)
    {
        // A balance of 550 shows +10 and +100 and hides the larger amounts. The limits must match
        // the amounts in the handlers above.
        var empty = currentBalance <= 0;
        // Skipped for a balance such as 5, which is neither empty nor enough for the button.
        if (empty || currentBalance >= 10) SetShown(bet_10_button, !empty);
        SetShown(bet_100_button, currentBalance >= 100);
        SetShown(bet_1000_button, currentBalance >= 1000);
        SetShown(bet_10000_button, currentBalance >= 10000);
        SetShown(bet_100000_button, currentBalance >= 100000);
        SetShown(bet_outofcredits_button, empty);
    }

    public void CheckSpinButton()
    {
        // Looks at colour and stake only; the running spin is dealt with separately below.
        var ready = (GameData.red_enabled || GameData.black_enabled || GameData.green_enabled) && GameData.total_bet > 0;
        if (spin_button != null) spin_button.Interactable = ready;
        // The rolling colour is tested first, because colour and stake may still be set during a
        // spin.
        if (spin_button_text != null) spin_button_text.Color = GameData.isRouletteGameStarted ? rollingInk : ready ? spinInk : SpinTextDisabled;

        var spinning = GameData.isRouletteGameStarted;
        // Must follow the assignment above, which would otherwise leave the button on during a
        // spin.
        if (spinning && spin_button != null) spin_button.Interactable = false;
        SetShown(pause_button, !spinning);
        SetShown(red_button_text, !spinning);
        SetShown(black_button_text, !spinning);
        SetShown(green_button_text, !spinning);
        // Only the labels are hidden here, while HideUnnecessaryBettingButtons switches the
        // buttons themselves, so neither undoes the other's work.
        SetShown(bet_10_text, !spinning);
        SetShown(bet_100_text, !spinning);
        SetShown(bet_1000_text, !spinning);
        SetShown(bet_10000_text, !spinning);
        SetShown(bet_100000_text, !spinning);
        SetShown(bet_quarter_text, !spinning);
        SetShown(bet_half_text, !spinning);
        SetShown(bet_max_text, !spinning);
        SetShown(bet_clear_text, !spinning);
        SetShown(bet_outofcredits_text, !spinning);
    }

    /// <summary>
    /// Sets the wording only; the ink comes from CheckSpinButton, so a change of spin state needs
    /// both calls.
    /// </summary>
    public void ChangeSpinButtonText()
    {
        if (spin_button_text != null) spin_button_text.Content = GameData.isRouletteGameStarted ? "ROLLING..." : "SPIN";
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

    /// <summary>
    /// Switches the whole GameObject, so children go with it; a widget that was not assigned is
    /// skipped.
    /// </summary>
    private static void SetShown(Component? widget, bool shown) => widget?.GameObject.SetActive(shown);
}
