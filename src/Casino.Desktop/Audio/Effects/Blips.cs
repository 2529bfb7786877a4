using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>A short blip at the recipe's note, with a quick upward settle into pitch.</summary>
internal static class Blips
{
    public static PcmClip Blip(ClipDefinition clip)
    {
        var mix = new EffectMix(0.14);
        var o = mix.Samples;
        var hz = Dsp.MidiToHz(clip.Recipe.Note);
        var fall = Dsp.Frames(0.03);
        double phase = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var y = Sine.At(phase) + 0.2f * Sine.At(2 * phase);
            o[i] = y * MathF.Exp((float)(-t / 0.06)) * Envelope.Gate(i, Dsp.Frames(0.002), o.Length - fall, fall);
            phase += hz * (1.0 - 0.06 * Math.Exp(-t / 0.012)) / Dsp.SampleRate;
        }
        return mix.Finish(clip);
    }
}
