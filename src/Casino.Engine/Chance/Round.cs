using System.Text.Json.Nodes;

namespace Casino.Engine;

/// <summary>One draw of a round: a whole number drawn in [Lo, Hi).</summary>
public readonly record struct RoundDraw(int Lo, int Hi, int Value);

/// <summary>A round in play: committed before the stake, drawn from while it plays, settled once.
/// Its server seed stays in memory until <see cref="Settle"/> writes it into the round's record.</summary>
public sealed class Round
{
    private readonly Rounds owner;
    private readonly byte[] serverSeed;
    private readonly RoundStream stream;

    internal Round(Rounds owner, string game, int nonce, byte[] serverSeed, string commitment, string clientSeed, RoundMode mode)
    {
        this.owner = owner;
        this.serverSeed = serverSeed;
        Game = game;
        Nonce = nonce;
        Commitment = commitment;
        ClientSeed = clientSeed;
        Mode = mode;
        stream = new RoundStream(serverSeed, clientSeed, nonce);
    }

    public string Game { get; }
    public int Nonce { get; }
    public string Commitment { get; }
    public string ClientSeed { get; }

    /// <summary>Becomes <see cref="RoundMode.Forced"/> at the first draw a script chose.</summary>
    public RoundMode Mode { get; private set; }

    /// <summary>False once settled, or once another round was opened over it.</summary>
    public bool Open { get; internal set; } = true;

    public int DrawCount { get; private set; }

    /// <summary>The next number of the round in [lo, hi); lo for an empty range.</summary>
    public int Draw(int lo, int hi)
    {
        if (!Open) throw new InvalidOperationException($"round {Nonce} is no longer in play");
        int value;
        if (owner.Forced is { } forced && forced.TryTake(lo, hi, out var chosen))
        {
            value = chosen;
            Mode = RoundMode.Forced;
        }
        else
        {
            value = stream.Draw(lo, hi);
        }
        Record(new RoundDraw(lo, hi, value));
        return value;
    }

    /// <summary>Ends the round with what it decided: its record, seed and all, goes into the save in
    /// this frame's commit, and the next round is committed.</summary>
    public RoundRecord Settle(JsonObject result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!Open) throw new InvalidOperationException($"round {Nonce} is no longer in play");
        Open = false;
        var record = new RoundRecord(Game, Nonce, Commitment, Convert.ToHexStringLower(serverSeed), ClientSeed, Mode,
            owner.Buffer.AsSpan(0, DrawCount).ToArray(), result);
        owner.Settled(record);
        return record;
    }

    /// <summary>Draws a round keeps for its record: a crash game would need hours of climbing at odds
    /// of e^-1000 to reach them, so only a game held climbing on purpose (a benchmark) stops here,
    /// its memory bounded; its record then shows fewer draws than it made and fails its check.</summary>
    public const int MaxRecordedDraws = 1 << 20;

    private void Record(RoundDraw draw)
    {
        if (DrawCount == MaxRecordedDraws) return;
        // The buffer is the service's, kept between rounds: a long round grows it once and for all.
        if (DrawCount == owner.Buffer.Length) owner.GrowBuffer(DrawCount);
        owner.Buffer[DrawCount++] = draw;
    }
}
