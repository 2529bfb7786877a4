using System.Text.Json.Nodes;
using Casino.Engine;

namespace Casino.Game.Fair;

/// <summary>The menu's three prizes as rounds of one draw each: the hourly gift with the reward charm,
/// a finished ad's prize and the code charm's gamble. Each table here is the one the menu pays by.</summary>
public static class RewardRounds
{
    public const int Gift = 2000, GiftCharmed = 3500, GiftCharmedTop = 5000;
    public const int GiftDraws = 51;

    /// <summary>The gift with the reward charm, r in [0, 51): 3500 below 29, 5000 at 38, else 2000.</summary>
    public static int GiftAmount(int r) => r < 29 ? GiftCharmed : r == 38 ? GiftCharmedTop : Gift;

    /// <summary>The ad's draw is in [1, 256), or [1, 128) with the ad charm.</summary>
    public static int AdDrawsEnd(bool charm) => charm ? 128 : 256;

    /// <summary>The ad prize table, tested in its order: 7, then 100 to 109, then 50 to 74.</summary>
    public static int AdPrize(int n)
    {
        if (n == 7) return 75000;
        if (n is >= 100 and <= 109) return 30000;
        if (n is >= 50 and <= 74) return 9000;
        return 5000;
    }

    public const int CodeDrawsLo = 1, CodeDrawsEnd = 11;

    /// <summary>The code charm's gamble on r in [1, 11): double from 6, nothing at 5, else the amount.</summary>
    public static int CodePaid(int r, int amount, bool charm) => !charm ? amount : r >= 6 ? 2 * amount : r == 5 ? 0 : amount;

    public static JsonObject GiftResult(int amount) => new() { ["amount"] = amount };

    public static JsonObject AdResult(int prize) => new() { ["prize"] = prize };

    public static JsonObject CodeResult(int amount, bool charm, int paid) => new() { ["amount"] = amount, ["charm"] = charm, ["paid"] = paid };

    public static string? GiftProblem(RoundRecord round) =>
        OneDraw(round, 0, GiftDraws) ?? Says(round, "amount", GiftAmount(round.Draws[0].Value));

    public static string? AdProblem(RoundRecord round)
    {
        var d = round.Draws.Length == 1 ? round.Draws[0] : default;
        return OneDraw(round, 1, d.Hi == AdDrawsEnd(true) ? AdDrawsEnd(true) : AdDrawsEnd(false)) ?? Says(round, "prize", AdPrize(d.Value));
    }

    public static string? CodeProblem(RoundRecord round)
    {
        if (OneDraw(round, CodeDrawsLo, CodeDrawsEnd) is { } problem) return problem;
        if (round.Result["amount"] is not JsonValue a || !a.TryGetValue<int>(out var amount) || amount < 0) return "the result names no code amount";
        if (round.Result["charm"] is not JsonValue c || !c.TryGetValue<bool>(out var charm)) return "the result does not say whether the charm was on";
        return Says(round, "paid", CodePaid(round.Draws[0].Value, amount, charm));
    }

    public static string Describe(RoundRecord round, string field) =>
        "+" + (round.Result[field]?.ToString() ?? "?");

    private static string? OneDraw(RoundRecord round, int lo, int hi)
    {
        if (round.Draws is not [var d]) return $"this prize has one draw, not {round.Draws.Length}";
        return d.Lo == lo && d.Hi == hi ? null : $"this prize's draw is in [{lo}, {hi}), not [{d.Lo}, {d.Hi})";
    }

    private static string? Says(RoundRecord round, string field, int expected)
    {
        var told = round.Result[field] is JsonValue v && v.TryGetValue<int>(out var n) ? n : (int?)null;
        return told == expected ? null : $"the draw {round.Draws[0].Value} gives {field} {expected}, but the result says {told?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "nothing"}";
    }
}
