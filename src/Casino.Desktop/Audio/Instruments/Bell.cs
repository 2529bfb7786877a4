using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>Struck metal for chimes: a glockenspiel bar (the inharmonic modes of a free bar) and
/// a rounder bell made by frequency modulation at a non-integer ratio.</summary>
internal static class Bell
{
    private static readonly double[] BarModes = [1.0, 2.756, 5.404, 8.933];
    private static readonly float[] BarLevels = [1f, 0.38f, 0.16f, 0.06f];
    private const float InvTwoPi = 1f / (2f * MathF.PI);

    /// <summary>A glockenspiel bar ringing for about <paramref name="ring"/> seconds.</summary>
    public static int Bar(Span<float> o, double hz, double ring, float velocity)
    {
        var n = Math.Min(o.Length, Dsp.Frames(ring * 3.2));
        var fall = Math.Min(n / 3, Dsp.Frames(0.15));
        var rise = Dsp.Frames(0.0008);
        Span<float> level = stackalloc float[BarModes.Length];
        Span<float> decay = stackalloc float[BarModes.Length];
        for (var m = 0; m < BarModes.Length; m++)
        {
            // Modes above the hearing range are left out rather than folded back.
            level[m] = hz * BarModes[m] < 18000 ? BarLevels[m] : 0f;
            decay[m] = Dsp.DecayPerSample(ring / (1.0 + 1.4 * m * m));
        }
        var inc = hz / Dsp.SampleRate;
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var y = 0f;
            for (var m = 0; m < BarModes.Length; m++)
            {
                y += Sine.At(phase * BarModes[m]) * level[m];
                level[m] *= decay[m];
            }
            o[i] = y * velocity * Envelope.Gate(i, rise, n - fall, fall);
            phase += inc;
        }
        return n;
    }

    /// <summary>A round bell: the modulation, at 3.5 times the note, fades faster than the tone.</summary>
    public static int Round(Span<float> o, double hz, double ring, float velocity)
    {
        var n = Math.Min(o.Length, Dsp.Frames(ring * 2.5));
        var fall = Math.Min(n / 3, Dsp.Frames(0.2));
        var rise = Dsp.Frames(0.001);
        var inc = hz / Dsp.SampleRate;
        var index = 2.2f;
        var indexDecay = Dsp.DecayPerSample(ring * 0.35);
        var level = 1f;
        var levelDecay = Dsp.DecayPerSample(ring);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var modulation = Sine.At(phase * 3.5) * index * InvTwoPi;
            o[i] = Sine.At(phase + modulation) * level * velocity * Envelope.Gate(i, rise, n - fall, fall);
            phase += inc;
            index *= indexDecay;
            level *= levelDecay;
        }
        return n;
    }
}
