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
