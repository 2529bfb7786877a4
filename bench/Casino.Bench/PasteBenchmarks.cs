using BenchmarkDotNet.Attributes;
using Casino.Engine;

namespace Casino.Bench;

/// <summary>A paste of about 100 MB (a book, line by line) into the code field, which takes 20
/// characters: what the field copies of it.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PasteBenchmarks
{
    private readonly string book = string.Concat(Enumerable.Repeat("a pasted line of text\r\n", 2_173_913));

    [Benchmark]
    public string PasteIntoATwentyCharacterField()
    {
        var field = new InputField { CharacterLimit = 20, Text = "ab" };
        field.TypeText(book);
        return field.Text;
    }
}
