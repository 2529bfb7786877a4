/*
 * Lays a clip out in memory as a 44-byte RIFF header followed by its samples; Bytes sizes an array
 * with Size and has Write fill it, while a caller with its own buffer can use Size and Write
 * directly.
 */
using System.Buffers.Binary;

namespace Casino.Desktop.Audio;

/// <summary>A clip as the bytes of a 16-bit PCM WAV file: how music is handed to the streaming
/// player, and how a clip is saved to listen to.</summary>
internal static class WavFile
{
    public const int HeaderBytes = 44;

    public static int Size(PcmClip clip) => HeaderBytes + clip.Samples.Length * 2;

    /// <summary>
    /// The span must hold at least Size(clip) bytes, or a copy or slice throws, possibly with part
    /// of the header already written. Bytes past that size keep their old content.
    /// </summary>
    public static void Write(PcmClip clip, Span<byte> into)
    {
        var data = clip.Samples.Length * 2;
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(into);
        // The RIFF length leaves out its own tag and length field, so 44 - 8 = 36: 100 samples
        // give 236.
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(into[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], PcmClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], PcmClip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], data);
        var samples = into[HeaderBytes..];
        for (var i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(samples[(2 * i)..], clip.Samples[i]);
    }

    public static byte[] Bytes(PcmClip clip)
    {
        var bytes = new byte[Size(clip)];
        Write(clip, bytes);
        return bytes;
    }
}
