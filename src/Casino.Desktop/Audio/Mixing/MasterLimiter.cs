using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Mixing;

/// <summary>
/// The last stage of the mix: holds the true peak of everything that sounds together under
/// <see cref="Ceiling"/>. It looks a little ahead (under 2 ms, which nobody hears as lateness),
/// so the gain is already down when a peak arrives, dips smoothly, and recovers over
/// <see cref="ReleaseSeconds"/>. Below the ceiling it passes the mix untouched. A track's parts
/// are held under their own ceiling the same way, as they are made.
/// </summary>
internal sealed class MasterLimiter
{
    /// <summary>-1.5 dBFS: half a decibel of room under the -1 dBTP the mix promises, for what
    /// the gain's own movement adds between samples.</summary>
    public const float Ceiling = 0.841f;

    private readonly float ceiling;

    public const double ReleaseSeconds = 0.12;

    // The least gain within Span frames either side, averaged over Smooth frames either side: each
    // averaged value is no more than what the frame needs, and the dip has no corners.
    private const int Span = 48;
    private const int Smooth = 24;
    private const int Ring = 256;

    /// <summary>Frames between a sample coming in and going out.</summary>
    public const int Latency = TruePeak.Delay + Span + Smooth;

    private readonly float release = 1f - MathF.Exp(-1f / Dsp.Frames(ReleaseSeconds));
    private readonly float[] need = new float[Ring];
    private readonly float[] least = new float[Ring];
    private readonly float[] left = new float[Ring];
    private readonly float[] right = new float[Ring];
    // The candidates for the least need in the window, oldest first, each less than the one
    // before: the least is always at the front.
    private readonly long[] candidateAt = new long[Ring];
    private readonly float[] candidate = new float[Ring];
    private int front;
    private int back;
    private TruePeak peakLeft;
    private TruePeak peakRight;
    private double sum = 2 * Smooth + 1;
    private float gain = 1f;
    private long t;

    /// <param name="ceiling">The true peak to hold under, full scale 1 (<see cref="Ceiling"/> for the mix).</param>
    public MasterLimiter(float ceiling = Ceiling)
    {
        this.ceiling = ceiling;
        Array.Fill(need, 1f);
        Array.Fill(least, 1f);
    }

    /// <summary>The gain it applied to the last sample out, for tests.</summary>
    public float Gain => gain;

    /// <summary>The least need of the 2 Span + 1 frames up to <paramref name="at"/>, whose need is <paramref name="x"/>.</summary>
    private float LeastOfWindow(long at, float x)
    {
        while (back > front && candidate[(back - 1) % Ring] >= x) back--;
        candidate[back % Ring] = x;
        candidateAt[back % Ring] = at;
        back++;
        while (candidateAt[front % Ring] < at - 2 * Span) front++;
        if (front >= Ring)
        {
            front -= Ring;
            back -= Ring;
        }
        return candidate[front % Ring];
    }

    /// <summary>Limits interleaved stereo <paramref name="input"/> into <paramref name="output"/>
    /// (the same length; they may be the same buffer).</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output)
    {
        for (var i = 0; i + 1 < input.Length; i += 2)
        {
            var l = input[i];
            var r = input[i + 1];
            var now = (int)(t % Ring);
            left[now] = l;
            right[now] = r;

            // What the frame TruePeak.Delay back needs, then the least need around the frame Span
            // further back, then the average of those around the frame Smooth further still.
            var peak = Math.Max(peakLeft.Push(l), peakRight.Push(r));
            var x = peak > ceiling ? ceiling / peak : 1f;
            need[(int)((t - TruePeak.Delay + Ring) % Ring)] = x;
            var m = LeastOfWindow(t - TruePeak.Delay, x);
            var centre = (int)((t - TruePeak.Delay - Span + Ring) % Ring);
            sum += m - least[(int)((t - TruePeak.Delay - Span - 2 * Smooth - 1 + 2 * Ring) % Ring)];
            least[centre] = m;

            var outAt = (int)((t - Latency + 2 * Ring) % Ring);
            var average = (float)(sum / (2 * Smooth + 1));
            gain = Math.Min(average, gain + (1f - gain) * release);
            gain = Math.Min(gain, need[outAt]);
            output[i] = left[outAt] * gain;
            output[i + 1] = right[outAt] * gain;
            t++;
        }
    }
}
