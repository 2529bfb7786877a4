using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Casino.Desktop.Input;

/// <summary>A function named in a shared library's symbol tables: where it lies in the library (add
/// the library's load address), its length, and whether the library exports it.</summary>
internal readonly record struct ElfFunction(ulong Value, ulong Size, bool Exported);

/// <summary>
/// Reads the functions of a 64-bit little-endian ELF shared library by name, from its full symbol
/// table (<c>.symtab</c>, which names its own local functions too) and its export table
/// (<c>.dynsym</c>). Only functions in executable sections count, and a name given to two
/// different places is left out as unknown. Anything unexpected in the file reads as no symbols.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64, SectionSize = 64, SymbolSize = 24;
    private const uint SymTab = 2, DynSym = 11;
    private const ulong ExecInstr = 0x4;
    private const int FunctionType = 2;

    // Far above any symbol table a game library has; a bigger one is not what we think it is.
    private const long MostTableBytes = 64 << 20;

    /// <summary>The functions of <paramref name="names"/> the library at <paramref name="path"/>
    /// names, or why it could not be read.</summary>
    public static Dictionary<string, ElfFunction> Read(string path, IReadOnlyCollection<string> names, out string? problem)
    {
        var found = new Dictionary<string, ElfFunction>();
        try
        {
            using var file = File.OpenHandle(path);
            problem = ReadTables(file, names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            problem = $"{path} could not be read: {e.Message}";
        }
        if (problem != null) found.Clear();
        return found;
    }

    private static string? ReadTables(Microsoft.Win32.SafeHandles.SafeFileHandle file, IReadOnlyCollection<string> names, Dictionary<string, ElfFunction> found)
    {
        var length = RandomAccess.GetLength(file);
        var header = Bytes(file, 0, HeaderSize, length);
        if (header == null || header[0] != 0x7F || header[1] != 'E' || header[2] != 'L' || header[3] != 'F') return "not an ELF file";
        if (header[4] != 2 || header[5] != 1) return "not a 64-bit little-endian ELF file";
        if (U16(header, 18) != Machine) return $"built for machine {U16(header, 18)}, not this one";
        var sectionsAt = (long)U64(header, 40);
        int entry = U16(header, 58), count = U16(header, 60);
        if (entry != SectionSize || count == 0) return "no section table";
        var table = Bytes(file, sectionsAt, (long)count * SectionSize, length);
        if (table == null) return "its section table lies outside the file";
        Section At(int i) => new(table.AsSpan(i * SectionSize, SectionSize));

        var ambiguous = new HashSet<string>();
        var sawSymTab = false;
        for (var i = 0; i < count; i++)
        {
            var symbols = At(i);
            if (symbols.Type != SymTab && symbols.Type != DynSym) continue;
            if (symbols.Link >= count || symbols.EntrySize != SymbolSize) return "a symbol table of an unknown shape";
            var strings = At((int)symbols.Link);
            if (symbols.Size > MostTableBytes || strings.Size > MostTableBytes) return "a symbol table too large to be raylib's";
            var entries = Bytes(file, (long)symbols.Offset, (long)symbols.Size, length);
            var text = Bytes(file, (long)strings.Offset, (long)strings.Size, length);
            if (entries == null || text == null) return "a symbol table lies outside the file";
            sawSymTab |= symbols.Type == SymTab;
            var exported = symbols.Type == DynSym;
            for (var at = 0; at + SymbolSize <= entries.Length; at += SymbolSize)
            {
                var symbol = entries.AsSpan(at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var name = Name(text, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name == null || !Wanted(names, name)) continue;
                int index = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
                if (index == 0 || index >= count || (At(index).Flags & ExecInstr) == 0) continue;
                var function = new ElfFunction(BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]), BinaryPrimitives.ReadUInt64LittleEndian(symbol[16..]), exported);
                if (!found.TryGetValue(name, out var seen)) found[name] = function;
                else if (seen.Value != function.Value) ambiguous.Add(name);
                else if (exported) found[name] = seen with { Exported = true };
            }
        }
        foreach (var name in ambiguous) found.Remove(name);
        return sawSymTab ? null : "no full symbol table (stripped)";
    }

    private static ushort Machine => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 62,
        Architecture.Arm64 => 183,
        _ => ushort.MaxValue,
    };

    private static bool Wanted(IReadOnlyCollection<string> names, string name)
    {
        foreach (var n in names)
        {
            if (n == name) return true;
        }
        return false;
    }

    /// <summary>The NUL-ended name at <paramref name="at"/>, or null past the table.</summary>
    private static string? Name(byte[] text, uint at)
    {
        if (at >= text.Length) return null;
        var end = Array.IndexOf(text, (byte)0, (int)at);
        return end < 0 ? null : System.Text.Encoding.ASCII.GetString(text, (int)at, end - (int)at);
    }

    private static byte[]? Bytes(Microsoft.Win32.SafeHandles.SafeFileHandle file, long at, long count, long length)
    {
        if (at < 0 || count < 0 || count > MostTableBytes || at > length - count) return null;
        var bytes = new byte[count];
        var read = 0;
        while (read < count)
        {
            var n = RandomAccess.Read(file, bytes.AsSpan(read), at + read);
            if (n == 0) return null;
            read += n;
        }
        return bytes;
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));

    private readonly ref struct Section(ReadOnlySpan<byte> raw)
    {
        private readonly ReadOnlySpan<byte> raw = raw;
        public uint Type => BinaryPrimitives.ReadUInt32LittleEndian(raw[4..]);
        public ulong Flags => BinaryPrimitives.ReadUInt64LittleEndian(raw[8..]);
        public ulong Offset => BinaryPrimitives.ReadUInt64LittleEndian(raw[24..]);
        public ulong Size => BinaryPrimitives.ReadUInt64LittleEndian(raw[32..]);
        public uint Link => BinaryPrimitives.ReadUInt32LittleEndian(raw[40..]);
        public ulong EntrySize => BinaryPrimitives.ReadUInt64LittleEndian(raw[56..]);
    }
}
