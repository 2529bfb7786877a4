namespace Casino.Desktop.Audio.Synthesis;

/// <summary>How loud a clip sounds, in LUFS: the integrated loudness of the broadcast standard
/// (ITU-R BS.1770). The signal is K-weighted (a shelf lifting the presence range, a cut of the
/// deep lows), its mean square taken over 400 ms blocks that overlap by three quarters, and
/// blocks that are silent (below -70) or far under the rest (10 LU under their mean) left out.
/// A stretch shorter than one block is measured as one block of its own length; short effects
/// are measured by their loudest window instead (<see cref="Loudest"/>).</summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    public static double Of(PcmClip clip) => Of(Channels(clip), clip.Frames);

    /// <summary>The loudness of the first <paramref name="frames"/> of each channel (full scale 1).</summary>
    public static double Of(float[][] channels, int frames)
    {
        var block = Math.Min(frames, (int)(BlockSeconds * Dsp.SampleRate));
        if (block == 0) return double.NegativeInfinity;
        var hop = Math.Max(1, block / 4);
        // The weighted power summed over each hop (a quarter block), so a long track needs no
        // array as long as itself: a block is then four hops, or for a short clip the one block.
        var hops = new double[frames / hop + 1];
        foreach (var channel in channels)
        {
            var shelf = KShelf();
            var lowCut = KLowCut();
            for (var i = 0; i < frames; i++)
            {
                var y = lowCut.Process(shelf.Process(channel[i]));
                hops[i / hop] += y * y;
            }
        }
        var blocks = new List<double>();
        if (block != 4 * hop)
        {
            var sum = 0.0;
            for (var j = 0; j * hop < block; j++) sum += hops[j];
            blocks.Add(sum / block);
        }
        else
        {
            for (var k = 0; (k + 4) * hop <= frames; k++) blocks.Add((hops[k] + hops[k + 1] + hops[k + 2] + hops[k + 3]) / block);
        }
        var loud = blocks.Where(z => Lufs(z) > AbsoluteGate).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) + RelativeGate;
        return Lufs(loud.Where(z => Lufs(z) > gate).Average());
    }

    /// <summary>The loudest stretch of <paramref name="seconds"/> (the standard's momentary
    /// loudness is 400 ms; 100 ms is near what the ear sums a click over), taken every 10 ms.
    /// A clip shorter than the window is heard as the window with silence after it, so a short
    /// sound is not counted louder than it is for being short.</summary>
    public static double Loudest(float[][] channels, int frames, double seconds)
    {
        var power = Weighted(channels, frames);
        var window = (int)(seconds * Dsp.SampleRate);
        var hop = Dsp.SampleRate / 100;
        var prefix = new double[frames + 1];
        for (var i = 0; i < frames; i++) prefix[i + 1] = prefix[i] + power[i];
        var best = 0.0;
        for (var start = 0; start < frames; start += hop)
        {
            var end = Math.Min(frames, start + window);
            best = Math.Max(best, (prefix[end] - prefix[start]) / window);
            if (end == frames) break;
        }
        return best > 0 ? Lufs(best) : double.NegativeInfinity;
    }

    /// <summary><see cref="Loudest(float[][], int, double)"/> of a mono clip as it is played: on both speakers.</summary>
    public static double LoudestAsHeard(PcmClip clip, double seconds)
    {
        var channels = Channels(clip);
        if (channels.Length == 1) channels = [channels[0], channels[0]];
        return Loudest(channels, clip.Frames, seconds);
    }

    /// <summary>The clip as the speakers get it: a mono clip on both.</summary>
    public static double AsHeard(PcmClip clip)
    {
        var channels = Channels(clip);
        if (channels.Length == 1) channels = [channels[0], channels[0]];
        return Of(channels, clip.Frames);
    }

    public static float[][] Channels(PcmClip clip)
    {
        var frames = clip.Frames;
        var channels = new float[clip.Channels][];
        for (var c = 0; c < clip.Channels; c++)
        {
            channels[c] = new float[frames];
            for (var i = 0; i < frames; i++) channels[c][i] = clip.Samples[i * clip.Channels + c] / 32768f;
        }
        return channels;
    }

    private static double[] Weighted(float[][] channels, int frames)
    {
        var power = new double[frames];
        foreach (var channel in channels)
        {
            var shelf = KShelf();
            var lowCut = KLowCut();
            for (var i = 0; i < frames; i++)
            {
                var y = lowCut.Process(shelf.Process(channel[i]));
                power[i] += y * y;
            }
        }
        return power;
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    // The standard's two K-weighting stages, designed for our sample rate from their analogue
    // prototypes (at 48 kHz these give the standard's own coefficients).
    private static Section KShelf() => Section.HighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196);

    private static Section KLowCut() => Section.HighPass(38.13547087602444, 0.5003270373238773);

    /// <summary>One second-order section in double precision.</summary>
    private struct Section
    {
        private double b0, b1, b2, a1, a2, z1, z2;

        public double Process(double x)
        {
            var y = b0 * x + z1;
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            return y;
        }

        public static Section HighShelf(double hz, double gainDb, double q)
        {
            var k = Math.Tan(Math.PI * hz / Dsp.SampleRate);
            var vh = Math.Pow(10, gainDb / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new Section
            {
                b0 = (vh + vb * k / q + k * k) / a0,
                b1 = 2 * (k * k - vh) / a0,
                b2 = (vh - vb * k / q + k * k) / a0,
                a1 = 2 * (k * k - 1) / a0,
                a2 = (1 - k / q + k * k) / a0,
            };
        }

        public static Section HighPass(double hz, double q)
        {
            var k = Math.Tan(Math.PI * hz / Dsp.SampleRate);
            var a0 = 1 + k / q + k * k;
            // The standard keeps this stage's numerator unscaled.
            return new Section
            {
                b0 = 1,
                b1 = -2,
                b2 = 1,
                a1 = 2 * (k * k - 1) / a0,
                a2 = (1 - k / q + k * k) / a0,
            };
        }
    }
}
