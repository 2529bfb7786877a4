namespace Casino.Engine;

/// <summary>The diagnostic log: plain lines, no levels, never read back by the game.</summary>
public interface ILog
{
    void Line(string text);
}

/// <summary>Keeps lines in memory, for tests.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];
    public void Line(string text) => Lines.Add(text);
}
