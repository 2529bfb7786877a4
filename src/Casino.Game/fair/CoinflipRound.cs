/*
 * Checks and words a coin flip's record: Problem rebuilds the face from the stored draw through
 * Result and compares it with the face the record tells, and RoundKinds holds Problem and Describe
 * in its coinflip row.
 */
using System.Text.Json.Nodes;
using Casino.Engine;
using Casino.Game.Coinflip;

namespace Casino.Game.Fair;

/// <summary>A flip as a round: one draw in [0, 2), the face it stands for as its result.</summary>
public static class CoinflipRound
{
    public static JsonObject Result(CoinFace face) => new() { ["face"] = CoinFlipRules.Name(face).ToLowerInvariant() };

    public static string? Problem(RoundRecord round)
    {
        if (round.Draws is not [var d]) return $"a flip has one draw, not {round.Draws.Length}";
        if (d.Lo != 0 || d.Hi != CoinFlipRules.Faces) return $"a flip's draw is in [0, {CoinFlipRules.Faces}), not [{d.Lo}, {d.Hi})";
        var face = Result(CoinFlipRules.FaceOf(d.Value))["face"]!.ToString();
        // A result without a face leaves this null, which differs from the rebuilt name, so the
        // round is refused as saying "nothing".
        var told = round.Result["face"]?.ToString();
        return told == face ? null : $"the draw {d.Value} is {face}, but the result says {told ?? "nothing"}";
    }

    public static string Describe(RoundRecord round) => (round.Result["face"]?.ToString() ?? "?").ToUpperInvariant();
}
