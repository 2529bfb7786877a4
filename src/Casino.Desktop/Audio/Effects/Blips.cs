using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>A short mallet note at the recipe's pitch, as on a small marimba: the bar's tuned
/// partials (the fourth and the tenth harmonic, which fade first), the knock of the mallet and a
/// quick upward settle into pitch.</summary>
internal static class Blips
{
    public static PcmClip Blip(ClipDefinition clip)
    {
        var mix = new EffectMix(0.16);
        var o = mix.Samples;
        var hz = Dsp.MidiToHz(clip.Recipe.Note);
        var fall = Dsp.Frames(0.03);
        var knock = Biquad.BandPass(Math.Min(hz * 6, 9000), 1.5);
        double phase = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var y = Sine.At(phase) * MathF.Exp((float)(-t / 0.07))
                + Sine.At(4 * phase) * 0.35f * MathF.Exp((float)(-t / 0.018))
                + Sine.At(10 * phase) * 0.12f * MathF.Exp((float)(-t / 0.006))
                + knock.Process(mix.Noise.Next()) * 0.25f * MathF.Exp((float)(-t / 0.003));
            o[i] = y * Envelope.Gate(i, Dsp.Frames(0.001), o.Length - fall, fall);
            phase += hz * (1.0 - 0.03 * Math.Exp(-t / 0.01)) / Dsp.SampleRate;
        }
        return mix.Finish(clip);
    }
}
