/*
 * Runs one of two separate jobs over settled rounds, each returning an exit code for the process,
 * with the closing summary sent to one writer and handled failures to the other. Export opens the
 * save's store and copies its round lines out unchanged. Verify works from the file alone, without
 * a save: each line is parsed into a record, the record is judged, and the first problem ends the
 * run.
 */
using Casino.Engine;
using Casino.Game.Fair;

namespace Casino.Desktop.Cli;

/// <summary>The settled rounds out of the save as JSON lines (--export-rounds), and the check of such
/// a file (--verify-rounds): every line's seed against its commitment, its draws against the
/// stream, and its result against the game's own rule.</summary>
public static class RoundFiles
{
    /// <summary>Writes the save's rounds, oldest first, one JSON object a line.</summary>
    public static int Export(string dataDir, string file, TextWriter output, TextWriter error)
    {
        var save = Path.Combine(dataDir, "prefs.db");
        // Asked before anything is opened, so a folder without a save leaves an existing export
        // file untouched.
        if (!File.Exists(save))
        {
            error.WriteLine($"casino: there is no save in {dataDir} (no prefs.db), so no rounds to export");
            return ExitCode.Failed;
        }
        // Declared outside the try so that the finally can dispose it on every path; it is still
        // null when opening throws.
        SqlitePreferences? prefs = null;
        try
        {
            prefs = PreferencesFile.Open(dataDir, new MemoryLog()).Store;
            var rounds = prefs.Rounds;
            // The inner block closes the writer before success is announced, so a failed last
            // flush is caught below. An existing file is replaced, and no byte order mark precedes
            // the first JSON object.
            using (var writer = new StreamWriter(file, append: false, new System.Text.UTF8Encoding(false)))
            {
                writer.NewLine = "\n";
                for (var i = 0; i < rounds.Count; i++) writer.WriteLine(rounds[i]);
            }
            output.WriteLine($"casino: {rounds.Count} rounds written to {Path.GetFullPath(file)}");
            return ExitCode.Ok;
        }
        catch (SaveUnavailableException e)
        {
            error.WriteLine($"casino: cannot export the rounds: {e.Message}");
            return ExitCode.Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"casino: cannot write {file} ({e.Message})");
            return ExitCode.Failed;
        }
        finally
        {
            prefs?.Dispose();
        }
    }

    /// <summary>0 when every line holds; 1 naming the first that does not, and why.</summary>
    public static int Verify(string file, TextWriter output, TextWriter error)
    {
        IEnumerable<string> lines;
        try
        {
            // Lines are read only as the loop asks for them, so reading can still fail there and
            // needs its own catch.
            lines = File.ReadLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"casino: cannot read {file} ({e.Message})");
            return ExitCode.Failed;
        }
        var counts = new Dictionary<RoundMode, int>();
        var number = 0;
        try
        {
            foreach (var line in lines)
            {
                number++;
                if (line.Length == 0) continue;
                var round = RoundRecord.Parse(line, out var unreadable);
                var problem = round == null ? unreadable : RoundKinds.Problem(round);
                if (problem != null)
                {
                    error.WriteLine($"casino: {file} line {number} fails: {problem}");
                    return ExitCode.Failed;
                }
                counts[round!.Mode] = counts.GetValueOrDefault(round.Mode) + 1;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"casino: cannot read {file} ({e.Message})");
            return ExitCode.Failed;
        }
        // Blank lines are not in the total, and an empty file passes with 0 rounds.
        var total = counts.Values.Sum();
        output.WriteLine($"casino: all {total} rounds hold: {counts.GetValueOrDefault(RoundMode.Fair)} fair, "
            + $"{counts.GetValueOrDefault(RoundMode.Seeded)} seeded (from --seed), {counts.GetValueOrDefault(RoundMode.Forced)} forced "
            + "(a script chose their draws: only their commitment and the game's rule were checked)");
        return ExitCode.Ok;
    }
}
