using Casino.Desktop.Audio;

namespace Casino.Desktop.Tests.Audio;

/// <summary>Not a check: with CASINO_AUDIO_OUT set to a folder, writes every clip there as a WAV
/// file, to listen to (or look at with <c>sox FILE -n spectrogram</c>) after changing a recipe.</summary>
public sealed class ListeningCopies
{
    [SkippableFact]
    public void Write_every_clip_as_a_wav_file()
    {
        var folder = Environment.GetEnvironmentVariable("CASINO_AUDIO_OUT");
        Skip.If(string.IsNullOrEmpty(folder), "set CASINO_AUDIO_OUT to a folder to get listening copies");
        Directory.CreateDirectory(folder);
        Parallel.ForEach(SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames),
            name => File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Bytes(SoundLibrary.Synthesize(name))));
    }
}
