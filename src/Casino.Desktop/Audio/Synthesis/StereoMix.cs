namespace Casino.Desktop.Audio.Synthesis;

/// <summary>The bus a piece of music is mixed on: left, right and a mono reverb send. A loop is
/// mixed with room past its end so notes can ring out, then <see cref="WrapTail"/> folds that
/// ring-out onto the beginning: the loop then ends exactly where it begins.</summary>
internal sealed class StereoMix
{
    public StereoMix(int loopFrames, int tailFrames)
    {
        LoopFrames = loopFrames;
        Left = new float[loopFrames + tailFrames];
        Right = new float[loopFrames + tailFrames];
        Send = new float[loopFrames + tailFrames];
    }

    public int LoopFrames { get; }
    public float[] Left { get; }
    public float[] Right { get; }
    public float[] Send { get; }

    /// <summary>Adds a mono note at <paramref name="start"/> (taken round the loop), panned, with
    /// part of it sent to the reverb.</summary>
    public void Add(int start, ReadOnlySpan<float> note, float gain, float pan, float send)
    {
        start = ((start % LoopFrames) + LoopFrames) % LoopFrames;
        var n = Math.Min(note.Length, Left.Length - start);
        var (gl, gr) = Dsp.Pan(pan);
        gl *= gain;
        gr *= gain;
        var gs = gain * send;
        for (var i = 0; i < n; i++)
        {
            var x = note[i];
            Left[start + i] += x * gl;
            Right[start + i] += x * gr;
            Send[start + i] += x * gs;
        }
    }

    /// <summary>Folds everything past the loop's end onto its beginning and keeps only the loop.</summary>
    public void WrapTail()
    {
        foreach (var channel in new[] { Left, Right, Send })
        {
            for (var i = LoopFrames; i < channel.Length; i++)
            {
                channel[(i - LoopFrames) % LoopFrames] += channel[i];
                channel[i] = 0f;
            }
        }
    }
}
