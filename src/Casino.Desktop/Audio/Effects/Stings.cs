using Casino.Desktop.Audio.Instruments;
using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>Two stings: a bright rising arpeggio (good news) and a falling minor line (bad news).</summary>
internal static class Stings
{
    public static PcmClip RisingArpeggio(ClipDefinition clip)
    {
        var mix = new EffectMix(1.4);
        var o = mix.Scratch.AsSpan();
        int[] arpeggio = [72, 76, 79, 84];
        for (var k = 0; k < arpeggio.Length; k++)
        {
            var last = k == arpeggio.Length - 1;
            var at = k * 0.07;
            var hz = Dsp.MidiToHz(arpeggio[k]);
            mix.Add(at, Lead.Render(o, hz, Dsp.Frames(last ? 0.55 : 0.1), 0.8f), 0.5f);
            mix.Add(at, Bell.Bar(o, hz * 2, last ? 0.5 : 0.25, 0.7f), 0.35f);
        }
        foreach (var midi in new[] { 88, 91 })
        {
            mix.Add(0.21, Lead.Render(o, Dsp.MidiToHz(midi), Dsp.Frames(0.55), 0.55f, 0.75f, 0.6f), 0.35f);
        }
        return mix.Finish(clip);
    }

    public static PcmClip FallingLine(ClipDefinition clip)
    {
        var mix = new EffectMix(1.1);
        var o = mix.Scratch.AsSpan();
        mix.Add(0.0, Lead.Render(o, Dsp.MidiToHz(67), Dsp.Frames(0.16), 0.8f, 0.6f, 0.5f), 0.5f);
        mix.Add(0.19, Lead.Render(o, Dsp.MidiToHz(63), Dsp.Frames(0.16), 0.8f, 0.6f, 0.5f), 0.5f);
        mix.Add(0.38, Lead.Render(o, Dsp.MidiToHz(60), Dsp.Frames(0.6), 0.85f, 0.6f, 0.25f, bendSemitones: -1.2, bendFrom: 0.35), 0.55f);
        mix.Add(0.38, Lead.Render(o, Dsp.MidiToHz(48), Dsp.Frames(0.6), 0.5f, 0.4f, 0.2f, bendSemitones: -1.2, bendFrom: 0.35), 0.35f);
        return mix.Finish(clip);
    }
}
