namespace Casino.Desktop.Scripting;

/// <summary>The line that did not hold and why; <see cref="Crash"/> is set when the game itself
/// threw, so the host can log the whole trace.</summary>
public sealed record ScriptFailure(int Line, string Source, string Reason, Exception? Crash = null)
{
    public override string ToString() => ScriptText.Printable($"line {Line}: {Source}: {Reason}");
}

/// <summary>A command that could not be carried out or a check that did not hold.</summary>
internal sealed class ScriptCheckFailed(string reason) : Exception(reason);
