namespace Casino.Desktop.Audio.Synthesis;

/// <summary>A table sine: the synthesis spends most of its time here, and a table read is several
/// times cheaper than <see cref="Math.Sin"/> while staying far below audible error.</summary>
internal static class Sine
{
    private const int Size = 8192;
    private static readonly float[] Table = Build();

    /// <summary>sin(2π·<paramref name="cycles"/>) for any phase measured in cycles.</summary>
    public static float At(double cycles)
    {
        var x = (cycles - Math.Floor(cycles)) * Size;
        var i = (int)x;
        var f = (float)(x - i);
        var a = Table[i];
        return a + (Table[i + 1] - a) * f;
    }

    /// <summary>cos(2π·<paramref name="cycles"/>).</summary>
    public static float Cos(double cycles) => At(cycles + 0.25);

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        return table;
    }
}
