using System.Buffers.Binary;

namespace Casino.Desktop.Audio.Mixing;

/// <summary>Writes the mix, as it goes, to a 48 kHz stereo 16-bit WAV file; the sizes in the
/// header are filled in at the end (and after every stretch, so a run that is killed still leaves
/// a file that plays up to where it stopped).</summary>
internal sealed class WavCapture : IDisposable
{
    private readonly FileStream file;
    private byte[] bytes = new byte[4096];
    private long frames;

    public WavCapture(string path)
    {
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.Write(Header(0));
    }

    public string Path => file.Name;

    /// <summary>Adds interleaved stereo samples (full scale 1).</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (bytes.Length < stereo.Length * 2) bytes = new byte[stereo.Length * 2];
        for (var i = 0; i < stereo.Length; i++)
        {
            var v = (short)Math.Clamp(MathF.Round(stereo[i] * 32767f), -32767f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), v);
        }
        file.Write(bytes, 0, stereo.Length * 2);
        frames += stereo.Length / 2;
        var end = file.Position;
        file.Position = 0;
        file.Write(Header(frames));
        file.Position = end;
    }

    public void Dispose() => file.Dispose();

    private static byte[] Header(long frames)
    {
        var data = (int)Math.Min(int.MaxValue - 64, frames * 4);
        var header = new byte[WavFile.HeaderBytes];
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 2);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), PcmClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), PcmClip.SampleRate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 4);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data);
        return header;
    }
}
