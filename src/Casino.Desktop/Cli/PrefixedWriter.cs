using System.Text;

namespace Casino.Desktop.Cli;

/// <summary>Writes each line to another writer with a prefix, so echoed log lines stand apart from
/// what a script prints.</summary>
public sealed class PrefixedWriter(TextWriter inner, string prefix) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => inner.Write(value);

    public override void WriteLine(string? value) => inner.WriteLine(prefix + value);
}
