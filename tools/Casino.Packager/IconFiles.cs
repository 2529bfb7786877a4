using System.Buffers.Binary;
using System.Text;
using Casino.Desktop.Window;
using Raylib_cs;

namespace Casino.Packager;

/// <summary>The game's window icon as the files desktops want: PNGs of each size, a Windows .ico
/// and a macOS .icns, all painted by the same code that paints the window's icon.</summary>
internal static class IconFiles
{
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes a Windows icon carries (256 is the largest Explorer shows).</summary>
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>macOS icon slots that hold a PNG of the given size.</summary>
    private static readonly (string Type, int Size)[] IcnsSlots =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static string PngName(int size) => $"casino-{size}.png";

    /// <summary>Writes casino-SIZE.png for every size, casino.ico and casino.icns into the folder.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = PngSizes.ToDictionary(s => s, Png);
        foreach (var (size, png) in pngs) File.WriteAllBytes(Path.Combine(folder, PngName(size)), png);
        File.WriteAllBytes(Path.Combine(folder, "casino.ico"), Ico([.. IcoSizes.Select(s => (s, pngs[s]))]));
        // The Finder and the Dock on a Retina screen take the 1024 px slot (512 px at twice the density).
        File.WriteAllBytes(Path.Combine(folder, "casino.icns"), Icns([.. IcnsSlots.Select(slot => (slot.Type, pngs.TryGetValue(slot.Size, out var png) ? png : Png(slot.Size)))]));
    }

    public static unsafe byte[] Png(int size)
    {
        var pixels = WindowIcon.Pixels(size);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var type = Encoding.ASCII.GetBytes(".png\0");
            int length;
            byte* file;
            fixed (byte* t = type) file = Raylib.ExportImageToMemory(image, (sbyte*)t, &length);
            if (file == null) throw new InvalidOperationException($"the {size} px icon could not be encoded as PNG");
            try
            {
                return new ReadOnlySpan<byte>(file, length).ToArray();
            }
            finally
            {
                Raylib.MemFree(file);
            }
        }
    }

    /// <summary>An .ico whose images are stored as PNG, as Windows has read them since Vista.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int header = 6, entry = 16;
        var offset = header + entry * images.Count;
        var ico = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = ico.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var e = span.Slice(header + entry * i, entry);
            e[0] = e[1] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return ico;
    }

    /// <summary>An .icns of PNG slots: the magic and total length, then each slot's type, length and data.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> slots)
    {
        var icns = new byte[8 + slots.Sum(s => 8 + s.Png.Length)];
        var span = icns.AsSpan();
        Encoding.ASCII.GetBytes("icns", span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)icns.Length);
        var at = 8;
        foreach (var (type, png) in slots)
        {
            Encoding.ASCII.GetBytes(type, span[at..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(at + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(at + 8)..]);
            at += 8 + png.Length;
        }
        return icns;
    }
}
