namespace Casino.Desktop.Audio.Synthesis;

/// <summary>Holds a signal under a ceiling without clipping it: where a peak would pass the
/// ceiling, the gain dips smoothly a moment before it and recovers after, so a sting's attack is
/// tamed rather than squared off.</summary>
internal static class Limiter
{
    private const double LookSeconds = 0.0015;
    private const double ReleaseSeconds = 0.06;

    /// <summary>The gain for each frame; <paramref name="level"/> is a frame's loudest channel.</summary>
    public static float[] Gains(Func<int, float> level, int frames, float ceiling)
    {
        var look = Math.Max(1, Dsp.Frames(LookSeconds));
        var need = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var x = level(i);
            need[i] = x > ceiling ? ceiling / x : 1f;
        }

        // The least gain needed anywhere within the look-ahead on either side, then averaged over
        // half that span: smooth, and still no more than what each peak needs.
        var least = MovingMin(need, look);
        var gains = new float[frames];
        var half = look / 2;
        // At either end the window holds fewer frames, and the average is over those it holds.
        double sum = 0;
        for (var i = 0; i < frames + half; i++)
        {
            if (i < frames) sum += least[i];
            if (i - 2 * half - 1 >= 0) sum -= least[i - 2 * half - 1];
            var at = i - half;
            if (at < 0) continue;
            var held = Math.Min(frames - 1, i) - Math.Max(0, i - 2 * half) + 1;
            gains[at] = (float)(sum / held);
        }

        // Recover slowly after a dip, never above what the frame allows.
        var release = 1f - MathF.Exp(-1f / Dsp.Frames(ReleaseSeconds));
        var g = 1f;
        for (var i = 0; i < frames; i++)
        {
            g = Math.Min(gains[i], g + (1f - g) * release);
            gains[i] = Math.Min(g, need[i]);
        }
        return gains;
    }

    /// <summary>The minimum over [i - span, i + span], in one pass with a queue of candidates.</summary>
    private static float[] MovingMin(float[] x, int span)
    {
        var result = new float[x.Length];
        var queue = new int[x.Length + 1];
        int head = 0, tail = 0;
        for (var i = 0; i < x.Length + span; i++)
        {
            if (i < x.Length)
            {
                while (tail > head && x[queue[tail - 1]] >= x[i]) tail--;
                queue[tail++] = i;
            }
            var at = i - span;
            if (at < 0) continue;
            while (queue[head] < at - span) head++;
            result[at] = x[queue[head]];
        }
        return result;
    }
}
