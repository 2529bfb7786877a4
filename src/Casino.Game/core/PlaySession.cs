using System.Globalization;

namespace Casino.Game.Core;

/// <summary>This run of the game as the player sees it: how long it has been played, by the device
/// clock, and how far the balance has moved since it began.</summary>
public sealed class PlaySession(DateTime startedAt, double startBalance)
{
    public DateTime StartedAt { get; } = startedAt;
    public double StartBalance { get; } = startBalance;

    /// <summary>Whole minutes played; a clock set back reads 0, never less.</summary>
    public int MinutesPlayed(DateTime now) => (int)Math.Max(0, Math.Floor((now - StartedAt).TotalMinutes));

    /// <summary>The balance's move since the session began, in whole credits.</summary>
    public long Net(double balance) => (long)Math.Round(balance - StartBalance, MidpointRounding.AwayFromZero);

    /// <summary>"-3,200 credits", "+1,500 credits", "0 credits".</summary>
    public static string NetText(long net) =>
        (net > 0 ? "+" : "") + net.ToString("#,0", CultureInfo.InvariantCulture) + (Math.Abs(net) == 1 ? " credit" : " credits");

    /// <summary>"45 minutes", "1 minute".</summary>
    public static string TimeText(int minutes) => $"{minutes} {(minutes == 1 ? "minute" : "minutes")}";
}
