using Casino.Engine;

namespace Casino.Game.Stats;

/// <summary>One kind of balance event: the name its rows are saved under, the word the chart's
/// legend gives it and the colour of its dots.</summary>
public sealed record BalanceKind(BalanceEvent Event, string Name, string Word, Color Color);

/// <summary>Every kind of balance event, in <see cref="BalanceEvent"/> order. The switch has no
/// catch-all, so a new kind does not build until it has its row.</summary>
public static class BalanceKinds
{
    public static readonly BalanceKind[] All = [.. Enum.GetValues<BalanceEvent>().Select(Define)];

    private static BalanceKind Define(BalanceEvent kind) => kind switch
    {
        BalanceEvent.Spin => new(kind, "spin", "SPIN", new Color(255, 206, 84)),
        BalanceEvent.Crash => new(kind, "crash", "CRASH", new Color(186, 120, 255)),
        BalanceEvent.Gift => new(kind, "gift", "GIFT", new Color(70, 225, 205)),
        BalanceEvent.Ad => new(kind, "ad", "AD", new Color(90, 180, 255)),
        BalanceEvent.Code => new(kind, "code", "CODE", new Color(235, 120, 230)),
        BalanceEvent.Claim => new(kind, "claim", "CLAIM", new Color(120, 235, 120)),
        BalanceEvent.Purchase => new(kind, "purchase", "STORE", new Color(255, 95, 120)),
        BalanceEvent.Flip => new(kind, "flip", "FLIP", new Color(220, 220, 235)),
    };

    public static BalanceKind Of(BalanceEvent kind) => All[(int)kind];

    /// <summary>The kind a stored row names; a name this version does not know reads as null.</summary>
    public static BalanceKind? Parse(string name)
    {
        foreach (var kind in All)
        {
            if (kind.Name == name) return kind;
        }
        return null;
    }
}
