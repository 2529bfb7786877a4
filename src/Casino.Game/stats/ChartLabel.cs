using System.Globalization;

namespace Casino.Game.Stats;

/// <summary>Amounts at a chart's edge, short enough for the label whatever the save holds: whole
/// credits up to a million, then millions, billions and trillions with one decimal ("2.1B"), and
/// past that a power of ten ("1.8E308").</summary>
public static class ChartLabel
{
    private static readonly (double Unit, string Suffix)[] Units = [(1e12, "T"), (1e9, "B"), (1e6, "M")];

    public static string Credits(double value)
    {
        var size = Math.Abs(value);
        if (size < 1e6) return value.ToString("0", CultureInfo.InvariantCulture);
        if (size >= 999.95e12) return value.ToString("0.#E0", CultureInfo.InvariantCulture);
        // The largest unit the amount still shows at least 1 of, once rounded to one decimal.
        foreach (var (unit, suffix) in Units)
        {
            if (Math.Round(size / unit, 1) >= 1) return (value / unit).ToString("0.#", CultureInfo.InvariantCulture) + suffix;
        }
        return value.ToString("0", CultureInfo.InvariantCulture);
    }
}
