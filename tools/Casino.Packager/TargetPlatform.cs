namespace Casino.Packager;

/// <summary>A native library the game loads, and the package that brings it.</summary>
internal sealed record NativeLibrary(string File, string What, string Package);

/// <summary>One platform a release is made for: its executable, native libraries and archive.</summary>
internal sealed record TargetPlatform(string Rid, string Executable, IReadOnlyList<NativeLibrary> Natives)
{
    public static readonly IReadOnlyList<TargetPlatform> All =
    [
        new("linux-x64", "casino", Libraries("lib{0}.so")),
        new("win-x64", "casino.exe", Libraries("{0}.dll")),
        new("osx-x64", "casino", Libraries("lib{0}.dylib")),
        new("osx-arm64", "casino", Libraries("lib{0}.dylib")),
    ];

    public bool IsWindows => Rid.StartsWith("win", StringComparison.Ordinal);

    public bool IsMac => Rid.StartsWith("osx", StringComparison.Ordinal);

    public bool IsLinux => Rid.StartsWith("linux", StringComparison.Ordinal);

    public string ArchiveExtension => IsWindows ? ".zip" : ".tar.gz";

    public string ArchiveName(string version) => $"{FolderName(version)}{ArchiveExtension}";

    /// <summary>The one folder the archive unpacks to.</summary>
    public string FolderName(string version) => $"casino-{version}-{Rid}";

    private static NativeLibrary[] Libraries(string pattern) =>
    [
        new(string.Format(pattern, "raylib"), "raylib", "Raylib-cs"),
        new(string.Format(pattern, "e_sqlite3"), "SQLite", "SQLitePCLRaw.lib.e_sqlite3"),
    ];
}
