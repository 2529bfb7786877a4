using System.Text;

namespace Casino.Desktop.Cli;

/// <summary>The console's output or error stream, set up on first use. Setting up the console
/// takes a good part of the time to the first frame, and a player's run never writes to it.</summary>
internal sealed class ConsoleWriter(Func<TextWriter> open) : TextWriter
{
    private TextWriter? inner;

    public static ConsoleWriter Out { get; } = new(() => { ParentConsole.Attach(); return Console.Out; });
    public static ConsoleWriter Error { get; } = new(() => { ParentConsole.Attach(); return Console.Error; });

    private TextWriter Inner => inner ??= open();

    public override Encoding Encoding => Inner.Encoding;
    public override void Write(char value) => Inner.Write(value);
    public override void Write(string? value) => Inner.Write(value);
    public override void Write(char[] buffer, int index, int count) => Inner.Write(buffer, index, count);
    public override void WriteLine(string? value) => Inner.WriteLine(value);
    public override void Flush() => inner?.Flush();
}
