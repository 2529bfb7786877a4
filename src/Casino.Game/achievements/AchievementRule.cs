using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Achievements;

/// <summary>How a check moves its counter: one more, plus the whole-credit amount, or the amount
/// in place of the old value.</summary>
public enum AchievementKind
{
    Count,
    Sum,
    Set,
}

/// <summary>One achievement's rule: its keys, the target its counter must reach, how it counts, and
/// the purchase that must be owned before it counts at all.</summary>
public sealed record AchievementRule(int Number, Keys.Achievement Keys, int Threshold, AchievementKind Kind, IntKey? Gate)
{
    public const int P11 = 11, P12 = 12, P13 = 13, P14 = 14, P15 = 15;

    /// <summary>Achievements 1 to 10, then P11 to P15 (numbered 11 to 15).</summary>
    public static readonly AchievementRule[] All =
    [
        Make(1, 20, AchievementKind.Count),
        Make(2, 1, AchievementKind.Count),
        Make(3, 5, AchievementKind.Count),
        Make(4, 1_000_000, AchievementKind.Sum),
        Make(5, 10, AchievementKind.Count),
        Make(6, 500, AchievementKind.Sum, Core.Keys.gamemode_crash_active),
        Make(7, 5, AchievementKind.Set, Core.Keys.gamemode_crash_active),
        Make(8, 20, AchievementKind.Count, Core.Keys.gamemode_crash_active),
        Make(9, 1, AchievementKind.Count),
        Make(10, 50, AchievementKind.Count),
        Make(P11, 1, AchievementKind.Count, Core.Keys.achieve_pack_1_active),
        Make(P12, 15, AchievementKind.Count),
        Make(P13, 500_000, AchievementKind.Sum),
        Make(P14, 20, AchievementKind.Count),
        Make(P15, 1, AchievementKind.Count),
    ];

    public static AchievementRule Of(int number) => All[number - 1];

    private static AchievementRule Make(int number, int threshold, AchievementKind kind, IntKey? gate = null) =>
        new(number, Core.Keys.AchievementNumber(number), threshold, kind, gate);
}
