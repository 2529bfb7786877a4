/*
 * Turns the arguments of the pack command into one checked record that the archive step works
 * from. Parse gathers the --name value pairs, resolves the rid to a known platform, checks the
 * version's shape and has RuntimePack look up the runtime folder in a JSON list. The time is
 * settled last and applied to a copy of the record. Bad input ends in a ReleaseException, whose
 * message Main prints before returning 1.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Casino.Packager;

/// <summary>What one platform's archive is made from.</summary>
internal sealed partial record PackOptions(
    TargetPlatform Platform, string Version, string PublishDir, string IconsDir, string PackagingDir, string RuntimePackDir, string OutDir)
{
    /// <summary>The time every file of the archive carries, so that two packs of one build are the
    /// same bytes: --time SECONDS (since 1970, as SOURCE_DATE_EPOCH), else SOURCE_DATE_EPOCH, else 2026-01-01.</summary>
    public DateTimeOffset Time { get; init; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static PackOptions Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<string, string>();
        // Arguments are read two at a time, so "--rid win-x64" is stored as rid = win-x64. A
        // repeated name keeps its last value, and a name that nothing asks for is ignored.
        for (var i = 0; i < args.Count; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count) throw new ReleaseException($"expected --name value, got '{args[i]}'");
            values[args[i][2..]] = args[i + 1];
        }
        string Get(string name) => values.TryGetValue(name, out var v) ? v : throw new ReleaseException($"pack needs --{name}");

        var rid = Get("rid");
        var platform = TargetPlatform.All.FirstOrDefault(p => p.Rid == rid)
            ?? throw new ReleaseException($"no release is made for '{rid}'; the platforms are {string.Join(", ", TargetPlatform.All.Select(p => p.Rid))}");
        var version = Get("version");
        if (!VersionShape().IsMatch(version)) throw new ReleaseException($"the version '{version}' is not like 1.2.3 (it names the archive)");
        // An empty --time still counts as given: the environment variable is not consulted and the
        // default time stays.
        var time = values.TryGetValue("time", out var t) ? t : Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH");
        var options = new PackOptions(platform, version, Get("publish"), Get("icons"), Get("packaging"), RuntimePack(Get("runtime-packs")), Get("out"));
        if (string.IsNullOrEmpty(time)) return options;
        // Zip keeps times from 1980 on.
        if (!long.TryParse(time, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var seconds)
            || seconds < 315532800 || seconds > 4102444800)
        {
            // Both bounds are accepted: 315532800 is the start of 1980 and 4102444800 the start of
            // 2100, in UTC. NumberStyles.None also refuses signs and spaces.
            throw new ReleaseException($"the time '{time}' is not a count of seconds since 1970 between 1980 and 2100");
        }
        return options with { Time = DateTimeOffset.FromUnixTimeSeconds(seconds) };
    }

    /// <summary>The .NET runtime pack's folder, from the list `dotnet msbuild -getItem:ResolvedRuntimePack` prints.</summary>
    public static string RuntimePack(string listFile)
    {
        if (!File.Exists(listFile)) throw new ReleaseException($"the runtime pack list {listFile} does not exist");
        using var json = JsonDocument.Parse(File.ReadAllText(listFile));
        foreach (var pack in json.RootElement.GetProperty("Items").GetProperty("ResolvedRuntimePack").EnumerateArray())
        {
            if (pack.GetProperty("FrameworkName").GetString() == "Microsoft.NETCore.App") return pack.GetProperty("PackageDirectory").GetString()!;
        }
        throw new ReleaseException($"{listFile} names no .NET runtime pack");
    }

    /// <summary>
    /// Accepts 1.2.3 and 1.2.3-rc.1 but not 1.2 or v1.2.3. No path separator can match, which
    /// matters because the version becomes part of file and folder names.
    /// </summary>
    [GeneratedRegex(@"^[0-9]+\.[0-9]+\.[0-9]+([-+][0-9A-Za-z.-]+)?$")]
    private static partial Regex VersionShape();
}
