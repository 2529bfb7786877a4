namespace Casino.Engine;

/// <summary>Uniform random integers.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
}

/// <summary>A seedable generator whose next draws a script can force.</summary>
public sealed class GameRandom(int? seed = null) : IRandom
{
    private readonly Random random = seed is int s ? new Random(s) : new Random();
    private readonly Queue<int> forced = new();

    /// <summary>Makes a later draw return this value; checked against that draw's range.</summary>
    public void Force(int value) => forced.Enqueue(value);

    public int PendingForced => forced.Count;

    public int Range(int min, int max)
    {
        if (forced.Count > 0)
        {
            var value = forced.Dequeue();
            if (value < min || (max > min && value >= max) || (max <= min && value != min))
            {
                throw new ForcedDrawOutOfRangeException(value, min, max);
            }
            return value;
        }
        return max <= min ? min : random.Next(min, max);
    }
}

public sealed class ForcedDrawOutOfRangeException(int value, int min, int max)
    : Exception($"forced draw {value} is outside this draw's range [{min}, {max})");
