namespace Casino.Desktop.Audio.Synthesis;

/// <summary>The last step of every recipe: level, safe edges and 16-bit samples.</summary>
internal static class Master
{
    /// <summary>A mono effect, scaled so its loudest sample sits at <paramref name="peak"/>
    /// of full scale, with a short guard fade at its end.</summary>
    public static PcmClip Mono(string name, float[] signal, float peak)
    {
        FadeOutEnd(signal, Dsp.Frames(0.003));
        Scale(signal, peak / PeakOf(signal));
        var noise = new Noise(Seed(name));
        var samples = new short[signal.Length];
        for (var i = 0; i < signal.Length; i++) samples[i] = Quantize(signal[i], ref noise);
        return new PcmClip(name, 1, samples);
    }

    /// <summary>A stereo loop: subsonic rumble removed (round the loop, so the seam stays clean),
    /// scaled to <paramref name="peak"/>, interleaved.</summary>
    public static PcmClip Loop(string name, StereoMix mix, float peak)
    {
        var n = mix.LoopFrames;
        LowCutLooped(mix.Left, n);
        LowCutLooped(mix.Right, n);
        var scale = peak / Math.Max(PeakOf(mix.Left.AsSpan(0, n)), PeakOf(mix.Right.AsSpan(0, n)));
        var noise = new Noise(Seed(name));
        var samples = new short[n * 2];
        for (var i = 0; i < n; i++)
        {
            samples[2 * i] = Quantize(mix.Left[i] * scale, ref noise);
            samples[2 * i + 1] = Quantize(mix.Right[i] * scale, ref noise);
        }
        return new PcmClip(name, 2, samples);
    }

    private static float PeakOf(ReadOnlySpan<float> signal)
    {
        var peak = 1e-9f;
        foreach (var x in signal) peak = Math.Max(peak, Math.Abs(x));
        return peak;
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
