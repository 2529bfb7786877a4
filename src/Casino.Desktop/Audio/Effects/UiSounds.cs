using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>The small sounds of touching things: taps, ticks, the refusal buzz.</summary>
internal static class UiSounds
{
    /// <summary>A dry wooden tick, as of a pointer flicking past a peg.</summary>
    public static PcmClip WoodenTick(ClipDefinition clip)
    {
        var mix = new EffectMix(0.045);
        var o = mix.Samples;
        var click = Biquad.BandPass(3000, 1.2);
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var wood = Sine.At(620 * t) * 0.45f * MathF.Exp((float)(-t / 0.008))
                + Sine.At(1150 * t) * MathF.Exp((float)(-t / 0.005))
                + Sine.At(2650 * t) * 0.55f * MathF.Exp((float)(-t / 0.003))
                + Sine.At(4100 * t) * 0.25f * MathF.Exp((float)(-t / 0.0018));
            var snap = click.Process(mix.Noise.Next()) * 0.9f * MathF.Exp((float)(-t / 0.0008));
            o[i] = (wood + snap) * Envelope.Rise(i, 12);
        }
        return mix.Finish(clip);
    }

    /// <summary>A short, crisp click with a body: a small hard block struck once, three of its
    /// modes ringing a few milliseconds over a snap of noise.</summary>
    public static PcmClip Click(ClipDefinition clip)
    {
        var mix = new EffectMix(0.04);
        var o = mix.Samples;
        var snapBand = Biquad.BandPass(5200, 1.1);
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var body = Sine.At(1870 * t) * MathF.Exp((float)(-t / 0.006))
                + Sine.At(3130 * t) * 0.6f * MathF.Exp((float)(-t / 0.004))
                + Sine.At(4890 * t) * 0.3f * MathF.Exp((float)(-t / 0.0025));
            var snap = snapBand.Process(mix.Noise.Next()) * 0.7f * MathF.Exp((float)(-t / 0.0012));
            o[i] = (body + snap) * Envelope.Rise(i, 10);
        }
        return mix.Finish(clip);
    }

    /// <summary>A soft, round tap: a little drop in pitch, like a fingertip on glass.</summary>
    public static PcmClip GlassTap(ClipDefinition clip)
    {
        var mix = new EffectMix(0.07);
        var o = mix.Samples;
        double phase = 0, upper = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var hz = 480 + 260 * Math.Exp(-t / 0.012);
            var y = Sine.At(phase) * MathF.Exp((float)(-t / 0.014)) + Sine.At(upper) * 0.18f * MathF.Exp((float)(-t / 0.005));
            o[i] = y * Envelope.Rise(i, Dsp.Frames(0.001));
            phase += hz / Dsp.SampleRate;
            upper += hz * 2.4 / Dsp.SampleRate;
        }
        return mix.Finish(clip);
    }

    /// <summary>"Not possible": two short, rough buzzes, the second a step lower (A3, then G3), their
    /// energy shaped into the nasal middle (a formant near 1 kHz) where small speakers still play it.</summary>
    public static PcmClip Buzz(ClipDefinition clip)
    {
        var mix = new EffectMix(0.3);
        BuzzAt(mix, 0.0, 220);
        BuzzAt(mix, 0.15, 196);
        return mix.Finish(clip);
    }

    private static void BuzzAt(EffectMix mix, double at, double hz)
    {
        var o = mix.Scratch;
        var n = Dsp.Frames(0.12);
        var fall = Dsp.Frames(0.025);
        var formant = Biquad.BandPass(1000, 1.4);
        var upper = Biquad.BandPass(2300, 2.0);
        var soften = Biquad.LowPass(3600, 0.7);
        double a = 0, b = 0;
        for (var i = 0; i < n; i++)
        {
            var y = 0f;
            for (var h = 1; h * hz < 5000; h++) y += (Sine.At(a * h) + Sine.At(b * h)) / h;
            var shaped = formant.Process(y) * 1.6f + upper.Process(y) * 0.6f + y * 0.12f;
            o[i] = soften.Process(shaped * 0.5f) * Envelope.Gate(i, Dsp.Frames(0.006), n - fall, fall);
            a += hz / Dsp.SampleRate;
            b += hz * 1.03 / Dsp.SampleRate;
        }
        mix.Add(at, n, 1f);
    }
}
