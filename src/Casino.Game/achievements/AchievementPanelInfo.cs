/*
 * Holds what each achievement's panel says and pays, and derives its save keys, target, progress
 * line and gate key from the number and the gate. The target comes from AchievementRule, so the
 * figures inside the descriptions and suffixes are plain text that must be changed along with it.
 * The gate here concerns showing the panel, while the rule's own gate stops the counting: 12 to 15
 * are gated here but count without the pack.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Achievements;

/// <summary>Which purchase a panel waits for before it is shown.</summary>
public enum PanelGate
{
    /// <summary>
    /// Needs no purchase, so GateKey is null.
    /// </summary>
    Always,
    CrashMode,
    Pack,
}

/// <summary>What one achievement's panel says: its name, what to do, how its progress reads and what
/// claiming it pays.</summary>
public sealed record AchievementPanelInfo(int Number, string Title, string Description, string Suffix, int Reward, PanelGate Gate)
{
    /// <summary>Achievements 1 to 10, then P11 to P15.</summary>
    public static readonly AchievementPanelInfo[] All =
    [
        new(1, "ROULETTE REGULAR", "Win 20 games of roulette", " OUT OF 20 GAMES", 25000, PanelGate.Always),
        new(2, "FIRST PURCHASE", "Buy anything in the store", " OUT OF 1 PURCHASED", 5000, PanelGate.Always),
        new(3, "GIFT COLLECTOR", "Claim the hourly gift 5 times", " OUT OF 5 REWARDS", 20000, PanelGate.Always),
        new(4, "HIGH ROLLER", "Stake 1000000 credits in all", " OUT OF 1000000 CREDITS", 50000, PanelGate.Always),
        new(5, "AD WATCHER", "Watch 10 ads to the end", " OUT OF 10 ADS", 25000, PanelGate.Always),
        new(6, "SKY HIGH", "Reach x500 in crash games, all added up", " OUT OF x500", 50000, PanelGate.CrashMode),
        new(7, "BIG CASH-OUT", "Win a crash game that reaches x5", " OUT OF x5", 15000, PanelGate.CrashMode),
        new(8, "CRASH PILOT", "Win 20 crash games", " OUT OF 20 GAMES", 25000, PanelGate.CrashMode),
        new(9, "MUSIC LOVER", "Buy a music track in the store", " OUT OF 1 PURCHASED", 10000, PanelGate.Always),
        new(10, "NUMBER CRUNCHER", "Open your statistics 50 times", " OUT OF 50", 7500, PanelGate.Always),
        new(11, "GREEN ZERO", "Win a roulette spin on green", " OUT OF 1 WIN", 7500, PanelGate.Pack),
        new(12, "COMPLETIONIST", "Unlock every other achievement", " OUT OF 15 ACHIEVEMENTS", 15000, PanelGate.Pack),
        new(13, "REWARD HUNTER", "Get 500000 credits from gifts, ads and codes", " OUT OF 500000 CREDITS", 30000, PanelGate.Pack),
        new(14, "CODE BREAKER", "Redeem 20 codes", " OUT OF 20 CODES", 20000, PanelGate.Pack),
        new(15, "LUCKY CHARM", "Buy a charm in the store", " OUT OF 1 PURCHASED", 15000, PanelGate.Pack),
    ];

    /// <summary>
    /// Relies on the table being in number order; anything outside 1 to 15 throws.
    /// </summary>
    public static AchievementPanelInfo Of(int number) => All[number - 1];

    /// <summary>
    /// Inside this record the bare name Keys means this property, so the class is reached as
    /// Core.Keys.
    /// </summary>
    public Keys.Achievement Keys => Core.Keys.AchievementNumber(Number);

    public int Threshold => AchievementRule.Of(Number).Threshold;

    /// <summary>The multiplier achievements read "x137 OUT OF x500".</summary>
    public string ProgressText(int counter)
    {
        // The counter is printed as given, without a cap: 6 for achievement 3 reads "6 OUT OF 5
        // REWARDS".
        var n = counter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Number is 6 or 7 ? "x" + n + Suffix : n + Suffix;
    }

    /// <summary>
    /// The save key of the purchase the panel waits for; callers must handle null, which means
    /// there is nothing to wait for.
    /// </summary>
    public IntKey? GateKey => Gate switch
    {
        PanelGate.CrashMode => Core.Keys.gamemode_crash_active,
        PanelGate.Pack => Core.Keys.achieve_pack_1_active,
        _ => null,
    };
}
