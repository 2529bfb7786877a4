/*
 * Reads a PNG's size from its first 24 bytes without decoding it, failing the test on a wrong
 * signature.
 */
using System.Buffers.Binary;

namespace Casino.Release.Tests;

internal static class Png
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) Size(string path) => Size(File.ReadAllBytes(path));

    /// <summary>The width and height of a PNG, from its header chunk.</summary>
    public static (int Width, int Height) Size(ReadOnlySpan<byte> png)
    {
        Assert.True(png.Length > 24 && png[..8].SequenceEqual(Signature), "not a PNG");
        // Width and height follow the signature, chunk length and chunk type: 8 + 4 + 4 = 16.
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }
}
