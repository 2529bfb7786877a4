namespace Casino.Desktop.Scripting;

/// <summary>The names closest to one a script got wrong: a slip of a letter or two, another case,
/// a missing or extra underscore, or a part of the name.</summary>
internal static class NameSuggestions
{
    private const int Most = 3;

    /// <summary>Up to three of <paramref name="names"/>, closest first (ties in ordinal order).</summary>
    public static IReadOnlyList<string> Closest(string wrong, IEnumerable<string> names)
    {
        var key = Plain(wrong);
        if (key.Length == 0) return [];
        var allowed = Math.Max(2, key.Length / 3);
        var near = names.Distinct(StringComparer.Ordinal)
            .Select(name => (Name: name, Distance: Distance(key, Plain(name))))
            .Select(c => (c.Name, Distance: c.Distance <= allowed ? c.Distance : Contains(c.Name, key) ? allowed + 1 : int.MaxValue))
            .Where(c => c.Distance != int.MaxValue)
            .ToList();
        if (near.Count == 0) return [];
        // Only the best and those one edit behind: a name off by a letter hides looser matches.
        var best = near.Min(c => c.Distance);
        return [.. near.Where(c => c.Distance <= best + 1)
            .OrderBy(c => c.Distance).ThenBy(c => c.Name, StringComparer.Ordinal)
            .Take(Most)
            .Select(c => c.Name)];
    }

    /// <summary>"; did you mean a, b or c?", or nothing when no name is close.</summary>
    public static string Hint(string wrong, IEnumerable<string> names)
    {
        var close = Closest(wrong, names);
        return close.Count switch
        {
            0 => "",
            1 => $"; did you mean {close[0]}?",
            _ => $"; did you mean {string.Join(", ", close.Take(close.Count - 1))} or {close[^1]}?",
        };
    }

    private static string Plain(string name) => name.Replace("_", "", StringComparison.Ordinal).ToLowerInvariant();

    private static bool Contains(string name, string key) => key.Length >= 3 && Plain(name).Contains(key, StringComparison.Ordinal);

    /// <summary>Edits (insert, delete, replace, swap of neighbours) from one to the other.</summary>
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++) d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }
        return d[a.Length, b.Length];
    }
}
