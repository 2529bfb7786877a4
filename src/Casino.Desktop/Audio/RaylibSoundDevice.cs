using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Desktop.Audio;

/// <summary>The sound device through raylib. An effect is one sound plus aliases that share its
/// samples, so it can overlap itself; music is a stream read from a WAV image in native memory,
/// which raylib loops without a gap.</summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice
{
    // Big stream buffers (about 0.19 s each, two of them) ride out a slow frame without a gap;
    // pausing and starting stay immediate.
    private const int StreamBufferFrames = 8192;

    private readonly List<Loaded> clips = [];

    public bool Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public int Load(PcmClip clip, int voices, bool stream)
    {
        var loaded = stream ? LoadStream(clip) : LoadSound(clip, voices);
        if (loaded == null) return -1;
        clips.Add(loaded);
        return clips.Count - 1;
    }

    public void Start(int clip, int voice, float volume, bool loop)
    {
        var c = clips[clip];
        Stop(clip, voice);
        c.Paused[voice] = false;
        if (c.Stream is { } music)
        {
            music.Looping = loop;
            c.Stream = music;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            Raylib.UpdateMusicStream(music);
        }
        else
        {
            Raylib.SetSoundVolume(c.Voices[voice], volume);
            Raylib.PlaySound(c.Voices[voice]);
        }
    }

    public void Stop(int clip, int voice)
    {
        var c = clips[clip];
        // Raylib does not stop a paused buffer, so a paused one is resumed at zero volume and
        // stopped at once: nothing is heard, and the voice is really free.
        if (c.Paused[voice])
        {
            SetVolume(clip, voice, 0f);
            Resume(clip, voice);
        }
        if (c.Stream is { } music) Raylib.StopMusicStream(music);
        else Raylib.StopSound(c.Voices[voice]);
    }

    public void Pause(int clip, int voice)
    {
        var c = clips[clip];
        if (c.Stream is { } music) Raylib.PauseMusicStream(music);
        else Raylib.PauseSound(c.Voices[voice]);
        c.Paused[voice] = true;
    }

    public void Resume(int clip, int voice)
    {
        var c = clips[clip];
        if (c.Stream is { } music) Raylib.ResumeMusicStream(music);
        else Raylib.ResumeSound(c.Voices[voice]);
        c.Paused[voice] = false;
    }

    public bool IsSounding(int clip, int voice)
    {
        var c = clips[clip];
        return c.Stream is { } music ? Raylib.IsMusicStreamPlaying(music) : Raylib.IsSoundPlaying(c.Voices[voice]);
    }

    public void SetVolume(int clip, int voice, float volume)
    {
        var c = clips[clip];
        if (c.Stream is { } music) Raylib.SetMusicVolume(music, volume);
        else Raylib.SetSoundVolume(c.Voices[voice], volume);
    }

    public void Update()
    {
        foreach (var c in clips)
        {
            if (c.Stream is { } music && Raylib.IsMusicStreamPlaying(music)) Raylib.UpdateMusicStream(music);
        }
    }

    public void Close()
    {
        foreach (var c in clips)
        {
            if (c.Stream is { } music)
            {
                Raylib.UnloadMusicStream(music);
                NativeMemory.Free(c.WavImage);
                continue;
            }
            for (var v = 1; v < c.Voices.Length; v++) Raylib.UnloadSoundAlias(c.Voices[v]);
            Raylib.UnloadSound(c.Voices[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Loaded? LoadSound(PcmClip clip, int voices)
    {
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = PcmClip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // Raylib copies the samples into its own buffer here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return null;
        var all = new Sound[Math.Max(1, voices)];
        all[0] = sound;
        for (var v = 1; v < all.Length; v++) all[v] = Raylib.LoadSoundAlias(sound);
        return new Loaded(all, null, null);
    }

    private static Loaded? LoadStream(PcmClip clip)
    {
        // The decoder reads this image for as long as the stream lives, so it stays in native
        // memory (never moved by the collector) until the stream is unloaded.
        var size = WavFile.Size(clip);
        var image = (byte*)NativeMemory.Alloc((nuint)size);
        WavFile.Write(clip, new Span<byte>(image, size));
        Music music;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        fixed (byte* fileType = ".wav"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, image, size);
        }
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(image);
            return null;
        }
        return new Loaded([], music, image);
    }

    private sealed class Loaded(Sound[] voices, Music? stream, byte* wavImage)
    {
        public Sound[] Voices { get; } = voices;
        public Music? Stream { get; set; } = stream;
        public byte* WavImage { get; } = wavImage;
        public bool[] Paused { get; } = new bool[Math.Max(1, voices.Length)];
    }
}
