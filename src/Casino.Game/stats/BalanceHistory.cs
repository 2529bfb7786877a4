using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Stats;

/// <summary>What changed the balance, as the statistics screen's chart marks it.</summary>
public enum BalanceEvent
{
    Spin,
    Crash,
    Gift,
    Ad,
    Code,
    Claim,
    Purchase,
    Flip,
}

/// <summary>The balance after each of the last 500 events that changed it, kept in the save. Record
/// an event right after the balance is saved: the row goes into the same commit.</summary>
public static class BalanceHistory
{
    public const int Capacity = 500;
    public const string SeriesName = "balance";

    public static EventSeries Of(IPreferences prefs) => prefs.Events.Series(SeriesName, Capacity);

    /// <summary>Adds the saved balance and its change since the last row (0 for the first).</summary>
    public static void Record(GameEngine engine, BalanceEvent kind)
    {
        var prefs = engine.Prefs;
        var series = Of(prefs);
        double balance = prefs.Get(Keys.player_total_balance, Credits.ToWholeCredits(GameData.total_balance));
        var change = series.Last is { } last ? balance - last.Value : 0;
        series.Append(Name(kind), balance, change);
    }

    /// <summary>The name rows of this kind are saved under.</summary>
    public static string Name(BalanceEvent kind) => BalanceKinds.Of(kind).Name;
}
