using System.Globalization;

namespace Casino.Game.Menu;

/// <summary>The gift's countdown label ("59M 59S", "7S"). The hour's 3600 labels are made once each
/// and kept, so the locked menu builds no string in its frames.</summary>
public static class CountdownText
{
    private static readonly string?[] Hour = new string?[60 * 60];

    public static string For(int minutes, int seconds)
    {
        if (minutes is < 0 or > 59 || seconds is < 0 or > 59) return Format(minutes, seconds);
        return Hour[minutes * 60 + seconds] ??= Format(minutes, seconds);
    }

    private static string Format(int m, int s) => m > 0
        ? m.ToString(CultureInfo.InvariantCulture) + "M " + s.ToString(CultureInfo.InvariantCulture) + "S"
        : s.ToString(CultureInfo.InvariantCulture) + "S";
}
