/*
 * Filters audio one sample at a time, with coefficients fixed at creation and a history that each
 * Process call advances. Samples must therefore arrive in order, and each channel needs its own
 * instance. Both filters are mutable structs, so a copy carries on with a separate history.
 */
namespace Casino.Desktop.Audio.Synthesis;

/// <summary>A second-order filter (the usual cookbook designs), transposed direct form II.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2, z1, z2;

    public static Biquad LowPass(double hz, double q) => Design(hz, q, Kind.LowPass);
    public static Biquad HighPass(double hz, double q) => Design(hz, q, Kind.HighPass);

    /// <summary>Band pass with a peak gain of one at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Design(hz, q, Kind.BandPass);

    public float Process(float x)
    {
        var y = b0 * x + z1;
        // Reads z2 before the next line overwrites it; swapping the two would lose a sample of
        // delay.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private enum Kind { LowPass, HighPass, BandPass }

    private static Biquad Design(double hz, double q, Kind kind)
    {
        // The cap, 19845 Hz at 44100, keeps the angle below pi, so alpha stays positive for a
        // positive hz and q.
        var w = 2.0 * Math.PI * Math.Min(hz, Dsp.SampleRate * 0.45) / Dsp.SampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2.0 * q);
        var a0 = 1.0 + alpha;
        double nb0, nb1, nb2;
        switch (kind)
        {
            case Kind.LowPass:
                nb1 = 1.0 - cos;
                nb0 = nb2 = nb1 / 2.0;
                break;
            case Kind.HighPass:
                nb1 = -(1.0 + cos);
                nb0 = nb2 = (1.0 + cos) / 2.0;
                break;
            default:
                nb0 = alpha;
                nb1 = 0.0;
                nb2 = -alpha;
                break;
        }
        // Dividing by a0 gives the unit leading coefficient Process assumes; z1 and z2 start at
        // zero, as after silence.
        return new Biquad
        {
            b0 = (float)(nb0 / a0),
            b1 = (float)(nb1 / a0),
            b2 = (float)(nb2 / a0),
            a1 = (float)(-2.0 * cos / a0),
            a2 = (float)((1.0 - alpha) / a0),
        };
    }
}

/// <summary>A one-pole low pass: a gentle 6 dB per octave smoothing.</summary>
internal struct OnePole
{
    private readonly float a;
    private float y;

    /// <summary>
    /// The share of the remaining gap closed per sample: 1000 Hz gives about 0.133.
    /// </summary>
    public OnePole(double hz) => a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * hz / Dsp.SampleRate));

    public float Process(float x) => y += a * (x - y);
}
