/*
 * Holds a rendered sound's samples with its name and channel count, and derives its length from
 * them.
 */
using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio;

/// <summary>A finished sound: 16-bit samples at 44.1 kHz, channels interleaved.</summary>
internal sealed class PcmClip(string name, int channels, short[] samples)
{
    public const int SampleRate = Dsp.SampleRate;

    public string Name { get; } = name;
    public int Channels { get; } = channels;
    public short[] Samples { get; } = samples;
    /// <summary>
    /// One frame spans all channels: 88200 stereo samples are 44100 frames.
    /// </summary>
    public int Frames => Samples.Length / Channels;
    public double Seconds => (double)Frames / SampleRate;
}
