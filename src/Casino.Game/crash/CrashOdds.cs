using Casino.Engine;

namespace Casino.Game.Crash;

/// <summary>
/// The true chance that a crash game reaches a target, worked out from the game's own law: one
/// game in seven crashes at x1.00 at once; otherwise the game draws one of three crash ranges
/// (6500, 8500 or 9500, 61, 25 and 14 games in a hundred), and after every fixed step's climb a
/// draw from that range crashes it with 11 chances in the range. A target is reached when the
/// multiplier climbs above it before the crash, so a climbing game reaches it exactly when it
/// survives the draws of the steps before the first step that passes the target.
/// The climb's path is worked out once, step by step as the screen climbs, up to x1000; above
/// that the climb is the steady top speed.
/// </summary>
public static class CrashOdds
{
    /// <summary>Games out of <see cref="InstantOutOf"/> that crash at once (the draw of 5 in 0 to 6).</summary>
    public const int InstantOutOf = 7;

    /// <summary>Outcomes of a step's draw that crash the game: 0 to the crash chance.</summary>
    public const int CrashingDraws = CrashUIManager.CRASH_CHANCE + 1;

    /// <summary>The crash ranges and how many games in a hundred draw each.</summary>
    public static readonly (int Range, int PerHundred)[] Ranges = [(6500, 61), (8500, 25), (9500, 14)];

    private const double PathTop = 1000;

    private static readonly double[] Path = BuildPath();

    /// <summary>The crash range for the game's draw r in 0 to 99.</summary>
    public static int RangeFor(int r) => r <= 60 ? 6500 : r <= 85 ? 8500 : 9500;

    /// <summary>The chance, 0 to 1, that a game passes <paramref name="target"/> before it crashes,
    /// so that a stake on that target wins.</summary>
    public static double ChanceToReach(double target)
    {
        var steps = StepsToPass(target);
        var survive = 0.0;
        foreach (var (range, perHundred) in Ranges)
        {
            survive += perHundred / 100.0 * Math.Pow(1 - CrashingDraws / (double)range, steps - 1);
        }
        return (InstantOutOf - 1) / (double)InstantOutOf * survive;
    }

    /// <summary>What a game on this target returns per credit staked, on average: the target
    /// times the chance to reach it (the prize's truncation to whole credits aside).</summary>
    public static double ExpectedReturn(double target) => target * ChanceToReach(target);

    /// <summary>The first step whose climb takes the multiplier above the target (1 at least).</summary>
    public static long StepsToPass(double target)
    {
        if (!(target >= 1)) return 1;
        if (target >= Path[^1])
        {
            var perStep = TopSpeedStep();
            return Path.Length - 1 + (long)Math.Floor((target - Path[^1]) / perStep) + 1;
        }
        // The path rises strictly: the first value above the target.
        int lo = 1, hi = Path.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (Path[mid] > target) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    private static double TopSpeedStep() => CrashSpeed.For(PathTop, 0) * (double)GameTime.FixedStep / CrashSpeed.Divisor;

    /// <summary>The multiplier after each step, grown exactly as the screen grows it.</summary>
    private static double[] BuildPath()
    {
        var path = new List<double>(48_000) { 1 };
        var v = 1.0;
        var speed = 0.0;
        while (v <= PathTop)
        {
            speed = CrashSpeed.For(v, speed);
            v += speed * GameTime.FixedStep / CrashSpeed.Divisor;
            path.Add(v);
        }
        return [.. path];
    }
}
