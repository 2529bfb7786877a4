/*
 * Renders one note into the caller's buffer and returns the frames written, the held part plus a
 * 0.12 s release. Four phase-locked harmonics carry the tone, and band-passed noise adds the
 * breath. Pitch changes act on the phase step, so they never make the waveform jump.
 */
using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>A soft flute: an almost pure tone with a little breath, a scoop into the pitch and a
/// vibrato that grows once the note is held.</summary>
internal static class Flute
{
    public static int Render(Span<float> o, double hz, int gate, float velocity, ref Noise noise)
    {
        var fall = Dsp.Frames(0.12);
        // The buffer must hold at least the release, or Clamp throws because its maximum is below
        // zero.
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.06);
        var inc = hz / Dsp.SampleRate;
        var vibratoInc = 5.1 / Dsp.SampleRate;
        var vibratoStart = Dsp.Frames(0.22);
        var vibratoGrow = Dsp.Frames(0.35);
        var breath = Biquad.BandPass(hz * 2.0, 1.5);
        var chiff = 0.35f;
        var chiffDecay = Dsp.DecayPerSample(0.03);
        var scoop = -0.008f;
        var scoopDecay = Dsp.DecayPerSample(0.03);

        double phase = 0, vibrato = 0;
        for (var i = 0; i < n; i++)
        {
            // Vibrato is absent until 0.22 s, then deepens to 0.45% by 0.57 s.
            var depth = i < vibratoStart ? 0f : 0.0045f * Math.Min(1f, (i - vibratoStart) / (float)vibratoGrow);
            var y = Sine.At(phase) + 0.18f * Sine.At(2.0 * phase) + 0.06f * Sine.At(3.0 * phase) + 0.025f * Sine.At(4.0 * phase);
            // Breath starts at 0.41 and settles to 0.06 as the chiff decays.
            y += breath.Process(noise.Next()) * (0.06f + chiff);
            o[i] = y * velocity * Envelope.Gate(i, rise, gate, fall);
            phase += inc * (1.0 + scoop + depth * Sine.At(vibrato));
            vibrato += vibratoInc;
            chiff *= chiffDecay;
            scoop *= scoopDecay;
        }
        return n;
    }
}
