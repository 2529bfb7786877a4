using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Effects;

/// <summary>The crash counter's marks, x2 to x11: ten short blips, each a step higher up a major
/// pentatonic scale, so the climb is heard as well as seen.</summary>
internal static class CrashBlips
{
    private static readonly int[] Steps = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21];
    private const int BaseMidi = 72;

    public static int Count => Steps.Length;

    public static double Hz(int mark) => Dsp.MidiToHz(BaseMidi + Steps[mark - 1]);

    public static PcmClip Blip(string name, int mark)
    {
        var mix = new EffectMix(0.14);
        var o = mix.Samples;
        var hz = Hz(mark);
        var fall = Dsp.Frames(0.03);
        double phase = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var y = Sine.At(phase) + 0.2f * Sine.At(2 * phase);
            o[i] = y * MathF.Exp((float)(-t / 0.06)) * Envelope.Gate(i, Dsp.Frames(0.002), o.Length - fall, fall);
            phase += hz * (1.0 - 0.06 * Math.Exp(-t / 0.012)) / Dsp.SampleRate;
        }
        return mix.Finish(name);
    }
}
