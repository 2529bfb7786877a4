namespace Casino.Game.Crash;

/// <summary>How fast the multiplier climbs at a value: the climb per second is the speed divided by
/// <see cref="Divisor"/>, so x1.00 to x2.00 takes nine seconds and the climb quickens by bands.</summary>
public static class CrashSpeed
{
    public const double Divisor = 4.5;

    /// <summary>The speed at multiplier <paramref name="v"/>; a value that fits no band (not a
    /// number) keeps <paramref name="previous"/>.</summary>
    public static double For(double v, double previous) => v switch
    {
        < 2 => 0.5,
        < 3 => 0.6,
        < 4 => 0.7,
        < 5 => 0.9,
        < 6 => 1.2,
        < 7 => 1.35,
        < 8 => 1.6,
        < 9 => 1.85,
        < 9.5 => 2.5,
        < 10 => 3.25,
        < 12 => 4.25,
        >= 12 => 5.25,
        _ => previous,
    };
}
