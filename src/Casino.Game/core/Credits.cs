namespace Casino.Game.Core;

/// <summary>How credit amounts held as doubles become the whole numbers that are saved and counted.</summary>
public static class Credits
{
    /// <summary>Narrows to single precision first (as the save always has), then rounds half to even
    /// and saturates to the 32-bit range; not-a-number gives 0 and an amount too large for single
    /// precision gives the lowest integer.</summary>
    public static int ToWholeCredits(double amount)
    {
        if (double.IsNaN(amount)) return 0;
        var single = (float)amount;
        if (float.IsInfinity(single)) return int.MinValue;
        var whole = Math.Round((double)single, MidpointRounding.ToEven);
        if (whole >= 2147483648.0) return int.MaxValue;
        if (whole <= -2147483649.0) return int.MinValue;
        return (int)whole;
    }

    /// <summary>Credit amounts as the screens show them: whole numbers, no grouping.</summary>
    public static string Whole(double amount) => amount.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Multipliers as the screens show them: "x" and two decimals.</summary>
    public static string Multiplier(double value) => "x" + value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
