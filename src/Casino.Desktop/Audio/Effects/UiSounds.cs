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

    /// <summary>A short, crisp click.</summary>
    public static PcmClip Click(ClipDefinition clip)
    {
        var mix = new EffectMix(0.025);
        var o = mix.Samples;
        var high = Biquad.HighPass(6000, 0.7);
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var tone = Sine.At(3400 * t) * MathF.Exp((float)(-t / 0.0025));
            var grit = high.Process(mix.Noise.Next()) * 0.5f * MathF.Exp((float)(-t / 0.0006));
            o[i] = (tone + grit) * Envelope.Rise(i, 8);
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

    /// <summary>"Not possible": two low, rough buzzes, the second a little lower.</summary>
    public static PcmClip Buzz(ClipDefinition clip)
    {
        var mix = new EffectMix(0.3);
        BuzzAt(mix, 0.0, 110);
        BuzzAt(mix, 0.15, 98);
        return mix.Finish(clip);
    }

    private static void BuzzAt(EffectMix mix, double at, double hz)
    {
        var o = mix.Scratch;
        var n = Dsp.Frames(0.12);
        var fall = Dsp.Frames(0.025);
        var soften = Biquad.LowPass(1400, 0.7);
        double a = 0, b = 0;
        for (var i = 0; i < n; i++)
        {
            var y = 0f;
            for (var h = 1; h * hz < 3500; h++) y += (Sine.At(a * h) + Sine.At(b * h)) / h;
            o[i] = soften.Process(y * 0.5f) * Envelope.Gate(i, Dsp.Frames(0.006), n - fall, fall);
            a += hz / Dsp.SampleRate;
            b += hz * 1.06 / Dsp.SampleRate;
        }
        mix.Add(at, n, 1f);
    }
}
