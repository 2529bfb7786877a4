namespace Casino.Game.Crash;

/// <summary>Stake times target, worked from the target's whole hundredths: 100 at x1.15 is 11500
/// hundredths, exactly 115, where 100 × 1.15 in binary floating point falls just short of it.</summary>
public static class CrashPrize
{
    /// <summary>Stake × target.</summary>
    public static double Product(double stake, int targetHundredths) => stake * targetHundredths / 100.0;

    /// <summary>What a win pays: stake × target truncated toward zero to a 32-bit whole number
    /// (saturating at its limits).</summary>
    public static double Payout(double stake, int targetHundredths)
    {
        var product = Product(stake, targetHundredths);
        if (double.IsNaN(product)) return 0;
        if (product >= int.MaxValue) return int.MaxValue;
        if (product <= int.MinValue) return int.MinValue;
        return Math.Truncate(product);
    }
}
