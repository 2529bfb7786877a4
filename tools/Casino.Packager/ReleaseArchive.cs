/*
 * Builds a release archive by staging the planned files in a hidden folder and packing that folder
 * into a zip for Windows or a gzipped tar for the rest. Make owns the order: plan, stage, rename
 * inside the Windows program, write, move into place, then clean up whether or not it succeeded.
 * Write sees only the staged folder, so whatever must be in the archive has to be there before it
 * runs.
 */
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
        // Planning comes after the deletion, so a plan that fails leaves no older archive under
        // the final name.
        var layout = ArchiveLayout.Plan(o);

        Directory.CreateDirectory(o.OutDir);
        var partial = final + PartialSuffix;
        var staging = Path.Combine(o.OutDir, $".{o.Platform.FolderName(o.Version)}.staging");
        try
        {
            // A run that was killed may have left its staging folder, and since Write packs every
            // file it finds, leftovers would end up in the archive.
            DeleteFolder(staging);
            var top = Path.Combine(staging, o.Platform.FolderName(o.Version));
            layout.Stage(top);
            if (o.Platform.IsWindows) WindowsVersionInfo.NameProgram(Path.Combine(top, o.Platform.Executable), "casino.dll", "casino.exe");
            // The braces close the file before the move, when the zip or gzip stream inside Write
            // has already been disposed and has written its ending.
            using (var file = File.Create(partial)) Write(o.Platform, o.Time, top, file);
            File.Move(partial, final, overwrite: true);
            return final;
        }
        finally
        {
            // After a successful move the partial file is gone, and File.Delete accepts a missing
            // file.
            File.Delete(partial);
            DeleteFolder(staging);
        }
    }

    /// <summary>Every file under <paramref name="top"/>, in name order, with the fixed time, no
    /// owner and its mode: the same build always packs to the same bytes.</summary>
    private static void Write(TargetPlatform platform, DateTimeOffset time, string top, Stream file)
    {
        // Names are taken relative to the staging folder, one level above top, so each starts with
        // the archive's single folder, as in casino-1.2.3-linux-x64/casino.
        var root = Path.GetDirectoryName(top)!;
        var files = Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories)
            .Select(f => (Path: f, Name: Path.GetRelativePath(root, f).Replace('\\', '/')))
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .ToList();
        if (platform.IsWindows)
        {
            using var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var (path, name) in files)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = time;
                // Zip keeps Unix permissions in the upper 16 bits of the external attributes;
                // without them executables would lose their execute bit when unpacked.
                if (!OperatingSystem.IsWindows()) entry.ExternalAttributes = (int)File.GetUnixFileMode(path) << 16;
                using var to = entry.Open();
                using var from = File.OpenRead(path);
                from.CopyTo(to);
            }
            return;
        }
        using var gzip = new GZipStream(file, CompressionLevel.Optimal, leaveOpen: true);
        // Declared after gzip so that it is disposed first: the tar's closing blocks must still
        // pass through the compressor.
        using var tar = new TarWriter(gzip, TarEntryFormat.Ustar, leaveOpen: true);
        var folders = files.SelectMany(f => Parents(f.Name)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        // Folders get mode 755 and precede the files. Ordinal order puts a parent before its
        // children, because its name is a prefix of theirs.
        foreach (var folder in folders) tar.WriteEntry(Entry(TarEntryType.Directory, folder + "/", (UnixFileMode)0b111_101_101, time));
        foreach (var (path, name) in files)
        {
            var entry = Entry(TarEntryType.RegularFile, name, OperatingSystem.IsWindows() ? (UnixFileMode)0b110_100_100 : File.GetUnixFileMode(path), time);
            using var from = File.OpenRead(path);
            entry.DataStream = from;
            tar.WriteEntry(entry);
        }
    }

    private static UstarTarEntry Entry(TarEntryType type, string name, UnixFileMode mode, DateTimeOffset time) =>
        new(type, name) { Mode = mode, ModificationTime = time, Uid = 0, Gid = 0, UserName = "", GroupName = "" };

    /// <summary>
    /// For "a/b/c" this yields "a" and "a/b", never the file itself.
    /// </summary>
    private static IEnumerable<string> Parents(string name)
    {
        for (var slash = name.IndexOf('/'); slash > 0; slash = name.IndexOf('/', slash + 1)) yield return name[..slash];
    }

    private static void DeleteFolder(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }
}
