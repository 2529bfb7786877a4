/*
 * Runs the README's spin example as a reader would, so the printed script and command have to keep
 * working. The test cuts both out of the README's fenced blocks, saves the script in a temporary
 * folder, points the command's paths there and starts the program twice. Dispose then removes the
 * folder with whatever the runs left in it.
 */
namespace Casino.Game.Tests;

/// <summary>The README's script example, run as the README gives it, twice on one data folder.</summary>
public sealed class ReadmeScriptTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-readme-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void The_spin_example_holds_on_a_fresh_data_folder_and_again_on_the_same_one()
    {
        var blocks = CodeBlocks(File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")));
        var script = blocks.FindIndex(b => b.StartsWith("# Stake 100 on red", StringComparison.Ordinal));
        Assert.True(script >= 0, "the README has no spin example");
        var file = Path.Combine(temp, "spin.txt");
        File.WriteAllText(file, blocks[script]);
        // The command has to be the block right after the script. Lines continued with a backslash
        // are joined before the split into words.
        var command = blocks[script + 1].Replace("\\\n", " ", StringComparison.Ordinal);
        var words = command[(command.IndexOf(" -- ", StringComparison.Ordinal) + 4)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var args = words.Select((w, i) => i > 0 && words[i - 1] == "--script" ? file : i > 0 && words[i - 1] == "--data-dir" ? Path.Combine(temp, "data") : w).ToArray();

        for (var run = 1; run <= 2; run++)
        {
            var (exit, output, error) = CasinoProcess.Run(args);
            Assert.True(exit == 0, $"run {run} exited {exit}:\n{error}");
            // A second run that added to the first one's total would print 200 and fail here.
            Assert.Contains("stats_total_spent: 100", output);
        }
    }

    private static List<string> CodeBlocks(string markdown)
    {
        var blocks = new List<string>();
        var parts = markdown.ReplaceLineEndings("\n").Split("```");
        // Split at the fences, the odd parts lie inside them; the cut drops the rest of the
        // fence's own line, such as a language tag.
        for (var i = 1; i < parts.Length; i += 2) blocks.Add(parts[i][(parts[i].IndexOf('\n') + 1)..]);
        return blocks;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Casino.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException($"no Casino.sln above {AppContext.BaseDirectory}");
    }
}
