using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Tracks;

/// <summary>Beats to sample frames at a tempo, with swing: the off-beat eighth of every beat falls
/// at <paramref name="swing"/> of the beat (0.5 is straight, two thirds is a triplet swing).</summary>
internal sealed class Groove(double bpm, double swing)
{
    public double FramesPerBeat { get; } = 60.0 / bpm * Dsp.SampleRate;

    public int FrameAt(double beat)
    {
        var whole = Math.Floor(beat);
        var f = beat - whole;
        var swung = f < 0.5 ? f / 0.5 * swing : swing + (f - 0.5) / 0.5 * (1.0 - swing);
        return (int)Math.Round((whole + swung) * FramesPerBeat);
    }

    public int FramesBetween(double from, double to) => FrameAt(to) - FrameAt(from);
}
