using Casino.Desktop.Audio.Mixing;

namespace Casino.Desktop.Audio.Synthesis;

/// <summary>The last step of every recipe: level, safe edges and 16-bit samples.</summary>
internal static class Master
{
    /// <summary>Two speakers playing the same signal sound 3.01 dB louder than one.</summary>
    public const double BothSpeakers = 3.0103;

    /// <summary>A mono effect, brought to its loudness as heard on both speakers (its loudest
    /// 400 ms) under the effects' ceiling (<see cref="MixLevels"/>), with a short guard fade at its end.</summary>
    public static PcmClip Mono(string name, double loudness, float[] signal)
    {
        FadeOutEnd(signal, Dsp.Frames(0.003));
        Level(signal, loudness - BothSpeakers, MixLevels.EffectCeiling);
        var noise = new Noise(Seed(name));
        var samples = new short[signal.Length];
        for (var i = 0; i < signal.Length; i++) samples[i] = Quantize(signal[i], ref noise);
        return new PcmClip(name, 1, samples);
    }

    /// <summary>A part of a track: subsonic rumble removed, brought to the music's loudness (over
    /// the part itself, not its ring-out) under its ceiling.</summary>
    public static TrackPart Part(double loudness, StereoMix mix)
    {
        LowCut(mix.Left);
        LowCut(mix.Right);
        var now = Loudness.Of([mix.Left, mix.Right], mix.LoopFrames);
        if (!double.IsInfinity(now))
        {
            var gain = (float)Math.Pow(10, (loudness - now) / 20);
            Scale(mix.Left, gain);
            Scale(mix.Right, gain);
        }
        HoldUnder(mix.Left, mix.Right, MixLevels.MusicCeiling);
        return new TrackPart(mix.Left, mix.Right, mix.LoopFrames);
    }

    /// <summary>Limits a long stereo signal in place, a stretch at a time, so a part of a track
    /// needs no gain table as long as itself. The limiter's delay is taken back out.</summary>
    private static void HoldUnder(float[] left, float[] right, float ceiling)
    {
        const int Stretch = 4096;
        var limiter = new MasterLimiter(ceiling);
        var buffer = new float[2 * Stretch];
        var frames = left.Length;
        for (var start = 0; start < frames + MasterLimiter.Latency; start += Stretch)
        {
            var n = Math.Min(Stretch, frames + MasterLimiter.Latency - start);
            for (var i = 0; i < n; i++)
            {
                var at = start + i;
                buffer[2 * i] = at < frames ? left[at] : 0f;
                buffer[2 * i + 1] = at < frames ? right[at] : 0f;
            }
            limiter.Process(buffer.AsSpan(0, 2 * n), buffer.AsSpan(0, 2 * n));
            for (var i = 0; i < n; i++)
            {
                var at = start + i - MasterLimiter.Latency;
                if (at < 0) continue;
                left[at] = buffer[2 * i];
                right[at] = buffer[2 * i + 1];
            }
        }
    }

    /// <summary>Sets the loudest 400 ms by measuring and scaling; the limiter then holds the peaks
    /// under the ceiling, which takes a little loudness away, so it measures again until it lands.</summary>
    private static void Level(float[] signal, double target, float ceiling)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var now = Loudness.Loudest([signal], signal.Length, 0.4);
            if (double.IsInfinity(now)) return;
            if (pass > 0 && Math.Abs(now - target) < 0.1) return;
            Scale(signal, (float)Math.Pow(10, (target - now) / 20));
            var gains = Limiter.Gains(i => Math.Abs(signal[i]), signal.Length, ceiling);
            for (var i = 0; i < signal.Length; i++) signal[i] *= gains[i];
        }
    }

    private static void Scale(Span<float> signal, float gain)
    {
        for (var i = 0; i < signal.Length; i++) signal[i] *= gain;
    }

    private static void FadeOutEnd(float[] signal, int frames)
    {
        frames = Math.Min(frames, signal.Length);
        var start = signal.Length - frames;
        for (var i = 0; i < frames; i++) signal[start + i] *= Envelope.Fall(i, 0, frames);
        signal[^1] = 0f;
    }

    private static void LowCut(float[] channel)
    {
        var filter = Biquad.HighPass(28.0, 0.707);
        for (var i = 0; i < channel.Length; i++) channel[i] = filter.Process(channel[i]);
    }

    /// <summary>Rounds to 16 bits with a triangular dither of one step, so quiet fades stay smooth.</summary>
    public static short Quantize(float x, ref Noise noise)
    {
        var dither = noise.Unit() - noise.Unit();
        var v = Math.Round(x * 32767.0 + dither);
        return (short)Math.Clamp(v, -32767.0, 32767.0);
    }

    private static uint Seed(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return h;
    }
}
