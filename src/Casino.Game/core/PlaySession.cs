using System.Globalization;

namespace Casino.Game.Core;

/// <summary>This run of the game as the player sees it: how long it has been played, on the game's
/// own clock (the time it ran with the player at it), and how far the balance has moved since it
/// began. The device clock plays no part: setting it back or a change to summer time moves nothing.</summary>
public sealed class PlaySession(double startBalance)
{
    public double StartBalance { get; } = startBalance;

    /// <summary>Seconds of play so far.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>Whole minutes of play so far.</summary>
    public int MinutesPlayed => (int)Math.Floor(SecondsPlayed / 60);

    /// <summary>Counts a frame of play (none while the player is away from the game).</summary>
    public void Played(double seconds)
    {
        if (seconds > 0) SecondsPlayed += seconds;
    }

    /// <summary>The balance's move since the session began, in whole credits.</summary>
    public long Net(double balance) => (long)Math.Round(balance - StartBalance, MidpointRounding.AwayFromZero);

    /// <summary>"-3,200 credits", "+1,500 credits", "0 credits".</summary>
    public static string NetText(long net) =>
        (net > 0 ? "+" : "") + net.ToString("#,0", CultureInfo.InvariantCulture) + (Math.Abs(net) == 1 ? " credit" : " credits");

    /// <summary>"45 minutes", "1 minute".</summary>
    public static string TimeText(int minutes) => $"{minutes} {(minutes == 1 ? "minute" : "minutes")}";
}
