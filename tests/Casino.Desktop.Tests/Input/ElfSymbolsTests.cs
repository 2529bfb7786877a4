/*
 * Checks ElfSymbols.Read against the real Linux raylib library, against spoiled copies of it, and
 * against a path with no file. The damage test loads the good bytes, cuts or replaces them or
 * patches header fields, then writes the result to a temporary folder and reads that copy, so the
 * shipped library stays as it is. SymbolTables finds the section headers to patch and needs bytes
 * whose ELF header is still intact.
 */
using Casino.Desktop.Input;

namespace Casino.Desktop.Tests.Input;

/// <summary>Reading functions by name from the shipped raylib library, and from damaged or foreign
/// copies of it, which read as no symbols with a reason and never throw.</summary>
public sealed class ElfSymbolsTests : IDisposable
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    private readonly string folder = Directory.CreateTempSubdirectory("casino-elf-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_shipped_library_names_its_local_window_functions_and_its_exports()
    {
        var found = ElfSymbols.Read(Library, ["glfwSetMouseButtonCallback", "MouseButtonCallback", "InitWindow", "_glfw", "noSuchFunction"], out var problem);
        Assert.Null(problem);
        Assert.False(found["glfwSetMouseButtonCallback"].Exported);
        Assert.False(found["MouseButtonCallback"].Exported);
        Assert.True(found["InitWindow"].Exported);
        Assert.All(found.Values, f => Assert.InRange(f.Size, 1UL, 4096UL));
        // _glfw is the window layer's data, not a function; the last is not there at all.
        Assert.Equal(["InitWindow", "MouseButtonCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
    }

    public enum Damage
    {
        Empty,
        NotElf,
        HeaderOnly,
        CutInHalf,
        ThirtyTwoBit,
        OtherMachine,
        SectionTableFarAway,
        NoSections,
        SymbolTableFarAway,
        Stripped,
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.NotElf)]
    [InlineData(Damage.HeaderOnly)]
    [InlineData(Damage.CutInHalf)]
    [InlineData(Damage.ThirtyTwoBit)]
    [InlineData(Damage.OtherMachine)]
    [InlineData(Damage.SectionTableFarAway)]
    [InlineData(Damage.NoSections)]
    [InlineData(Damage.SymbolTableFarAway)]
    [InlineData(Damage.Stripped)]
    public void A_damaged_or_foreign_library_reads_as_no_symbols_with_a_reason(Damage damage)
    {
        var bytes = File.ReadAllBytes(Library);
        bytes = damage switch
        {
            Damage.Empty => [],
            Damage.NotElf => "#!/bin/sh\necho not a library\n"u8.ToArray(),
            Damage.HeaderOnly => bytes[..64],
            Damage.CutInHalf => bytes[..(bytes.Length / 2)],
            _ => bytes,
        };
        // The patches go to fixed places in the 64-bit ELF header: byte 4 is the class, 18 the
        // machine, 40 the section table's offset and 60 the number of sections. The first four
        // kinds of damage have no case here because the switch above has already replaced their
        // bytes.
        switch (damage)
        {
            case Damage.ThirtyTwoBit:
                bytes[4] = 1;
                break;
            case Damage.OtherMachine:
                bytes[18] = 40;
                break;
            case Damage.SectionTableFarAway:
                // This close to the largest long, the offset overflows as soon as one 64-byte
                // section header is added to it, so a bounds check that adds first would wrap to a
                // negative number.
                BitConverter.TryWriteBytes(bytes.AsSpan(40), long.MaxValue - 10);
                break;
            case Damage.NoSections:
                BitConverter.TryWriteBytes(bytes.AsSpan(60), (ushort)0);
                break;
            case Damage.SymbolTableFarAway:
                // Every symbol table's offset (sh_offset) points past the end of the file.
                foreach (var at in SymbolTables(bytes, 2, 11)) BitConverter.TryWriteBytes(bytes.AsSpan(at + 24), (long)bytes.Length);
                break;
            // InitWindow is still among the exports here, yet the test expects nothing found:
            // exports alone do not count as a readable symbol table.
            case Damage.Stripped:
                // The full table is gone (its section unused); only the exports are left.
                foreach (var at in SymbolTables(bytes, 2)) BitConverter.TryWriteBytes(bytes.AsSpan(at + 4), 0u);
                break;
        }
        var path = Path.Combine(folder, "libraylib.so");
        File.WriteAllBytes(path, bytes);

        var found = ElfSymbols.Read(path, ["glfwSetMouseButtonCallback", "InitWindow"], out var problem);
        Assert.Empty(found);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    /// <summary>Where the section headers of the given types start.</summary>
    private static List<int> SymbolTables(byte[] elf, params uint[] types)
    {
        // Section i starts at the table's offset plus i * 64, so i = 3 is 192 bytes in. The list
        // is built in full before it is returned, so a caller can overwrite the type field that
        // the filter reads while going through it.
        var sections = (int)BitConverter.ToInt64(elf, 40);
        return [.. Enumerable.Range(0, BitConverter.ToUInt16(elf, 60)).Select(i => sections + i * 64).Where(at => types.Contains(BitConverter.ToUInt32(elf, at + 4)))];
    }

    [Fact]
    public void A_missing_library_says_so()
    {
        var found = ElfSymbols.Read(Path.Combine(folder, "gone.so"), ["InitWindow"], out var problem);
        Assert.Empty(found);
        Assert.Contains("gone.so", problem);
    }
}
