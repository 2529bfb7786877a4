namespace Casino.Desktop.Audio.Tracks;

/// <summary>Note names ("C4", "F#5", "Bb3") and pitch classes as MIDI numbers (middle C is 60).</summary>
internal static class Pitch
{
    /// <summary>The pitch class (0 for C) of a letter with an optional sharp or flat, and how many
    /// characters it took.</summary>
    public static (int PitchClass, int Length) Class(string text, int at = 0)
    {
        int pc = char.ToUpperInvariant(text[at]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note name: '{text}'"),
        };
        if (at + 1 < text.Length && text[at + 1] == '#') return ((pc + 1) % 12, 2);
        if (at + 1 < text.Length && text[at + 1] == 'b') return ((pc + 11) % 12, 2);
        return (pc, 1);
    }

    public static int Midi(string name)
    {
        var (pc, length) = Class(name);
        if (!int.TryParse(name.AsSpan(length), out var octave)) throw new FormatException($"not a note name: '{name}'");
        var midi = 12 * (octave + 1) + pc;
        // "Cb4" and "B#3" cross the octave line the other way.
        if (name[0] == 'C' && length == 2 && name[1] == 'b') midi -= 12;
        if (name[0] == 'B' && length == 2 && name[1] == '#') midi += 12;
        return midi;
    }

    /// <summary>The MIDI note of pitch class <paramref name="pc"/> nearest to <paramref name="near"/>,
    /// kept within [<paramref name="low"/>, <paramref name="high"/>].</summary>
    public static int Nearest(int pc, int near, int low, int high)
    {
        var best = int.MinValue;
        for (var m = low; m <= high; m++)
        {
            if (((m % 12) + 12) % 12 != pc) continue;
            if (best == int.MinValue || Math.Abs(m - near) < Math.Abs(best - near)) best = m;
        }
        return best == int.MinValue ? throw new ArgumentException("range holds no such pitch") : best;
    }
}
