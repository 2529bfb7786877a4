namespace Casino.Desktop.Audio.Synthesis;

/// <summary>A small room: parallel damped combs into series all-passes (the classic Schroeder
/// design), mono in, stereo out by giving the right side slightly longer delays.</summary>
internal sealed class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassDelays = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const float InputGain = 0.015f;

    private readonly Channel left;
    private readonly Channel right;

    public Reverb(float roomSize, float damping)
    {
        left = new Channel(0, roomSize, damping);
        right = new Channel(StereoSpread, roomSize, damping);
    }

    /// <summary>Adds the reverb of a looping send to the loop's channels. The room is first filled
    /// with the loop's last seconds, so the reverb that rings over the seam is the loop's own.</summary>
    public void ApplyLooped(StereoMix mix, float wet, double warmSeconds)
    {
        var n = mix.LoopFrames;
        var warm = Math.Min(n, Dsp.Frames(warmSeconds));
        for (var i = n - warm; i < n; i++)
        {
            var x = mix.Send[i] * InputGain;
            left.Process(x);
            right.Process(x);
        }
        for (var i = 0; i < n; i++)
        {
            var x = mix.Send[i] * InputGain;
            mix.Left[i] += left.Process(x) * wet;
            mix.Right[i] += right.Process(x) * wet;
        }
    }

    /// <summary>Adds the reverb of the send to the channels, the room empty at the start; what rings
    /// on past the end of the sounds goes into the mix's room after them.</summary>
    public void Apply(StereoMix mix, float wet)
    {
        for (var i = 0; i < mix.Send.Length; i++)
        {
            var x = mix.Send[i] * InputGain;
            mix.Left[i] += left.Process(x) * wet;
            mix.Right[i] += right.Process(x) * wet;
        }
    }

    private sealed class Channel
    {
        private readonly float[][] combs;
        private readonly int[] combAt;
        private readonly float[] combStore;
        private readonly float[][] allPasses;
        private readonly int[] allPassAt;
        private readonly float feedback;
        private readonly float damping;

        public Channel(int spread, float roomSize, float damping)
        {
            combs = CombDelays.Select(d => new float[d + spread]).ToArray();
            combAt = new int[combs.Length];
            combStore = new float[combs.Length];
            allPasses = AllPassDelays.Select(d => new float[d + spread]).ToArray();
            allPassAt = new int[allPasses.Length];
            feedback = roomSize;
            this.damping = damping;
        }

        public float Process(float x)
        {
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var buffer = combs[c];
                var y = buffer[combAt[c]];
                combStore[c] = y * (1f - damping) + combStore[c] * damping;
                buffer[combAt[c]] = x + combStore[c] * feedback;
                if (++combAt[c] == buffer.Length) combAt[c] = 0;
                sum += y;
            }
            for (var a = 0; a < allPasses.Length; a++)
            {
                var buffer = allPasses[a];
                var stored = buffer[allPassAt[a]];
                buffer[allPassAt[a]] = sum + stored * 0.5f;
                sum = stored - sum;
                if (++allPassAt[a] == buffer.Length) allPassAt[a] = 0;
            }
            return sum;
        }
    }
}
