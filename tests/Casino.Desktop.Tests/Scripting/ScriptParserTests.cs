/*
 * Checks how script text becomes commands and errors. Parse returns both lists, each entry with
 * its line number, so one bad line does not hide the others. The tests cover the command built
 * from a good line, the exact message for a bad one, the limit on message length, comments and
 * blank lines, and texts that ScriptText.Show writes and the parser must read back.
 */
using Casino.Desktop.Scripting;

namespace Casino.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// The text tells the parser what a preference key holds: int_key 5 becomes a number while
    /// text_key 5 stays text. The value of other_key goes by its form, -12 as a number and "twelve
    /// and more" as text.
    /// </summary>
    private static readonly ScriptParser Parser = new(TestGame.KeyHoldsText);

    /// <summary>
    /// The expected commands leave out Line and Source, which the test fills in. For type, the rest
    /// of the line is the text: spaces around it are dropped, those inside it are kept, and #
    /// starts no comment as it does after frames 3. Opening quotes keep outer spaces and allow an
    /// empty text; a backslash escapes only inside them.
    /// </summary>
    public static TheoryData<string, ScriptCommand> GoodLines => new()
    {
        { "frames 10", new RunFrames(10) },
        { "frames 3   # let it settle", new RunFrames(3) },
        { "wait 1.5", new WaitSeconds(1.5) },
        { "fast-forward 1800", new FastForward(1800) },
        { "pad A", new PressPad(Casino.Desktop.Input.PadButtons.A) },
        { "pad rb", new PressPad(Casino.Desktop.Input.PadButtons.RB) },
        { "pad Start", new PressPad(Casino.Desktop.Input.PadButtons.Start) },
        { "pad-down A", new PressPad(Casino.Desktop.Input.PadButtons.A, PressKind.Down) },
        { "pad-up a", new PressPad(Casino.Desktop.Input.PadButtons.A, PressKind.Up) },
        { "click\tplay_button", new Press(PressKind.Click, "play_button") },
        { "down plus_button", new Press(PressKind.Down, "plus_button") },
        { "up plus_button", new Press(PressKind.Up, "plus_button") },
        { "type code_input   ABC  12 ", new TypeInto("code_input", "ABC  12") },
        { "type code_input #1 is kept", new TypeInto("code_input", "#1 is kept") },
        { "type code_input He said \"hi\"", new TypeInto("code_input", "He said \"hi\"") },
        { "type code_input a\\b", new TypeInto("code_input", "a\\b") },
        { "type code_input \"  padded \"", new TypeInto("code_input", "  padded ") },
        { "type code_input \"\"", new TypeInto("code_input", "") },
        { "type code_input \"say \\\"hi\\\" \\\\o/\"", new TypeInto("code_input", "say \"hi\" \\o/") },
        { "back", new ReleaseBack() },
        { "clock +3600", new MoveClock(3600) },
        { "clock -1.5", new MoveClock(-1.5) },
        { "draw 14", new ForceDraw(14) },
        { "draw -3", new ForceDraw(-3) },
        { "set pref int_key 5", new SetPref("int_key", 5, null) },
        { "set pref text_key 5", new SetPref("text_key", null, "5") },
        { "set pref other_key -12", new SetPref("other_key", -12, null) },
        { "set pref other_key twelve and more", new SetPref("other_key", null, "twelve and more") },
        { "expect scene menu", new ExpectScene("menu") },
        { "expect text balance_text  6000", new ExpectText("balance_text", "6000") },
        { "expect shown panel", new ExpectShown("panel", true) },
        { "expect hidden panel", new ExpectShown("panel", false) },
        { "expect interactable spin_button", new ExpectInteractable("spin_button", true) },
        { "expect not-interactable spin_button", new ExpectInteractable("spin_button", false) },
        { "expect pref text_key \" a \"", new ExpectPref("text_key", " a ") },
        { "print text balance_text", new PrintText("balance_text") },
        { "print prefs", new PrintPrefs() },
        { "screenshot shots/the menu.png", new TakeScreenshot("shots/the menu.png") },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Reads_each_command(string line, ScriptCommand expected)
    {
        var parsed = Parser.Parse(line);

        Assert.Empty(parsed.Errors);
        var command = Assert.Single(parsed.Commands);
        // Records compare by value, so one equality covers the kind of command, its values, Line
        // and Source. Source keeps a trailing comment, as in "frames 3   # let it settle".
        Assert.Equal(expected with { Line = 1, Source = line.Trim() }, command);
    }

    /// <summary>
    /// Messages are compared whole, so a new command or key also changes the lists here. Command
    /// names are case-sensitive (Click is unknown), though pad rb is accepted among the good lines.
    /// An escape character in the input is expected to show as ? in the message.
    /// </summary>
    [Theory]
    [InlineData("frames x", "frames expects a whole number of frames, got 'x'")]
    [InlineData("frames -1", "frames expects a whole number of frames, got '-1'")]
    [InlineData("frames 2.5", "frames expects a whole number of frames, got '2.5'")]
    [InlineData("wait soon", "wait expects a number of seconds, got 'soon'")]
    [InlineData("click", "click expects a widget name (click NAME)")]
    [InlineData("click a b", "unexpected 'b' after click NAME")]
    [InlineData("back now", "unexpected 'now' after back")]
    [InlineData("type field", "type expects a text (type NAME TEXT; write \"\" for an empty text)")]
    [InlineData("type field \"open", "type TEXT: the quoted text has no closing quote")]
    [InlineData("type field \"a\" b", "type TEXT: unexpected 'b' after the closing quote")]
    [InlineData("type field \"a\\n\"", "type TEXT: inside quotes a backslash must be followed by \", \\ or u and four hex digits (write \\\\ for a backslash)")]
    [InlineData("type field \"a\\u00G1\"", "type TEXT: inside quotes a backslash must be followed by \", \\ or u and four hex digits (write \\\\ for a backslash)")]
    [InlineData("clock 60", "clock expects +SECONDS or -SECONDS, got '60'")]
    [InlineData("draw many", "draw expects a whole number, got 'many'")]
    [InlineData("set pref int_key lots", "set pref int_key expects a whole number (the key holds an integer), got 'lots'")]
    [InlineData("set pref text_key", "set pref expects a value (set pref KEY VALUE; write \"\" for an empty text)")]
    [InlineData("set prefs a 1", "unknown command 'set prefs'; set takes one of: pref")]
    [InlineData("expect", "expect takes one of: scene, text, shown, hidden, interactable, not-interactable, focus, pref")]
    [InlineData("\u001b[2Jwipe", "unknown command '?[2Jwipe'; expected one of: frames, wait, fast-forward, click, down, up, type, back, key, key-down, key-up, pad, pad-down, pad-up, clock, draw, set, expect, print, screenshot")]
    [InlineData("key Q", "key expects one of Tab, Shift+Tab, Enter, Space, Up, Down, Left, Right, M, F1, Pause, PreviousTab, NextTab, Escape; got 'Q'")]
    [InlineData("pad Select", "pad expects one of A, B, X, Y, Start, Up, Down, Left, Right, LB, RB; got 'Select'")]
    [InlineData("pad", "pad expects a pad button (pad NAME)")]
    [InlineData("pad-down B", "only A can be held; press B with pad B")]
    [InlineData("key-down Escape", "Escape can only be pressed and released, with key Escape")]
    [InlineData("Click a", "unknown command 'Click'; expected one of: frames, wait, fast-forward, click, down, up, type, back, key, key-down, key-up, pad, pad-down, pad-up, clock, draw, set, expect, print, screenshot")]
    public void Names_the_line_and_what_was_expected(string line, string message)
    {
        // The good line and the blank one in front make the tested line the third, which shows
        // that blank lines count in the numbering.
        var parsed = Parser.Parse("frames 1\n\n" + line);

        var error = Assert.Single(parsed.Errors);
        Assert.Equal($"line 3: {message}", error.ToString());
    }

    [Fact]
    public void A_malformed_line_of_megabytes_is_named_in_a_message_of_bounded_length()
    {
        // Without a limit the message would repeat all five million digits. The check below allows
        // twice MaxMessage, so it holds the length to a bound, not to an exact figure.
        var parsed = Parser.Parse("frames " + new string('9', 5_000_000) + "x");

        var message = Assert.Single(parsed.Errors).ToString();
        Assert.StartsWith("line 1: frames expects a whole number of frames, got '999", message);
        Assert.EndsWith("more characters)", message);
        Assert.True(message.Length < 2 * ScriptText.MaxMessage, $"{message.Length} characters");
    }

    [Fact]
    public void Skips_comments_and_blank_lines_and_reports_every_bad_line()
    {
        // Both line endings count alike: comment 1, blank 2, frames 3, click without a name 4,
        // comment 5, wait x 6, expect 7. Parsing goes on past a bad line, so the errors come from
        // 4 and 6 and the commands from 3 and 7.
        var parsed = Parser.Parse("# a demo\r\n\r\n  frames 2  \r\nclick\r\n   # indented comment\nwait x\nexpect scene menu");

        Assert.Equal([3, 7], parsed.Commands.Select(c => c.Line));
        Assert.Equal("frames 2", parsed.Commands[0].Source);
        Assert.Equal([4, 6], parsed.Errors.Select(e => e.Line));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData(" leading")]
    [InlineData("trailing ")]
    [InlineData("\"quoted\" start")]
    [InlineData("back\\slash and \"quotes\"")]
    public void A_shown_text_reads_back_as_itself(string text)
    {
        // Show has to pick a form that the parser reads back: an empty text, outer spaces or a
        // quote at the start would be lost or misread if written bare.
        var parsed = Parser.Parse($"expect text label {ScriptText.Show(text)}");

        Assert.Equal(text, Assert.IsType<ExpectText>(Assert.Single(parsed.Commands)).Text);
    }
}
