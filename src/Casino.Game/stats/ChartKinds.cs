using Casino.Engine;

namespace Casino.Game.Stats;

/// <summary>The colour and legend word of each kind of balance event, as the charts mark them.</summary>
public static class ChartKinds
{
    public static readonly BalanceEvent[] All = Enum.GetValues<BalanceEvent>();

    public static Color Of(BalanceEvent kind) => kind switch
    {
        BalanceEvent.Spin => new Color(255, 206, 84),
        BalanceEvent.Crash => new Color(255, 140, 70),
        BalanceEvent.Gift => new Color(70, 225, 205),
        BalanceEvent.Ad => new Color(120, 165, 255),
        BalanceEvent.Code => new Color(235, 120, 230),
        BalanceEvent.Claim => new Color(120, 235, 120),
        _ => new Color(255, 95, 120),
    };

    /// <summary>Rows of a kind this version does not know.</summary>
    public static readonly Color Unknown = new(190, 190, 200);

    public static string Word(BalanceEvent kind) => kind switch
    {
        BalanceEvent.Spin => "SPIN",
        BalanceEvent.Crash => "CRASH",
        BalanceEvent.Gift => "GIFT",
        BalanceEvent.Ad => "AD",
        BalanceEvent.Code => "CODE",
        BalanceEvent.Claim => "CLAIM",
        _ => "STORE",
    };
}
