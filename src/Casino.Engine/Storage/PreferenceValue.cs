using System.Globalization;

namespace Casino.Engine;

/// <summary>What one key holds: a 32-bit integer or a text, never both.</summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private PreferenceValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The text, or null when the key holds an integer.</summary>
    public string? Text { get; }

    public bool IsText => Text != null;

    public static PreferenceValue Of(int number) => new(number, null);

    public static PreferenceValue Of(string text) => new(0, text ?? throw new ArgumentNullException(nameof(text)));

    public bool Equals(PreferenceValue other) =>
        IsText ? string.Equals(Text, other.Text, StringComparison.Ordinal) : !other.IsText && Number == other.Number;

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => IsText ? StringComparer.Ordinal.GetHashCode(Text!) : Number;

    public override string ToString() => Text ?? Number.ToString(CultureInfo.InvariantCulture);
}
