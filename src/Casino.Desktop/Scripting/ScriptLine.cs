namespace Casino.Desktop.Scripting;

/// <summary>Reads one line word by word. A word that starts with # begins a comment, except in
/// the last argument of the commands that take the rest of the line as written.</summary>
internal sealed class ScriptLine(string text)
{
    private int at;

    public string Text { get; } = text;

    /// <summary>The next word, or null at the end of the line or at a comment.</summary>
    public string? NextWord()
    {
        SkipBlanks();
        if (at >= Text.Length || Text[at] == '#') return null;
        var start = at;
        while (at < Text.Length && !IsBlank(Text[at])) at++;
        return Text[start..at];
    }

    /// <summary>Whatever is left on the line, as written.</summary>
    public string Rest()
    {
        var rest = Text[at..];
        at = Text.Length;
        return rest;
    }

    /// <summary>What is left before any comment, for a message about extra words.</summary>
    public string LeftOver()
    {
        var words = new List<string>();
        for (var w = NextWord(); w != null; w = NextWord()) words.Add(w);
        return string.Join(' ', words);
    }

    public static bool IsBlank(char c) => c is ' ' or '\t';

    private void SkipBlanks()
    {
        while (at < Text.Length && IsBlank(Text[at])) at++;
    }
}
