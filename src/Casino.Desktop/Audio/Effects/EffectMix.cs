using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>A mono sheet an effect is laid out on, with a scratch buffer for its notes. Given a
/// <c>room</c>, the effect rings out into a small room for that long after its notes, instead of
/// stopping where its notes stop.</summary>
internal sealed class EffectMix(double seconds, double room = 0)
{
    private const float RoomLevel = 0.7f;

    public float[] Samples { get; } = new float[Dsp.Frames(seconds + room)];
    public float[] Scratch { get; } = new float[Dsp.Frames(seconds + room)];

    public Noise Noise = new(0xC0FFEEu);

    /// <summary>Adds the first <paramref name="frames"/> of the scratch buffer at <paramref name="at"/> seconds.</summary>
    public void Add(double at, int frames, float gain)
    {
        var start = Dsp.Frames(at);
        var n = Math.Min(frames, Samples.Length - start);
        for (var i = 0; i < n; i++) Samples[start + i] += Scratch[i] * gain;
    }

    /// <summary>The effect at its level in the mix.</summary>
    public PcmClip Finish(ClipDefinition clip)
    {
        if (room > 0) Ring();
        return Master.Mono(clip.Name, clip.Loudness, Samples);
    }

    // The room of both sides, folded to mono, under the dry sound; its last stretch fades so the
    // clip ends in silence.
    private void Ring()
    {
        var mix = new StereoMix(Samples.Length, 0);
        Samples.CopyTo(mix.Send, 0);
        new Reverb(roomSize: 0.72f, damping: 0.4f).Apply(mix, wet: 1f);
        var fade = Dsp.Frames(Math.Min(0.35, room));
        for (var i = 0; i < Samples.Length; i++)
        {
            var wet = (mix.Left[i] + mix.Right[i]) * 0.5f * RoomLevel;
            Samples[i] += wet;
            var k = i - (Samples.Length - fade);
            if (k >= 0) Samples[i] *= Envelope.Fall(k, 0, fade);
        }
    }
}
