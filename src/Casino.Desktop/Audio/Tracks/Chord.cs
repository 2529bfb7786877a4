namespace Casino.Desktop.Audio.Tracks;

/// <summary>A chord symbol such as "Fmaj9", "D7b9", "Gm9", "C13", "Bm7b5" or "A7sus4": its root,
/// the four tones a pianist would voice without the root, and the tones a bass line leans on.</summary>
internal sealed record Chord(int Root, int[] Voicing, int Third, int Fifth, int Seventh)
{
    public static Chord Parse(string symbol)
    {
        var (root, length) = Pitch.Class(symbol);
        return symbol[length..] switch
        {
            "maj7" or "maj9" => new Chord(root, [4, 7, 11, 14], 4, 7, 11),
            "6" or "69" => new Chord(root, [4, 7, 9, 14], 4, 7, 9),
            "m7" or "m9" => new Chord(root, [3, 7, 10, 14], 3, 7, 10),
            "m7b5" => new Chord(root, [3, 6, 10, 12], 3, 6, 10),
            "7" or "9" => new Chord(root, [4, 7, 10, 14], 4, 7, 10),
            "13" => new Chord(root, [4, 9, 10, 14], 4, 7, 10),
            "7b9" => new Chord(root, [4, 9, 10, 13], 4, 7, 10),
            "7sus4" => new Chord(root, [5, 7, 10, 14], 5, 7, 10),
            var quality => throw new FormatException($"unknown chord quality '{quality}' in '{symbol}'"),
        };
    }

    /// <summary>Pitch classes of the voiced tones.</summary>
    public IEnumerable<int> VoicedClasses => Voicing.Select(v => (Root + v) % 12);
}

/// <summary>The harmony of a loop, one bar per "|"; a bar of two chords gives each two beats.</summary>
internal sealed class ChordChart
{
    private readonly List<(double Beat, Chord Chord)> changes = [];

    public ChordChart(string chart)
    {
        var bars = chart.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length is < 1 or > 2) throw new FormatException($"bar {bar + 1} holds {symbols.Length} chords");
            for (var k = 0; k < symbols.Length; k++) changes.Add((bar * 4 + k * 4.0 / symbols.Length, Chord.Parse(symbols[k])));
        }
        Bars = bars.Length;
    }

    public int Bars { get; }
    public double Beats => Bars * 4;

    public IReadOnlyList<(double Beat, Chord Chord)> Changes => changes;

    /// <summary>Whether a new chord starts exactly at <paramref name="beat"/>.</summary>
    public bool ChangesAt(double beat) => changes.Any(c => Math.Abs(c.Beat - beat) < 1e-9);

    /// <summary>The chord sounding at <paramref name="beat"/>, round the loop.</summary>
    public Chord At(double beat)
    {
        beat = ((beat % Beats) + Beats) % Beats;
        var chord = changes[0].Chord;
        foreach (var (start, c) in changes)
        {
            if (start > beat + 1e-9) break;
            chord = c;
        }
        return chord;
    }
}
