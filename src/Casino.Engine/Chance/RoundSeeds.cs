using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Casino.Engine;

/// <summary>Where rounds' secrets come from: the operating system's cryptographic generator, or,
/// for a run started with a seed, from that seed, so the run repeats itself.</summary>
public abstract class RoundSeeds
{
    /// <summary>What the rounds made from these seeds are called in their records.</summary>
    public abstract RoundMode Mode { get; }

    /// <summary>Fills the 32 bytes of the server seed of round <paramref name="nonce"/>.</summary>
    public abstract void ServerSeed(int nonce, Span<byte> seed);

    /// <summary>The player's seed for a save that has none yet: 16 hex digits.</summary>
    public abstract string NewClientSeed();

    public static RoundSeeds FromSystem() => new SystemSeeds();

    public static RoundSeeds FromSeed(int seed) => new SeededSeeds(seed);

    /// <summary>The commitment to a server seed: the lowercase hex of its SHA-256.</summary>
    public static string Commitment(ReadOnlySpan<byte> serverSeed) => Convert.ToHexStringLower(SHA256.HashData(serverSeed));

    private sealed class SystemSeeds : RoundSeeds
    {
        public override RoundMode Mode => RoundMode.Fair;
        public override void ServerSeed(int nonce, Span<byte> seed) => RandomNumberGenerator.Fill(seed);
        public override string NewClientSeed() => RandomNumberGenerator.GetHexString(16, lowercase: true);
    }

    /// <summary>Each seed is SHA-256 of the text "{seed}:{nonce}" (the client seed of "{seed}:client"):
    /// anyone who knows the run's seed knows every round, which is what a repeatable run is for.</summary>
    private sealed class SeededSeeds(int runSeed) : RoundSeeds
    {
        public override RoundMode Mode => RoundMode.Seeded;

        public override void ServerSeed(int nonce, Span<byte> seed) =>
            SHA256.HashData(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{runSeed}:{nonce}")), seed);

        public override string NewClientSeed() =>
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{runSeed}:client"))))[..16];
    }
}

/// <summary>How a round's server seed was made: "fair" from the system's generator, "seeded" from a
/// run's seed, "forced" when a script chose a draw (such a round proves nothing).</summary>
public enum RoundMode
{
    Fair,
    Seeded,
    Forced,
}

public static class RoundModes
{
    public static string Name(this RoundMode mode) => mode switch
    {
        RoundMode.Fair => "fair",
        RoundMode.Seeded => "seeded",
        RoundMode.Forced => "forced",
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    public static RoundMode? Parse(string? name) => name switch
    {
        "fair" => RoundMode.Fair,
        "seeded" => RoundMode.Seeded,
        "forced" => RoundMode.Forced,
        _ => null,
    };
}
