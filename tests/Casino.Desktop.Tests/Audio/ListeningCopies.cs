using Casino.Desktop.Audio;

namespace Casino.Desktop.Tests.Audio;

/// <summary>Not a check: with CASINO_AUDIO_OUT set to a folder, writes every effect there as a WAV
/// file, and the first four minutes of each track as it plays on, to listen to (or look at with
/// <c>sox FILE -n spectrogram</c>) after changing a recipe.</summary>
public sealed class ListeningCopies
{
    private const double TrackSeconds = 240;

    [SkippableFact]
    public void Write_every_clip_as_a_wav_file()
    {
        var folder = Environment.GetEnvironmentVariable("CASINO_AUDIO_OUT");
        Skip.If(string.IsNullOrEmpty(folder), "set CASINO_AUDIO_OUT to a folder to get listening copies");
        Directory.CreateDirectory(folder);
        Parallel.ForEach(SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames), name =>
        {
            var clip = SoundLibrary.Synthesize(name);
            if (clip.Track is { } track)
            {
                var frames = (int)(TrackSeconds * PcmClip.SampleRate);
                var mix = new float[2 * frames];
                track.Read(mix, frames, 1f);
                clip = new PcmClip(name, 2, [.. mix.Select(x => (short)Math.Clamp(Math.Round(x * 32767f), -32767, 32767))]);
            }
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Bytes(clip));
        });
    }
}
