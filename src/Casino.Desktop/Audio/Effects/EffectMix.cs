using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Effects;

/// <summary>A mono sheet an effect is laid out on, with a scratch buffer for its notes.</summary>
internal sealed class EffectMix(double seconds)
{
    public float[] Samples { get; } = new float[Dsp.Frames(seconds)];
    public float[] Scratch { get; } = new float[Dsp.Frames(seconds)];

    public Noise Noise = new(0xC0FFEEu);

    /// <summary>Adds the first <paramref name="frames"/> of the scratch buffer at <paramref name="at"/> seconds.</summary>
    public void Add(double at, int frames, float gain)
    {
        var start = Dsp.Frames(at);
        var n = Math.Min(frames, Samples.Length - start);
        for (var i = 0; i < n; i++) Samples[start + i] += Scratch[i] * gain;
    }

    /// <summary>The effect at its level in the mix.</summary>
    public PcmClip Finish(ClipDefinition clip) => Master.Mono(clip.Name, clip.Loudness, Samples);
}
