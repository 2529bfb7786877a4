namespace Casino.Engine;

/// <summary>The diagnostic log: plain lines, no levels, never read back by the game.</summary>
public interface ILog
{
    void Line(string text);
}

/// <summary>Appends lines to a file; a file that cannot be written turns it quiet, never fatal.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private StreamWriter? writer;

    public FileLog(string path)
    {
        Path = path;
        try
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"casino: cannot write the log {path}: {e.Message}");
        }
    }

    public string Path { get; }

    /// <summary>Lines also go here (the console in scripted runs), when set.</summary>
    public TextWriter? Echo { get; set; }

    public void Line(string text)
    {
        Echo?.WriteLine(text);
        if (writer == null) return;
        try
        {
            writer.WriteLine(text);
        }
        catch (IOException)
        {
            writer = null;
        }
    }

    public void Dispose() => writer?.Dispose();
}

/// <summary>Keeps lines in memory, for tests.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];
    public void Line(string text) => Lines.Add(text);
}
