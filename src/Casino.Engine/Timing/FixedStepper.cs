namespace Casino.Engine;

/// <summary>Turns frame durations into a whole number of fixed steps: accumulate, clamp, step.</summary>
public sealed class FixedStepper(float step, float maxFrame)
{
    // Frame times arrive as floats (1/120 s is not exact); a microsecond of slack keeps a run of
    // such frames from falling one step behind the time they add up to.
    private const double Slack = 1e-6;
    private double accumulated;

    public bool RunningSlowly { get; private set; }

    /// <summary>How far time has gone towards the next step, from 0 (a step has just run) to below 1.</summary>
    public double Fraction => Math.Clamp(accumulated / step, 0, 1);

    /// <summary>How many steps to run for a frame of this many seconds.</summary>
    public int Advance(float seconds)
    {
        // Written so that NaN, like a negative time, counts as no time (Math.Max would keep NaN and
        // poison the accumulator for good).
        var s = seconds > 0 ? (double)seconds : 0.0;
        RunningSlowly = s > maxFrame;
        accumulated += Math.Min(s, maxFrame);
        var steps = (int)Math.Floor((accumulated + Slack) / step);
        accumulated = Math.Max(0, accumulated - steps * (double)step);
        return steps;
    }
}
