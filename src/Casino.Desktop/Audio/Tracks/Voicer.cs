namespace Casino.Desktop.Audio.Tracks;

/// <summary>Picks, for each chord, the inversion of its voiced tones that moves least from the
/// last one while staying in the instrument's comping range: smooth voice leading.</summary>
internal sealed class Voicer(int low, int high)
{
    private double last = (low + high) / 2.0;
    private readonly double home = (low + high) / 2.0;

    public int[] Voice(Chord chord)
    {
        var classes = chord.VoicedClasses.ToArray();
        int[]? best = null;
        var bestCost = double.MaxValue;
        for (var r = 0; r < classes.Length; r++)
        {
            for (var lift = 0; lift < 2; lift++)
            {
                var notes = Stack(classes, r, low + 12 * lift);
                if (notes[^1] > high) continue;
                var mean = notes.Average();
                var cost = Math.Abs(mean - last) + 0.35 * Math.Abs(mean - home);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = notes;
                }
            }
        }
        best ??= Stack(classes, 0, low);
        last = best.Average();
        return best;
    }

    /// <summary>Close position from the <paramref name="bottom"/>-th tone upwards, starting at or above <paramref name="floor"/>.</summary>
    private static int[] Stack(int[] classes, int bottom, int floor)
    {
        var notes = new int[classes.Length];
        var previous = floor - 1;
        for (var k = 0; k < classes.Length; k++)
        {
            var pc = classes[(bottom + k) % classes.Length];
            var m = previous + 1;
            while (((m % 12) + 12) % 12 != pc) m++;
            notes[k] = m;
            previous = m;
        }
        return notes;
    }
}
