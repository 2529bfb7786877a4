using System.Globalization;

namespace Casino.Engine;

/// <summary>What one key holds: a 32-bit integer or a text, or, in a file edited by hand or by
/// another program, something else kept as it was found (see <see cref="Stored"/>).</summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private PreferenceValue(int number, string? text, object? stored)
    {
        Number = number;
        Text = text;
        Stored = stored;
    }

    public int Number { get; }

    /// <summary>The text, or null when the key holds no text.</summary>
    public string? Text { get; }

    /// <summary>A value of neither kind: a fraction, a whole number beyond 32 bits, or bytes that are
    /// no text. Reads of either kind get their default; as a yes/no fact it counts as yes, so a flag
    /// edited into such a value never sells or pays a thing twice. It is written back unchanged.</summary>
    public object? Stored { get; }

    public bool IsText => Text != null;

    public bool IsNumber => Text == null && Stored == null;

    public static PreferenceValue Of(int number) => new(number, null, null);

    public static PreferenceValue Of(string text) => new(0, text ?? throw new ArgumentNullException(nameof(text)), null);

    /// <summary>A column's value as read from the file.</summary>
    public static PreferenceValue FromColumn(object column) => column switch
    {
        long n and >= int.MinValue and <= int.MaxValue => Of((int)n),
        _ when StoredText.FromColumn(column) is { } text => Of(text),
        long or double or byte[] => new(0, null, column),
        _ => throw new ArgumentException($"a column of type {column.GetType().Name}", nameof(column)),
    };

    /// <summary>What goes into the file's column.</summary>
    public object ToColumn() => Text != null ? StoredText.ToColumn(Text) : Stored ?? Number;

    public bool Equals(PreferenceValue other) => (Text, Stored, other.Text, other.Stored) switch
    {
        (string a, _, string b, _) => string.Equals(a, b, StringComparison.Ordinal),
        (null, null, null, null) => Number == other.Number,
        (null, byte[] a, null, byte[] b) => a.AsSpan().SequenceEqual(b),
        (null, { } a, null, { } b) => a.Equals(b),
        _ => false,
    };

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => Text != null ? StringComparer.Ordinal.GetHashCode(Text) : Stored is byte[] b ? b.Length : Stored?.GetHashCode() ?? Number;

    /// <summary>The text, the number, or for another kind of value its SQL form (1.0, x'01ff').</summary>
    public override string ToString() => Text ?? Stored switch
    {
        null => Number.ToString(CultureInfo.InvariantCulture),
        double d when double.IsInteger(d) && Math.Abs(d) < 1e15 => d.ToString("0.0", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        long n => n.ToString(CultureInfo.InvariantCulture),
        byte[] bytes => "x'" + Convert.ToHexString(bytes).ToLowerInvariant() + "'",
        var other => other.ToString() ?? "",
    };
}
