/*
 * Plans the contents of one platform's release archive and then lays them out in a staging folder.
 * Plan checks the published build, then gathers two lists: files to copy as they are, and texts
 * filled in from templates or fixed here. Each entry carries its target path, relative to the
 * archive's top folder, and whether it must be executable. Stage then writes both lists through
 * Place, which makes the folders and sets the modes. A missing input therefore stops the work in
 * Plan, while nothing has been written.
 */
namespace Casino.Packager;

/// <summary>Where each file goes in a platform's archive, checked to exist before any is copied.</summary>
internal sealed class ArchiveLayout
{
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101; // rwxr-xr-x
    private const UnixFileMode Readable = (UnixFileMode)0b110_100_100; // rw-r--r--

    private readonly List<(string From, string To, bool Run)> copies = [];
    private readonly List<(string Text, string To, bool Run)> texts = [];
    /// <summary>
    /// Stays empty except for macOS, where Plan sets it before the first call to Fill, which puts
    /// it into the templates.
    /// </summary>
    private string macOsMinimum = "";

    /// <summary>The files of the archive, relative to its top folder; throws <see cref="ReleaseException"/>
    /// naming the first thing that is missing.</summary>
    public static ArchiveLayout Plan(PackOptions o)
    {
        var p = o.Platform;
        var layout = new ArchiveLayout();
        if (!Directory.Exists(o.PublishDir)) throw new ReleaseException($"there is no published {p.Rid} build at {o.PublishDir}");
        var exe = Path.Combine(o.PublishDir, p.Executable);
        if (!File.Exists(exe)) throw new ReleaseException($"the published {p.Rid} build has no {p.Executable} (looked in {o.PublishDir})");
        // The native libraries are checked by name here because the loop further down copies
        // whatever it finds and would not notice one that is absent.
        foreach (var native in p.Natives)
        {
            if (!File.Exists(Path.Combine(o.PublishDir, native.File)))
            {
                throw new ReleaseException(
                    $"the {p.Rid} build has no {native.File}, the native {native.What} library: the restored {native.Package} package " +
                    $"brings none for {p.Rid} (looked in {o.PublishDir}). No {p.ArchiveName(o.Version)} was written.");
            }
        }

        // With an empty folder Path.Combine returns just the file name, so on Windows and Linux
        // the game lands at the top of the archive.
        var gameDir = p.IsMac ? "Casino.app/Contents/MacOS" : "";
        // Only files directly in the publish folder are listed; anything in a subfolder of it does
        // not reach the archive.
        foreach (var file in Directory.EnumerateFiles(o.PublishDir))
        {
            var name = Path.GetFileName(file);
            if (name.EndsWith(".pdb", StringComparison.Ordinal)) continue;
            // The program and its native libraries are executable; the modes the packages came with are not kept.
            layout.copies.Add((file, Path.Combine(gameDir, name), name == p.Executable || p.Natives.Any(n => n.File == name)));
        }

        // This has to come before the README and the app bundle are filled in: Fill reads the
        // field when it is called, so a later assignment would leave the minimum version blank in
        // both.
        if (p.IsMac)
        {
            var binaries = new[] { p.Executable }.Concat(p.Natives.Select(n => n.File)).Select(f => Path.Combine(o.PublishDir, f));
            layout.macOsMinimum = MacOsMinimum.Of(binaries);
        }
        var readme = p.IsWindows ? "windows.txt" : p.IsMac ? "macos.txt" : "linux.txt";
        var text = layout.Fill(o, Source(o.PackagingDir, "readme", readme));
        // Notepad before Windows 10 shows a file without carriage returns as one line.
        layout.texts.Add((p.IsWindows ? text.ReplaceLineEndings("\r\n") : text.ReplaceLineEndings("\n"), "README.txt", false));
        layout.AddLicences(o);
        if (p.IsLinux) layout.AddDesktopEntry(o);
        if (p.IsMac) layout.AddAppBundle(o);
        return layout;
    }

