namespace Casino.Engine;

/// <summary>Uniform random integers, for what decides nothing (which fact to show, where a wheel
/// stands when a screen opens). Whatever decides credits is drawn from a round (<see cref="Rounds"/>).</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
}

/// <summary>A seedable generator, which also holds the draws a script forces: those go to the next
/// round's draws, never to this generator's own, so forcing one never shifts the other.</summary>
public sealed class GameRandom(int? seed = null) : IRandom, IForcedDraws
{
    private readonly Random random = seed is int s ? new Random(s) : new Random();
    private readonly Queue<int> forced = new();

    /// <summary>Makes a later round's draw return this value; checked against that draw's range.</summary>
    public void Force(int value) => forced.Enqueue(value);

    public int PendingForced => forced.Count;

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public bool TryTake(int lo, int hi, out int value)
    {
        value = 0;
        if (forced.Count == 0) return false;
        value = forced.Dequeue();
        if (value < lo || (hi > lo && value >= hi) || (hi <= lo && value != lo)) throw new ForcedDrawOutOfRangeException(value, lo, hi);
        return true;
    }
}

public sealed class ForcedDrawOutOfRangeException(int value, int min, int max)
    : Exception($"forced draw {value} is outside this draw's range [{min}, {max})");
