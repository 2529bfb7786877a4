using Casino.Desktop.Cli;
using Casino.Packager;

namespace Casino.Release.Tests;

/// <summary>The archives tools/release made. CI makes them before the tests and says where in
/// CASINO_RELEASE_DIR, so there a missing archive fails; elsewhere the tests that need one skip.</summary>
internal static class ReleaseBuild
{
    public const string FolderVariable = "CASINO_RELEASE_DIR";

    public static string Version => AppVersion.Text;

    public static TargetPlatform Platform(string rid) => TargetPlatform.All.Single(p => p.Rid == rid);

    public static string Archive(string rid)
    {
        var given = Environment.GetEnvironmentVariable(FolderVariable);
        var folder = string.IsNullOrEmpty(given) ? Path.Combine(RepositoryRoot(), "artifacts", "release") : given;
        var path = Path.Combine(folder, Platform(rid).ArchiveName(Version));
        if (File.Exists(path)) return path;
        if (!string.IsNullOrEmpty(given)) Assert.Fail($"{FolderVariable} is {given}, but it holds no {Path.GetFileName(path)}");
        throw new SkipException($"no release archive at {path}: run tools/release to make it (CI does, before the tests)");
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Casino.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException($"no Casino.sln above {AppContext.BaseDirectory}");
    }
}
