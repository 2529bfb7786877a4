using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>A bright brassy lead for stings: a band-limited sawtooth built from its harmonics,
/// whose upper harmonics can fade as the note goes on (a closing mute), with an optional bend.</summary>
internal static class Lead
{
    public static int Render(Span<float> o, double hz, int gate, float velocity,
        float brightStart = 0.85f, float brightEnd = 0.85f, double bendSemitones = 0, double bendFrom = 0, double release = 0.06)
    {
        var fall = Dsp.Frames(release);
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.004);
        var harmonics = Math.Clamp((int)(7000 / hz), 1, 12);
        var bendStart = (int)(bendFrom * n);
        double phase = 0, detuned = 0;
        var level0 = 1f;
        var decay = Dsp.DecayPerSample(0.9);
        for (var i = 0; i < n; i++)
        {
            var progress = (float)i / n;
            var bright = brightStart + (brightEnd - brightStart) * progress;
            var y = Saw(phase, harmonics, bright) + Saw(detuned, harmonics, bright);
            o[i] = y * 0.5f * level0 * velocity * Envelope.Gate(i, rise, gate, fall);
            var f = bendSemitones == 0 || i < bendStart ? hz : hz * Math.Pow(2.0, bendSemitones * (i - bendStart) / Math.Max(1, n - bendStart) / 12.0);
            phase += f / Dsp.SampleRate;
            detuned += f * 1.0035 / Dsp.SampleRate;
            level0 *= decay;
        }
        return n;
    }

    /// <summary>Harmonics 1..<paramref name="count"/> at 1/h, each further one scaled by
    /// <paramref name="bright"/>, by the recurrence sin((h+1)x) = 2cos(x)sin(hx) - sin((h-1)x).</summary>
    private static float Saw(double phase, int count, float bright)
    {
        var twoCos = 2f * Sine.Cos(phase);
        float previous = 0f, current = Sine.At(phase), y = 0f, a = 1f;
        for (var h = 1; h <= count; h++)
        {
            y += current * a / h;
            a *= bright;
            var next = twoCos * current - previous;
            previous = current;
            current = next;
        }
        return y;
    }
}
