using BenchmarkDotNet.Attributes;
using Casino.Desktop.Audio;
using Casino.Desktop.Audio.Mixing;

namespace Casino.Bench;

/// <summary>The mixer's work on the audio thread: one 1024-frame buffer (21 ms) with a track
/// playing and the wheel's six tick voices sounding, through the master limiter. It must not
/// allocate.</summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private readonly float[] buffer = new float[2 * 1024];
    private Mixer mixer = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        mixer = new Mixer(SoundLibrary.Varies);
        // The track's first ten seconds, looped: the parts after it are made elsewhere, not here.
        var first = SoundLibrary.Synthesize("JazzMusic1").Samples;
        var music = mixer.Load(new PcmClip("music", 2, first[..(2 * 10 * PcmClip.SampleRate)]), 1);
        mixer.Start(music, 0, 0.6f, loop: true);
        tick = mixer.Load(SoundLibrary.Synthesize("roulette_tick"), 6);
    }

    [Benchmark]
    public float Buffer()
    {
        for (var v = 0; v < 6; v++)
        {
            if (!mixer.IsSounding(tick, v)) mixer.Start(tick, v, 1f, loop: false);
        }
        mixer.Render(buffer);
        return buffer[0];
    }
}
