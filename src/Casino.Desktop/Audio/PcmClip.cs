using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio;

/// <summary>A finished sound: 16-bit samples at 48 kHz, channels interleaved. A music track
/// carries the <see cref="Track"/> that makes the rest of it after this first part.</summary>
internal sealed class PcmClip(string name, int channels, short[] samples)
{
    public const int SampleRate = Dsp.SampleRate;

    public string Name { get; } = name;
    public int Channels { get; } = channels;
    public short[] Samples { get; } = samples;
    public int Frames => Samples.Length / Channels;
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>For a music track: the maker of its later parts; these samples are its first part.</summary>
    public Mixing.TrackStream? Track { get; init; }
}
