using System.Globalization;

namespace Casino.Engine;

/// <summary>Moves a save that cannot be used out of the way, with its journal files, under a name
/// that no file has yet: it is kept for the player, never deleted or overwritten.</summary>
internal static class DamagedSave
{
    // SQLite's companions of a database file; they belong with it wherever it goes.
    private static readonly string[] Suffixes = ["", "-wal", "-shm", "-journal"];

    /// <summary>Moves the file set and returns the new path of the database file.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName(path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        // The database goes first: should a later move fail, no journal is left to be played into a
        // new file without it (the next start moves such a leftover aside).
        foreach (var suffix in Suffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix, overwrite: false);
        }
        return target;
    }

    private static string FreeName(string stem)
    {
        for (var n = 1; ; n++)
        {
            var name = n == 1 ? stem : $"{stem}-{n}";
            if (!Suffixes.Any(s => Path.Exists(name + s))) return name;
        }
    }
}
