using System.Buffers.Binary;

namespace Casino.Packager;

/// <summary>The oldest macOS a Mach-O binary was built to run on, read from its load commands,
/// so the app bundle can say so before a library fails to load.</summary>
internal static class MacOsMinimum
{
    private const uint Magic64 = 0xfeedfacf;
    private const uint BuildVersion = 0x32;
    private const uint VersionMinMacOs = 0x24;

    /// <summary>The highest minimum among the binaries, as "major.minor".</summary>
    public static string Of(IEnumerable<string> binaries) =>
        Format(binaries.Select(Read).Max());

    public static uint Read(string path)
    {
        using var file = File.OpenRead(path);
        var header = new byte[32];
        file.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic64) throw new ReleaseException($"{path} is not a 64-bit Mach-O binary");
        var count = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(16));
        var commands = new byte[BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(20))];
        file.ReadExactly(commands);
        for (int i = 0, at = 0; i < count && at + 16 <= commands.Length; i++)
        {
            var cmd = BinaryPrimitives.ReadUInt32LittleEndian(commands.AsSpan(at));
            // LC_BUILD_VERSION holds the platform before the version; LC_VERSION_MIN_MACOSX the version first.
            if (cmd == BuildVersion) return BinaryPrimitives.ReadUInt32LittleEndian(commands.AsSpan(at + 12));
            if (cmd == VersionMinMacOs) return BinaryPrimitives.ReadUInt32LittleEndian(commands.AsSpan(at + 8));
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(commands.AsSpan(at + 4));
        }
        throw new ReleaseException($"{path} does not say which macOS it needs");
    }

    private static string Format(uint version) => $"{version >> 16}.{(version >> 8) & 0xff}";
}
