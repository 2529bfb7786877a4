using System.Buffers.Binary;

namespace Casino.Engine;

/// <summary>How a key or a text value goes into the file and comes back unchanged. SQLite keeps text
/// as UTF-8, which cannot hold a lone surrogate (it would come back as U+FFFD, and two typed codes
/// could become one key), so such a text is kept as its UTF-16 code units in a blob instead.</summary>
internal static class StoredText
{
    public static object ToColumn(string text) => IsWellFormed(text) ? text : ToCodeUnits(text);

    /// <summary>The text a column holds, or null when it holds no text.</summary>
    public static string? FromColumn(object column) => column switch
    {
        string text => text,
        byte[] units when units.Length % 2 == 0 => FromCodeUnits(units),
        _ => null,
    };

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 == text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }

    // Copied unit by unit: the encoders would replace the very surrogates this exists to keep.
    private static byte[] ToCodeUnits(string text)
    {
        var bytes = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), text[i]);
        return bytes;
    }

    private static string FromCodeUnits(byte[] bytes) =>
        string.Create(bytes.Length / 2, bytes, static (chars, b) =>
        {
            for (var i = 0; i < chars.Length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(i * 2));
        });
}
