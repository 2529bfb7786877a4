using Casino.Desktop.Audio.Instruments;
using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>Two stings: a bright rising arpeggio (good news) and a falling line (bad news). Both keep to
/// D, E, G and A, the notes the two tracks share, so they never clash with the music, and both ring
/// out into a small room.</summary>
internal static class Stings
{
    public static PcmClip RisingArpeggio(ClipDefinition clip)
    {
        var mix = new EffectMix(1.4, room: 0.7);
        var o = mix.Scratch.AsSpan();
        int[] arpeggio = [74, 79, 81, 86];
        for (var k = 0; k < arpeggio.Length; k++)
        {
            var last = k == arpeggio.Length - 1;
            var at = k * 0.07;
            var hz = Dsp.MidiToHz(arpeggio[k]);
            mix.Add(at, Lead.Render(o, hz, Dsp.Frames(last ? 0.5 : 0.1), 0.8f, release: last ? 0.3 : 0.08), 0.5f);
            mix.Add(at, Bell.Bar(o, hz * 2, last ? 0.5 : 0.25, 0.7f), 0.35f);
        }
        foreach (var midi in new[] { 88, 93 })
        {
            mix.Add(0.21, Lead.Render(o, Dsp.MidiToHz(midi), Dsp.Frames(0.5), 0.55f, 0.75f, 0.6f, release: 0.3), 0.35f);
        }
        return mix.Finish(clip);
    }

    /// <summary>A falling line, A G E and a long D that sags at its end. A brassy voice with its
    /// energy in the middle harmonics and a doubling an octave up, not down, so it is heard on
    /// small speakers too.</summary>
    public static PcmClip FallingLine(ClipDefinition clip)
    {
        var mix = new EffectMix(1.1, room: 0.6);
        var o = mix.Scratch.AsSpan();
        mix.Add(0.0, Lead.Render(o, Dsp.MidiToHz(69), Dsp.Frames(0.16), 0.8f, 0.85f, 0.75f, release: 0.08), 0.5f);
        mix.Add(0.19, Lead.Render(o, Dsp.MidiToHz(67), Dsp.Frames(0.16), 0.8f, 0.85f, 0.75f, release: 0.08), 0.5f);
        mix.Add(0.38, Lead.Render(o, Dsp.MidiToHz(64), Dsp.Frames(0.5), 0.85f, 0.85f, 0.5f, bendSemitones: -2, bendFrom: 0.35, release: 0.3), 0.45f);
        mix.Add(0.38, Lead.Render(o, Dsp.MidiToHz(76), Dsp.Frames(0.5), 0.6f, 0.7f, 0.4f, bendSemitones: -2, bendFrom: 0.35, release: 0.3), 0.45f);
        return mix.Finish(clip);
    }
}
