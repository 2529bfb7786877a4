using System.Globalization;

namespace Casino.Game.Menu;

/// <summary>
/// The saved form of the hourly gift's claim time: the platform's binary form of a local date-time,
/// as decimal text. The low 62 bits count 100-ns ticks of the moment in UTC; the top bits "10" mark
/// a local time. Reading converts the moment to the local time of the zone given, so a claim saved
/// in one zone reads back as the same moment in another. The zone is a parameter so tests can try
/// zones the machine is not in; the game passes the device's.
/// </summary>
public static class LocalTimeForm
{
    private const long LocalFlag = unchecked((long)0x8000_0000_0000_0000);
    private const long UtcFlag = 0x4000_0000_0000_0000;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const long TicksCeiling = 0x4000_0000_0000_0000;

    public static long ToBinary(DateTime local, TimeZoneInfo zone)
    {
        var offset = zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        var ticks = local.Ticks - offset.Ticks;
        if (ticks < 0) ticks += TicksCeiling;
        return ticks | LocalFlag;
    }

    public static string Encode(DateTime local, TimeZoneInfo zone) =>
        ToBinary(local, zone).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local time a binary form stands for, or null when it holds no valid moment.</summary>
    public static DateTime? FromBinary(long data, TimeZoneInfo zone)
    {
        var ticks = data & TicksMask;
        if ((data & LocalFlag) != 0)
        {
            // Within a day of the ceiling is a moment just before year 1 that an offset pushed under zero.
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return null;
            var offset = zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc)).Ticks;
            var local = ticks + offset;
            if (local < 0) local += TimeSpan.TicksPerDay;
            if (local > DateTime.MaxValue.Ticks) return null;
            return new DateTime(local, DateTimeKind.Local);
        }
        if (ticks > DateTime.MaxValue.Ticks) return null;
        if ((data & UtcFlag) == 0) return new DateTime(ticks, DateTimeKind.Local);
        var shifted = ticks + zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc)).Ticks;
        return shifted < 0 || shifted > DateTime.MaxValue.Ticks ? null : new DateTime(shifted, DateTimeKind.Local);
    }

    /// <summary>Reads the saved text; null when it is not a number or holds no valid moment.</summary>
    public static DateTime? Decode(string text, TimeZoneInfo zone) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var data) ? FromBinary(data, zone) : null;
}
