namespace Casino.Desktop.Scripting;

/// <summary>A line that could not be read, with what was expected there.</summary>
public sealed record ScriptError(int Line, string Message)
{
    public override string ToString() => ScriptText.Printable($"line {Line}: {Message}");
}

/// <summary>Raised while reading a line's arguments; the parser adds the line number.</summary>
internal sealed class ScriptSyntaxException(string message) : Exception(message);
