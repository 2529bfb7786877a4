using Casino.Engine;
using Casino.Game.Crash;
using Casino.Game.RouletteGame;

namespace Casino.Game.Fair;

/// <summary>A kind of round: its name in the records, the game's own rule that a settled round's
/// result follows from its draws (null when it does, else why not), and its result in a few words
/// for the FAIR PLAY list.</summary>
public sealed record RoundKind(string Game, Func<RoundRecord, string?> ResultProblem, Func<RoundRecord, string> Describe);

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
        new(Roulette, SpinLanding.Problem, SpinLanding.Describe),
        new(Crash, CrashRound.Problem, CrashRound.Describe),
        new(Gift, RewardRounds.GiftProblem, r => RewardRounds.Describe(r, "amount")),
        new(Ad, RewardRounds.AdProblem, r => RewardRounds.Describe(r, "prize")),
        new(Code, RewardRounds.CodeProblem, r => RewardRounds.Describe(r, "paid")),
        new(Coinflip, CoinflipRound.Problem, CoinflipRound.Describe),
    ];

    public static RoundKind? Of(string game) => Array.Find(All, k => k.Game == game);

    /// <summary>The whole check of a settled round: its seed and stream, then its game's rule.</summary>
    public static string? Problem(RoundRecord round)
    {
        var kind = Of(round.Game);
        if (kind == null) return $"\"{round.Game}\" is not a game of this casino";
        return RoundCheck.Problem(round) ?? kind.ResultProblem(round);
    }
}
