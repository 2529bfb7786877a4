using System.Security.Cryptography;

namespace Casino.Engine;

/// <summary>What anyone can check of a settled round without the game's rules: that the server seed
/// is the one committed to, and that every draw is the stream's next number for its range. A forced
/// round's draws were chosen, so only its commitment is checked.</summary>
public static class RoundCheck
{
    /// <summary>Null when the round holds; otherwise why not.</summary>
    public static string? Problem(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        byte[] seed;
        try
        {
            seed = Convert.FromHexString(round.ServerSeed);
        }
        catch (FormatException)
        {
            return "the server seed is not hex";
        }
        if (seed.Length != RoundStream.SeedBytes) return $"the server seed is {seed.Length} bytes, not {RoundStream.SeedBytes}";
        var commitment = Convert.ToHexStringLower(SHA256.HashData(seed));
        if (!string.Equals(commitment, round.Commitment, StringComparison.Ordinal))
            return $"the server seed's SHA-256 is {commitment}, not the commitment {round.Commitment}";
        if (round.Mode == RoundMode.Forced) return null;
        var stream = new RoundStream(seed, round.ClientSeed, round.Nonce);
        for (var i = 0; i < round.Draws.Length; i++)
        {
            var d = round.Draws[i];
            var expected = stream.Draw(d.Lo, d.Hi);
            if (expected != d.Value) return $"draw {i + 1} in [{d.Lo}, {d.Hi}) is {d.Value}, but the stream gives {expected}";
        }
        return null;
    }
}
