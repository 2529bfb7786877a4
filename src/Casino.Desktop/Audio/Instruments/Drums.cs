using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>The kit of both tracks, each piece a short hit that ends at silence. Hits are rendered at
/// full level; a track renders a few takes of each once and places them at its own levels.</summary>
internal static class Drums
{
    /// <summary>Ride cymbal: the stick's tick over a wash. A cymbal has no pitch of its own but
    /// a crowd of close inharmonic modes; each take draws its own two dozen (so the takes together
    /// blur into a wash instead of drawing a few pitched lines), each mode beating slowly
    /// against a near twin, over filtered noise that fades a little faster than the metal.</summary>
    public static int Ride(Span<float> o, ref Noise noise)
    {
        const int Modes = 28;
        var n = Math.Min(o.Length, Dsp.Frames(1.2));
        var fall = Dsp.Frames(0.08);
        var washBand = Biquad.BandPass(5200, 0.6);
        var washHigh = Biquad.HighPass(2600, 0.7);
        var washTop = Biquad.LowPass(9000, 0.7);
        var stickBand = Biquad.BandPass(3800, 0.9);
        Span<double> hz = stackalloc double[Modes];
        Span<double> phase = stackalloc double[Modes];
        Span<float> level = stackalloc float[Modes];
        Span<float> decay = stackalloc float[Modes];
        for (var m = 0; m < Modes; m++)
        {
            hz[m] = 3000 * Math.Pow(2.6, noise.Unit()) + 40 * noise.Next();
            phase[m] = noise.Unit();
            level[m] = 0.008f + 0.014f * noise.Unit();
            decay[m] = Dsp.DecayPerSample(0.12 + 0.3 * noise.Unit());
        }
        float wash = 0.6f, stick = 0.8f;
        var dWash = Dsp.DecayPerSample(0.38);
        var dStick = Dsp.DecayPerSample(0.0015);
        for (var i = 0; i < n; i++)
        {
            var white = noise.Next();
            var metal = 0f;
            for (var m = 0; m < Modes; m++)
            {
                metal += Sine.At(phase[m]) * level[m];
                phase[m] += hz[m] / Dsp.SampleRate;
                level[m] *= decay[m];
            }
            var y = washTop.Process(washHigh.Process(washBand.Process(white))) * wash + metal + stickBand.Process(white) * stick;
            o[i] = y * Envelope.Gate(i, 12, n - fall, fall);
            wash *= dWash;
            stick *= dStick;
        }
        return n;
    }

    /// <summary>A brush tapped on the snare head.</summary>
    public static int BrushTap(Span<float> o, ref Noise noise)
    {
        var n = Math.Min(o.Length, Dsp.Frames(0.32));
        var fall = Dsp.Frames(0.05);
        var band = Biquad.BandPass(2000, 0.7);
        var level = 1f;
        var decay = Dsp.DecayPerSample(0.075);
        for (var i = 0; i < n; i++)
        {
            o[i] = band.Process(noise.Next()) * level * Envelope.Gate(i, Dsp.Frames(0.002), n - fall, fall);
            level *= decay;
        }
        return n;
    }

    /// <summary>A brush swept round the head: noise that swells and fades over <paramref name="frames"/>.</summary>
    public static int BrushSweep(Span<float> o, int frames, ref Noise noise)
    {
        var n = Math.Min(o.Length, frames);
        // The wire's hiss on the head sits low, round 1.5 kHz, where the band is otherwise thin.
        var band = Biquad.BandPass(1500, 0.6);
        for (var i = 0; i < n; i++)
        {
            var swell = 0.5f - 0.5f * Sine.Cos((double)i / n);
            o[i] = band.Process(noise.Next()) * swell;
        }
        return n;
    }

    /// <summary>Hi-hat closed with the foot.</summary>
    public static int HatChick(Span<float> o, ref Noise noise)
    {
        var n = Math.Min(o.Length, Dsp.Frames(0.10));
        var fall = Dsp.Frames(0.03);
        var high = Biquad.HighPass(6500, 0.7);
        var band = Biquad.BandPass(9000, 1.2);
        var level = 1f;
        var decay = Dsp.DecayPerSample(0.018);
        for (var i = 0; i < n; i++)
        {
            o[i] = band.Process(high.Process(noise.Next())) * level * Envelope.Gate(i, Dsp.Frames(0.001), n - fall, fall);
            level *= decay;
        }
        return n;
    }

    /// <summary>A soft bass drum, felt more than heard.</summary>
    public static int Kick(Span<float> o)
    {
        var n = Math.Min(o.Length, Dsp.Frames(0.42));
        var fall = Dsp.Frames(0.08);
        var level = 1f;
        var decay = Dsp.DecayPerSample(0.13);
        var sweep = 1f;
        var sweepDecay = Dsp.DecayPerSample(0.03);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            o[i] = Sine.At(phase) * level * Envelope.Gate(i, Dsp.Frames(0.003), n - fall, fall);
            phase += (50.0 + 32.0 * sweep) / Dsp.SampleRate;
            level *= decay;
            sweep *= sweepDecay;
        }
        return n;
    }

    /// <summary>Cross-stick on the snare rim: a short wooden knock.</summary>
    public static int RimClick(Span<float> o, ref Noise noise)
    {
        var n = Math.Min(o.Length, Dsp.Frames(0.11));
        var fall = Dsp.Frames(0.03);
        var band = Biquad.BandPass(3200, 1.5);
        float high = 1f, low = 0.7f, click = 0.6f;
        var dHigh = Dsp.DecayPerSample(0.011);
        var dLow = Dsp.DecayPerSample(0.02);
        var dClick = Dsp.DecayPerSample(0.0015);
        double p1 = 0, p2 = 0;
        for (var i = 0; i < n; i++)
        {
            var y = Sine.At(p1) * high + Sine.At(p2) * low + band.Process(noise.Next()) * click;
            o[i] = y * Envelope.Gate(i, 8, n - fall, fall);
            p1 += 1720.0 / Dsp.SampleRate;
            p2 += 860.0 / Dsp.SampleRate;
            high *= dHigh;
            low *= dLow;
            click *= dClick;
        }
        return n;
    }

    /// <summary>One stroke of a shaker.</summary>
    public static int Shaker(Span<float> o, ref Noise noise)
    {
        var n = Math.Min(o.Length, Dsp.Frames(0.12));
        var fall = Dsp.Frames(0.04);
        var high = Biquad.HighPass(4000, 0.7);
        var band = Biquad.BandPass(6000, 0.9);
        var soft = Biquad.LowPass(9500, 0.7);
        var level = 1f;
        var decay = Dsp.DecayPerSample(0.035);
        for (var i = 0; i < n; i++)
        {
            o[i] = soft.Process(band.Process(high.Process(noise.Next()))) * level * Envelope.Gate(i, Dsp.Frames(0.007), n - fall, fall);
            level *= decay;
        }
        return n;
    }
}
