using System.Collections;
using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Stats;

namespace Casino.Game.Menu;

/// <summary>The rewarded-ad side of the menu: the watch button's lock, the prize draw and payout,
/// and the notification panel the hourly gift uses too.</summary>
public sealed partial class MenuUIManager
{
    /// <summary>Locks the watch button for <paramref name="disableTime"/> seconds of game time.</summary>
    public IEnumerator DisableRewardedAdButton(float disableTime)
    {
        show_ad_button?.Interactable = false;
        ad_button_text?.Content = WaitLabel;
        yield return new WaitSeconds(disableTime);
        show_ad_button?.Interactable = true;
        ad_button_text?.Content = WatchLabel;
    }

    /// <summary>Draws the prize of a finished ad: 75000, 30000, 9000 or 5000, the rarer ones about
    /// twice as likely with the ad charm (the draw's range halves).</summary>
    public double PickRandomAdReward()
    {
        var charm = Engine.Prefs.IsSet(Keys.charm_active);
        var round = Engine.Rounds.Open(RoundKinds.Ad);
        var n = round.Draw(1, RewardRounds.AdDrawsEnd(charm));
        round.Settle(RewardRounds.AdResult(RewardRounds.AdPrize(n)));
        // Written only once its round is settled: the log never tells a draw still to be played.
        Engine.Log.Line(n.ToString(CultureInfo.InvariantCulture));
        var (prize, sound) = Prize(n);
        SFXManager.Play(sound switch
        {
            PrizeSound.SuperRare => sfx?.ad_reward_super_rare,
            PrizeSound.Rare => sfx?.ad_reward_rare,
            _ => sfx?.bet_win,
        });
        return prize;
    }

    public enum PrizeSound
    {
        Common,
        Rare,
        SuperRare,
    }

    /// <summary>The prize table, tested in its order: 7, then 100 to 109, then 50 to 74.</summary>
    public static (double Prize, PrizeSound Sound) Prize(int n)
    {
        var prize = RewardRounds.AdPrize(n);
        return (prize, prize switch { 75000 => PrizeSound.SuperRare, 5000 => PrizeSound.Common, _ => PrizeSound.Rare });
    }

    /// <summary>Pays the prize of an ad watched to its end.</summary>
    public void DoAdSuccess()
    {
        Engine.Log.Line("Ad done! Rewarding now!!!!");
        var prize = PickRandomAdReward();
        GameData.total_balance += prize;
        Achievement?.CheckAchievementP13(prize);
        GameData.SaveBalance(Engine.Prefs);
        Engine.Prefs.Raise(Keys.stats_total_earnings, Credits.ToWholeCredits(prize));
        BalanceHistory.Record(Engine, BalanceEvent.Ad);
        if (balance_plus_text != null)
        {
            balance_plus_text.Content = "+" + prize.ToString(CultureInfo.InvariantCulture);
            Ui.Replay(balance_plus_text.GameObject);
        }
        ad_button_text?.Content = WatchAgainLabel;
        ShowAdMessage(false, "ADDED TO YOUR BALANCE", prize);
        Achievement?.CheckAchievement5();
        CheckClaimables();
    }

    /// <summary>The notification panel: red with "ERROR: " and the message, or gold with the amount.</summary>
    public void ShowAdMessage(bool error, string message, double rewardAmount)
    {
        if (error)
        {
            SFXManager.Play(sfx?.bet_lose);
            ad_notif_panel?.Color = ErrorColor;
            ad_notif_text?.GameObject.SetActive(false);
            ad_notif_msg_text?.Content = "ERROR: " + message;
            if (ad_notif_panel != null) Ui.Replay(ad_notif_panel.GameObject);
            Engine.Log.Line(message);
            return;
        }
        ad_notif_panel?.Color = PrizeColor;
        ad_notif_text?.GameObject.SetActive(true);
        ad_notif_text?.Content = rewardAmount.ToString(CultureInfo.InvariantCulture);
        ad_notif_msg_text?.Content = message;
        if (ad_notif_panel != null) Ui.Replay(ad_notif_panel.GameObject);
    }
}
