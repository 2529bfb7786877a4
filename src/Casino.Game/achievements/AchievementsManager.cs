using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Achievements;

/// <summary>The fifteen achievement rules. Every check reads and writes the save directly, so
/// progress survives restarts and is shared by every scene; at the moment a counter reaches its
/// target the achievement becomes ready to claim and the notification box shows its picture.</summary>
public sealed partial class AchievementsManager : Component
{
    /// <summary>Opaque, so the banner reads cleanly over whatever the screen shows under it.</summary>
    private static readonly Color Banner = new(22, 24, 46);

    private static AchievementsManager? _instance;

    public Image? AchieveNotifBox;
    public Image? NotifBoxImage;

    /// <summary>Each achievement's picture, by number from 1; none until the scene assigns them.</summary>
    private readonly Sprite?[] pictures = new Sprite?[AchievementRule.All.Length];

    public static AchievementsManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    public void CheckAchievement1() => Check(1);
    public void CheckAchievement2() => Check(2);
    public void CheckAchievement3() => Check(3);
    public void CheckAchievement4(double totalBet) => Advance(4, totalBet);
    public void CheckAchievement5() => Check(5);
    public void CheckAchievement6(double crashMultiplier) => Advance(6, crashMultiplier);
    public void CheckAchievement7(double crashMultiplier) => Advance(7, crashMultiplier);
    public void CheckAchievement8() => Check(8);
    public void CheckAchievement9() => Check(9);
    public void CheckAchievement10() => Check(10);
    public void CheckAchievementP11() => Check(AchievementRule.P11);
    public void CheckAchievementP12() => Check(AchievementRule.P12);
    public void CheckAchievementP13(double totalRewardEarnings) => Advance(AchievementRule.P13, totalRewardEarnings);
    public void CheckAchievementP14() => Check(AchievementRule.P14);
    public void CheckAchievementP15() => Check(AchievementRule.P15);

    /// <summary>The picture of achievement 1 to 10, or 11 to 15 for P11 to P15.</summary>
    public Sprite? Picture(int number) => number >= 1 && number <= pictures.Length ? pictures[number - 1] : null;

    public Sprite? Achievement1Image => Picture(1);
    public Sprite? Achievement2Image => Picture(2);
    public Sprite? Achievement3Image => Picture(3);
    public Sprite? Achievement4Image => Picture(4);
    public Sprite? Achievement5Image => Picture(5);
    public Sprite? Achievement6Image => Picture(6);
    public Sprite? Achievement7Image => Picture(7);
    public Sprite? Achievement8Image => Picture(8);
    public Sprite? Achievement9Image => Picture(9);
    public Sprite? Achievement10Image => Picture(10);
    public Sprite? AchievementP11Image => Picture(AchievementRule.P11);
    public Sprite? AchievementP12Image => Picture(AchievementRule.P12);
    public Sprite? AchievementP13Image => Picture(AchievementRule.P13);
    public Sprite? AchievementP14Image => Picture(AchievementRule.P14);
    public Sprite? AchievementP15Image => Picture(AchievementRule.P15);

    /// <summary>The check of achievement 1 to 15 that takes no amount, for callers that keep the
    /// numbers in a table.</summary>
    public void Check(int number) => Advance(number, 0);

    private void Advance(int number, double amount)
    {
        if (number == AchievementRule.P12)
        {
            CountUnlocked();
            return;
        }
        var rule = AchievementRule.Of(number);
        var prefs = Engine.Prefs;
        if (rule.Gate is IntKey gate && !prefs.IsSet(gate)) return;
        var whole = Credits.ToWholeCredits(amount);

        var counter = rule.Keys.Progress;
        var old = prefs.Get(counter, 0);
        if (old >= rule.Threshold) return;
        var next = rule.Kind switch
        {
            AchievementKind.Count => old + 1,
            AchievementKind.Sum => Counters.Sum(old, whole),
            AchievementKind.Set => whole,
        };
        prefs.Set(counter, next);
        if (number == 1) Engine.Log.Line(next.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (prefs.Get(counter, 0) < rule.Threshold) return;

        Unlock(rule);
        if (number != 1) prefs.Set(counter, Counters.Sum(prefs.Get(counter, 0), 1));
        if (number != AchievementRule.P12) CheckAchievementP12();
    }

    /// <summary>P12 counts the achievements unlocked, from their keys, so a counter that missed an
    /// unlock (or holds nonsense) cannot keep it out of reach. It unlocks with the last of the other
    /// fourteen, and its own unlock makes the fifteenth.</summary>
    private void CountUnlocked()
    {
        var prefs = Engine.Prefs;
        var p12 = Keys.AchievementNumber(AchievementRule.P12);
        var others = UnlockedOthers(prefs);
        if (IsUnlocked(prefs, p12))
        {
            prefs.Set(p12.Progress, others + 1);
            return;
        }
        prefs.Set(p12.Progress, others);
        if (others < AchievementRule.All.Length - 1) return;
        Unlock(AchievementRule.Of(AchievementRule.P12));
        prefs.Set(p12.Progress, others + 1);
    }

    /// <summary>Unlocked: waiting to be claimed, or claimed.</summary>
    public static bool IsUnlocked(IPreferences prefs, Keys.Achievement a) => prefs.Get(a.Ready, 0) == 1 || prefs.IsSet(a.Claimed);

    private static int UnlockedOthers(IPreferences prefs)
    {
        var n = 0;
        foreach (var rule in AchievementRule.All)
        {
            if (rule.Number != AchievementRule.P12 && IsUnlocked(prefs, rule.Keys)) n++;
        }
        return n;
    }

    private void Unlock(AchievementRule rule)
    {
        Engine.Prefs.Set(rule.Keys.Ready, 1);
        SFXManager.Play(SFXManager.Instance(Engine).achievement_unlocked);
        if (NotifBoxImage != null) NotifBoxImage.Sprite = Picture(rule.Number);
        if (AchieveNotifBox != null) Ui.Replay(AchieveNotifBox.GameObject);
    }
}
