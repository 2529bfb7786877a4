using System.Buffers.Binary;
using Casino.Desktop.Audio;
using Casino.Desktop.Audio.Synthesis;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Audio;

/// <summary>A capture read back: what the speakers got, as two channels (full scale 1), with the
/// measures the mix is held to.</summary>
public sealed class Capture(float[] left, float[] right)
{
    public float[] Left { get; } = left;
    public float[] Right { get; } = right;
    public int Frames => Left.Length;
    public double Seconds => (double)Frames / PcmClip.SampleRate;

    public static Capture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(PcmClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        var data = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        var frames = Math.Min(data, bytes.Length - WavFile.HeaderBytes) / 4;
        var left = new float[frames];
        var right = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavFile.HeaderBytes + 4 * i)) / 32768f;
            right[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavFile.HeaderBytes + 4 * i + 2)) / 32768f;
        }
        return new Capture(left, right);
    }

    /// <summary>From <paramref name="from"/> seconds on, <paramref name="seconds"/> long (to the end by default).</summary>
    public Capture Slice(double from, double seconds = double.PositiveInfinity)
    {
        var start = (int)(from * PcmClip.SampleRate);
        var n = (int)Math.Min(Frames - start, seconds * PcmClip.SampleRate);
        return new Capture(Left.AsSpan(start, n).ToArray(), Right.AsSpan(start, n).ToArray());
    }

    public double Integrated => Loudness.Of([Left, Right], Frames);

    public double LoudestMomentary => Loudness.Loudest([Left, Right], Frames, 0.4);

    /// <summary>The true peak, dBTP.</summary>
    public double TruePeakDb => 20 * Math.Log10(Math.Max(TruePeak.Of(Left), TruePeak.Of(Right)));

    public override string ToString() =>
        $"{Seconds:0.0} s: {Integrated:0.0} LUFS integrated, loudest 400 ms {LoudestMomentary:0.0} LUFS, true peak {TruePeakDb:0.0} dBTP";
}

/// <summary>Not a check: with CASINO_MEASURE naming a WAV file (48 kHz, 16-bit), prints its
/// measures and those of its 10 s stretches; naming a folder, prints each file's as heard (a mono
/// file on both speakers) by its loudest 100 ms and 400 ms and its integrated loudness, each times
/// CASINO_MEASURE_GAIN (dB, 0 by default). To compare captures and clips before and after a change.</summary>
public sealed class CaptureMeasures(ITestOutputHelper output)
{
    [SkippableFact]
    public void Print_the_measures_of_a_wav_file()
    {
        var path = Environment.GetEnvironmentVariable("CASINO_MEASURE");
        Skip.If(string.IsNullOrEmpty(path), "set CASINO_MEASURE to a WAV file or a folder of them to measure");
        var gain = double.TryParse(Environment.GetEnvironmentVariable("CASINO_MEASURE_GAIN"), System.Globalization.CultureInfo.InvariantCulture, out var g) ? g : 0;
        if (Directory.Exists(path))
        {
            foreach (var file in Directory.GetFiles(path, "*.wav").Order(StringComparer.Ordinal))
            {
                var clip = Read(file);
                output.WriteLine($"{Path.GetFileNameWithoutExtension(file),-24} 100 ms {Loudness.LoudestAsHeard(clip, 0.1) + gain,6:0.0}  400 ms {Loudness.LoudestAsHeard(clip, 0.4) + gain,6:0.0}  integrated {Loudness.AsHeard(clip) + gain,6:0.0} LUFS  {clip.Seconds:0.00} s");
            }
            return;
        }
        var capture = Capture.Read(path);
        output.WriteLine(capture.ToString());
        for (var t = 0.0; t + 10 <= capture.Seconds; t += 10) output.WriteLine($"  at {t:0} s: {capture.Slice(t, 10)}");
    }

    private static PcmClip Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var channels = BitConverter.ToInt16(bytes, 22);
        var samples = new short[(bytes.Length - WavFile.HeaderBytes) / 2];
        Buffer.BlockCopy(bytes, WavFile.HeaderBytes, samples, 0, samples.Length * 2);
        return new PcmClip(Path.GetFileNameWithoutExtension(file), channels, samples);
    }
}
