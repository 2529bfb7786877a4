using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>What a stake button did.</summary>
public enum StakePress
{
    /// <summary>The stake grew.</summary>
    Added,

    /// <summary>The stake already covers the balance: nothing changes, and nothing is refused.</summary>
    Unchanged,

    /// <summary>The balance cannot take it.</summary>
    Refused,
}

/// <summary>The stake buttons' rule, the same in every game that stakes from the balance: the amount
/// buttons (+10 ... +100K), the part buttons (1/4, 1/2) and MAX add to <see cref="GameData.total_bet"/>
/// only what the balance covers.</summary>
public static class StakeRule
{
    /// <summary>An amount button: adds the amount while the balance left over covers it.</summary>
    public static StakePress Add(int amount)
    {
        if (GameData.total_balance < amount && GameData.total_balance <= 0) return StakePress.Refused;
        if (!(GameData.total_bet < GameData.total_balance)) return StakePress.Unchanged;
        if (amount > GameData.total_balance - GameData.total_bet) return StakePress.Refused;
        GameData.total_bet += amount;
        return StakePress.Added;
    }

    /// <summary>A part button: adds that part of the balance while the stake is at most half the
    /// balance, whatever the divisor, so the stake never passes the balance.</summary>
    public static StakePress AddPart(int divideBy)
    {
        var part = GameData.total_balance / divideBy;
        if (GameData.total_balance < part && GameData.total_balance <= 0) return StakePress.Refused;
        if (!(GameData.total_balance > GameData.total_bet && GameData.total_bet <= GameData.total_balance - GameData.total_bet)) return StakePress.Refused;
        GameData.total_bet += part;
        return StakePress.Added;
    }

    /// <summary>MAX: the whole balance, refused once the stake already covers it.</summary>
    public static StakePress AddAll()
    {
        if (GameData.total_balance <= GameData.total_bet) return StakePress.Refused;
        GameData.total_bet = GameData.total_balance;
        return StakePress.Added;
    }
}
