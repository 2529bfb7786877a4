using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>A tine electric piano: a sine carrier phase-modulated at its own frequency (the
/// bark softens as the note decays), a short metallic tine at the attack, and the two-stage
/// decay of a struck tine.</summary>
internal static class ElectricPiano
{
    private const float InvTwoPi = 1f / (2f * MathF.PI);

    /// <param name="bark">How much of the bright, barking attack (1 is a gentle touch).</param>
    public static int Render(Span<float> o, double hz, int gate, float velocity, float bark = 1f)
    {
        var fall = Dsp.Frames(0.10);
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.002);
        var inc = hz / Dsp.SampleRate;
        var tineInc = inc * 6.93;

        var index = (0.4f + 1.2f * velocity) * bark;
        var indexDecay = Dsp.DecayPerSample(0.30 * bark);
        var fast = 0.45f;
        var fastDecay = Dsp.DecayPerSample(0.22);
        var slow = 0.55f;
        var slowDecay = Dsp.DecayPerSample(2.6 * Math.Pow(220.0 / hz, 0.35));
        var tine = 0.10f * velocity;
        var tineDecay = Dsp.DecayPerSample(0.018);

        double phase = 0, tinePhase = 0;
        for (var i = 0; i < n; i++)
        {
            var modulation = Sine.At(phase) * (index + 0.15f) * InvTwoPi;
            var y = Sine.At(phase + modulation) * (fast + slow) + Sine.At(tinePhase) * tine;
            o[i] = y * velocity * Envelope.Gate(i, rise, gate, fall);
            phase += inc;
            tinePhase += tineInc;
            index *= indexDecay;
            fast *= fastDecay;
            slow *= slowDecay;
            tine *= tineDecay;
        }
        return n;
    }
}
