/*
 * Runs the command line inside the test process and checks the exit code, the two output streams
 * and the files left behind. Casino makes the call with TestGame's scenes; RunScript adds a script
 * file and the test's data directory in front of further options. Scripts are the probe for most
 * of the behaviour: they click, set and expect values in the game, and a failed expectation
 * becomes exit code 1 with a message. Runs within one test share the data directory, so a later
 * run sees the save and log of an earlier one.
 */
using Casino.Desktop.Cli;
using Casino.Desktop.Tests.Scripting;

namespace Casino.Desktop.Tests.Cli;

public sealed class CommandLineTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-cli-").FullName;
    /// <summary>
    /// Numbers the script files, so several runs in one test keep theirs apart. The first is
    /// script1.txt, a name that one of the checks relies on.
    /// </summary>
    private int scripts;

    /// <summary>
    /// A path and nothing more: no helper creates the folder, so a test can tell from its existence
    /// whether a run got as far as using it.
    /// </summary>
    private string DataDir => Path.Combine(temp, "data");

    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>
    /// Both streams are caught in memory and returned whole with the code. An exception that
    /// escapes Run would fail the test directly.
    /// </summary>
    private static (int Code, string Out, string Err) Casino(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CasinoCommandLine.Run(args, TestGame.Definition, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private string Script(string text)
    {
        var path = Path.Combine(temp, $"script{++scripts}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private (int Code, string Out, string Err) RunScript(string text, params string[] more) =>
        Casino(["--headless", "--data-dir", DataDir, "--script", Script(text), .. more]);

    [Theory]
    [InlineData("click counter_button\nexpect text count_text 1", 0, "")]
    [InlineData("draw 3", 0, "note: line 1: draw 3: the game never made that draw\n")]
    [InlineData("click counter_button\nexpect text count_text 2", 1, "line 2: expect text count_text 2: 'count_text' shows \"1\", expected \"2\"\n")]
    [InlineData("frames 1\n\nclick\nframes x", 2, "line 3: click expects a widget name (click NAME)\nline 4: frames expects a whole number of frames, got 'x'\n")]
    public void A_script_ends_the_run_with_its_exit_code_and_message(string script, int code, string error)
    {
        var result = RunScript(script);

        Assert.Equal(code, result.Code);
        Assert.Equal(error, result.Err.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_malformed_script_is_refused_before_the_data_directory_is_touched()
    {
        Assert.Equal(ExitCode.Usage, RunScript("wait forever").Code);
        // The script has to be parsed before the save is opened; the other order would leave a
        // folder behind after a mere typing error.
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void A_script_that_cannot_be_read_exits_2()
    {
        var missing = Casino("--headless", "--data-dir", DataDir, "--script", Path.Combine(temp, "missing.txt"));
        // The temp folder itself is passed as the script. It exists, so a plain check for a
        // missing file would let it through.
        var folder = Casino("--headless", "--data-dir", DataDir, "--script", temp);

        Assert.Equal((2, 2), (missing.Code, folder.Code));
        Assert.StartsWith("casino: cannot read the script", missing.Err);
        Assert.Contains("it is a folder, not a file", folder.Err);
    }

    [Fact]
    public void An_unknown_scene_is_answered_with_the_known_ones()
    {
        var (code, _, error) = Casino("--headless", "--data-dir", DataDir, "--scene", "casino");

        Assert.Equal(2, code);
        Assert.Contains("there is no scene 'casino'. Known scenes: lobby, table, quitter, broken", error);
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void A_run_starts_in_the_first_scene_or_the_one_asked_for()
    {
        Assert.Equal(0, RunScript("expect scene lobby").Code);
        Assert.Equal(0, RunScript("expect scene table", "--scene", "table").Code);
    }

    [Fact]
    public void The_options_reach_the_game()
    {
        var defaults = RunScript("frames 1\nexpect text device_text Fill 0,0,1080,1920");
        // The insets are left, top, right, bottom. Of 1920 units, 90 at the top and 60 at the
        // bottom leave 1770, and the area starts at y 60, so y is counted from the bottom edge.
        var given = RunScript(
            "frames 1\nexpect text clock_text 2026-03-01 09:30:00\nexpect text device_text Skip 0,60,1080,1770",
            "--clock", "2026-03-01T09:30:00", "--ads", "skip", "--safe-area", "0,90,0,60", "--seed", "4");

        Assert.Equal((0, ""), (defaults.Code, defaults.Err));
        Assert.Equal((0, ""), (given.Code, given.Err));
    }

    /// <summary>
    /// Some values parse and are still refused: 540 from the left and 540 from the right use up the
    /// whole width of 1080, NaN is a floating-point value but no usable inset, and the last clock
    /// value is a real date too close to the end of the calendar.
    /// </summary>
    [Theory]
    [InlineData("--clock", "tomorrow", "--clock expects a local date and time like 2026-03-01T09:30:00, got 'tomorrow'")]
    [InlineData("--clock", "2026-13-01T09:30:00", "--clock expects a local date and time like 2026-03-01T09:30:00, got '2026-13-01T09:30:00'")]
    [InlineData("--seed", "lucky", "--seed expects a whole number, got 'lucky'")]
    [InlineData("--ads", "loud", "--ads expects one of fill, none, fail, skip, got 'loud'")]
    [InlineData("--safe-area", "0,90,0", "--safe-area expects four insets in canvas units, L,T,R,B (for example 0,90,0,60), got '0,90,0'")]
    [InlineData("--safe-area", "540,0,540,0", "--safe-area leaves nothing of the 1080 x 1920 canvas: '540,0,540,0'")]
    [InlineData("--safe-area", "NaN,90,0,60", "--safe-area expects four insets in canvas units, L,T,R,B (for example 0,90,0,60), got 'NaN,90,0,60'")]
    [InlineData("--clock", "9999-12-31T23:00:00", "--clock must leave the clock at least a day to run, between 0001-01-03 and 9999-12-29, got '9999-12-31T23:00:00'")]
    public void A_bad_option_value_is_a_clear_error_with_exit_2(string option, string value, string message)
    {
        var (code, _, error) = Casino("--headless", "--data-dir", DataDir, option, value);

        Assert.Equal(2, code);
        // Compares the beginning, up to the line break, so further help may follow the message but
        // the message itself must be complete.
        Assert.StartsWith($"casino: {message}\n", error.ReplaceLineEndings("\n"));
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// Combining a path with an empty name gives the path back, so the first case points at the
    /// file itself. The second asks for a folder beneath a file, which cannot be created.
    /// </summary>
    [Theory]
    [InlineData("", "is a file, not a folder")]
    [InlineData("below", "cannot create the data directory")]
    public void A_data_directory_that_cannot_be_used_stops_the_run_and_changes_nothing(string below, string reason)
    {
        var file = Path.Combine(temp, "taken");
        File.WriteAllText(file, "keep me");

        var (code, _, error) = Casino("--headless", "--data-dir", Path.Combine(file, below), "--script", Script("frames 1"));

        Assert.Equal(1, code);
        Assert.Contains(reason, error);
        Assert.Contains("--data-dir", error);
        Assert.Equal("keep me", File.ReadAllText(file));
        // The full listing shows that the failed run left no log, save or trial file next to the
        // script and the user's file.
        Assert.Equal(["script1.txt", "taken"], Directory.GetFiles(temp).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_scripted_run_writes_the_log_in_the_data_directory()
    {
        RunScript("frames 1");
        RunScript("frames 1");

        var log = File.ReadAllLines(Path.Combine(DataDir, "casino.log"));
        // Two runs must leave two starting lines: the log is continued, not overwritten.
        Assert.Equal(2, log.Count(l => l.StartsWith("casino ", StringComparison.Ordinal) && l.Contains("starting")));
        var entries = Directory.GetFileSystemEntries(DataDir).Select(Path.GetFileName).ToList();
        Assert.Contains("casino.log", entries);
        // No file with this prefix may remain in the player's folder after a run.
        Assert.DoesNotContain(entries, e => e!.StartsWith(".write-check", StringComparison.Ordinal));
    }

    [Fact]
    public void Log_lines_of_a_scripted_run_are_echoed_apart_from_what_it_prints()
    {
        var (code, output, _) = RunScript("click counter_button\nprint text count_text");

        Assert.Equal(0, code);
        // The game's log line carries the "log: " prefix and the script's own output does not, so
        // the two can be told apart on the same stream.
        Assert.Equal("log: clicked 1\ncount_text: 1\n", output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void An_error_in_the_game_stops_the_run_with_a_message_and_the_trace_in_the_log()
    {
        var (code, _, error) = RunScript("frames 1", "--scene", "broken");

        Assert.Equal(1, code);
        Assert.StartsWith("casino: the game stopped on an error: InvalidOperationException: broken scene (details in ", error);
        // The player gets one line with the error, and the stack trace goes to the log. A frame
        // from this test assembly proves that the trace was written and not just the message.
        Assert.Contains("at Casino.Desktop.Tests", File.ReadAllText(Path.Combine(DataDir, "casino.log")));
    }

    [Fact]
    public void The_save_outlives_the_run_including_writes_made_after_the_last_frame()
    {
        // No frames line follows, so both writes happen after the last frame the script asks for.
        // A save made just once per frame would lose them, and the second run would fail.
        Assert.Equal(0, RunScript("set pref int_key 5\nclick counter_button").Code);

        var again = RunScript("expect pref int_key 5\nexpect pref clicks 1");

        Assert.Equal((0, ""), (again.Code, again.Err));
    }

    [Fact]
    public void A_damaged_save_is_moved_aside_and_the_player_told_where()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "prefs.db"), "not a database");

        // The damage does not stop the run. Exit code 1 comes from the expectation, which is meant
        // to fail here: "is not set" shows that the game went on with a new, empty save.
        var (code, _, error) = RunScript("expect pref clicks 0", "--seed", "1");

        Assert.Equal(1, code);
        var kept = Assert.Single(Directory.GetFiles(DataDir, "prefs.db.damaged-*"));
        // The old file must be moved with its content intact, so the player can still get at it.
        Assert.Equal("not a database", File.ReadAllText(kept));
        Assert.Contains($"The old save was kept as {kept}", error);
        Assert.Contains(kept, File.ReadAllText(Path.Combine(DataDir, "casino.log")));
        Assert.EndsWith("line 1: expect pref clicks 0: pref clicks is not set, expected \"0\"\n", error.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_headless_run_without_a_script_plays_until_the_game_quits()
    {
        // Nothing limits the number of frames here; the run ends because the quitter scene asks
        // for it.
        var (code, _, error) = Casino("--headless", "--data-dir", DataDir, "--scene", "quitter");

        Assert.Equal((0, ""), (code, error));
    }

    [Fact]
    public void Help_and_version_answer_and_exit_0()
    {
        var help = Casino("--help");
        var version = Casino("--version");

        Assert.Equal(0, help.Code);
        foreach (var option in new[] { "--data-dir", "--headless", "--script", "--seed", "--clock", "--ads", "--scene", "--safe-area", "--version" })
        {
            Assert.Contains(option, help.Out);
        }
        Assert.Contains("lobby, table, quitter, broken", help.Out);
        Assert.Equal((0, $"casino {AppVersion.Text}\n"), (version.Code, version.Out.ReplaceLineEndings("\n")));
        // The pattern has no end anchor, so a suffix after the three numbers is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", AppVersion.Text);
    }
}
