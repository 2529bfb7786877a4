using System.Text.RegularExpressions;

namespace Casino.Game.Tests.Core;

/// <summary>The menu sits on top of the other rooms: it may use any of them, and none of them may
/// use it. What two rooms share lives in shared/. Read from the sources, since one assembly cannot
/// tell its own folders apart.</summary>
public sealed partial class FolderDependencyTests
{
    [Fact]
    public void Nothing_outside_the_menu_uses_the_menu()
    {
        var game = Path.Combine(RepoRoot(), "src", "Casino.Game");
        var menuTypes = Directory.EnumerateFiles(Path.Combine(game, "menu"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => TypeDeclaration().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet();
        Assert.Contains("MenuUIManager", menuTypes);

        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(game, file).Replace('\\', '/');
            // The scene list names every scene, the menu's included; build output is not source.
            if (relative.StartsWith("menu/") || relative.StartsWith("obj/") || relative.StartsWith("bin/") || relative == "GameScenes.cs") continue;
            var source = File.ReadAllText(file);
            if (source.Contains("Casino.Game.Menu")) offenders.Add($"{relative}: names the menu's namespace");
            foreach (Match word in Word().Matches(source))
            {
                if (menuTypes.Contains(word.Value)) offenders.Add($"{relative}: uses {word.Value}");
            }
        }
        Assert.True(offenders.Count == 0, string.Join("\n", offenders.Distinct()));
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Casino.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException($"no Casino.sln above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"\b(?:class|record|struct|enum|interface)\s+([A-Z]\w*)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Word();
}
