using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Mixing;

/// <summary>One part of a track as it is made: the part itself, then the notes and the room that
/// ring on past its end, to be laid over the start of the next part.</summary>
internal sealed record TrackPart(float[] Left, float[] Right, int Frames);

/// <summary>
/// A track that never plays the same minute twice: it is made a part at a time (a chorus, say),
/// each part drawn afresh, and the next part is made while one plays. The first part is kept, so
/// starting the track again starts at once; the parts after it are made again (they come out the
/// same, so a recording of two runs matches) and let go once played, so memory holds three parts.
/// <see cref="Read"/> runs where the mix is made (the device's thread); <paramref name="make"/>
/// runs wherever <paramref name="schedule"/> puts it.
/// </summary>
internal sealed class TrackStream(Func<int, TrackPart> make, Action<Action> schedule)
{
    private readonly object gate = new();
    private readonly Dictionary<int, Chunk> ready = [];
    private readonly HashSet<int> asked = [];
    private int current;
    private int position;

    /// <summary>Makes the first part where it is called (it is what a start waits for).</summary>
    public short[] MakeFirst()
    {
        var chunk = Chunk.Of(make(0), null);
        lock (gate) ready[0] = chunk;
        return chunk.Samples;
    }

    /// <summary>Parts played in full since the first, for tests.</summary>
    public int PartsPlayed { get { lock (gate) return current; } }

    /// <summary>Back to the beginning.</summary>
    public void Restart()
    {
        lock (gate)
        {
            current = 0;
            position = 0;
            foreach (var k in ready.Keys.Where(k => k > 1).ToList()) ready.Remove(k);
        }
        AskFor(1);
    }

    /// <summary>The track stopped: lets go of every part but the first (a start begins there again).</summary>
    public void Rest()
    {
        lock (gate)
        {
            current = 0;
            position = 0;
            foreach (var k in ready.Keys.Where(k => k > 0).ToList()) ready.Remove(k);
        }
    }

    /// <summary>Adds the next <paramref name="frames"/> of the track, times <paramref name="gain"/>, into
    /// an interleaved stereo mix. A part that is not made yet is waited for in silence.</summary>
    public void Read(Span<float> mix, int frames, float gain)
    {
        int playing;
        lock (gate) playing = current;
        AskFor(playing + 1);
        var done = 0;
        while (done < frames)
        {
            Chunk? chunk;
            lock (gate) ready.TryGetValue(current, out chunk);
            if (chunk == null) return;
            var n = Math.Min(frames - done, chunk.Frames - position);
            var s = chunk.Samples;
            var from = 2 * position;
            var to = 2 * done;
            for (var i = 0; i < 2 * n; i++) mix[to + i] += s[from + i] * (gain / 32767f);
            position += n;
            done += n;
            if (position < chunk.Frames) continue;
            int next;
            lock (gate)
            {
                if (!ready.ContainsKey(current + 1)) return;
                if (current > 0) ready.Remove(current);
                current++;
                next = current + 1;
                position = 0;
            }
            AskFor(next);
        }
    }

    private void AskFor(int k)
    {
        lock (gate)
        {
            if (ready.ContainsKey(k) || !asked.Add(k)) return;
        }
        schedule(() =>
        {
            Chunk? before;
            lock (gate) ready.TryGetValue(k - 1, out before);
            if (before == null)
            {
                lock (gate) asked.Remove(k);
                return;
            }
            var chunk = Chunk.Of(make(k), before.Tail);
            lock (gate)
            {
                asked.Remove(k);
                if (k <= current + 1) ready[k] = chunk;
            }
        });
    }

    /// <summary>A part ready to play: its samples with the last part's ring-out laid over its start,
    /// and its own ring-out for the next.</summary>
    private sealed class Chunk(short[] samples, float[] tail)
    {
        public short[] Samples { get; } = samples;
        public float[] Tail { get; } = tail;
        public int Frames => Samples.Length / 2;

        public static Chunk Of(TrackPart part, float[]? before)
        {
            var samples = new short[2 * part.Frames];
            var noise = new Noise((uint)part.Frames);
            for (var i = 0; i < part.Frames; i++)
            {
                float l = part.Left[i], r = part.Right[i];
                if (before != null && 2 * i < before.Length)
                {
                    l += before[2 * i];
                    r += before[2 * i + 1];
                }
                samples[2 * i] = Master.Quantize(l, ref noise);
                samples[2 * i + 1] = Master.Quantize(r, ref noise);
            }
            var tailFrames = part.Left.Length - part.Frames;
            var tail = new float[2 * tailFrames];
            for (var i = 0; i < tailFrames; i++)
            {
                tail[2 * i] = part.Left[part.Frames + i];
                tail[2 * i + 1] = part.Right[part.Frames + i];
            }
            return new Chunk(samples, tail);
        }
    }
}
