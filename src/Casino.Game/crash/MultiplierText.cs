using System.Globalization;
using Casino.Game.Core;

namespace Casino.Game.Crash;

/// <summary>Multiplier texts ("x" and two decimals) without a new string per fixed step: each text
/// is made once and kept by its hundredths, so a warm climb allocates nothing.</summary>
public static class MultiplierText
{
    // x1000.00 and above are rare enough to format each time.
    private const int MaxCached = 100_000;
    private static string?[] cache = new string?[2048];

    // Texts made in one go when the crash screen opens: x0.00 to x100.00, about 0.5 MB, so a climb
    // through them makes no string in a frame. Higher values are made as they are first reached.
    private const int Prepared = 10_000;

    /// <summary>Makes every text up to x100.00 that is not made yet (once per run; a few ms).</summary>
    public static void Prepare()
    {
        var table = cache;
        if (table.Length > Prepared && table[Prepared] != null) return;
        if (table.Length <= Prepared)
        {
            Array.Resize(ref table, Prepared + 1);
            cache = table;
        }
        for (var h = 0; h <= Prepared; h++) table[h] ??= Credits.Multiplier(h / 100.0);
    }

    public static string For(double value)
    {
        Span<char> digits = stackalloc char[32];
        if (!value.TryFormat(digits, out var length, "0.00", CultureInfo.InvariantCulture)) return Credits.Multiplier(value);
        // The formatted digits with the point taken out are the hundredths the text shows, so two
        // values share a text exactly when they share this number.
        var hundredths = 0;
        for (var i = 0; i < length; i++)
        {
            var c = digits[i];
            if (c == '.') continue;
            if (c is < '0' or > '9' || hundredths >= MaxCached) return Credits.Multiplier(value);
            hundredths = hundredths * 10 + (c - '0');
        }
        if (hundredths >= MaxCached) return Credits.Multiplier(value);
        var table = cache;
        if (hundredths >= table.Length)
        {
            Array.Resize(ref table, Math.Min(MaxCached, Math.Max(table.Length * 2, hundredths + 1)));
            cache = table;
        }
        return table[hundredths] ??= Credits.Multiplier(value);
    }
}
