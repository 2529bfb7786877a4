/*
 * Runs short scripts against the small game in TestGame and checks the first failure, the printed
 * output and the engine's state afterwards. Play carries most tests: it parses the script, builds
 * a driver with the lobby loaded and hands the commands to a ScriptRunner. Tests that must prepare
 * preferences or step single frames build the driver themselves. Each run gets a driver of its
 * own, so clicks and preferences start afresh. Failures are compared as whole strings, so a change
 * to their wording or line numbering shows up here.
 */
using Casino.Desktop.Hosting;
using Casino.Desktop.Scripting;
using Casino.Engine;

namespace Casino.Desktop.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// A script that does not parse fails the test at once, so a returned failure comes from
    /// running it. The failure is null when every line held, and the driver is handed back so that
    /// a test can check the engine without trusting the script's own expectations.
    /// </summary>
    private static (ScriptFailure? Failure, string Output, HeadlessDriver Driver) Play(string script)
    {
        var parsed = new ScriptParser(TestGame.KeyHoldsText).Parse(script);
        Assert.Empty(parsed.Errors);
        var driver = TestGame.Driver();
        var output = new StringWriter();
        var failure = new ScriptRunner(driver, output).Run(parsed.Commands);
        return (failure, output.ToString(), driver);
    }

    [Fact]
    public void Drives_the_widgets_and_checks_what_they_show()
    {
        // The quotes keep the trailing space in "Ann ", while the extra space before an unquoted
        // seven is dropped. changes_text stays at 1 because typing raises one change for the whole
        // text, not one per letter.
        var (failure, output, driver) = Play("""
            click counter_button
            click counter_button
            expect text count_text 2
            expect text counter_button Count
            expect pref clicks 2
            type name_input "Ann "
            expect text name_input "Ann "
            expect text changes_text 1
            expect pref name "Ann "
            expect shown label
            expect hidden hidden_button
            expect interactable counter_button
            expect not-interactable locked_button
            set pref int_key 7
            set pref text_key  seven
            expect pref int_key 7
            expect pref text_key seven
            print text name_input
            print prefs
            """);

        Assert.Null(failure);
        Assert.Equal(2, driver.Engine.Prefs.GetInt("clicks", 0));
        // Preferences print in key order, and a value is quoted only where it needs it: "Ann " for
        // its trailing space, seven not at all.
        Assert.Equal(
            "name_input: \"Ann \"\nclicks: 2\nint_key: 7\nname: \"Ann \"\ntext_key: seven\n",
            output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Print_prefs_writes_what_would_drive_a_terminal_escaped_so_it_reads_back_as_it_was()
    {
        var driver = TestGame.Driver();
        // Holds an escape sequence, a bell, a right-to-left override and a lone surrogate, which
        // must be escaped, then quotes and a backslash, which must survive the round trip, and a
        // valid surrogate pair, which may be printed as it is.
        const string hostile = "\u001b[2J\u0007red\u202e\ud800 \"q\" \\ ok \ud83c\udfb0";
        driver.Engine.Prefs.SetString("text_key", hostile);
        driver.Engine.Prefs.SetString("key\u001b]0;title\u0007", "1");
        var output = new StringWriter();

        Assert.Null(new ScriptRunner(driver, output).Run(new ScriptParser(TestGame.KeyHoldsText).Parse("print prefs").Commands));

        var printed = output.ToString();
        // The valid pair is taken out first, so any surrogate still found is a lone one. Line
        // breaks are let through because they separate the entries.
        Assert.DoesNotContain(printed.Replace("\ud83c\udfb0", ""), c => c is not ('\n' or '\r') && (char.IsControl(c) || char.IsSurrogate(c) || c == '\u202e'));
        Assert.Contains("\"key\\u001B]0;title\\u0007\": 1", printed, StringComparison.Ordinal);
        var line = printed.ReplaceLineEndings("\n").Split('\n').Single(l => l.StartsWith("text_key: ", StringComparison.Ordinal));
        // Reading back the part after the key must give the exact string, which shows that the
        // escaping loses nothing.
        Assert.Equal(hostile, ScriptText.Read(line["text_key: ".Length..], out var error));
        Assert.Null(error);
    }

    [Fact]
    public void Frames_wait_back_and_clock_move_the_game_as_asked()
    {
        // Half a second takes the frame count from 2 to 62, so a wait runs 60 frames, each 1/120
        // s. A back press counts in the next frame only: back_text is still 1 a frame later. The
        // table scene is checked after one more frame because the button asks for a load rather
        // than loading on the spot.
        var (failure, _, _) = Play("""
            frames 2
            expect text frames_text 2
            wait 0.5
            expect text frames_text 62
            expect text clock_text 2026-01-01 12:00:00
            clock +90
            back
            frames 1
            expect text back_text 1
            expect text clock_text 2026-01-01 12:01:30
            frames 1
            expect text back_text 1
            draw 7
            click draw_button
            expect text drawn_text 7
            click load_button
            frames 1
            expect scene table
            expect text title Table
            """);

        Assert.Null(failure);
    }

    [Fact]
    public void Shown_means_drawn_visibly_so_a_faded_out_widget_is_hidden_and_one_just_coming_in_is_shown()
    {
        // The toast is set to 0.1 s of animation and a 0.2 s hold. It is checked right after the
        // click, at 0.2 s while still up, and at 0.7 s when it has gone.
        var (failure, _, _) = Play("""
            expect hidden faded_label
            expect hidden toast
            click toast_button
            expect shown toast
            wait 0.2
            expect shown toast
            wait 0.5
            expect hidden toast
            """);

        Assert.Null(failure);
    }

    [Theory]
    [InlineData("expect shown faded_label", "'faded_label' is not shown: it is faded out")]
    [InlineData("click nobody", "there is no widget 'nobody' in the scene 'lobby'")]
    [InlineData("click Counter_Buton", "there is no widget 'Counter_Buton' in the scene 'lobby'; did you mean counter_button?")]
    [InlineData("expect text count_txt 1", "there is no widget 'count_txt' in the scene 'lobby'; did you mean count_text?")]
    [InlineData("click lockedbutton", "there is no widget 'lockedbutton' in the scene 'lobby'; did you mean locked_button?")]
    [InlineData("click hidden_button", "cannot click 'hidden_button': it is hidden (its parent 'panel' is hidden)")]
    [InlineData("down locked_button", "cannot down 'locked_button': it is not interactable")]
    [InlineData("click label", "'label' is not a button")]
    [InlineData("type label x", "'label' is not an input field")]
    [InlineData("expect text label Hello world", "'label' shows \"Hello  world\", expected \"Hello world\"")]
    [InlineData("expect text divider x", "'divider' shows no text")]
    [InlineData("expect pref clicks 1", "pref clicks is not set, expected \"1\"")]
    [InlineData("expect scene table", "the scene is 'lobby', expected 'table'")]
    [InlineData("expect shown hidden_button", "'hidden_button' is not shown: it is hidden (its parent 'panel' is hidden)")]
    [InlineData("expect hidden label", "'label' is shown")]
    [InlineData("expect interactable locked_button", "'locked_button' is not interactable")]
    [InlineData("expect not-interactable counter_button", "'counter_button' is interactable")]
    [InlineData("expect interactable label", "'label' is not a control (a button, input field or slider)")]
    [InlineData("screenshot menu.png", "screenshots need the window, and this run is headless")]
    public void A_line_that_does_not_hold_fails_with_its_reason(string line, string reason)
    {
        var (failure, _, _) = Play("frames 1\n" + line + "\nclick counter_button");

        Assert.Equal($"line 2: {line}: {reason}", failure?.ToString());
        // Crash is kept for exceptions thrown by the game; an expectation that does not hold
        // leaves it null.
        Assert.Null(failure!.Crash);
    }

    [Fact]
    public void Print_widgets_lists_what_a_script_can_name_once_each_with_its_kind()
    {
        var (failure, output, _) = Play("print widgets");

        Assert.Null(failure);
        var lines = output.ReplaceLineEndings("\n").TrimEnd().Split('\n');
        // The list must already be in ordinal order, whatever order the scene was built in.
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
        Assert.Contains("counter_button: button", lines);
        Assert.Contains("count_text: text", lines);
        Assert.Contains("name_input: input field", lines);
        Assert.Contains("hidden_button: button, hidden", lines);
        // These two objects carry no widget component, so they are left out although they have
        // names.
        Assert.DoesNotContain(lines, l => l.StartsWith("divider", StringComparison.Ordinal) || l.StartsWith("panel", StringComparison.Ordinal));
    }

    [Fact]
    public void Stops_at_the_first_failing_line()
    {
        var (failure, _, driver) = Play("click counter_button\nexpect text count_text 5\nclick counter_button");

        Assert.Equal(2, failure?.Line);
        // One click rather than two shows that the third line did not run.
        Assert.Equal(1, driver.Engine.Prefs.GetInt("clicks", 0));
    }

    [Fact]
    public void A_forced_draw_outside_its_range_fails_the_draw_line()
    {
        var (failure, _, _) = Play("draw 3\ndraw 20\nframes 1\nclick draw_button\nclick draw_button");

        Assert.Equal("line 2: draw 20: forced draw 20 is outside this draw's range [0, 15) (drawn during line 5: click draw_button)", failure?.ToString());
    }

    [Fact]
    public void A_game_error_fails_the_line_and_keeps_the_exception()
    {
        var (failure, _, _) = Play("frames 1\nclick crash_button");

        Assert.Equal("line 2: click crash_button: the game failed: InvalidOperationException: boom", failure?.ToString());
        Assert.IsType<InvalidOperationException>(failure!.Crash);
    }

    [Fact]
    public void Once_the_game_quits_no_further_line_runs()
    {
        // Quitting on the last line is a normal end. Only a line that follows it fails, and that
        // line is the one reported.
        Assert.Null(Play("click quit_button").Failure);

        var (failure, _, driver) = Play("click quit_button\nframes 10\nclick counter_button");

        Assert.Equal("line 2: frames 10: the game has quit", failure?.ToString());
        Assert.Equal(0, driver.Engine.Prefs.GetInt("clicks", 0));
    }

    [Fact]
    public void The_back_key_reads_as_released_for_exactly_one_frame()
    {
        using var driver = TestGame.Driver();
        var app = (HeadlessApp)driver.Engine.App;

        driver.ReleaseBackKey();
        // The release is only queued here; the flag is not up until a frame runs.
        Assert.False(app.BackKeyReleased);
        driver.RunFrame(ScriptRunner.FrameSeconds);
        driver.RunFrame(ScriptRunner.FrameSeconds);

        // Two frames ran but the lobby counted one release, so the flag was up in just one of
        // them.
        Assert.Equal("1", driver.Engine.Find("back_text")!.GetComponent<Text>()!.Content);
        Assert.False(app.BackKeyReleased);
    }
}
