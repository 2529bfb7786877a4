using System.Globalization;
using System.Text.Json.Nodes;
using Casino.Engine;

namespace Casino.Game.Crash;

/// <summary>A crash game as a round: the draws d in [0, 7) (5 crashes at once), r in [0, 100) (the
/// game's range), then one draw in [0, range) per climbing step, the game crashing at the first of
/// 10 or less. Its result is where it ended: the crash point, the steps climbed and whether the
/// player stopped it first.</summary>
public static class CrashRound
{
    public const int InstantDraw = 5;

    public static JsonObject Result(double point, int steps, bool cashedOut) => new()
    {
        ["crash_point"] = double.Parse(Plain(point), CultureInfo.InvariantCulture),
        ["steps"] = steps,
        ["cashed_out"] = cashedOut,
    };

    /// <summary>The multiplier after <paramref name="steps"/> fixed steps of the climb.</summary>
    public static double PointAfter(int steps)
    {
        double v = 1, speed = 0;
        for (var i = 0; i < steps; i++)
        {
            speed = CrashSpeed.For(v, speed);
            v += speed * GameTime.FixedStep / CrashSpeed.Divisor;
        }
        return v;
    }

    public static string Describe(RoundRecord round)
    {
        var point = round.Result["crash_point"] is JsonValue v && v.TryGetValue<double>(out var p) ? "x" + Plain(p) : "x?";
        return point + (round.Result["cashed_out"]?.GetValue<bool>() == true ? " CASHED OUT" : " CRASHED");
    }

    private static string Plain(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    public static string? Problem(RoundRecord round)
    {
        var draws = round.Draws;
        if (draws.Length < 2) return "a crash game draws at least twice";
        if (draws[0] is not { Lo: 0, Hi: CrashOdds.InstantOutOf }) return $"the first draw is in [0, {CrashOdds.InstantOutOf}), not [{draws[0].Lo}, {draws[0].Hi})";
        if (draws[1] is not { Lo: 0, Hi: 100 }) return $"the second draw is in [0, 100), not [{draws[1].Lo}, {draws[1].Hi})";
        var instant = draws[0].Value == InstantDraw;
        if (instant && draws.Length > 2) return "a game that crashed at once draws nothing more";
        var range = CrashOdds.RangeFor(draws[1].Value);
        var steps = draws.Length - 2;
        var crashed = instant;
        for (var i = 2; i < draws.Length; i++)
        {
            if (draws[i].Lo != 0 || draws[i].Hi != range) return $"draw {i + 1} is in [0, {range}) for this game, not [{draws[i].Lo}, {draws[i].Hi})";
            if (draws[i].Value > CrashUIManager.CRASH_CHANCE) continue;
            if (i != draws.Length - 1) return $"the game crashed at draw {i + 1} but drew on";
            crashed = true;
        }
        var point = Plain(instant ? 1 : PointAfter(steps));
        var told = round.Result["crash_point"] is JsonValue v && v.TryGetValue<double>(out var p) ? Plain(p) : "nothing";
        if (told != point) return $"the draws end the game at {point}, but the result says {told}";
        if (round.Result["steps"]?.GetValue<int>() != steps) return $"the game climbed {steps} steps, but the result says otherwise";
        var cashedOut = round.Result["cashed_out"]?.GetValue<bool>();
        if (cashedOut != !crashed) return crashed ? "the game crashed, but the result says the player stopped it" : "the game was stopped before a crash, but the result says otherwise";
        return null;
    }
}
