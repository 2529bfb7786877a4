using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>A plucked upright bass: a handful of harmonics, the higher ones dying sooner, a pitch
/// that settles just after the pluck and the soft thump of the finger.</summary>
internal static class UprightBass
{
    private static readonly float[] Harmonics = [1f, 0.55f, 0.30f, 0.16f, 0.08f, 0.04f];

    public static int Render(Span<float> o, double hz, int gate, float velocity, ref Noise noise)
    {
        var fall = Dsp.Frames(0.07);
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.004);
        var inc = hz / Dsp.SampleRate;

        Span<float> level = stackalloc float[Harmonics.Length];
        Span<float> decay = stackalloc float[Harmonics.Length];
        for (var h = 0; h < Harmonics.Length; h++)
        {
            level[h] = Harmonics[h];
            decay[h] = Dsp.DecayPerSample(1.3 / (1.0 + 0.8 * h));
        }
        var glide = 0.012f;
        var glideDecay = Dsp.DecayPerSample(0.025);
        var thump = 1.6f;
        var thumpDecay = Dsp.DecayPerSample(0.014);
        var low1 = new OnePole(220);
        var low2 = new OnePole(220);

        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            // Harmonics by the recurrence sin((h+1)x) = 2cos(x)sin(hx) - sin((h-1)x): one table read for all six.
            var s1 = Sine.At(phase);
            var twoCos = 2f * Sine.Cos(phase);
            float previous = 0f, current = s1, y = 0f;
            for (var h = 0; h < Harmonics.Length; h++)
            {
                y += current * level[h];
                level[h] *= decay[h];
                var next = twoCos * current - previous;
                previous = current;
                current = next;
            }
            y += low2.Process(low1.Process(noise.Next())) * thump;
            thump *= thumpDecay;
            o[i] = y * velocity * Envelope.Gate(i, rise, gate, fall);
            phase += inc * (1.0 + glide);
            glide *= glideDecay;
        }
        return n;
    }
}
