namespace Casino.Desktop.Audio.Tracks;

/// <summary>A walking line, one note a beat: the root on each change, chord tones between, and a
/// half step or a fifth leading into the next root. A different <c>variation</c> walks other
/// passing tones through the same changes.</summary>
internal static class WalkingBass
{
    private const int Low = 28;  // E1, the open low string
    private const int High = 52; // E3

    public static List<(double Beat, int Midi)> Walk(ChordChart chart, int variation = 0)
    {
        var line = new List<(double, int)>();
        var previous = 36;
        var changes = chart.Changes;
        for (var c = 0; c < changes.Count; c++)
        {
            var (start, chord) = changes[c];
            var end = c + 1 < changes.Count ? changes[c + 1].Beat : chart.Beats;
            var next = changes[(c + 1) % changes.Count].Chord;
            var beats = (int)Math.Round(end - start);
            var bar = (int)(start / 4) + variation;
            for (var b = 0; b < beats; b++)
            {
                int pc;
                if (b == 0) pc = chord.Root;
                else if (b == beats - 1) pc = Approach(next.Root, previous, bar + c);
                else pc = (chord.Root + ChordTone(bar, b)(chord)) % 12;
                var note = Pitch.Nearest(pc, previous, Low, High);
                line.Add((start + b, note));
                previous = note;
            }
        }
        return line;
    }

    /// <summary>The passing tones of a bar, varied from bar to bar so the line does not drone.</summary>
    private static Func<Chord, int> ChordTone(int bar, int beat) => (bar % 3, beat) switch
    {
        (0, 1) => c => c.Third,
        (0, _) => c => c.Fifth,
        (1, 1) => c => c.Fifth,
        (1, _) => c => c.Seventh,
        (_, 1) => _ => 2,
        _ => c => c.Third,
    };

    /// <summary>A half step above or below the coming root, or its fifth now and then; never the
    /// note just played, which would stall the walk.</summary>
    private static int Approach(int target, int from, int variation)
    {
        var fifth = (target + 7) % 12;
        if (variation % 4 == 3 && fifth != from % 12) return fifth;
        var below = Pitch.Nearest((target + 11) % 12, from, Low, High);
        var above = Pitch.Nearest((target + 1) % 12, from, Low, High);
        var useBelow = below != from && (above == from || Math.Abs(below - from) <= Math.Abs(above - from));
        return useBelow ? (target + 11) % 12 : (target + 1) % 12;
    }
}
