using BenchmarkDotNet.Attributes;
using Casino.Desktop.Audio;
using Casino.Engine;

namespace Casino.Bench;

/// <summary>The audio output's share of one frame: music playing, the per-frame stop of the track
/// not chosen, a burst of wheel ticks, and the frame update. It must not allocate.</summary>
[MemoryDiagnoser]
public class AudioOutputBenchmarks
{
    private VoiceTable book = null!;
    private AudioPlayer music = null!;
    private AudioPlayer other = null!;
    private AudioPlayer tick = null!;

    [GlobalSetup]
    public void Setup()
    {
        book = new VoiceTable(new CountingDevice(), new MemoryLog(), () => 0);
        foreach (var name in SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames)) book.Add(new PcmClip(name, 1, new short[16]));
        music = new AudioPlayer { Clip = new AudioClip("JazzMusic1"), Loop = true };
        other = new AudioPlayer { Clip = new AudioClip("JazzMusic2"), Loop = true };
        tick = new AudioPlayer { Clip = new AudioClip("roulette_tick") };
        book.Play(music);
    }

    [Benchmark]
    public bool Frame()
    {
        book.Stop(other);
        book.Play(tick);
        book.Update();
        return book.IsPlaying(music);
    }

    /// <summary>A device whose every voice keeps sounding once started, so the book does its full round.</summary>
    private sealed class CountingDevice : ISoundDevice
    {
        private readonly HashSet<(int, int)> sounding = [];
        private int loaded;
        public bool Open() => true;
        public int Load(PcmClip clip, int voices, bool stream) => loaded++;
        public void Start(int clip, int voice, float volume, bool loop) => sounding.Add((clip, voice));
        public void Stop(int clip, int voice) => sounding.Remove((clip, voice));
        public void Pause(int clip, int voice) { }
        public void Resume(int clip, int voice) { }
        public bool IsSounding(int clip, int voice) => sounding.Contains((clip, voice));
        public void SetVolume(int clip, int voice, float volume) { }
        public void Update() { }
        public void Close() { }
    }
}
