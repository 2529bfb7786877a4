using Casino.Engine;

namespace Casino.Desktop.Drawing.Text;

/// <summary>The game's faces, one for each <see cref="Typeface"/>: its own fonts beside the program.
/// A face that is missing or unreadable is stood in for by the bold one, and the bold one by a font
/// the system has; one font file given on the command line serves every typeface.</summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int Count = Enum.GetValues<Typeface>().Length;
    private readonly FontFace[] faces;
    private readonly FontFace[] distinct;

    private FontSet(FontFace[] faces)
    {
        this.faces = faces;
        distinct = [.. faces.Distinct()];
    }

    /// <summary>The bold face: the default, and what stands in for a missing one.</summary>
    public FontFace Main => faces[(int)Typeface.Bold];

    public FontFace For(Typeface typeface) => (uint)typeface < (uint)faces.Length ? faces[(int)typeface] : Main;

    /// <summary>How many atlases were loaded over every face, for tests and benchmarks.</summary>
    public int LoadCount => distinct.Sum(f => f.LoadCount);

    /// <summary>One face for every typeface.</summary>
    public static FontSet Of(FontFace face) => new([.. Enumerable.Repeat(face, Count)]);

    /// <summary>raylib's own font for every typeface (needs the window).</summary>
    public static FontSet BuiltIn() => Of(FontFace.BuiltIn());

    /// <summary>Reads the faces (any thread, no window needed): the one file given, else the game's
    /// own (in <paramref name="folder"/>, by default beside the program); null, with the reason
    /// logged, when not even a system font can be read.</summary>
    public static FontSet? Load(string? onePath, Action<string>? log = null, string? folder = null)
    {
        if (onePath != null) return FontFace.TryLoad(onePath, log) is { } one ? Of(one) : null;
        var loaded = new FontFace?[Count];
        Parallel.For(0, Count, i =>
        {
            var typeface = (Typeface)i;
            var instead = typeface == Typeface.Bold ? "a font of the system's" : "the bold face";
            loaded[i] = FontFace.TryLoad(FontLocator.Shipped(typeface, folder), log, instead);
        });
        var main = loaded[(int)Typeface.Bold] ?? FontFace.TryLoad(FontLocator.Find(), log);
        if (main == null)
        {
            foreach (var f in loaded) f?.Dispose();
            return null;
        }
        return new([.. loaded.Select(f => f ?? main)]);
    }

    public void Trim(long frame)
    {
        foreach (var f in distinct) f.Trim(frame);
    }

    public void Dispose()
    {
        foreach (var f in distinct) f.Dispose();
    }
}
