namespace Casino.Desktop.Audio.Synthesis;

/// <summary>The last step of every recipe: level, safe edges and 16-bit samples.</summary>
internal static class Master
{
    /// <summary>A mono effect, brought to its loudness (LUFS) under the effects' ceiling
    /// (<see cref="MixLevels"/>), with a short guard fade at its end.</summary>
    public static PcmClip Mono(string name, double loudness, float[] signal)
    {
        FadeOutEnd(signal, Dsp.Frames(0.003));
        Level([signal], signal.Length, loudness, MixLevels.EffectCeiling, looped: false);
        var noise = new Noise(Seed(name));
        var samples = new short[signal.Length];
        for (var i = 0; i < signal.Length; i++) samples[i] = Quantize(signal[i], ref noise);
        return new PcmClip(name, 1, samples);
    }

    /// <summary>A stereo loop: subsonic rumble removed (round the loop, so the seam stays clean),
    /// brought to the music's loudness under its ceiling, interleaved.</summary>
    public static PcmClip Loop(string name, double loudness, StereoMix mix)
    {
        var n = mix.LoopFrames;
        LowCutLooped(mix.Left, n);
        LowCutLooped(mix.Right, n);
        Level([mix.Left, mix.Right], n, loudness, MixLevels.MusicCeiling, looped: true);
        var noise = new Noise(Seed(name));
        var samples = new short[n * 2];
        for (var i = 0; i < n; i++)
        {
            samples[2 * i] = Quantize(mix.Left[i], ref noise);
            samples[2 * i + 1] = Quantize(mix.Right[i], ref noise);
        }
        return new PcmClip(name, 2, samples);
    }

    /// <summary>Sets the loudness, by measuring and scaling; the limiter then holds the peaks under the
    /// ceiling, which takes a little loudness away, so it measures again until it lands.</summary>
    private static void Level(float[][] channels, int frames, double target, float ceiling, bool looped)
    {
        // A loop is limited as it plays, round and round: the gain runs on across the seam.
        var wrap = looped ? Math.Min(frames, Dsp.Frames(0.5)) : 0;
        for (var pass = 0; pass < 4; pass++)
        {
            var now = Loudness.Of(channels, frames);
            if (double.IsInfinity(now)) return;
            if (pass > 0 && Math.Abs(now - target) < 0.1) return;
            var gain = (float)Math.Pow(10, (target - now) / 20);
            foreach (var c in channels) Scale(c.AsSpan(0, frames), gain);
            var gains = Limiter.Gains(i => Loudest(channels, (i - wrap + frames) % frames), frames + 2 * wrap, ceiling);
            foreach (var c in channels)
            {
                for (var i = 0; i < frames; i++) c[i] *= gains[wrap + i];
            }
        }
    }

    private static float Loudest(float[][] channels, int i)
    {
        var x = 0f;
        foreach (var c in channels) x = Math.Max(x, Math.Abs(c[i]));
        return x;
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

    private static void LowCutLooped(float[] channel, int n)
    {
        var filter = Biquad.HighPass(28.0, 0.707);
        var warm = Math.Min(n, Dsp.Frames(1.0));
        for (var i = n - warm; i < n; i++) filter.Process(channel[i]);
        for (var i = 0; i < n; i++) channel[i] = filter.Process(channel[i]);
    }

    /// <summary>Rounds to 16 bits with a triangular dither of one step, so quiet fades stay smooth.</summary>
    private static short Quantize(float x, ref Noise noise)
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
