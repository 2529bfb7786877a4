namespace Casino.Desktop.Drawing.Text;

/// <summary>Every character the game shows: ASCII, Latin-1, Latin Extended-A and the few
/// typographic signs the texts use. Others are drawn as a question mark.</summary>
internal static class GlyphSet
{
    /// <summary>Codepoints below this are looked up in a flat table.</summary>
    public const int TableSize = 0x2200;

    // Declared first: the sets below are built from it when the class initialises.
    private static readonly int[] Signs =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193,
    ];

    public static readonly int[] All = Build(large: false);

    /// <summary>The subset kept in very large atlases (big numbers and titles); other characters
    /// come from a smaller atlas, scaled.</summary>
    public static readonly int[] Large = Build(large: true);

    private static int[] Build(bool large)
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        if (large)
        {
            list.AddRange([0xD7, 0x2022, 0x2026, 0x2014, 0x20AC]);
            return [.. list];
        }
        for (var c = 0xA0; c < 0x180; c++) list.Add(c);
        list.AddRange(Signs);
        return [.. list];
    }
}
