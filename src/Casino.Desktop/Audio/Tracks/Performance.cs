using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Tracks;

/// <summary>Where a track is played: the groove, the mix, a scratch buffer each note is rendered
/// into, and a player's small irregularities (a hair late, a touch softer) from a fixed seed.</summary>
internal sealed class Performance
{
    private Noise feel;

    public Performance(double bpm, double swing, int bars, uint seed)
    {
        Groove = new Groove(bpm, swing);
        Beats = bars * 4;
        var loopFrames = Groove.FrameAt(Beats);
        Mix = new StereoMix(loopFrames, Dsp.Frames(5.0));
        Noise = new Noise(seed * 7919u + 1u);
        feel = new Noise(seed);
    }

    public Groove Groove { get; }
    public int Beats { get; }
    public StereoMix Mix { get; }
    public float[] Scratch { get; } = new float[Dsp.Frames(4.5)];

    /// <summary>The noise instruments draw from; a field so instruments can take it by reference.</summary>
    public Noise Noise;

    /// <summary>Frames from <paramref name="beat"/> for <paramref name="beats"/>.</summary>
    public int Frames(double beat, double beats) => Groove.FramesBetween(beat, beat + beats);

    /// <summary>A velocity varied by up to <paramref name="spread"/> either way.</summary>
    public float Vary(float velocity, float spread = 0.06f) => velocity * (1f + spread * feel.Next());

    /// <summary>One of <paramref name="count"/> choices, drawn from the player's feel.</summary>
    public int Pick(int count) => Math.Min(count - 1, (int)(feel.Unit() * count));

    /// <summary>Renders <paramref name="count"/> takes of a drum hit, each with its own noise, to
    /// be placed many times: a kit plays the same few sounds all night.</summary>
    public float[][] Takes(int count, Hit hit)
    {
        var takes = new float[count][];
        for (var k = 0; k < count; k++) takes[k] = Scratch.AsSpan(0, hit(Scratch, ref Noise)).ToArray();
        return takes;
    }

    /// <summary>Mixes one of <paramref name="takes"/> in at <paramref name="beat"/>.</summary>
    public void Place(double beat, float[][] takes, float gain, float pan, float send, double lateSeconds = 0.004)
    {
        var take = takes[(int)(feel.Unit() * takes.Length)];
        var start = Groove.FrameAt(beat) + (int)(feel.Unit() * lateSeconds * Dsp.SampleRate);
        Mix.Add(start, take, gain, pan, send);
    }

    /// <summary>Mixes the first <paramref name="frames"/> of the scratch buffer in at
    /// <paramref name="beat"/>, up to <paramref name="lateSeconds"/> behind the beat.</summary>
    public void Place(double beat, int frames, float gain, float pan, float send, double lateSeconds = 0.004)
    {
        var start = Groove.FrameAt(beat) + (int)(feel.Unit() * lateSeconds * Dsp.SampleRate);
        Mix.Add(start, Scratch.AsSpan(0, frames), gain, pan, send);
    }
}

/// <summary>Renders one drum hit into <c>output</c> and returns its length in frames.</summary>
internal delegate int Hit(Span<float> output, ref Noise noise);
