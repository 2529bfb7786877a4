using System.Globalization;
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

/// <summary>Which purchase a panel waits for before it is shown.</summary>
public enum PanelGate
{
    Always,
    CrashMode,
    Pack,
}

/// <summary>The face of an achievement's picture: its symbol and the two colours of its face.</summary>
public readonly record struct AchievementFace(GlyphKind Glyph, Color Bottom, Color Top);

/// <summary>One achievement: the target its counter must reach, how it counts, the purchase that
/// must be owned before it counts at all, the purchase its panel waits for, what the panel says
/// (its progress is <see cref="Progress"/> with the counter in place of {0}), what claiming it pays,
/// and its picture. Its saved keys are in <see cref="Core.Keys.Achievements"/>, by number.</summary>
public sealed record AchievementRule(int Number, int Threshold, AchievementKind Kind, IntKey? Gate, PanelGate Panel, string Title,
    string Description, string Progress, int Reward, AchievementFace Face)
{
    public const int P11 = 11, P12 = 12, P13 = 13, P14 = 14, P15 = 15;

    private static readonly IntKey Crash = Core.Keys.gamemode_crash_active;
    private static readonly IntKey Pack = Core.Keys.achieve_pack_1_active;

    /// <summary>Achievements 1 to 10, then P11 to P15 (numbered 11 to 15).</summary>
    public static readonly AchievementRule[] All =
    [
        new(1, 20, AchievementKind.Count, null, PanelGate.Always, "ROULETTE REGULAR", "Win 20 games of roulette",
            "{0} OUT OF 20 GAMES", 25000, new(GlyphKind.Wheel, new(214, 60, 64), new(255, 120, 110))),
        new(2, 1, AchievementKind.Count, null, PanelGate.Always, "FIRST PURCHASE", "Buy anything in the store",
            "{0} OUT OF 1 PURCHASED", 5000, new(GlyphKind.Cart, new(40, 120, 200), new(110, 190, 255))),
        new(3, 5, AchievementKind.Count, null, PanelGate.Always, "GIFT COLLECTOR", "Claim the hourly gift 5 times",
            "{0} OUT OF 5 REWARDS", 20000, new(GlyphKind.Gift, new(200, 70, 150), new(255, 140, 210))),
        new(4, 1_000_000, AchievementKind.Sum, null, PanelGate.Always, "HIGH ROLLER", "Stake 1000000 credits in all",
            "{0} OUT OF 1000000 CREDITS", 50000, new(GlyphKind.Chips, new(200, 140, 20), new(255, 210, 90))),
        new(5, 10, AchievementKind.Count, null, PanelGate.Always, "AD WATCHER", "Watch 10 ads to the end",
            "{0} OUT OF 10 ADS", 25000, new(GlyphKind.Video, new(110, 70, 200), new(180, 140, 255))),
        new(6, 500, AchievementKind.Sum, Crash, PanelGate.CrashMode, "SKY HIGH", "Reach x500 in crash games, all added up",
            "x{0} OUT OF x500", 50000, new(GlyphKind.Climb, new(20, 150, 120), new(90, 230, 190))),
        new(7, 5, AchievementKind.Set, Crash, PanelGate.CrashMode, "BIG CASH-OUT", "Win a crash game that reaches x5",
            "x{0} OUT OF x5", 15000, new(GlyphKind.MoneyBag, new(220, 110, 30), new(255, 180, 90))),
        new(8, 20, AchievementKind.Count, Crash, PanelGate.CrashMode, "CRASH PILOT", "Win 20 crash games",
            "{0} OUT OF 20 GAMES", 25000, new(GlyphKind.Rocket, new(190, 50, 50), new(250, 120, 90))),
        new(9, 1, AchievementKind.Count, null, PanelGate.Always, "MUSIC LOVER", "Buy a music track in the store",
            "{0} OUT OF 1 PURCHASED", 10000, new(GlyphKind.Music, new(60, 90, 200), new(130, 160, 255))),
        new(10, 50, AchievementKind.Count, null, PanelGate.Always, "NUMBER CRUNCHER", "Open your statistics 50 times",
            "{0} OUT OF 50", 7500, new(GlyphKind.Chart, new(40, 150, 70), new(110, 220, 130))),
        new(P11, 1, AchievementKind.Count, Pack, PanelGate.Pack, "GREEN ZERO", "Win a roulette spin on green",
            "{0} OUT OF 1 WIN", 7500, new(GlyphKind.Pointer, new(20, 140, 60), new(80, 220, 110))),
        new(P12, 15, AchievementKind.Count, null, PanelGate.Pack, "COMPLETIONIST", "Unlock every other achievement",
            "{0} OUT OF 15 ACHIEVEMENTS", 15000, new(GlyphKind.Crown, new(120, 40, 170), new(190, 110, 240))),
        new(P13, 500_000, AchievementKind.Sum, null, PanelGate.Pack, "REWARD HUNTER", "Get 500000 credits from gifts, ads and codes",
            "{0} OUT OF 500000 CREDITS", 30000, new(GlyphKind.Diamond, new(170, 40, 120), new(240, 110, 190))),
        new(P14, 20, AchievementKind.Count, null, PanelGate.Pack, "CODE BREAKER", "Redeem 20 codes",
            "{0} OUT OF 20 CODES", 20000, new(GlyphKind.Ticket, new(40, 90, 170), new(110, 160, 240))),
        new(P15, 1, AchievementKind.Count, null, PanelGate.Pack, "LUCKY CHARM", "Buy a charm in the store",
            "{0} OUT OF 1 PURCHASED", 15000, new(GlyphKind.Charm, new(160, 100, 20), new(240, 180, 70))),
    ];

    public static AchievementRule Of(int number) => All[number - 1];

    public Keys.Achievement Keys => Core.Keys.AchievementNumber(Number);

    /// <summary>The achievement as its widgets are named: 1 to 10, then P11 to P15.</summary>
    public string Label => (Number <= 10 ? "" : "P") + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>One of the achievement pack's five.</summary>
    public bool InPack => Panel == PanelGate.Pack;

    /// <summary>What the panel's progress reads for a counter, e.g. "137 OUT OF 500000 CREDITS" or "x137 OUT OF x500".</summary>
    public string ProgressText(int counter) => string.Format(CultureInfo.InvariantCulture, Progress, counter);

    /// <summary>The purchase the panel waits for; none for a panel always shown.</summary>
    public IntKey? PanelGateKey => Panel switch
    {
        PanelGate.Always => null,
        PanelGate.CrashMode => Crash,
        PanelGate.Pack => Pack,
    };
}
