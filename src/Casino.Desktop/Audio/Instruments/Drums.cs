using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>The kit of both tracks, each piece a short hit that ends at silence. Hits are rendered at
/// full level; a track renders a few takes of each once and places them at its own levels.</summary>
internal static class Drums
{
    /// <summary>Ride cymbal: the stick's tick, a clangy metallic ping (frequency modulation at an
    /// inharmonic ratio, so it is a cluster rather than a pitch) and a wash of filtered noise, kept
    /// dark and low so it shimmers behind the band instead of hissing over it.</summary>
    public static int Ride(Span<float> o, ref Noise noise)
    {
        var n = Math.Min(o.Length, Dsp.Frames(1.2));
        var fall = Dsp.Frames(0.08);
        var washBand = Biquad.BandPass(4200, 0.8);
        var washHigh = Biquad.HighPass(2400, 0.7);
        var washTop = Biquad.LowPass(7000, 0.7);
        var stickBand = Biquad.BandPass(3800, 0.9);
        var metalHigh = Biquad.HighPass(2600, 0.7);
        // Each take is a slightly different cymbal spot, so the pings blur instead of droning.
        var carrierHz = 2600.0 + 220.0 * noise.Unit();
        var modulatorHz = carrierHz * (1.46 + 0.03 * noise.Unit());
        float wash = 0.45f, ping = 0.14f, index = 2.5f, stick = 0.8f;
        var dWash = Dsp.DecayPerSample(0.42);
        var dPing = Dsp.DecayPerSample(0.5);
        var dIndex = Dsp.DecayPerSample(0.6);
        var dStick = Dsp.DecayPerSample(0.0015);
        double carrier = 0, modulator = 0;
        for (var i = 0; i < n; i++)
        {
            var white = noise.Next();
            var metal = metalHigh.Process(Sine.At(carrier + index * 0.159f * Sine.At(modulator)));
            var y = washTop.Process(washHigh.Process(washBand.Process(white))) * wash + metal * ping + stickBand.Process(white) * stick;
            o[i] = y * Envelope.Gate(i, 12, n - fall, fall);
            carrier += carrierHz / Dsp.SampleRate;
            modulator += modulatorHz / Dsp.SampleRate;
            wash *= dWash;
            ping *= dPing;
            index *= dIndex;
            stick *= dStick;
        }
        return n;
    }

    /// <summary>A brush tapped on the snare head.</summary>
    public static int BrushTap(Span<float> o, ref Noise noise)
    {
        var n = Math.Min(o.Length, Dsp.Frames(0.32));
        var fall = Dsp.Frames(0.05);
        var band = Biquad.BandPass(3000, 0.8);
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
        var band = Biquad.BandPass(2800, 0.7);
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
