using BenchmarkDotNet.Attributes;
using Casino.Desktop.Audio;

namespace Casino.Bench;

/// <summary>How long start-up synthesis takes: all effects together (they are made first, one
/// after another) and each music track (the two are made side by side after the effects).</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class AudioSynthesisBenchmarks
{
    [Benchmark]
    public int AllEffects()
    {
        var frames = 0;
        foreach (var name in SoundLibrary.EffectNames) frames += SoundLibrary.Synthesize(name).Frames;
        return frames;
    }

    [Benchmark]
    public int JazzMusic1() => SoundLibrary.Synthesize("JazzMusic1").Frames;

    [Benchmark]
    public int JazzMusic2() => SoundLibrary.Synthesize("JazzMusic2").Frames;
}
