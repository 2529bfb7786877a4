namespace Casino.Game.Tests;

/// <summary>Every headless script kept with the tests plays to its end on a fresh data directory,
/// with the options its header gives ("#   casino --headless ... --script NAME ...").</summary>
public sealed class HeadlessScriptTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "scripts");
    private readonly string temp = Directory.CreateTempSubdirectory("casino-scripts-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder, "*.txt").Order(StringComparer.Ordinal))
        {
            if (HeaderCommand(file) != null) data.Add(Path.GetFileName(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_plays_to_its_end(string name)
    {
        var script = Path.Combine(Folder, name);
        var args = new List<string>();
        var words = HeaderCommand(script)!;
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            if (i > 0 && words[i - 1] == "--script") word = script;
            else if (i > 0 && words[i - 1] == "--data-dir") word = Path.Combine(temp, "data");
            args.Add(word);
        }
        var (exit, _, error) = CasinoProcess.Run([.. args]);
        Assert.True(exit == 0, $"{name} exited {exit}:\n{error}");
    }

    /// <summary>The options after "casino" on the header's headless command line, if it has one.</summary>
    private static string[]? HeaderCommand(string file)
    {
        foreach (var line in File.ReadLines(file))
        {
            if (!line.StartsWith('#')) break;
            var text = line.TrimStart('#').Trim();
            if (!text.StartsWith("casino ", StringComparison.Ordinal) || !text.Contains("--headless", StringComparison.Ordinal)) continue;
            return text["casino ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        return null;
    }
}
