using System.Formats.Tar;
using System.IO.Compression;

namespace Casino.Packager;

/// <summary>Makes one platform's archive. Everything it needs is checked before anything is
/// written; the archive is written under a temporary name and renamed when complete, so the
/// final name only ever holds a whole archive.</summary>
internal static class ReleaseArchive
{
    public const string PartialSuffix = ".partial";

    public static string Make(PackOptions o)
    {
        var final = Path.Combine(o.OutDir, o.Platform.ArchiveName(o.Version));
        // An archive left from an earlier run would pass for this run's.
        if (File.Exists(final)) File.Delete(final);
        var layout = ArchiveLayout.Plan(o);

        Directory.CreateDirectory(o.OutDir);
        var partial = final + PartialSuffix;
        var staging = Path.Combine(o.OutDir, $".{o.Platform.FolderName(o.Version)}.staging");
        try
        {
            DeleteFolder(staging);
            var top = Path.Combine(staging, o.Platform.FolderName(o.Version));
            layout.Stage(top);
            using (var file = File.Create(partial)) Write(o.Platform, top, file);
            File.Move(partial, final, overwrite: true);
            return final;
        }
        finally
        {
            File.Delete(partial);
            DeleteFolder(staging);
        }
    }

    private static void Write(TargetPlatform platform, string top, Stream file)
    {
        if (platform.IsWindows)
        {
            ZipFile.CreateFromDirectory(top, file, CompressionLevel.Optimal, includeBaseDirectory: true);
            return;
        }
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(top, gzip, includeBaseDirectory: true);
    }

    private static void DeleteFolder(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }
}
