using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Mixing;

/// <summary>
/// The game's own mixer: every voice of every clip summed into one stereo signal at 48 kHz, then
/// through the <see cref="MasterLimiter"/>, so whatever coincides never passes the ceiling. The
/// speakers and a capture both get exactly what <see cref="Render"/> makes. A mono effect sounds
/// the same on both sides. Effects marked to vary play each time a shade higher or lower and
/// softer or louder, from the mixer's own fixed sequence (never the game's random draws, which
/// scripts count on), so a run sounds alike each time.
/// The voice calls come from the main thread, <see cref="Render"/> from the device's thread (or
/// the main thread, when game time drives the mix): one lock keeps them apart.
/// </summary>
internal sealed class Mixer
{
    /// <summary>How far a varied effect's pitch moves either way (about a third of a semitone).</summary>
    public const float PitchSpread = 0.02f;

    /// <summary>How far a varied effect's level moves either way, as a gain (about 1.5 dB).</summary>
    public const float LevelSpread = 0.16f;

    private readonly object gate = new();
    private readonly List<Source> sources = [];
    private readonly MasterLimiter limiter = new();
    private readonly Func<string, bool> varies;
    private float[] scratch = new float[2 * 1024];
    private Noise variation = new(0xA11CE5u);

    public Mixer(Func<string, bool>? varies = null) => this.varies = varies ?? (_ => false);

    public int Load(PcmClip clip, int voices)
    {
        lock (gate)
        {
            sources.Add(new Source(clip, Math.Max(1, voices), varies(clip.Name)));
            return sources.Count - 1;
        }
    }

    public void Start(int clip, int voice, float volume, bool loop)
    {
        lock (gate)
        {
            var source = sources[clip];
            var v = source.Voices[voice];
            v.Position = 0;
            v.Volume = volume;
            v.Loop = loop;
            v.Paused = false;
            v.Sounding = true;
            v.Rate = 1;
            v.Gain = 1;
            if (source.Varies)
            {
                v.Rate = 1 + PitchSpread * variation.Next();
                v.Gain = 1 + LevelSpread * variation.Next();
            }
            source.Clip.Track?.Restart();
        }
    }

    public void Stop(int clip, int voice)
    {
        lock (gate)
        {
            var v = sources[clip].Voices[voice];
            v.Sounding = false;
            v.Paused = false;
            sources[clip].Clip.Track?.Rest();
        }
    }

    public void Pause(int clip, int voice)
    {
        lock (gate) sources[clip].Voices[voice].Paused = true;
    }

    public void Resume(int clip, int voice)
    {
        lock (gate) sources[clip].Voices[voice].Paused = false;
    }

    public bool IsSounding(int clip, int voice)
    {
        lock (gate)
        {
            var v = sources[clip].Voices[voice];
            return v.Sounding && !v.Paused;
        }
    }

    public void SetVolume(int clip, int voice, float volume)
    {
        lock (gate) sources[clip].Voices[voice].Volume = volume;
    }

    /// <summary>Fills <paramref name="output"/> (interleaved stereo, full scale 1) with the next
    /// stretch of the mix.</summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            var frames = output.Length / 2;
            if (scratch.Length < output.Length) scratch = new float[output.Length];
            var mix = scratch.AsSpan(0, output.Length);
            mix.Clear();
            foreach (var source in sources)
            {
                foreach (var v in source.Voices)
                {
                    if (v.Sounding && !v.Paused) Play(source, v, mix, frames);
                }
            }
            limiter.Process(mix, output);
        }
    }

    private static void Play(Source source, Voice v, Span<float> mix, int frames)
    {
        var gain = v.Volume * v.Gain;
        if (source.Clip.Track is { } track)
        {
            track.Read(mix, frames, gain);
            return;
        }
        var samples = source.Clip.Samples;
        var channels = source.Clip.Channels;
        var length = source.Clip.Frames;
        var scale = gain / 32767f;
        for (var i = 0; i < frames; i++)
        {
            if (v.Position >= length)
            {
                if (!v.Loop)
                {
                    v.Sounding = false;
                    return;
                }
                v.Position -= length;
            }
            var at = (int)v.Position;
            var f = (float)(v.Position - at);
            var next = at + 1 < length ? at + 1 : (v.Loop ? 0 : at);
            if (channels == 1)
            {
                var y = (samples[at] + (samples[next] - samples[at]) * f) * scale;
                mix[2 * i] += y;
                mix[2 * i + 1] += y;
            }
            else
            {
                mix[2 * i] += (samples[2 * at] + (samples[2 * next] - samples[2 * at]) * f) * scale;
                mix[2 * i + 1] += (samples[2 * at + 1] + (samples[2 * next + 1] - samples[2 * at + 1]) * f) * scale;
            }
            v.Position += v.Rate;
        }
    }

    private sealed class Source(PcmClip clip, int voices, bool varies)
    {
        public PcmClip Clip { get; } = clip;
        public bool Varies { get; } = varies;
        public Voice[] Voices { get; } = Enumerable.Range(0, voices).Select(_ => new Voice()).ToArray();
    }

    private sealed class Voice
    {
        public double Position;
        public double Rate = 1;
        public float Volume;
        public float Gain = 1;
        public bool Loop;
        public bool Paused;
        public bool Sounding;
    }
}
