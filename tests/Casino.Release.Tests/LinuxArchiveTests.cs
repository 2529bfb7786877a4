/*
 * Takes the linux-x64 archive through unpacking, playing, saving and installing its menu entry,
 * using the programs it ships. Unpack extracts it with tar and returns its top folder; Script
 * writes a command file for the game, whose exit code tells whether the expect lines held. The
 * tests write under temp, a folder made for the test instance and removed in Dispose.
 */
using Casino.Packager;

namespace Casino.Release.Tests;

/// <summary>The linux-x64 archive, unpacked and played as a player would, on a machine without .NET.</summary>
public sealed class LinuxArchiveTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-release-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void Unpacked_into_an_empty_folder_it_plays_and_keeps_its_save_without_dotnet()
    {
        // Unpack must come before the game runs: it expects a single folder in temp, and the
        // game's data folder would be a second.
        var game = Path.Combine(Unpack("linux-x64", temp), "casino");
        var data = Path.Combine(temp, "data");

        var version = Programs.Run(game, ["--version"], withoutDotnet: true);
        Assert.Equal((0, $"casino {ReleaseBuild.Version}\n"), (version.Exit, version.Out));

        // The menu shows the same version; the save goes through the archive's own SQLite.
        var first = Script($"frames 2\nexpect scene menu\nexpect text menu_version {ReleaseBuild.Version}\nset pref balance 4321\nframes 1\n");
        var played = Programs.Run(game, ["--headless", "--scene", "menu", "--data-dir", data, "--script", first], withoutDotnet: true);
        Assert.True(played.Exit == 0, $"exit {played.Exit}: {played.Error}");

        // A new process has just the data folder in common with the first, so finding 4321 shows
        // that the balance reached the disk.
        var again = Programs.Run(game, ["--headless", "--data-dir", data, "--script", Script("frames 1\nexpect pref balance 4321\n")], withoutDotnet: true);
        Assert.True(again.Exit == 0, $"the save was not kept: exit {again.Exit}: {again.Error}");
    }

    [SkippableFact]
    public void It_carries_the_desktop_entry_icons_and_licences_and_puts_them_in_the_players_menu()
    {
        // A folder name that the desktop entry must quote and escape.
        var top = Unpack("linux-x64", Path.Combine(temp, "my games 100%"));
        var entry = File.ReadAllLines(Path.Combine(top, "casino.desktop"));
        foreach (var line in new[] { "[Desktop Entry]", "Type=Application", "Name=Casino", "Exec=casino", "Icon=casino", "Categories=Game;" })
        {
            Assert.Contains(line, entry);
        }
        foreach (var size in IconFiles.PngSizes) Assert.Equal((size, size), Png.Size(Path.Combine(top, $"icons/hicolor/{size}x{size}/apps/casino.png")));
        foreach (var licence in new[] { "raylib.txt", "Raylib-cs.txt", "SQLite.txt", "SQLitePCLRaw.txt", "dotnet-LICENSE.txt", "dotnet-THIRD-PARTY-NOTICES.txt" })
        {
            // Length throws for a missing file, so absence fails the test as well as a text of 300
            // bytes or less.
            Assert.True(new FileInfo(Path.Combine(top, "licenses", licence)).Length > 300, $"licenses/{licence} is missing or short");
        }

        var share = Path.Combine(temp, "share");
        // Both variables point into temp, so that the script installs there and not in the menu of
        // the user running the tests.
        var user = new Dictionary<string, string> { ["XDG_DATA_HOME"] = share, ["HOME"] = temp };
        var install = Programs.Run(Path.Combine(top, "install-desktop-entry.sh"), [], environment: user);
        Assert.True(install.Exit == 0, install.Error);
        var installed = Path.Combine(share, "applications", "casino.desktop");
        // In an Exec line % starts a field code, so it is doubled, and the space calls for quotes:
        // "my games 100%" becomes "my games 100%%" inside the quoted path.
        Assert.Contains($"Exec=\"{top.Replace("%", "%%", StringComparison.Ordinal)}/casino\"", File.ReadAllLines(installed));
        Assert.Equal((512, 512), Png.Size(Path.Combine(share, "icons/hicolor/512x512/apps/casino.png")));
        // A cache in the home folder would hide icons other programs install later.
        Assert.False(File.Exists(Path.Combine(share, "icons/hicolor/icon-theme.cache")), "the installer wrote an icon cache");
        // The validator is used where it is installed; without it the loop has no files and the
        // test goes on. Any output fails the check, even with exit code 0.
        var validator = new[] { "/usr/bin/desktop-file-validate", "/usr/local/bin/desktop-file-validate" }.FirstOrDefault(File.Exists);
        foreach (var file in validator == null ? [] : new[] { Path.Combine(top, "casino.desktop"), installed })
        {
            var check = Programs.Run(validator!, [file]);
            Assert.True(check.Exit == 0 && check.Out.Length == 0, check.Out + check.Error);
        }

        // The removal gets the same environment as the installation, so that it looks in the same
        // data folder.
        Assert.Equal(0, Programs.Run(Path.Combine(top, "install-desktop-entry.sh"), ["--remove"], environment: user).Exit);
        Assert.False(File.Exists(installed));
        Assert.False(File.Exists(Path.Combine(share, "icons/hicolor/512x512/apps/casino.png")));
    }

    /// <summary>Unpacks with the system's tar, as a player would, and returns the archive's one folder.</summary>
    private static string Unpack(string rid, string into)
    {
        var archive = ReleaseBuild.Archive(rid);
        Directory.CreateDirectory(into);
        var tar = Programs.Run("tar", ["-xzf", archive, "-C", into]);
        Assert.True(tar.Exit == 0, tar.Error);
        var top = Assert.Single(Directory.GetDirectories(into));
        Assert.Equal(ReleaseBuild.Platform(rid).FolderName(ReleaseBuild.Version), Path.GetFileName(top));
        return top;
    }

    private string Script(string text)
    {
        // A fresh name for each script keeps the second from overwriting the first.
        var path = Path.Combine(temp, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }
}
