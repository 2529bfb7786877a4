using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Stats;

namespace Casino.Game.Achievements;

// Claiming the rewards, the badge and the ready panels at the front, and the lists' sizes.
public sealed partial class AchievementsUIManager
{
    public void ClaimAchievement1Reward() => Claim(1);
    public void ClaimAchievement2Reward() => Claim(2);
    public void ClaimAchievement3Reward() => Claim(3);
    public void ClaimAchievement4Reward() => Claim(4);
    public void ClaimAchievement5Reward() => Claim(5);
    public void ClaimAchievement6Reward() => Claim(6);
    public void ClaimAchievement7Reward() => Claim(7);
    public void ClaimAchievement8Reward() => Claim(8);
    public void ClaimAchievement9Reward() => Claim(9);
    public void ClaimAchievement10Reward() => Claim(10);
    public void ClaimAchievementP11Reward() => Claim(AchievementRule.P11);
    public void ClaimAchievementP12Reward() => Claim(AchievementRule.P12);
    public void ClaimAchievementP13Reward() => Claim(AchievementRule.P13);
    public void ClaimAchievementP14Reward() => Claim(AchievementRule.P14);
    public void ClaimAchievementP15Reward() => Claim(AchievementRule.P15);

    /// <summary>Pays the reward into the saved balance and moves the panel to the completed list. Only
    /// a shown, pressable claim button pays, and it stops being pressable at once, so a second claim
    /// (even in the same frame) pays nothing.</summary>
    internal void Claim(int number)
    {
        var info = AchievementRule.Of(number);
        var w = Widgets(number);
        if (w.Claim is not { Interactable: true } button || !button.GameObject.ActiveInHierarchy) return;
        var prefs = Engine.Prefs;
        var keys = info.Keys;
        var reward = info.Reward;

        prefs.Set(keys.Ready, 0);
        SFXManager.Play(sfx?.ad_reward_rare);
        if (AnimBalancePlusText != null)
        {
            AnimBalancePlusText.Content = "+" + reward.ToString(CultureInfo.InvariantCulture);
            Ui.Replay(AnimBalancePlusText.GameObject);
        }
        button.Interactable = false;
        if (button.GetComponent<Image>() is { } face) face.Color = ClaimedButton;
        w.Caption?.Content = ClaimedCaption;
        w.Panel?.Color = ClaimedPanel;
        prefs.Set(Keys.player_total_balance, Counters.Sum(prefs.Get(Keys.player_total_balance, ClaimDefaultBalance), reward));
        prefs.Set(keys.Claimed, 1);
        GameData.total_balance = prefs.Get(Keys.player_total_balance, ClaimDefaultBalance);
        BalanceHistory.Record(Engine, BalanceEvent.Claim);
        if (w.Panel != null)
        {
            Card(w.Panel.GameObject)?.Show(AchievementCard.State.Claimed);
            w.Panel.GameObject.SetParent(CompletedAchievementsParent);
        }
        CheckClaimables();
        CheckChildCount();
    }

    /// <summary>Counts the achievements waiting to be claimed for the badge, and brings their panels to
    /// the front of their lists (the last one in order ends up first).</summary>
    public void CheckClaimables()
    {
        var prefs = Engine.Prefs;
        var k = 0;
        foreach (var info in AchievementRule.All)
        {
            if (prefs.Get(info.Keys.Ready, 0) != 1) continue;
            Widgets(info.Number).Panel?.GameObject.SetAsFirstSibling();
            k++;
        }
        if (k <= 0)
        {
            AchievementIconNotif?.GameObject.SetActive(false);
            return;
        }
        AchievementIconNotif?.GameObject.SetActive(true);
        AchievementIconNotifText?.Content = k.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sizes both lists to their panels, places the complete panel and enables the completed tab.</summary>
    internal void CheckChildCount()
    {
        var a = ActiveAchievementsParent?.ChildCount ?? 0;
        var c = CompletedAchievementsParent?.ChildCount ?? 0;
        CompletedAchieveButton?.Interactable = c > 0;
        if (AchievementCompletePanel != null)
        {
            var complete = AchievementCompletePanel.GameObject;
            if (c > 9 || a < 1)
            {
                complete.SetParent(ActiveAchievementsParent);
                complete.SetActive(true);
            }
            else
            {
                complete.SetParent(ActiveAchievementsPanel);
                complete.SetActive(false);
            }
        }
        // The width follows the panels the list holds now, the complete panel included, so the
        // last of them can still be scrolled to the middle.
        Size(ActiveAchievementsParent, ActiveAchievementsParent?.ChildCount ?? 0, ActiveAchieveScrollRect);
        Size(CompletedAchievementsParent, c, CompletedAchieveScrollRect);
        Engine.Log.Line(a.ToString(CultureInfo.InvariantCulture) + " " + c.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The width of a list of n panels: 50.5 for one, 670 more for each further one.</summary>
    public static float ListWidth(int n) => n is >= 1 and <= 15 ? FirstWidth + Pitch * (n - 1) : FirstWidth;

    private static void Size(GameObject? list, int n, ScrollView? scroll)
    {
        if (list == null) return;
        list.Rect.SizeDelta = new Vector2(ListWidth(n), list.Rect.SizeDelta.Y);
        scroll?.NormalizedPosition = 0;
    }

    /// <summary>Diagnostic: both lists' widths and positions to the log.</summary>
    internal void PosAndSizeDebug()
    {
        var active = ActiveAchievementsParent?.Rect;
        var completed = CompletedAchievementsParent?.Rect;
        Engine.Log.Line(FormattableString.Invariant($"SIZE {active?.SizeDelta.X} {completed?.SizeDelta.X}"));
        Engine.Log.Line(FormattableString.Invariant($"POS {active?.AnchoredPosition} {completed?.AnchoredPosition}"));
    }
}
