using Casino.Engine;

namespace Casino.Game.Stats;

/// <summary>The colour and legend word of each kind of balance event, as the charts mark them.</summary>
public static class ChartKinds
{
    public static readonly BalanceEvent[] All = [.. BalanceKinds.All.Select(k => k.Event)];

    public static Color Of(BalanceEvent kind) => BalanceKinds.Of(kind).Color;

    /// <summary>Rows of a kind this version does not know.</summary>
    public static readonly Color Unknown = new(190, 190, 200);

    public static string Word(BalanceEvent kind) => BalanceKinds.Of(kind).Word;
}
