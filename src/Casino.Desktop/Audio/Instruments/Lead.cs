using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>A bright brassy lead for stings: a band-limited sawtooth built from its harmonics,
/// whose upper harmonics can fade as the note goes on (a closing mute), with an optional bend.</summary>
internal static class Lead
{
    public static int Render(Span<float> o, double hz, int gate, float velocity,
        float brightStart = 0.85f, float brightEnd = 0.85f, double bendSemitones = 0, double bendFrom = 0)
    {
        var fall = Dsp.Frames(0.06);
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.004);
        var harmonics = Math.Clamp((int)(7000 / hz), 1, 12);
        var bendStart = (int)(bendFrom * n);
        Span<float> level = stackalloc float[harmonics];
        double phase = 0, detuned = 0;
        var level0 = 1f;
        var decay = Dsp.DecayPerSample(0.9);
        for (var i = 0; i < n; i++)
        {
            var progress = (float)i / n;
            var bright = brightStart + (brightEnd - brightStart) * progress;
            var y = 0f;
            var a = 1f;
            for (var h = 1; h <= harmonics; h++)
            {
                y += (Sine.At(phase * h) + Sine.At(detuned * h)) * a / h;
                a *= bright;
            }
            o[i] = y * 0.5f * level0 * velocity * Envelope.Gate(i, rise, gate, fall);
            var bend = i < bendStart ? 0.0 : bendSemitones * (i - bendStart) / Math.Max(1, n - bendStart);
            var f = hz * Math.Pow(2.0, bend / 12.0);
            phase += f / Dsp.SampleRate;
            detuned += f * 1.0035 / Dsp.SampleRate;
            level0 *= decay;
        }
        return n;
    }
}
