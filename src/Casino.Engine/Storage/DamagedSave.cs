using System.Globalization;

namespace Casino.Engine;

/// <summary>Moves a save that cannot be used out of the way, with its journal files, under a name
/// that no file has yet: it is kept for the player, never deleted or overwritten.</summary>
internal static class DamagedSave
{
    // SQLite's companions of a database file; they belong with it wherever it goes.
    private static readonly string[] Suffixes = ["", "-wal", "-shm", "-journal"];

    /// <summary>Moves the file set to "<paramref name="path"/>.<paramref name="why"/>-stamp" and returns
    /// the new path of the first file that was there (the database, or its journal when only that was).</summary>
    public static string MoveAside(string path, DateTime now, string why = "damaged") =>
        MoveAside(path, now, why, Suffixes);

    /// <summary>Moves only the journal files (a -wal that does not belong to its database).</summary>
    public static string MoveJournalAside(string path, DateTime now, string why) =>
        MoveAside(path, now, why, ["-wal", "-shm"]);

    /// <summary>Moves a whole set of files to another name, replacing nothing.</summary>
    public static void MoveSet(string from, string to)
    {
        foreach (var suffix in Suffixes)
        {
            if (File.Exists(from + suffix)) File.Move(from + suffix, to + suffix, overwrite: false);
        }
    }

    /// <summary>Removes a set of our own scratch files.</summary>
    public static void DeleteSet(string path)
    {
        foreach (var suffix in Suffixes) File.Delete(path + suffix);
    }

    private static string MoveAside(string path, DateTime now, string why, string[] suffixes)
    {
        var target = FreeName($"{path}.{why}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        string? first = null;
        // The database goes first: should a later move fail, no journal is left to be played into a
        // new file without it (the next start moves such a leftover aside).
        foreach (var suffix in suffixes)
        {
            if (!File.Exists(path + suffix)) continue;
            File.Move(path + suffix, target + suffix, overwrite: false);
            first ??= target + suffix;
        }
        return first ?? target;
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
