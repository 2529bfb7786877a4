namespace Casino.Engine;

/// <summary>A one-line text entry. It shows its text in <see cref="TextView"/> and, while empty, the
/// <see cref="Placeholder"/>; typing, Backspace and paste raise <see cref="ValueChanged"/>, and Enter
/// while it has the keyboard raises <see cref="Submitted"/>. The keyboard reaches the field that
/// <see cref="InputRouter.Focused"/> names: a press on it, or <see cref="InputRouter.Focus"/>.</summary>
public sealed class InputField : Component
{
    private static readonly IReadOnlySet<Key> EmptyKeys = new HashSet<Key>();

    private string text = "";

    public Text? TextView { get; set; }
    public Text? Placeholder { get; set; }

    /// <summary>The longest text it takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Keys that type into this field: while it has the keyboard they are its text, not
    /// the screen's keys (the game's shortcuts that are also letters, say). None unless the game says.</summary>
    public IReadOnlySet<Key> TypedKeys { get; set; } = EmptyKeys;
    public bool IsFocused { get; internal set; }

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed while the field had the keyboard.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set => SetText(value, notify: false);
    }

    /// <summary>How many more characters it takes (UTF-16 units); <see cref="int.MaxValue"/> with no
    /// limit. A paste need not be read past this.</summary>
    public int Room => CharacterLimit > 0 ? Math.Max(0, CharacterLimit - text.Length) : int.MaxValue;

    /// <summary>Text as the player types it: clipped to the limit, and the change event fires. Only
    /// what fits is copied, so a pasted book costs no more than the field holds.</summary>
    public void TypeText(string typed) => SetText(text + Clean(typed, Room), notify: true);

    public void Backspace()
    {
        if (text.Length == 0) return;
        var cut = text.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(text[cut]) && char.IsHighSurrogate(text[cut - 1])) cut--;
        SetText(text[..cut], notify: true);
    }

    /// <summary>Replaces the whole text as typed input (the script command).</summary>
    public void ReplaceTyped(string value) => SetText(Clean(value, CharacterLimit > 0 ? CharacterLimit : int.MaxValue), notify: true);

    /// <summary>Enter, as the player presses it in the field.</summary>
    public void Submit() => Submitted?.Invoke(text);

    protected override void OnCreate() => Refresh();

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            // Never keep half of a character that takes two code units.
            var keep = CharacterLimit;
            if (char.IsHighSurrogate(value[keep - 1])) keep--;
            value = value[..keep];
        }
        var changed = value != text;
        text = value;
        Refresh();
        if (notify && changed) ValueChanged?.Invoke(text);
    }

    /// <summary>The text without line breaks, cut after <paramref name="room"/> units (one more,
    /// so that a pair split at the limit is seen and dropped whole).</summary>
    private static string Clean(string typed, int room)
    {
        var keep = room == int.MaxValue ? typed.Length : Math.Min(typed.Length, room + 1);
        if (keep == typed.Length && typed.AsSpan().IndexOfAny('\r', '\n') < 0) return typed;
        var clean = new System.Text.StringBuilder(Math.Min(keep, 4096));
        foreach (var c in typed)
        {
            if (clean.Length >= keep) break;
            if (c is not ('\r' or '\n')) clean.Append(c);
        }
        return clean.ToString();
    }

    private void Refresh()
    {
        if (TextView != null) TextView.Content = text;
        Placeholder?.GameObject.SetActive(text.Length == 0);
    }
}
