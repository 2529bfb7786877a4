using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Achievements;

/// <summary>The fifteen achievement rules. Placeholder signatures: the rules themselves are being
/// written; callers can already report their events.</summary>
public sealed class AchievementsManager : Component
{
    private static AchievementsManager? _instance;

    public Image? AchieveNotifBox;
    public Image? NotifBoxImage;

    public static AchievementsManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    public void CheckAchievement1() { }
    public void CheckAchievement2() { }
    public void CheckAchievement3() { }
    public void CheckAchievement4(double totalBet) { }
    public void CheckAchievement5() { }
    public void CheckAchievement6(double crashMultiplier) { }
    public void CheckAchievement7(double crashMultiplier) { }
    public void CheckAchievement8() { }
    public void CheckAchievement9() { }
    public void CheckAchievement10() { }
    public void CheckAchievementP11() { }
    public void CheckAchievementP12() { }
    public void CheckAchievementP13(double totalRewardEarnings) { }
    public void CheckAchievementP14() { }
    public void CheckAchievementP15() { }
}
