/*
 * Checks the finished Windows and macOS archives by reading their bytes, without starting the
 * programs in them. ReleaseBuild finds each archive, and skips or fails the test when there is
 * none. The Windows test opens the zip in memory and passes casino.exe to ResourceTypes and
 * VersionStrings, which read its resource section. The macOS test unpacks the tarball into the
 * temporary folder, then compares Info.plist, read by Plist, with the Mach-O headers of the
 * binaries beside it.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using Casino.Packager;

namespace Casino.Release.Tests;

/// <summary>The Windows and macOS archives cannot be run here; these check what a player's
/// system reads from them before it runs anything.</summary>
public sealed class OtherPlatformArchiveTests : IDisposable
{
    private const int IconResource = 3, IconGroupResource = 14, VersionResource = 16;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, which
    /// Dispose removes even when the test fails.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("casino-release-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void The_windows_archive_holds_a_window_program_with_the_icon_its_libraries_and_licences()
    {
        using var zip = ZipFile.OpenRead(ReleaseBuild.Archive("win-x64"));
        var top = ReleaseBuild.Platform("win-x64").FolderName(ReleaseBuild.Version) + "/";
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();
        foreach (var file in new[] { "casino.exe", "raylib.dll", "e_sqlite3.dll", "README.txt", "licenses/raylib.txt", "licenses/dotnet-LICENSE.txt" })
        {
            Assert.Contains(top + file, names);
        }

        using var exe = new MemoryStream();
        using (var entry = zip.GetEntry(top + "casino.exe")!.Open()) entry.CopyTo(exe);
        // The copy leaves the position at the end, and PEReader reads from the current position.
        // The program is copied to memory because it needs a stream that can seek, which a
        // compressed zip entry is not.
        exe.Position = 0;
        using var pe = new PEReader(exe);
        Assert.Equal(Machine.Amd64, pe.PEHeaders.CoffHeader.Machine);
        Assert.Equal(Subsystem.WindowsGui, pe.PEHeaders.PEHeader!.Subsystem);
        // The expected set comes first: the program may hold further resource types, but not lack
        // one of these.
        Assert.Superset(new HashSet<int> { IconResource, IconGroupResource, VersionResource }, ResourceTypes(pe));
        // What Windows shows in the file's properties and the task manager.
        var version = VersionStrings(exe.ToArray(), pe).Single(v => v.GetValueOrDefault("ProductVersion", "").StartsWith(ReleaseBuild.Version, StringComparison.Ordinal));
        Assert.Equal(("Casino", "Casino", "casino.exe"), (version["ProductName"], version["FileDescription"], version["OriginalFilename"]));
    }

    [SkippableTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("osx-x64", 0x01000007, false)]
    [InlineData("osx-arm64", 0x0100000c, true)]
    public void The_mac_archive_holds_an_app_bundle_of_the_version_built_for_its_processor(string rid, int cpuType, bool mustBeSigned)
    {
        var top = Path.Combine(temp, ReleaseBuild.Platform(rid).FolderName(ReleaseBuild.Version));
        using (var gzip = new GZipStream(File.OpenRead(ReleaseBuild.Archive(rid)), CompressionMode.Decompress)) TarFile.ExtractToDirectory(gzip, temp, false);
        var contents = Path.Combine(top, "Casino.app", "Contents");

        var plist = Plist(Path.Combine(contents, "Info.plist"));
        Assert.Equal(ReleaseBuild.Version, plist["CFBundleShortVersionString"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("casino", plist["CFBundleExecutable"]);
        // The plist names the icon without its extension; the file must begin with the four-byte
        // icns magic.
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(contents, "Resources", plist["CFBundleIconFile"] + ".icns"))[..4]);

        var binaries = new[] { "casino", "libraylib.dylib", "libe_sqlite3.dylib" }.Select(f => Path.Combine(contents, "MacOS", f)).ToList();
        Assert.True((File.GetUnixFileMode(binaries[0]) & UnixFileMode.UserExecute) != 0, "the app's program is not executable");
        foreach (var binary in binaries)
        {
            var header = new byte[64 * 1024].AsSpan(); // the load commands come first
            // A file shorter than the buffer gives fewer bytes, so the span is cut to what was
            // read.
            using (var file = File.OpenRead(binary)) header = header[..file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false)];
            // The processor type follows the four-byte magic.
            Assert.Equal(cpuType, BinaryPrimitives.ReadInt32LittleEndian(header[4..]));
            // Apple silicon runs no code that is not signed, if only ad hoc; Intel Macs run it unsigned.
            if (mustBeSigned) Assert.True(HasCodeSignature(header), $"{Path.GetFileName(binary)} carries no code signature");
        }
        // The bundle asks for the newest macOS any of its parts needs.
        Assert.Equal(MacOsMinimum.Of(binaries), plist["LSMinimumSystemVersion"]);
        // Compared as versions, not text: as text "9.0" would sort above "11.0".
        Assert.True(Version.Parse(plist["LSMinimumSystemVersion"]) >= Version.Parse("11.0"));
    }

    /// <summary>The string tables of the version resources in the program's resource section.</summary>
    private static List<Dictionary<string, string>> VersionStrings(byte[] file, PEReader pe)
    {
        var section = pe.PEHeaders.SectionHeaders.Single(h => h.Name == ".rsrc");
        // Decodes the whole section as UTF-16 so that the tables can be found by text search.
        // Clearing the lowest bit keeps the byte count even: 1001 becomes 1000.
        var text = System.Text.Encoding.Unicode.GetString(file, section.PointerToRawData, section.SizeOfRawData & ~1);
        var tables = new List<Dictionary<string, string>>();
        // Each version resource starts with this key, so each hit gives one table; the caller
        // picks the one with the release's version.
        for (var at = text.IndexOf("VS_VERSION_INFO", StringComparison.Ordinal); at >= 0; at = text.IndexOf("VS_VERSION_INFO", at + 1, StringComparison.Ordinal))
        {
            var block = text.Substring(at, Math.Min(1000, text.Length - at));
            var strings = new Dictionary<string, string>();
            foreach (var key in new[] { "ProductName", "FileDescription", "OriginalFilename", "ProductVersion" })
            {
                // A key ends in a NUL, and padding may add more before the value, which runs to
                // the next NUL: "ProductName\0\0Casino\0" gives "Casino". A key not found stays
                // out of the table.
                var match = System.Text.RegularExpressions.Regex.Match(block, key + "\0+([^\0]+)\0");
                if (match.Success) strings[key] = match.Groups[1].Value;
            }
            tables.Add(strings);
        }
        return tables;
    }

    /// <summary>
    /// Reads the root of the resource tree: a 16-byte header, then 8-byte entries that each begin
    /// with a type. The header counts named entries at offset 12 and numbered ones at 14. Named
    /// entries have the top bit set, so they read as negative numbers and match no type constant.
    /// </summary>
    private static HashSet<int> ResourceTypes(PEReader pe)
    {
        var table = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        // Room for the header and 64 entries, 528 bytes.
        var root = pe.GetSectionData(table.RelativeVirtualAddress).GetContent(0, 16 + 8 * 64).ToArray();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(root.AsSpan(12)) + BinaryPrimitives.ReadUInt16LittleEndian(root.AsSpan(14));
        return [.. Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt32LittleEndian(root.AsSpan(16 + 8 * i)))];
    }

    /// <summary>
    /// Walks the load commands after the 32-byte header of a 64-bit Mach-O file; offset 16 holds
    /// their count. Each command starts with its type and then its size, so one at 32 of 72 bytes
    /// puts the next at 104. The commands must fit in the span, or slicing throws.
    /// </summary>
    private static bool HasCodeSignature(ReadOnlySpan<byte> header)
    {
        var count = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        for (int i = 0, at = 32; i < count; i++, at += BinaryPrimitives.ReadInt32LittleEndian(header[(at + 4)..]))
        {
            if (BinaryPrimitives.ReadInt32LittleEndian(header[at..]) == 0x1d) return true; // LC_CODE_SIGNATURE
        }
        return false;
    }

    /// <summary>
    /// Keys and values alternate as siblings inside the dict, so they are taken in pairs. A value
    /// is its element's text, which is empty for an element such as true.
    /// </summary>
    private static Dictionary<string, string> Plist(string path)
    {
        var dict = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        for (var i = 0; i + 1 < dict.Count; i += 2) values[dict[i].Value] = dict[i + 1].Value;
        return values;
    }
}
