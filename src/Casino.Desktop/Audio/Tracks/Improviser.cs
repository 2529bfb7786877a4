using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Audio.Tracks;

/// <summary>
/// A soloist's line over a chord chart, drawn afresh from a seed: two-bar phrases of eighths and
/// quarters with a breath between them, chord tones on the beats, passing and approach notes
/// between, stepping more than leaping and turning back near the edges of the instrument's range.
/// Each phrase starts near where the last one ended, so the line hangs together.
/// </summary>
internal sealed class Improviser(int low, int high, uint seed)
{
    private Noise draw = new(seed);
    private int last = (low + high) / 2;

    /// <summary>The notes (beat, length in beats, MIDI) of a solo over bars
    /// [<paramref name="fromBar"/>, <paramref name="toBar"/>) of <paramref name="chart"/>.</summary>
    public List<(double Beat, double Length, int Midi)> Solo(ChordChart chart, int fromBar, int toBar, double startBeat = 0)
    {
        var notes = new List<(double, double, int)>();
        for (var bar = fromBar; bar < toBar; bar += 2)
        {
            var phraseStart = bar * 4.0 + (Chance(0.4) ? 0.5 : 0);
            // A phrase ends somewhere in its second bar, leaving a breath before the next.
            var phraseEnd = Math.Min(toBar, bar + 2) * 4.0 - (1 + Pick(3) * 0.5);
            var beat = phraseStart;
            var direction = last > (low + high) / 2 ? -1 : 1;
            while (beat < phraseEnd)
            {
                var chord = chart.At(beat);
                var onBeat = Math.Abs(beat - Math.Round(beat)) < 1e-9;
                var length = Chance(onBeat ? 0.25 : 0.1) ? 1.0 : 0.5;
                if (beat + length > phraseEnd) length = 0.5;
                var target = onBeat ? ChordTones(chord) : Scale(chord);
                if (Chance(0.2)) direction = -direction;
                var step = Chance(0.75) ? 1 : 2 + Pick(2);
                var midi = Next(target, last + direction * step, direction);
                if (midi >= high - 1) direction = -1;
                if (midi <= low + 1) direction = 1;
                notes.Add((startBeat + beat, length, midi));
                last = midi;
                beat += length;
            }
        }
        return notes;
    }

    /// <summary>A little of the player's touch for a note.</summary>
    public float Velocity(float around) => around * (1f + 0.12f * draw.Next());

    private bool Chance(double p) => draw.Unit() < p;

    private int Pick(int count) => Math.Min(count - 1, (int)(draw.Unit() * count));

    /// <summary>The nearest allowed pitch at or past <paramref name="wanted"/> in the direction of travel.</summary>
    private int Next(int[] classes, int wanted, int direction)
    {
        wanted = Math.Clamp(wanted, low, high);
        for (var d = 0; d < 12; d++)
        {
            foreach (var m in new[] { wanted + direction * d, wanted - direction * d })
            {
                if (m >= low && m <= high && classes.Contains(((m % 12) + 12) % 12)) return m;
            }
        }
        return wanted;
    }

    private static int[] ChordTones(Chord chord) =>
        [chord.Root % 12, (chord.Root + chord.Third) % 12, (chord.Root + chord.Fifth) % 12, (chord.Root + chord.Seventh) % 12];

    private static int[] Scale(Chord chord)
    {
        // The chord's tones with the ninth, and the sixth or the eleventh its quality allows.
        var colour = chord.Third == 3 ? 5 : 9;
        return [.. ChordTones(chord), (chord.Root + 2) % 12, (chord.Root + colour) % 12];
    }
}
