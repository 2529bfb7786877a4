using System.Collections.Concurrent;
using Casino.Desktop.Audio;

namespace Casino.Desktop.Tests.Audio;

/// <summary>Every clip of the game, made once for all the tests that listen to them.</summary>
public sealed class SynthesizedClips
{
    private readonly ConcurrentDictionary<string, PcmClip> clips = new();

    public SynthesizedClips()
    {
        Parallel.ForEach(SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames), name => clips[name] = SoundLibrary.Synthesize(name));
    }

    internal PcmClip this[string name] => clips[name];

    private readonly ConcurrentDictionary<string, Lazy<short[]>> played = new();

    /// <summary>The first <see cref="PlayedSeconds"/> of a track as it plays on, part after part
    /// (interleaved stereo), made once for every test that listens to it.</summary>
    internal short[] Played(string name) => played.GetOrAdd(name, n => new Lazy<short[]>(() => Play(n))).Value;

    public const double PlayedSeconds = 200;

    private static short[] Play(string name)
    {
        var track = SoundLibrary.Synthesize(name).Track!;
        var frames = (int)(PlayedSeconds * PcmClip.SampleRate);
        var mix = new float[2 * frames];
        track.Read(mix, frames, 1f);
        return [.. mix.Select(x => (short)Math.Round(x * 32767f))];
    }

    public static TheoryData<string> Effects => new(SoundLibrary.EffectNames);
    public static TheoryData<string> Tracks => new(SoundLibrary.MusicNames);
    public static TheoryData<string> All => new(SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames));
}

/// <summary>Measurements on 16-bit samples, in fractions of full scale.</summary>
internal static class Measure
{
    public static float Sample(short s) => s / 32767f;

    public static float Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / 32767f;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / Math.Max(1, samples.Length)) / 32767.0;
    }

    /// <summary>One channel of an interleaved clip.</summary>
    public static short[] Channel(PcmClip clip, int channel)
    {
        var samples = new short[clip.Frames];
        for (var i = 0; i < samples.Length; i++) samples[i] = clip.Samples[i * clip.Channels + channel];
        return samples;
    }

    /// <summary>The fundamental of a steady tone between two times, from its upward zero crossings.</summary>
    public static double Pitch(PcmClip clip, double from, double to)
    {
        var start = (int)(from * PcmClip.SampleRate);
        var end = (int)(to * PcmClip.SampleRate);
        int first = -1, last = -1, crossings = 0;
        for (var i = start + 1; i < end; i++)
        {
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0)
            {
                if (first < 0) first = i;
                else crossings++;
                last = i;
            }
        }
        return crossings * (double)PcmClip.SampleRate / (last - first);
    }
}
