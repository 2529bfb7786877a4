namespace Casino.Game.Crash;

/// <summary>The points of one climb, (fixed step, multiplier), in a fixed amount of memory: when it
/// fills up it keeps every other point and samples half as often, so a climb of any length fits.
/// The latest point is always kept, and a display may draw the curve on past it to where the climb
/// has got between two steps (<see cref="Reach"/>).</summary>
public sealed class CurveHistory
{
    public const int Capacity = 256;

    private readonly int[] steps = new int[Capacity];
    private readonly double[] values = new double[Capacity];
    private int count;
    private int stride = 1;

    public int Count => count;
    public int HeadStep { get; private set; }
    public double HeadValue { get; private set; } = 1;

    private double liveStep;
    private double liveValue = 1;

    public void Clear()
    {
        count = 0;
        stride = 1;
        HeadStep = 0;
        HeadValue = 1;
        liveStep = 0;
        liveValue = 1;
    }

    /// <summary>Draws the curve on from the head to a point between steps; the next step's point
    /// takes its place.</summary>
    public void Reach(double step, double value)
    {
        if (step < HeadStep) return;
        liveStep = step;
        liveValue = value;
    }

    public void Add(int step, double value)
    {
        HeadStep = step;
        HeadValue = value;
        liveStep = step;
        liveValue = value;
        if (count > 0 && step - steps[count - 1] < stride) return;
        if (count == Capacity)
        {
            var kept = 0;
            for (var i = 0; i < count; i += 2)
            {
                steps[kept] = steps[i];
                values[kept] = values[i];
                kept++;
            }
            count = kept;
            stride *= 2;
        }
        steps[count] = step;
        values[count] = value;
        count++;
    }

    /// <summary>The multiplier at a (fractional) step, read off the straight lines between the kept
    /// points and the head (or the point it has been drawn on to). <paramref name="cursor"/> carries the search along for increasing steps.</summary>
    public double ValueAt(double step, ref int cursor)
    {
        if (count == 0) return liveValue;
        if (step <= steps[0]) return values[0];
        while (cursor + 1 < count && steps[cursor + 1] <= step) cursor++;
        double s0 = steps[cursor], v0 = values[cursor];
        double s1, v1;
        if (cursor + 1 < count)
        {
            s1 = steps[cursor + 1];
            v1 = values[cursor + 1];
        }
        else
        {
            s1 = liveStep;
            v1 = liveValue;
        }
        if (s1 <= s0) return v1;
        return v0 + (v1 - v0) * Math.Clamp((step - s0) / (s1 - s0), 0, 1);
    }
}
