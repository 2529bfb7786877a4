using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Casino.Engine;

/// <summary>The numbers of one round: block b is HMAC-SHA256 keyed with the server seed over the
/// UTF-8 text "{client seed}:{nonce}:{b}", read as eight big-endian 32-bit words, used in order.
/// Anyone holding the seeds can rebuild it, so every draw can be checked after the round.</summary>
public sealed class RoundStream
{
    public const int SeedBytes = 32;
    private const int WordsPerBlock = 8;
    private const int MaxBlockDigits = 20;

    private readonly byte[] key;
    private readonly byte[] message;
    private readonly int prefixLength;
    private readonly byte[] block = new byte[32];
    private long blockIndex = -1;
    private int nextWord = WordsPerBlock;

    public RoundStream(ReadOnlySpan<byte> serverSeed, string clientSeed, int nonce)
    {
        ArgumentNullException.ThrowIfNull(clientSeed);
        if (serverSeed.Length != SeedBytes) throw new ArgumentException($"a server seed is {SeedBytes} bytes", nameof(serverSeed));
        key = serverSeed.ToArray();
        var prefix = Encoding.UTF8.GetBytes($"{clientSeed}:{nonce.ToString(System.Globalization.CultureInfo.InvariantCulture)}:");
        prefixLength = prefix.Length;
        message = new byte[prefixLength + MaxBlockDigits];
        prefix.CopyTo(message, 0);
    }

    /// <summary>Words taken so far.</summary>
    public long WordsTaken { get; private set; }

    public uint NextWord()
    {
        if (nextWord == WordsPerBlock)
        {
            blockIndex++;
            blockIndex.TryFormat(message.AsSpan(prefixLength), out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
            HMACSHA256.HashData(key, message.AsSpan(0, prefixLength + digits), block);
            nextWord = 0;
        }
        WordsTaken++;
        return BinaryPrimitives.ReadUInt32BigEndian(block.AsSpan(4 * nextWord++));
    }

    /// <summary>A uniform whole number in [lo, hi): words at or above the largest multiple of the
    /// range's size are passed over, so no value is likelier than another. An empty range gives lo
    /// and takes no word.</summary>
    public int Draw(int lo, int hi)
    {
        if (hi <= lo) return lo;
        var size = (ulong)((long)hi - lo);
        var limit = (1UL << 32) - ((1UL << 32) % size);
        ulong word;
        do word = NextWord();
        while (word >= limit);
        return (int)(lo + (long)(word % size));
    }
}
