using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Crash;

// The card over the stake buttons while a game is in play and while its result shows: what the
// round stakes and pays, then what it won or lost.
public sealed partial class CrashUIManager
{
    /// <summary>At Play, before the stake leaves the balance.</summary>
    private void ShowRoundInPlay()
    {
        if (RoundCaptionText != null) RoundCaptionText.Content = Wording.RoundInPlay;
        if (RoundStateText == null) return;
        RoundStateText.Content = Credits.Whole(GameData.total_bet) + " AT " + MultiplierText.For(playerPredictedCrashMultiplier)
            + "   " + Wording.Pays(CrashPrize.Payout(GameData.total_bet, playerPredictedCrashHundredths));
        RoundStateText.Color = Look.Ink;
        if (RoundHintText != null) RoundHintText.Content = "CASH OUT ABOVE " + MultiplierText.For(playerPredictedCrashMultiplier);
        Show(RoundHintText, true);
    }

    /// <summary>When the controls come back: the locked target makes way for the target controls, so
    /// they are seen (and pressed) at once rather than after the panels' last wait.</summary>
    private void RoundControlsBack() => Show(YourPredictionTextPanel, false);

    /// <summary>At the settlement: the amount won or lost, as the text by the balance shows it.</summary>
    private void ShowRoundResult(bool won)
    {
        if (RoundCaptionText != null) RoundCaptionText.Content = RoundSettled;
        if (RoundHintText != null) RoundHintText.Content = "";
        if (RoundStateText == null) return;
        var amount = won ? BalancePlusFadeText : BalanceMinusFadeText;
        RoundStateText.Content = amount?.Content ?? "";
        RoundStateText.Color = won ? Look.Win : Look.Lose;
    }
}
