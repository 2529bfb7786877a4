using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>Saved counters (statistics, achievement sums) are raised by read, add, write. The sum
/// stops at the ends of the 32-bit range instead of wrapping, so a huge payout can never turn a
/// total negative.</summary>
public static class Counters
{
    public static int Raise(this IPreferences prefs, IntKey key, int amount)
    {
        var sum = Sum(prefs.Get(key, 0), amount);
        prefs.Set(key, sum);
        return sum;
    }

    public static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
