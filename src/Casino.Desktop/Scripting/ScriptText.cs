using System.Text;

namespace Casino.Desktop.Scripting;

/// <summary>The quoting of a script's last argument: as written, or in double quotes to keep
/// leading or trailing blanks or to write an empty text, with \", \\ and \uXXXX inside the quotes.</summary>
public static class ScriptText
{
    /// <summary>Reads a last argument (already cut from the line); null with a reason when it is malformed.</summary>
    public static string? Read(string written, out string? error)
    {
        error = null;
        var raw = written.Trim(' ', '\t');
        if (raw.Length == 0 || raw[0] != '"') return raw;
        var text = new StringBuilder(raw.Length);
        for (var i = 1; i < raw.Length; i++)
        {
            var c = raw[i];
            if (c == '"')
            {
                var after = raw[(i + 1)..].Trim(' ', '\t');
                if (after.Length == 0) return text.ToString();
                error = $"unexpected '{after}' after the closing quote";
                return null;
            }
            if (c == '\\')
            {
                if (i + 1 < raw.Length && raw[i + 1] is '"' or '\\')
                {
                    text.Append(raw[++i]);
                    continue;
                }
                if (i + 5 < raw.Length && raw[i + 1] == 'u' && ushort.TryParse(raw.AsSpan(i + 2, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var unit))
                {
                    text.Append((char)unit);
                    i += 5;
                    continue;
                }
                error = "inside quotes a backslash must be followed by \", \\ or u and four hex digits (write \\\\ for a backslash)";
                return null;
            }
            text.Append(c);
        }
        error = "the quoted text has no closing quote";
        return null;
    }

    /// <summary>Writes a text the way a script would, quoted only where it has to be, so messages
    /// and printed values can be pasted back into a script. Characters that would act on a terminal
    /// rather than show (controls, direction marks, a lone half of a pair) are written as \uXXXX.</summary>
    public static string Show(string text)
    {
        if (FirstUnshowable(text) >= 0) return Escaped(text);
        var needsQuotes = text.Length == 0 || text[0] is '"' or ' ' or '\t' || text[^1] is ' ' or '\t';
        return needsQuotes ? Quote(text) : text;
    }

    private static string Escaped(string text)
    {
        var quoted = new StringBuilder(text.Length + 16).Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                quoted.Append(c).Append(text[++i]);
                continue;
            }
            if (Unshowable(c)) quoted.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            else if (c is '"' or '\\') quoted.Append('\\').Append(c);
            else quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    private static int FirstUnshowable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (Unshowable(text[i])) return i;
        }
        return -1;
    }

    private static bool Unshowable(char c) => char.IsControl(c) || char.IsSurrogate(c) || char.GetUnicodeCategory(c) is
        System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator;

    /// <summary>A text in double quotes with \" and \\ escaped, for messages that compare texts.</summary>
    public static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    /// <summary>The longest message about a line that is written out; a line of megabytes is cut.</summary>
    public const int MaxMessage = 1000;

    /// <summary>The text with control characters shown as '?', so a stray byte in a script cannot
    /// drive the terminal a message is written to, and cut to <see cref="MaxMessage"/> characters.</summary>
    public static string Printable(string text)
    {
        var cut = text.Length > MaxMessage ? $"{text[..MaxMessage]}… ({text.Length - MaxMessage} more characters)" : text;
        return cut.Any(char.IsControl) ? string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c)) : cut;
    }
}
