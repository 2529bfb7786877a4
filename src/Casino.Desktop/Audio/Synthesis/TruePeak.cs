namespace Casino.Desktop.Audio.Synthesis;

/// <summary>
/// The peak between the samples, as a converter rebuilds the wave: each sample and three points
/// between it and the next, interpolated four times over with a windowed sinc (the way the
/// broadcast standard reads a true peak). Fed one sample at a time, it answers for the sample
/// <see cref="Delay"/> steps back, since the points after a sample need the samples after it.
/// </summary>
internal struct TruePeak
{
    public const int Delay = 6;
    private const int Taps = 2 * Delay;
    private static readonly float[][] Phases = Design();

    private float[]? history;
    private int at;

    /// <summary>Takes the next sample; returns the largest magnitude from the sample
    /// <see cref="Delay"/> steps back up to (not including) the one after it.</summary>
    public float Push(float x)
    {
        history ??= new float[Taps];
        history[at] = x;
        at = (at + 1) % Taps;
        // history[(at + j) % Taps] is the sample j steps after the oldest one kept.
        var peak = Math.Abs(history[(at + Delay - 1) % Taps]);
        for (var p = 1; p < Phases.Length; p++)
        {
            var h = Phases[p];
            var y = 0f;
            for (var j = 0; j < Taps; j++) y += history[(at + j) % Taps] * h[j];
            peak = Math.Max(peak, Math.Abs(y));
        }
        return peak;
    }

    /// <summary>The largest true peak of a whole signal (full scale 1).</summary>
    public static float Of(ReadOnlySpan<float> signal)
    {
        var meter = new TruePeak();
        var peak = 0f;
        foreach (var x in signal) peak = Math.Max(peak, meter.Push(x));
        for (var i = 0; i < Delay; i++) peak = Math.Max(peak, meter.Push(0f));
        return peak;
    }

    // For each quarter step p, the weights of the twelve samples around the point p/4 past the
    // middle one: a sinc under a Hann window twelve samples wide.
    private static float[][] Design()
    {
        var phases = new float[4][];
        for (var p = 0; p < 4; p++)
        {
            phases[p] = new float[Taps];
            for (var j = 0; j < Taps; j++)
            {
                var t = j - (Delay - 1) - p / 4.0;
                var sinc = Math.Abs(t) < 1e-9 ? 1.0 : Math.Sin(Math.PI * t) / (Math.PI * t);
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * t / (Delay + 0.5));
                phases[p][j] = (float)(sinc * window);
            }
        }
        return phases;
    }
}
