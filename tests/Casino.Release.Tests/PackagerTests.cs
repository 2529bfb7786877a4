/*
 * Runs the packager on small builds made under a temporary folder and reads back what it wrote.
 * StandIn lays out the folders and parses the same arguments the command line takes; the archive
 * tests pass its options to ReleaseArchive.Make and list the result, through Entries or directly.
 * The version test needs only PackOptions.Parse. The icon test walks the PNG, ico and icns files
 * by their own offsets and lengths.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using Casino.Desktop.Window;
using Casino.Packager;
using Raylib_cs;

namespace Casino.Release.Tests;

/// <summary>The packager on small stand-in builds: what it checks, writes and leaves behind.</summary>
public sealed class PackagerTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-packager-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Theory]
    [InlineData("linux-x64", "libraylib.so", "Raylib-cs")]
    [InlineData("win-x64", "e_sqlite3.dll", "SQLitePCLRaw.lib.e_sqlite3")]
    [InlineData("osx-arm64", "libraylib.dylib", "Raylib-cs")]
    public void A_native_library_missing_from_the_build_stops_it_with_the_reason_and_leaves_no_archive(string rid, string missing, string package)
    {
        var options = StandIn(rid, without: missing);
        var final = Path.Combine(options.OutDir, options.Platform.ArchiveName(options.Version));
        // With an old archive under the final name, the empty folder at the end shows that a
        // failed run removes that too, and does not leave it to pass for the new one.
        File.WriteAllText(final, "an archive from an earlier run");

        var error = Assert.Throws<ReleaseException>(() => ReleaseArchive.Make(options));

        Assert.Contains($"no {missing}", error.Message);
        Assert.Contains($"{package} package brings none for {rid}", error.Message);
        Assert.Empty(Directory.GetFileSystemEntries(options.OutDir));
    }

    [Theory]
    [InlineData("linux-x64", false)]
    [InlineData("win-x64", false)]
    [InlineData("linux-x64", true)]
    public void A_complete_build_is_packed_under_the_final_name_and_nothing_else_is_left(string rid, bool outFolderMissing)
    {
        var options = StandIn(rid, without: null);
        // A fresh clone has no artifacts/release yet.
        if (outFolderMissing) Directory.Delete(options.OutDir);

        var archive = ReleaseArchive.Make(options);

        // Comparing the whole listing with the returned path checks the name and rules out
        // leftover working files at once.
        Assert.Equal(new[] { archive }, Directory.GetFileSystemEntries(options.OutDir));
        var top = options.Platform.FolderName(options.Version) + "/";
        // ToDictionary throws on a repeated name, so this also checks that no entry is packed
        // twice.
        var entries = Entries(archive, rid).ToDictionary(e => e.Name, e => e.Mode);
        // StandIn puts casino.pdb in each build, so its absence here means the packager left it
        // out.
        Assert.DoesNotContain(top + "casino.pdb", entries.Keys);
        foreach (var native in options.Platform.Natives) Assert.Contains(top + native.File, entries.Keys);
        Assert.Contains(top + "licenses/dotnet-THIRD-PARTY-NOTICES.txt", entries.Keys);
        if (rid == "linux-x64")
        {
            Assert.True(entries[top + "casino"].HasFlag(UnixFileMode.OtherExecute));
            Assert.True(entries[top + "install-desktop-entry.sh"].HasFlag(UnixFileMode.UserExecute));
            Assert.False(entries[top + "README.txt"].HasFlag(UnixFileMode.UserExecute));
        }
    }

    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    public void Two_packs_of_one_build_are_the_same_bytes_with_the_given_time_and_no_owner(string rid)
    {
        var options = StandIn(rid, without: null) with { Time = new DateTimeOffset(2026, 2, 3, 4, 5, 6, TimeSpan.Zero) };
        // Read into memory now, because the second pack writes to the same path.
        var first = File.ReadAllBytes(ReleaseArchive.Make(options));
        // Files copied again later carry other times; the archive must not show it.
        foreach (var file in Directory.GetFiles(options.PublishDir)) File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-3));
        // Longer than a second, so that a clock time stored in whole seconds would differ between
        // the two packs.
        Thread.Sleep(1100);
        var second = File.ReadAllBytes(ReleaseArchive.Make(options));

        Assert.True(first.AsSpan().SequenceEqual(second), "two packs of the same build differ");
        var archive = Path.Combine(temp, "again" + Path.GetExtension(options.Platform.ArchiveName(options.Version)));
        File.WriteAllBytes(archive, second);
        if (rid == "win-x64")
        {
            using var zip = ZipFile.OpenRead(archive);
            // Zip times carry no zone, so the offset the reader adds is dropped before comparing.
            // They are stored in steps of two seconds, which the even 6 survives unchanged.
            Assert.All(zip.Entries, e => Assert.Equal(new DateTime(2026, 2, 3, 4, 5, 6), e.LastWriteTime.DateTime));
            using var readme = new StreamReader(zip.Entries.Single(e => e.FullName == options.Platform.FolderName(options.Version) + "/README.txt").Open());
            var text = readme.ReadToEnd();
            Assert.Contains("\r\n", text);
            // Once each CRLF pair is removed, a remaining line feed would be one without its
            // carriage return.
            Assert.DoesNotContain("\n", text.Replace("\r\n", "", StringComparison.Ordinal));
            return;
        }
        using var tar = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } entry)
        {
            // The time is compared as an instant, and the cast requires a tar format that records
            // user names.
            Assert.Equal((options.Time, 0, 0, ""), (entry.ModificationTime, entry.Uid, entry.Gid, ((PosixTarEntry)entry).UserName));
        }
    }

    [Theory]
    [InlineData("1.0", "is not like 1.2.3")]
    [InlineData("1.0.0/../../x", "is not like 1.2.3")]
    [InlineData("", "is not like 1.2.3")]
    public void A_version_that_cannot_name_an_archive_is_refused(string version, string reason)
    {
        // The other values are mere placeholders, so the message must be about the version.
        // "1.0.0/../../x" begins like a good version, which a check of the start alone would
        // accept.
        var args = new[] { "--rid", "linux-x64", "--version", version, "--publish", "p", "--icons", "i", "--packaging", "k", "--runtime-packs", "r", "--out", "o" };

        Assert.Contains(reason, Assert.Throws<ReleaseException>(() => PackOptions.Parse(args)).Message);
    }

    [Fact]
    public unsafe void The_icon_files_hold_the_window_icon_at_every_size()
    {
        IconFiles.WriteAll(temp);

        foreach (var size in IconFiles.PngSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(temp, IconFiles.PngName(size)));
            // Raylib takes the file type as a C string, so the NUL is written out.
            var type = ".png\0"u8.ToArray();
            Image image;
            // Both arrays stay pinned during the call, since raylib gets raw pointers to them.
            fixed (byte* p = png)
            fixed (byte* t = type) image = Raylib.LoadImageFromMemory((sbyte*)t, p, png.Length);
            try
            {
                Assert.Equal((size, size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
                // Four bytes a pixel holds only for the size and format asserted just before, so
                // that check must come first.
                Assert.True(new ReadOnlySpan<byte>(image.Data, size * size * 4).SequenceEqual(WindowIcon.Pixels(size)), $"the {size} px PNG is not the window icon");
            }
            finally
            {
                // The pixels are native memory that the garbage collector does not free, so they
                // are released even when an assertion fails.
                Raylib.UnloadImage(image);
            }
        }

        ReadOnlySpan<byte> ico = File.ReadAllBytes(Path.Combine(temp, "casino.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico[4..]);
        var end = 0;
        for (var i = 0; i < count; i++)
        {
            // A 6-byte header precedes the 16-byte entries, so entry 2 starts at 38. Each entry
            // gives its image's length at 8 and its offset at 12.
            var entry = ico.Slice(6 + 16 * i, 16);
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal((size, size), Png.Size(ico.Slice(offset, length)));
            // The furthest image end must equal the file's length, so nothing trails the last
            // image.
            end = Math.Max(end, offset + length);
        }
        Assert.Equal(ico.Length, end);
        Assert.Equal(0, ico[6 + 16 * (count - 1)]); // the largest is 256 px, written as 0

        var icns = File.ReadAllBytes(Path.Combine(temp, "casino.icns")).AsSpan();
        // Numbers in icns are big-endian, and this length covers the whole file with its 8-byte
        // header.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns[4..]));
        // The pixel size each chunk type must hold. The order matters too: the chunks are compared
        // with these keys in sequence at the end.
        var slots = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024 };
        var seen = new List<string>();
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns.Slice(at, 4));
            var length = BinaryPrimitives.ReadInt32BigEndian(icns[(at + 4)..]);
            // A chunk's length includes its 8-byte header, so 108 means 100 bytes of PNG. A type
            // not in the table throws here.
            Assert.Equal((slots[type], slots[type]), Png.Size(icns.Slice(at + 8, length - 8)));
            seen.Add(type);
            at += length;
        }
        Assert.Equal(slots.Keys, seen);
    }

    /// <summary>A published build of empty stand-in files, the repository's packaging texts and
    /// a runtime pack folder with .NET's licence files.</summary>
    private PackOptions StandIn(string rid, string? without)
    {
        var platform = ReleaseBuild.Platform(rid);
        var publish = Directory.CreateDirectory(Path.Combine(temp, "publish")).FullName;
        // A null name filters out nothing, which gives the complete build.
        foreach (var file in new[] { platform.Executable, "casino.pdb" }.Concat(platform.Natives.Select(n => n.File)).Where(f => f != without))
        {
            // Each file's content is its own name.
            File.WriteAllText(Path.Combine(publish, file), file);
        }
        var pack = Directory.CreateDirectory(Path.Combine(temp, "runtime-pack")).FullName;
        File.WriteAllText(Path.Combine(pack, "LICENSE.TXT"), "MIT");
        File.WriteAllText(Path.Combine(pack, "THIRD-PARTY-NOTICES.TXT"), "notices");
        var packs = Path.Combine(temp, "packs.json");
        // With three dollar signs only the triple braces insert a value; the JSON's own braces
        // stay as they are.
        File.WriteAllText(packs, $$$"""{"Items":{"ResolvedRuntimePack":[{"FrameworkName":"Microsoft.NETCore.App","PackageDirectory":"{{{pack}}}"}]}}""");
        var icons = Path.Combine(temp, "icons");
        IconFiles.WriteAll(icons);
        var output = Directory.CreateDirectory(Path.Combine(temp, "out")).FullName;
        return PackOptions.Parse(["--rid", rid, "--version", "2.3.4", "--publish", publish, "--icons", icons,
            "--packaging", Path.Combine(ReleaseBuild.RepositoryRoot(), "packaging"), "--runtime-packs", packs, "--out", output]);
    }

    private static IEnumerable<(string Name, UnixFileMode Mode)> Entries(string archive, string rid)
    {
        if (rid.StartsWith("win", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            // The high half of the attributes holds the Unix mode, and the mask keeps its nine
            // permission bits: 0x81ED gives 0x1ED, which is octal 755.
            foreach (var e in zip.Entries.ToList()) yield return (e.FullName, (UnixFileMode)(e.ExternalAttributes >> 16 & 0x1ff));
            yield break;
        }
        using var tar = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } entry) yield return (entry.Name, entry.Mode);
    }
}
