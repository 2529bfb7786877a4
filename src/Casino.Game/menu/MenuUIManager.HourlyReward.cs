using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Stats;

namespace Casino.Game.Menu;

/// <summary>The hourly gift: claimable, then locked for an hour of the device's clock with a
/// countdown and a filling bar. The claim time is the only saved value that decides anything.</summary>
public sealed partial class MenuUIManager
{
    private DateTime Now => Engine.Clock.Now;

    private string NowEncoded => LocalTimeForm.Encode(Now, DeviceZone);

    /// <summary>Decides from the saved claim time whether the gift can be claimed: on menu start and
    /// whenever the app is paused or resumed (on the desktop, at every change of focus). It opens
    /// when no claim time is kept, when an hour or more has passed since the claim, or when the
    /// claim lies a second or more in the future (the clock was set back); never merely because the
    /// check fell on a whole minute, which let a player farm it by switching windows.</summary>
    public void CheckIfRewardActiveOnStart()
    {
        deviceCurrentDateAndTime = Now;
        var known = ReadClaimTime(out rewardClaimedDateAndTime);
        rewardTimeDifference = deviceCurrentDateAndTime - rewardClaimedDateAndTime;
        var d = rewardTimeDifference;
        Engine.Log.Line("Reward Time Difference: " + d.Minutes.ToString(CultureInfo.InvariantCulture) + "m "
            + d.Seconds.ToString(CultureInfo.InvariantCulture) + "s!");
        Engine.Log.Line("Raw Value: " + d.ToString("c", CultureInfo.InvariantCulture));

        var claimable = !known || HourIsOver(d);
        if (claimable)
        {
            Engine.Prefs.Set(Keys.daily_reward_active, 1);
            hourly_reward_progress_bar?.GameObject.SetActive(false);
            hourlyRewardActive = true;
        }
        else
        {
            Engine.Prefs.Set(Keys.daily_reward_active, 0);
            hourly_reward_progress_bar?.GameObject.SetActive(true);
            hourlyRewardActive = false;
        }
    }

    /// <summary>An hour or more since the claim, or the claim a second or more ahead of the clock.</summary>
    private static bool HourIsOver(TimeSpan sinceClaim) =>
        sinceClaim >= TimeSpan.FromHours(1) || sinceClaim <= -TimeSpan.FromSeconds(1);

    public void UpdateHourlyReward()
    {
        if (hourlyRewardActive)
        {
            hourly_reward_button?.Interactable = true;
            Engine.Prefs.Set(Keys.daily_reward_active, 1);
            hreward_button_text?.Content = ClaimNowText;
            return;
        }
        tempTimeDifference = Now - rewardClaimedDateAndTime;
        hourly_reward_button?.Interactable = false;
        Engine.Prefs.Set(Keys.daily_reward_active, 0);
        // A clock set back past the claim opens the gift as the start check would, rather than
        // counting down from more than an hour.
        if (tempTimeDifference <= -TimeSpan.FromSeconds(1))
        {
            hourlyRewardActive = true;
            return;
        }
        var m = hourlyRewardTimeRemainingMinutes = 59 - tempTimeDifference.Minutes;
        var s = hourlyRewardTimeRemainingSeconds = 59 - tempTimeDifference.Seconds;
        hourly_reward_progress_bar?.Value = 3600 - 60 * m - s;
        hreward_button_text?.Content = CountdownText.For(m, s);
        if (HourIsOver(tempTimeDifference)) hourlyRewardActive = true;
    }

    public void ClaimDailyReward()
    {
        SFXManager.Play(sfx?.ad_reward_rare);
        var amount = GetRewardBalance();
        GameData.total_balance += amount;
        Achievement?.CheckAchievementP13(amount);
        GameData.SaveBalance(Engine.Prefs);
        Engine.Prefs.Raise(Keys.stats_total_earnings, Credits.ToWholeCredits(amount));
        BalanceHistory.Record(Engine, BalanceEvent.Gift);
        Engine.Prefs.Raise(Keys.stats_total_rewards, amount);
        if (balance_plus_text != null)
        {
            balance_plus_text.Content = "+" + amount.ToString(CultureInfo.InvariantCulture);
            Ui.Replay(balance_plus_text.GameObject);
        }
        ShowAdMessage(false, "ADDED TO YOUR ACCOUNT", amount);
        if (ad_notif_panel != null) Ui.Replay(ad_notif_panel.GameObject);
        SaveDeviceTimeAndDateOnClaim();
        Engine.Prefs.Set(Keys.daily_reward_active, 0);
        hourlyRewardActive = false;
        hourly_reward_button?.Interactable = false;
        hourly_reward_progress_bar?.GameObject.SetActive(true);
        Achievement?.CheckAchievement3();
    }

    /// <summary>2000, or with the reward charm 3500 (29 in 51), 5000 (1 in 51) or 2000.</summary>
    public int GetRewardBalance()
    {
        if (!Engine.Prefs.IsSet(Keys.charm_r_active)) return HourlyReward;
        // One round, drawn and settled in the claim's own commit.
        var round = Engine.Rounds.Open(RoundKinds.Gift);
        var amount = RewardRounds.GiftAmount(round.Draw(0, RewardRounds.GiftDraws));
        round.Settle(RewardRounds.GiftResult(amount));
        return amount;
    }

    public void SaveDeviceTimeAndDateOnClaim()
    {
        var first = Now;
        rewardTimeDifference = first - Now;
        Engine.Log.Line(rewardTimeDifference.ToString("c", CultureInfo.InvariantCulture));
        Engine.Prefs.Set(Keys.hreward_last_time, NowEncoded);
        ReadClaimTime(out rewardClaimedDateAndTime);
    }

    /// <summary>The saved claim time; false when none is kept. A missing one reads as now; a damaged
    /// one also reads as now and counts as none (the gift opens), with a line in the log, rather
    /// than stopping the menu.</summary>
    private bool ReadClaimTime(out DateTime claimed)
    {
        var stored = Engine.Prefs.HasKey(Keys.hreward_last_time.Name);
        var saved = Engine.Prefs.Get(Keys.hreward_last_time, NowEncoded);
        if (LocalTimeForm.Decode(saved, DeviceZone) is { } time)
        {
            claimed = time;
            return stored;
        }
        Engine.Log.Line("The saved hourly-gift time \"" + saved + "\" is not a time; the gift is open again.");
        claimed = Now;
        return false;
    }
}