    /// <summary>Copies and writes every planned file under <paramref name="top"/>.</summary>
    public void Stage(string top)
    {
        // File.Copy refuses to overwrite, so two copies planned for one target, or a staging
        // folder that already holds the file, make this throw. The texts come second and would
        // replace an existing file.
        foreach (var (from, to, run) in copies) Place(top, to, run, path => File.Copy(from, path));
        foreach (var (text, to, run) in texts) Place(top, to, run, path => File.WriteAllText(path, text));
    }

    private static void Place(string top, string relative, bool run, Action<string> write)
    {
        var path = Path.Combine(top, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        write(path);
        // The mode is set after the write, since the file must exist by then. Windows has no Unix
        // modes and the call throws there, so an archive staged on Windows gets none from here.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, run ? Executable : Readable);
    }

    private void AddLicences(PackOptions o)
    {
        foreach (var name in new[] { "README.txt", "raylib.txt", "Raylib-cs.txt", "SQLite.txt", "SQLitePCLRaw.txt" })
        {
            copies.Add((Source(o.PackagingDir, "licenses", name), Path.Combine("licenses", name), false));
        }
        // .NET's own texts come with its runtime pack, of the version this build carries.
        foreach (var name in new[] { "LICENSE.TXT", "THIRD-PARTY-NOTICES.TXT" })
        {
            // The prefix tells these apart from the other licences, and the extension becomes
            // lower case: LICENSE.TXT is stored as licenses/dotnet-LICENSE.txt.
            var from = Path.Combine(o.RuntimePackDir, name);
            if (!File.Exists(from)) throw new ReleaseException($"the .NET runtime pack has no {name} (looked in {o.RuntimePackDir})");
            copies.Add((from, Path.Combine("licenses", $"dotnet-{Path.GetFileNameWithoutExtension(name)}.txt"), false));
        }
    }

    private void AddDesktopEntry(PackOptions o)
    {
        copies.Add((Source(o.PackagingDir, "linux", "casino.desktop"), "casino.desktop", false));
        copies.Add((Source(o.PackagingDir, "linux", "install-desktop-entry.sh"), "install-desktop-entry.sh", true));
        // Every size goes into the icon theme's folder tree, so casino-48.png becomes
        // icons/hicolor/48x48/apps/casino.png. The 256 px one is also placed at the top as
        // casino.png, which depends on that size staying in PngSizes.
        foreach (var size in IconFiles.PngSizes)
        {
            var png = Source(o.IconsDir, IconFiles.PngName(size));
            copies.Add((png, $"icons/hicolor/{size}x{size}/apps/casino.png", false));
            if (size == 256) copies.Add((png, "casino.png", false));
        }
    }

    private void AddAppBundle(PackOptions o)
    {
        texts.Add((Fill(o, Source(o.PackagingDir, "macos", "Info.plist")), "Casino.app/Contents/Info.plist", false));
        texts.Add(("APPL????", "Casino.app/Contents/PkgInfo", false));
        copies.Add((Source(o.IconsDir, "casino.icns"), "Casino.app/Contents/Resources/casino.icns", false));
    }

    /// <summary>
    /// Joins the path and proves that the file exists while still planning, so callers can add the
    /// result to the lists without a check of their own.
    /// </summary>
    private static string Source(string folder, params string[] names)
    {
        var path = Path.Combine([folder, .. names]);
        return File.Exists(path) ? path : throw new ReleaseException($"{path} is missing");
    }

    /// <summary>A template with the version filled in; a bundle's short version is the numeric part only.</summary>
    private string Fill(PackOptions o, string template) => File.ReadAllText(template)
        .Replace("@MINIMUM_MACOS@", macOsMinimum, StringComparison.Ordinal)
        .Replace("@VERSION@", o.Version, StringComparison.Ordinal)
        .Replace("@SHORT_VERSION@", o.Version.Split('-', '+')[0], StringComparison.Ordinal)
        .Replace("@ARCH@", o.Platform.Rid.EndsWith("arm64", StringComparison.Ordinal) ? "Apple silicon" : "Intel", StringComparison.Ordinal);
}
