using System.Globalization;

namespace Casino.Desktop.Cli;

/// <summary>The device time a run starts at, given as local time on the command line.</summary>
public static class LocalTime
{
    public const string Example = "2026-03-01T09:30:00";

    private static readonly string[] Formats =
    [
        "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", "yyyy-MM-dd'T'HH:mm",
        "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd HH:mm", "yyyy-MM-dd",
    ];

    private static readonly DateTime Earliest = DateTime.MinValue.AddDays(2);
    private static readonly DateTime Latest = DateTime.MaxValue.AddDays(-2).Date;

    public static DateTime? Parse(string text, out string? error)
    {
        error = null;
        if (DateTime.TryParseExact(text.Trim(), Formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            // The clock must be able to run (and the hourly gift to count an hour) in any time zone.
            if (time < Earliest || time > Latest)
            {
                error = $"--clock must leave the clock at least a day to run, between {Earliest:yyyy-MM-dd} and {Latest:yyyy-MM-dd}, got '{text}'";
                return null;
            }
            return DateTime.SpecifyKind(time, DateTimeKind.Local);
        }
        error = $"--clock expects a local date and time like {Example}, got '{text}'";
        return null;
    }
}
