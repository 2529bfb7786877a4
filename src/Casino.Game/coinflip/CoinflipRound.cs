/*
 * Writes a flip's outcome as JSON, reads it back as a short line, and checks it against the
 * round's draw. Result and Problem both spell faces through Word, so a change of wording there
 * must also reach the literals Problem accepts for the chosen face.
 */
using System.Text.Json.Nodes;
using Casino.Engine;

namespace Casino.Game.Coinflip;

/// <summary>A flip as a round: one draw in [0, 2), 0 heads and 1 tails. Its result is the face it
/// landed on and the face the player chose.</summary>
public static class CoinflipRound
{
    public static JsonObject Result(CoinFace landed, CoinFace chosen) => new()
    {
        ["face"] = Word(landed),
        ["chosen"] = Word(chosen),
        ["won"] = landed == chosen,
    };

    /// <summary>
    /// A missing face reads as "?" and a missing win as LOST, so a sparse result still gives a
    /// line.
    /// </summary>
    public static string Describe(RoundRecord round)
    {
        var face = round.Result["face"]?.GetValue<string>()?.ToUpperInvariant() ?? "?";
        return face + (round.Result["won"]?.GetValue<bool>() == true ? " WON" : " LOST");
    }

    /// <summary>
    /// Returns the first mismatch, or null when everything agrees. Draw 1 with face "tails", chosen
    /// "heads" and won false passes; won true is refused.
    /// </summary>
    public static string? Problem(RoundRecord round)
    {
        if (round.Draws.Length != 1) return $"a flip draws once, not {round.Draws.Length} times";
        var draw = round.Draws[0];
        if (draw is not { Lo: 0, Hi: CoinFlipRules.Faces }) return $"the draw is in [0, {CoinFlipRules.Faces}), not [{draw.Lo}, {draw.Hi})";
        var landed = Word(CoinFlipRules.FaceOf(draw.Value));
        var told = round.Result["face"] is JsonValue v && v.TryGetValue<string>(out var f) ? f : "nothing";
        if (told != landed) return $"the draw lands on {landed}, but the result says {told}";
        var chosen = round.Result["chosen"] is JsonValue c && c.TryGetValue<string>(out var s) ? s : "";
        if (chosen != "heads" && chosen != "tails") return "the result does not say which face was chosen";
        if (round.Result["won"] is not JsonValue w || !w.TryGetValue<bool>(out var won) || won != (chosen == landed))
            return "the result's win does not follow from the faces";
        return null;
    }

    private static string Word(CoinFace face) => face == CoinFace.Heads ? "heads" : "tails";
}
