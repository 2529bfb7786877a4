/*
 * Adds up three decaying sine partials and a burst of filtered noise to write one struck note from
 * the start of the caller's buffer, returning the samples written: the clamped gate plus a 0.22 s
 * release.
 */
using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>Vibes: a tuned bar (partials at 1, 4 and 10 times the note), the slow tremolo of the
/// motor and the soft knock of a yarn mallet.</summary>
internal static class Vibraphone
{
    public static int Render(Span<float> o, double hz, int gate, float velocity, ref Noise noise)
    {
        var fall = Dsp.Frames(0.22);
        // Keeps room for the release, so a long gate is shortened; a buffer shorter than the
        // release makes Math.Clamp throw.
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.0015);
        var inc = hz / Dsp.SampleRate;
        var motorInc = 5.0 / Dsp.SampleRate;

        // Velocity scales these last two here and again on output, so they follow its square: at
        // 0.5 the knock starts at 0.025, not 0.05.
        float a1 = 1f, a4 = 0.28f, a10 = 0.045f * velocity, knock = 0.10f * velocity;
        var d1 = Dsp.DecayPerSample(2.2);
        var d4 = Dsp.DecayPerSample(0.40);
        var d10 = Dsp.DecayPerSample(0.07);
        var dk = Dsp.DecayPerSample(0.002);
        var mallet = Biquad.BandPass(2400, 1.0);

        double phase = 0, motor = 0;
        for (var i = 0; i < n; i++)
        {
            var tremolo = 1f - 0.22f * (0.5f + 0.5f * Sine.At(motor));
            var y = Sine.At(phase) * a1 + Sine.At(phase * 4.0) * a4 + Sine.At(phase * 10.0) * a10;
            // The knock joins after the tremolo, so the motor sways only the bar.
            y = y * tremolo + mallet.Process(noise.Next()) * knock;
            o[i] = y * velocity * Envelope.Gate(i, rise, gate, fall);
            phase += inc;
            motor += motorInc;
            a1 *= d1;
            a4 *= d4;
            a10 *= d10;
            knock *= dk;
        }
        return n;
    }
}
