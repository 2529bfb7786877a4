using System.Text.Json;
using System.Text.Json.Serialization;

namespace Casino.Game.Menu.Codes;

/// <summary>A code that pays: its base amount and its confirmation message, where
/// <see cref="RedeemCodeTable.AmountMark"/> stands for the amount and no message means the
/// generic one.</summary>
public sealed record LiveCode(string Code, int Amount, string? Message);

/// <summary>The game's redeem codes, read once from the data file that ships inside the game:
/// the expired codes, refused with a message, and the live ones, tested in the file's order.
/// Codes are compared exactly, case and all.</summary>
public sealed class RedeemCodeTable
{
    public const string ResourceName = "Casino.Game.redeem_codes.json";
    public const string AmountMark = "{amount}";

    private readonly HashSet<string> expired;

    public RedeemCodeTable(IReadOnlyList<string> expiredCodes, IReadOnlyList<LiveCode> live)
    {
        Expired = expiredCodes;
        Live = live;
        expired = new HashSet<string>(expiredCodes, StringComparer.Ordinal);
    }

    public IReadOnlyList<string> Expired { get; }
    public IReadOnlyList<LiveCode> Live { get; }

    /// <summary>The table the game plays with.</summary>
    public static RedeemCodeTable Game => game.Value;

    private static readonly Lazy<RedeemCodeTable> game = new(Load);

    public bool IsExpired(string typed) => expired.Contains(typed);

    /// <summary>The first live code equal to the text, or null.</summary>
    public LiveCode? FindLive(string typed)
    {
        for (var i = 0; i < Live.Count; i++)
        {
            if (string.Equals(Live[i].Code, typed, StringComparison.Ordinal)) return Live[i];
        }
        return null;
    }

    public static RedeemCodeTable Parse(string json)
    {
        var file = JsonSerializer.Deserialize(json, CodeFileJson.Default.CodeFile)
            ?? throw new InvalidDataException("the redeem-code file is empty");
        if (file.Expired == null || file.Live == null) throw new InvalidDataException("the redeem-code file needs both lists");
        foreach (var live in file.Live)
        {
            if (string.IsNullOrEmpty(live.Code)) throw new InvalidDataException("a live redeem code has no text");
        }
        return new RedeemCodeTable(file.Expired, file.Live);
    }

    private static RedeemCodeTable Load()
    {
        using var stream = typeof(RedeemCodeTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"the game carries no {ResourceName}");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}

internal sealed record CodeFile(List<string>? Expired, List<LiveCode>? Live);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(CodeFile))]
internal sealed partial class CodeFileJson : JsonSerializerContext;
