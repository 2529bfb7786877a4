using System.Globalization;
using System.Runtime.InteropServices;

namespace Casino.Desktop.Input;

/// <summary>
/// Where functions of the raylib library this process runs lie in memory, exported or not (Linux
/// only). The library is the one mapped into the process (read from /proc/self/maps, not guessed
/// from a folder), its symbol tables are read from that very file, and every address is checked
/// against the mappings before it is given: the load address that the exported anchor's real
/// address gives must be where the file's start is mapped, and each function must lie whole in an
/// executable mapping of that file. Any doubt gives null and the reason.
/// </summary>
internal static class RaylibLibrary
{
    private const string Anchor = "InitWindow";

    // A function of the window layer is a few hundred bytes; one bigger than this is not what we look for.
    private const ulong LongestFunction = 1 << 16;

    /// <summary>The addresses of <paramref name="names"/> in the loaded raylib, or null with why not.</summary>
    public static Dictionary<string, nint>? Locate(IReadOnlyCollection<string> names, out string why)
    {
        try
        {
            return Find(names, File.ReadAllLines("/proc/self/maps"), out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"the process's mappings could not be read: {e.Message}";
            return null;
        }
    }

    private static Dictionary<string, nint>? Find(IReadOnlyCollection<string> names, string[] maps, out string why)
    {
        var mappings = Mappings(maps);
        var paths = mappings.Select(m => m.Path).Distinct().ToList();
        if (paths.Count != 1)
        {
            why = paths.Count == 0 ? "no raylib library is mapped" : $"{paths.Count} raylib libraries are mapped";
            return null;
        }
        var path = paths[0];
        var start = mappings.Where(m => m.Offset == 0).Select(m => m.Start).DefaultIfEmpty(0UL).Min();
        var symbols = ElfSymbols.Read(path, [Anchor, .. names], out var problem);
        if (problem != null)
        {
            why = $"{path}: {problem}";
            return null;
        }
        if (!symbols.TryGetValue(Anchor, out var anchor) || !anchor.Exported)
        {
            why = $"{path} does not export {Anchor}";
            return null;
        }
        if (!NativeLibrary.TryLoad(path, out var handle))
        {
            why = $"{path} could not be opened";
            return null;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(handle, Anchor, out var anchorAt) || (ulong)anchorAt - anchor.Value != start)
            {
                why = $"{path} is not mapped where its symbol tables say";
                return null;
            }
            var found = new Dictionary<string, nint>();
            foreach (var name in names)
            {
                if (!symbols.TryGetValue(name, out var function) || function.Size == 0 || function.Size > LongestFunction)
                {
                    why = $"{path} names no function {name}";
                    return null;
                }
                var at = start + function.Value;
                if (!mappings.Any(m => m.Executable && m.Start <= at && at + function.Size <= m.End))
                {
                    why = $"{name} does not lie in {path}'s code";
                    return null;
                }
                found[name] = (nint)at;
            }
            why = "";
            return found;
        }
        finally
        {
            // Only our own reference goes: raylib stays loaded for its calls.
            NativeLibrary.Free(handle);
        }
    }

    private readonly record struct Mapping(ulong Start, ulong End, bool Executable, ulong Offset, string Path);

    /// <summary>The mappings of files named like raylib's library ("start-end perms offset dev inode path").</summary>
    private static List<Mapping> Mappings(string[] maps)
    {
        var found = new List<Mapping>();
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var path = fields[5].Trim();
            // A library replaced on disk since it was loaded ("(deleted)") is not the file we could read.
            if (!Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal) || path.EndsWith("(deleted)", StringComparison.Ordinal)) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                || !ulong.TryParse(fields[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var offset))
            {
                continue;
            }
            found.Add(new Mapping(start, end, fields[1].Contains('x'), offset, path));
        }
        return found;
    }
}
