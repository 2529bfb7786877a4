namespace Casino.Engine;

/// <summary>Every draw that decides something comes from a round. The next round is committed (its
/// server seed made, its SHA-256 shown) before anything is staked on it; <see cref="Open"/> starts
/// it with the player's seed and the next nonce; its draws follow from the three; settling writes
/// its record. Until then the server seed lives in this object only: never in the log or the save.</summary>
public sealed class Rounds
{
    /// <summary>The player's own part of every round, a text they may change.</summary>
    public const string ClientSeedKey = "fair_client_seed";

    /// <summary>The number of the next round; one more for every round opened.</summary>
    public const string NonceKey = "fair_nonce";

    public const int ClientSeedMaxLength = 64;

    /// <summary>Draws a round may hold before the buffer grows: far more than the longest rounds.</summary>
    private const int DrawBufferSize = 16384;

    private readonly IPreferences prefs;
    private readonly RoundSeeds seeds;
    private int pendingNonce = -1;
    private byte[] pendingSeed = [];

    public Rounds(IPreferences prefs, RoundSeeds seeds, IForcedDraws? forced = null)
    {
        this.prefs = prefs;
        this.seeds = seeds;
        Forced = forced;
    }

    internal IForcedDraws? Forced { get; }

    internal RoundDraw[] Buffer { get; private set; } = new RoundDraw[DrawBufferSize];

    /// <summary>The round that plays now, if one is open.</summary>
    public Round? InPlay { get; private set; }

    /// <summary>The round settled last in this run.</summary>
    public RoundRecord? LastSettled { get; private set; }

    /// <summary>The settled rounds kept in the save, oldest first.</summary>
    public RoundLog Log => prefs.Rounds;

    /// <summary>The nonce of the next round to open.</summary>
    public int NextNonce => Math.Max(0, prefs.GetInt(NonceKey, 0));

    /// <summary>The next round's commitment: it is fixed before any stake can be placed on it.</summary>
    public string NextCommitment
    {
        get
        {
            Commit();
            return pendingCommitment;
        }
    }

    private string pendingCommitment = "";

    public string ClientSeed
    {
        get
        {
            var saved = prefs.GetString(ClientSeedKey, "");
            if (ClientSeedProblem(saved) == null) return saved;
            // First start, or a seed the save should not hold: a new one, kept from now on.
            var made = seeds.NewClientSeed();
            prefs.SetString(ClientSeedKey, made);
            return made;
        }
    }

    /// <summary>Takes the player's new seed for the rounds to come; a refused one leaves the old seed
    /// and returns why.</summary>
    public string? ChangeClientSeed(string text)
    {
        var problem = ClientSeedProblem(text);
        if (problem == null) prefs.SetString(ClientSeedKey, text);
        return problem;
    }

    /// <summary>Letters, digits, '-' and '_' only: the seed is written between colons in every
    /// round's message, so it must not hold one, and a record must read back as it was written.</summary>
    public static string? ClientSeedProblem(string text)
    {
        if (string.IsNullOrEmpty(text)) return "THE SEED CANNOT BE EMPTY";
        if (text.Length > ClientSeedMaxLength) return $"AT MOST {ClientSeedMaxLength} CHARACTERS";
        foreach (var c in text)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return "ONLY LETTERS, DIGITS, - AND _";
        }
        return null;
    }

    /// <summary>Starts the committed round for <paramref name="game"/>: the nonce moves on in the save
    /// (with the commit that takes the stake), and a round still open is dropped unsettled.</summary>
    public Round Open(string game)
    {
        ArgumentException.ThrowIfNullOrEmpty(game);
        Commit();
        if (InPlay != null) InPlay.Open = false;
        var nonce = pendingNonce;
        var round = new Round(this, game, nonce, pendingSeed, pendingCommitment, ClientSeed, seeds.Mode);
        prefs.SetInt(NonceKey, nonce + 1);
        pendingNonce = -1;
        pendingSeed = [];
        InPlay = round;
        return round;
    }

    internal void Settled(RoundRecord record)
    {
        if (InPlay?.Nonce == record.Nonce) InPlay = null;
        LastSettled = record;
        prefs.Rounds.Append(record.ToJson());
    }

    internal void GrowBuffer(int used)
    {
        var grown = new RoundDraw[Buffer.Length * 2];
        Array.Copy(Buffer, grown, used);
        Buffer = grown;
    }

    /// <summary>Makes the next round's seed once for its nonce (again if the save's nonce moved).</summary>
    private void Commit()
    {
        var nonce = NextNonce;
        if (pendingNonce == nonce) return;
        pendingSeed = new byte[RoundStream.SeedBytes];
        seeds.ServerSeed(nonce, pendingSeed);
        pendingCommitment = RoundSeeds.Commitment(pendingSeed);
        pendingNonce = nonce;
    }
}
