/*
 * Turns the process arguments into a launch of the game or a one-off job on a rounds file, and
 * returns the exit code. An empty argument list goes straight to the launcher with default
 * options; anything else goes through the parser that Build assembles. Option parsers and
 * validators record their errors on the parse result, so Run can report them and stop before an
 * action starts. The root action then picks one job, and a launch receives the typed values as a
 * LaunchOptions.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>The command line of the casino executable: options, their checks, help and version.</summary>
public static class CasinoCommandLine
{
    public static int Run(string[] args, GameDefinition game, TextWriter output, TextWriter error)
    {
        var launcher = new Launcher(game, output, error);
        // A player's start has no arguments: that is the defaults, and building the parser would
        // take a good part of the time to the first frame.
        if (args.Length == 0) return launcher.Run(new LaunchOptions());
        // The scene names are needed before parsing, because both the help text and the check of
        // --scene use them.
        var root = Build(game.CreateScenes().Names, launcher.Run);
        var parsed = root.Parse(args);
        // Bad input is answered here instead of by invoking the library's own action, which gives
        // each message the casino prefix and the exit code 2.
        if (parsed.Action is ParseErrorAction)
        {
            foreach (var e in parsed.Errors) error.WriteLine($"casino: {e.Message}");
            error.WriteLine("Run 'casino --help' to see the options.");
            return ExitCode.Usage;
        }
        // With the library's handler off, an exception thrown during the launch reaches the caller
        // of Run instead of being turned into an exit code here.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Takes the launch as a delegate, so the parser can be built and exercised without starting a
    /// game. Descriptions are filled in while this runs, so the default data folder is looked up
    /// even when help is not shown.
    /// </summary>
    public static RootCommand Build(IReadOnlyList<string> scenes, Func<LaunchOptions, int> launch)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Folder for the save (prefs.db), the log (casino.log) and screenshots [default: {DataDirectory.Default() ?? "none: the home folder is unknown"}]",
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound (for scripts, tests and servers)" };
        var script = new Option<string>("--script")
        {
            HelpName = "FILE",
            Description = "Play the commands in FILE, then exit: 0 when every line held, 1 at the first that failed, 2 for a script that cannot be read",
        };
        // Only digits with an optional leading sign pass: -7 is accepted, while 1,000 and
        // 3000000000 (beyond int) are rejected with the message below.
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Seed the random draws, so a run can be repeated",
            CustomParser = r => ParseOrError<int>(r, s => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : (int?)null,
                s => $"--seed expects a whole number, got '{s}'"),
        };
        // The message function runs only after a failed parse, and parses the same text again just
        // to fetch the reason.
        var clock = new Option<DateTime?>("--clock")
        {
            HelpName = "LOCAL-TIME",
            Description = $"Start the device clock at this local time (like {LocalTime.Example}); it then moves with game time",
            CustomParser = r => ParseOrError<DateTime>(r, s => LocalTime.Parse(s, out _), s => { LocalTime.Parse(s, out var why); return why!; }),
        };
        // The option's type cannot hold null, so a rejected word falls back to Fill; the error is
        // already recorded by then, so that value does not reach a launch.
        var ads = new Option<AdMode>("--ads")
        {
            HelpName = "fill|none|fail|skip",
            Description = "How the house ads behave: play (fill), never ready (none), fail to show (fail) or end as skipped (skip) [default: fill]",
            CustomParser = r => ParseOrError<AdMode>(r, ParseAdMode, s => $"--ads expects one of fill, none, fail, skip, got '{s}'") ?? AdMode.Fill,
        };
        var scene = new Option<string>("--scene")
        {
            HelpName = "NAME",
            Description = $"Start in this scene instead of the first one ({(scenes.Count == 0 ? "the game has no scenes yet" : string.Join(", ", scenes))})",
        };
        // The comparison is exact, including case, and with no scenes at all every name is
        // refused.
        scene.Validators.Add(r =>
        {
            var name = r.GetValueOrDefault<string>();
            if (name != null && !scenes.Contains(name)) r.AddError(UnknownScene(name, scenes));
        });
        var safeArea = new Option<SafeAreaInset?>("--safe-area")
        {
            HelpName = SafeAreaInset.Format,
            Description = "Inset the safe area from the canvas edges by these canvas units, to try a phone's shape",
            CustomParser = r => ParseOrError<SafeAreaInset>(r, s => SafeAreaInset.Parse(s, out _), s => { SafeAreaInset.Parse(s, out var why); return why!; }),
        };

        var audioOut = new Option<string>("--audio-out")
        {
            HelpName = "FILE",
            Description = "Write what the speakers get to FILE, a 48 kHz stereo WAV (without a window, mixed in game time)",
        };
        audioOut.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } path && AudioOutProblem(path) is { } why) r.AddError(why);
        });

        var exportRounds = new Option<string>("--export-rounds")
        {
            HelpName = "FILE",
            Description = "Write the settled rounds in the save to FILE as JSON lines, oldest first, then exit",
        };
        var verifyRounds = new Option<string>("--verify-rounds")
        {
            HelpName = "FILE",
            Description = "Check every round in FILE (its seed, its draws and its result), then exit: 0 when all hold, 1 naming the first that fails",
        };

        var root = new RootCommand("Casino: a play-money roulette and crash game. Exit codes: 0 done, 1 a script line failed or the game could not run, 2 a bad command line or script.")
        {
            dataDir, headless, script, seed, clock, ads, scene, safeArea, audioOut, exportRounds, verifyRounds,
        };
        // The root command comes with a version option of its own; replacing its action makes it
        // print the text from AppVersion.
        foreach (var version in root.Options.OfType<VersionOption>()) version.Action = new PrintVersion();
        // Order decides when several jobs are asked for: verifying wins over exporting, and both
        // win over launching the game.
        root.SetAction(r =>
        {
            var config = r.InvocationConfiguration;
            if (r.GetValue(verifyRounds) is { } check) return RoundFiles.Verify(check, config.Output, config.Error);
            if (r.GetValue(exportRounds) is { } export)
            {
                var dir = r.GetValue(dataDir) ?? DataDirectory.Default();
                // An unknown home folder and an unusable path end in the same message. Resolving
                // does not create the folder.
                if (dir == null || DataDirectory.Resolve(dir, out _) is not { } full)
                {
                    config.Error.WriteLine("casino: cannot tell where the save is; name its folder with --data-dir DIR");
                    return ExitCode.Failed;
                }
                return RoundFiles.Export(full, export, config.Output, config.Error);
            }
            return Launch(r);
        });
        // The capture path is made absolute here, so a later change of the working directory
        // cannot redirect it. Nullable options that were not given stay null.
        int Launch(ParseResult r) => launch(new LaunchOptions
        {
            DataDir = r.GetValue(dataDir),
            Headless = r.GetValue(headless),
            ScriptPath = r.GetValue(script),
            Seed = r.GetValue(seed),
            Clock = r.GetValue(clock),
            Ads = r.GetValue(ads),
            Scene = r.GetValue(scene),
            SafeArea = r.GetValue(safeArea),
            AudioOut = r.GetValue(audioOut) is { } path ? Path.GetFullPath(path) : null,
        });
        return root;
    }

    /// <summary>Why the capture cannot be written at <paramref name="path"/>, or null.</summary>
    public static string? AudioOutProblem(string path)
    {
        // Must come first, since GetFullPath throws on an empty path.
        if (path.Length == 0) return "--audio-out expects a file name";
        if (Directory.Exists(path)) return $"--audio-out names a folder, not a file: {path}";
        // Going through the full path lets a bare name work: out.wav alone has an empty folder
        // part, but its full path yields the current directory. An existing file at the path is
        // not refused.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null && !Directory.Exists(folder)) return $"--audio-out: the folder {folder} does not exist";
        return null;
    }

    /// <summary>
    /// Starts in lower case because Run prints it after the casino prefix.
    /// </summary>
    public static string UnknownScene(string name, IReadOnlyList<string> scenes) => scenes.Count == 0
        ? $"there is no scene '{name}': the game has no scenes yet"
        : $"there is no scene '{name}'. Known scenes: {string.Join(", ", scenes)}";

    /// <summary>
    /// Shared by the custom parsers: null from parse means rejected, which is why T must be a
    /// struct, so that T? is a real nullable. A missing token is treated as empty text and goes
    /// through the same check.
    /// </summary>
    private static T? ParseOrError<T>(ArgumentResult result, Func<string, T?> parse, Func<string, string> message) where T : struct
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var value = parse(text);
        if (value == null) result.AddError(message(text));
        return value;
    }

    /// <summary>
    /// Matching is case-sensitive, so Fill gives null and becomes a usage error.
    /// </summary>
    private static AdMode? ParseAdMode(string text) => text switch
    {
        "fill" => AdMode.Fill,
        "none" => AdMode.None,
        "fail" => AdMode.Fail,
        "skip" => AdMode.Skip,
        _ => null,
    };

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Written to the configured output rather than the console, so it lands in the writer
            // given to Run.
            parseResult.InvocationConfiguration.Output.WriteLine($"casino {AppVersion.Text}");
            return ExitCode.Ok;
        }
    }
}
