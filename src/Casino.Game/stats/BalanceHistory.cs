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

    public static string Name(BalanceEvent kind) => kind switch
    {
        BalanceEvent.Spin => "spin",
        BalanceEvent.Crash => "crash",
        BalanceEvent.Gift => "gift",
        BalanceEvent.Ad => "ad",
        BalanceEvent.Code => "code",
        BalanceEvent.Claim => "claim",
        _ => "purchase",
    };

    /// <summary>The kind a stored row names; a name this version does not know reads as null.</summary>
    public static BalanceEvent? Parse(string name) => name switch
    {
        "spin" => BalanceEvent.Spin,
        "crash" => BalanceEvent.Crash,
        "gift" => BalanceEvent.Gift,
        "ad" => BalanceEvent.Ad,
        "code" => BalanceEvent.Code,
        "claim" => BalanceEvent.Claim,
        "purchase" => BalanceEvent.Purchase,
        _ => null,
    };
}
