namespace Casino.Desktop.Audio.Tracks;

/// <summary>A tune written as "note:beats" steps ("r" rests), bars separated by "|"; every bar
/// must add up to four beats, which catches a slip in the writing.</summary>
internal static class Melody
{
    public static List<(double Beat, double Length, int Midi)> Parse(string tune, double startBeat = 0)
    {
        var notes = new List<(double, double, int)>();
        var bars = tune.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var beat = startBeat + bar * 4.0;
            var used = 0.0;
            foreach (var step in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = step.IndexOf(':');
                if (colon < 1) throw new FormatException($"bad step '{step}' in bar {bar + 1}");
                var length = double.Parse(step.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
                var name = step[..colon];
                if (name != "r") notes.Add((beat + used, length, Pitch.Midi(name)));
                used += length;
            }
            if (Math.Abs(used - 4.0) > 1e-9) throw new FormatException($"bar {bar + 1} of a tune holds {used} beats");
        }
        return notes;
    }
}
