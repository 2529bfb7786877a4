using Casino.Engine;
using Casino.Game.Coinflip;
using Casino.Game.Crash;
using Casino.Game.RouletteGame;

namespace Casino.Game.Fair;

/// <summary>A kind of round: its name in the records, and the game's own rule that a settled round's
/// result follows from its draws (null when it does, else why not).</summary>
public sealed record RoundKind(string Game, Func<RoundRecord, string?> ResultProblem);

/// <summary>Every game that draws from rounds. A new game is one row here.</summary>
public static class RoundKinds
{
    public const string Roulette = "roulette";
    public const string Crash = "crash";
    public const string Gift = "gift";
    public const string Ad = "ad";
    public const string Code = "code";
    public const string Coinflip = "coinflip";

    public static readonly RoundKind[] All =
    [
        new(Roulette, SpinLanding.Problem),
        new(Crash, CrashRound.Problem),
        new(Gift, RewardRounds.GiftProblem),
        new(Ad, RewardRounds.AdProblem),
        new(Code, RewardRounds.CodeProblem),
        new(Coinflip, CoinflipRound.Problem),
    ];

    /// <summary>The whole check of a settled round: its seed and stream, then its game's rule.</summary>
    public static string? Problem(RoundRecord round)
    {
        var kind = Array.Find(All, k => k.Game == round.Game);
        if (kind == null) return $"\"{round.Game}\" is not a game of this casino";
        return RoundCheck.Problem(round) ?? kind.ResultProblem(round);
    }
}
