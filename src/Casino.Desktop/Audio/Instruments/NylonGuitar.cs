using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Instruments;

/// <summary>A nylon-string pluck: a plucked-string loop (a noise burst circulating through a delay
/// the length of one period, softened a little each pass), tuned finely by an all-pass.</summary>
internal sealed class NylonGuitar
{
    private readonly float[] line = new float[Dsp.SampleRate / 30];

    public int Render(Span<float> o, double hz, int gate, float velocity, ref Noise noise)
    {
        var fall = Dsp.Frames(0.08);
        gate = Math.Clamp(gate, 0, o.Length - fall);
        var n = gate + fall;
        var rise = Dsp.Frames(0.003);

        // The averaging filter delays half a sample and the all-pass the fraction left over.
        var period = Dsp.SampleRate / hz;
        var size = (int)Math.Floor(period - 0.5 - 0.1);
        var fraction = period - 0.5 - size;
        var c = (float)((1.0 - fraction) / (1.0 + fraction));
        var t60 = 2.8 * Math.Sqrt(196.0 / hz);
        var loopGain = (float)Math.Pow(10.0, -3.0 / (t60 * hz));

        var excite = new OnePole(900 + 2200 * velocity);
        var mean = 0f;
        for (var k = 0; k < size; k++)
        {
            line[k] = excite.Process(noise.Next());
            mean += line[k];
        }
        mean /= size;
        for (var k = 0; k < size; k++) line[k] -= mean;

        var tone = new OnePole(3000);
        float last = 0, apIn = 0, apOut = 0;
        var at = 0;
        for (var i = 0; i < n; i++)
        {
            var x = line[at];
            var average = 0.5f * (x + last);
            last = x;
            var tuned = c * average + apIn - c * apOut;
            apIn = average;
            apOut = tuned;
            line[at] = tuned * loopGain;
            if (++at == size) at = 0;
            o[i] = tone.Process(x) * velocity * 3f * Envelope.Gate(i, rise, gate, fall);
        }
        return n;
    }
}
