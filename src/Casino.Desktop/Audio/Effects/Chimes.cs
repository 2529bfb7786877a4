using Casino.Desktop.Audio.Instruments;
using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>Bells for good news, in three sizes, and a shimmer: all on D, E, G and A (neutral to both
/// tracks), ringing out into a small room.</summary>
internal static class Chimes
{
    // D, A, E, G and A: open fifths and fourths that sit under either track's key.
    private static readonly int[] OpenChord = [50, 57, 64, 67, 69];

    public static PcmClip Bells(ClipDefinition clip)
    {
        var mix = new EffectMix(1.7, room: 0.5);
        var o = mix.Scratch.AsSpan();
        int[] rising = [81, 86, 88];
        for (var k = 0; k < rising.Length; k++) mix.Add(k * 0.09, Bell.Bar(o, Dsp.MidiToHz(rising[k]), 0.55, 0.9f), 0.5f);
        mix.Add(0.3, Bell.Round(o, Dsp.MidiToHz(86), 0.55, 0.8f), 0.35f);
        mix.Add(0.3, Bell.Round(o, Dsp.MidiToHz(93), 0.45, 0.6f), 0.25f);
        return mix.Finish(clip);
    }

    public static PcmClip WarmBells(ClipDefinition clip)
    {
        var mix = new EffectMix(2.45, room: 0.5);
        var o = mix.Scratch.AsSpan();
        int[] rising = [74, 76, 79, 81, 86];
        for (var k = 0; k < rising.Length; k++) mix.Add(k * 0.08, Bell.Bar(o, Dsp.MidiToHz(rising[k]), 0.8, 0.85f), 0.45f);
        Warmth(mix, 0.4, 1.1, 0.25f);
        mix.Add(0.4, Bell.Round(o, Dsp.MidiToHz(62), 0.8, 0.8f), 0.4f);
        mix.Add(0.4, Bell.Round(o, Dsp.MidiToHz(86), 0.6, 0.6f), 0.25f);
        return mix.Finish(clip);
    }

    public static PcmClip GlitterBells(ClipDefinition clip)
    {
        var mix = new EffectMix(2.8, room: 0.5);
        var o = mix.Scratch.AsSpan();
        int[] rising = [74, 76, 79, 81, 86, 88, 91];
        for (var k = 0; k < rising.Length; k++) mix.Add(k * 0.05, Bell.Bar(o, Dsp.MidiToHz(rising[k]), 0.7, 0.85f), 0.4f);
        Warmth(mix, 0.36, 1.4, 0.22f);
        foreach (var midi in new[] { 86, 88, 93 }) mix.Add(0.36, Bell.Round(o, Dsp.MidiToHz(midi), 0.8, 0.7f), 0.2f);

        // Glitter: quick high pings scattered over the ring-out, thinning as it fades.
        int[] glitter = [98, 100, 103, 105, 110, 112];
        var noise = new Noise(0x5EEDu);
        for (var k = 0; k < 28; k++)
        {
            var at = 0.35 + 1.9 * k / 28.0 + 0.05 * noise.Unit();
            var midi = glitter[(int)(noise.Unit() * glitter.Length)];
            mix.Add(at, Bell.Bar(o, Dsp.MidiToHz(midi), 0.18, 0.8f), 0.22f * (1f - 0.7f * k / 28f));
        }
        return mix.Finish(clip);
    }

    /// <summary>A fast upward roll of high bars over a trembling chord that swells and fades.</summary>
    public static PcmClip Shimmer(ClipDefinition clip)
    {
        var mix = new EffectMix(1.35, room: 0.5);
        var o = mix.Scratch.AsSpan();
        int[] roll = [88, 91, 93, 98, 100, 105];
        for (var k = 0; k < roll.Length; k++) mix.Add(k * 0.035, Bell.Bar(o, Dsp.MidiToHz(roll[k]), 0.45, 0.8f), 0.3f * (1f - 0.08f * k));

        var chord = new[] { 74, 76, 79, 81, 86 }.Select(m => Dsp.MidiToHz(m)).ToArray();
        var n = Dsp.Frames(1.3);
        var fall = Dsp.Frames(0.6);
        var air = Biquad.HighPass(7000, 0.7);
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var y = 0f;
            for (var k = 0; k < chord.Length; k++)
            {
                var tremble = 0.6f + 0.4f * Sine.At(t * (7.0 + 1.3 * k));
                y += Sine.At(chord[k] * t) * tremble;
            }
            y = y * 0.2f + air.Process(mix.Noise.Next()) * 0.07f * (0.5f + 0.5f * Sine.At(t * 11.0));
            mix.Samples[i] += y * 0.5f * Envelope.Gate(i, Dsp.Frames(0.15), n - fall, fall);
        }
        return mix.Finish(clip);
    }

    /// <summary>A warm electric-piano chord under the bells.</summary>
    private static void Warmth(EffectMix mix, double at, double seconds, float gain)
    {
        foreach (var midi in OpenChord)
        {
            mix.Add(at, ElectricPiano.Render(mix.Scratch, Dsp.MidiToHz(midi), Dsp.Frames(seconds), 0.5f), gain);
        }
    }
}
