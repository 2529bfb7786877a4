/*
 * Turns script text into a list of commands plus a list of errors, without running anything. Parse
 * walks the lines, ParseLine finds the command's entry in the dictionary, ReadArguments cuts the
 * words that entry asks for, and the entry's Build function converts them into a ScriptCommand.
 * Problems inside a line are thrown as ScriptSyntaxException, and Parse catches them line by line,
 * so one bad line does not hide the next. The dictionary is filled once in the constructor from
 * the table in Syntax, which also supplies the wording of the usage and error messages.
 */
using Casino.Desktop.Input;
using System.Globalization;

namespace Casino.Desktop.Scripting;

/// <summary>
/// Reads a whole script before any of it runs, so a typo on the last line is reported before the
/// first line has changed anything. One command a line; blank lines and lines starting with #
/// are skipped.
/// </summary>
public sealed class ScriptParser
{
    /// <summary>
    /// Keyed by full command name, so a two-word command is stored under one key such as "set
    /// pref". Ordinal comparison makes command names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, CommandSyntax> commands = new(StringComparer.Ordinal);
    private readonly Func<string, bool?> keyHoldsText;

    /// <param name="keyHoldsText">The game's key catalogue: whether a preference key holds text
    /// (true), an integer (false), or is not a key it knows (null).</param>
    public ScriptParser(Func<string, bool?> keyHoldsText)
    {
        this.keyHoldsText = keyHoldsText;
        // Add throws on a duplicate key, so two table entries with the same name fail at
        // construction.
        foreach (var syntax in Syntax()) commands.Add(syntax.Name, syntax);
    }

    /// <summary>
    /// The result can hold commands and errors together: good lines are kept even when others fail,
    /// so a caller must check Ok before running them.
    /// </summary>
    public ScriptParse Parse(string script)
    {
        var parsed = new List<ScriptCommand>();
        var errors = new List<ScriptError>();
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Splitting on \n leaves a \r at the end of lines from Windows files, so it goes
            // first, then the outer blanks. A last argument that must end in a blank therefore
            // needs quotes.
            var text = lines[i].TrimEnd('\r').Trim(' ', '\t');
            if (text.Length == 0 || text[0] == '#') continue;
            try
            {
                parsed.Add(ParseLine(text) with { Line = i + 1, Source = text });
            }
            catch (ScriptSyntaxException e)
            {
                errors.Add(new ScriptError(i + 1, e.Message));
            }
        }
        return new ScriptParse(parsed, errors);
    }

    private ScriptCommand ParseLine(string text)
    {
        var line = new ScriptLine(text);
        // Never null here, because Parse has already skipped lines that are empty or start with #.
        var first = line.NextWord()!;
        var name = first;
        // These three words are families whose second word is part of the name: "expect text Title
        // Hello" looks up "expect text" and leaves "Title Hello" as arguments. With no second word
        // the name stays "expect", which is not in the table, so the forms are listed instead.
        if (first is "set" or "expect" or "print")
        {
            var second = line.NextWord();
            name = second == null ? first : $"{first} {second}";
            if (!commands.ContainsKey(name))
            {
                // Cuts the family word and its space off each key: for "expect scene" the first 7
                // characters go and "scene" remains.
                var forms = commands.Keys.Where(k => k.StartsWith(first + " ", StringComparison.Ordinal)).Select(k => k[(first.Length + 1)..]);
                throw new ScriptSyntaxException(second == null
                    ? $"{first} takes one of: {string.Join(", ", forms)}"
                    : $"unknown command '{name}'; {first} takes one of: {string.Join(", ", forms)}");
            }
        }
        if (!commands.TryGetValue(name, out var syntax))
        {
            // Only first words are listed, each once, so the many "expect ..." entries show up as
            // a single "expect".
            var known = commands.Keys.Select(k => k.Split(' ')[0]).Distinct();
            throw new ScriptSyntaxException($"unknown command '{first}'; expected one of: {string.Join(", ", known)}");
        }
        return syntax.Build(ReadArguments(line, syntax));
    }

    /// <summary>
    /// Takes the word arguments first and the rest of the line after them, since both move the same
    /// cursor in the ScriptLine.
    /// </summary>
    private static CommandArgs ReadArguments(ScriptLine line, CommandSyntax syntax)
    {
        var words = new string[syntax.Words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            // A comment ends the words too, so "click # Play" is reported as a missing widget
            // name.
            words[i] = line.NextWord() ?? throw new ScriptSyntaxException(
                $"{syntax.Name} expects {syntax.Words[i].Description} ({syntax.Usage})");
        }
        // Without a rest argument only a comment may follow: "back # done" passes, while "back
        // now" is an error rather than being silently ignored.
        if (syntax.Rest is not { } rest)
        {
            var extra = line.LeftOver();
            if (extra.Length > 0) throw new ScriptSyntaxException($"unexpected '{extra}' after {syntax.Usage}");
            return new CommandArgs(words, "");
        }
        // Rest does not stop at #, so "expect text Title #1" expects the text "#1".
        var written = line.Rest();
        // Nothing written is an error, whereas a written "" gets past this test and is read as an
        // empty text below.
        if (written.Trim(' ', '\t').Length == 0)
        {
            throw new ScriptSyntaxException($"{syntax.Name} expects {rest.Description} ({syntax.Usage}; write \"\" for an empty text)");
        }
        var value = ScriptText.Read(written, out var error)
            ?? throw new ScriptSyntaxException($"{syntax.Name} {rest.Placeholder}: {error}");
        return new CommandArgs(words, value);
    }

    /// <summary>
    /// The table of commands: name, word arguments, optional rest argument, and the function that
    /// builds the command. The build functions run during parsing and throw ScriptSyntaxException
    /// for a bad word, so a wrong number is found before the script starts. An entry's command type
    /// also needs a case in ScriptRunner.Execute.
    /// </summary>
    private IEnumerable<CommandSyntax> Syntax()
    {
        var name = new Arg("NAME", "a widget name");
        var key = new Arg("KEY", "a preference key");
        var text = new Arg("TEXT", "a text");
        var value = new Arg("VALUE", "a value");
        yield return new("frames", [new("N", "a number of frames")], null, a => new RunFrames(Count(a[0])));
        yield return new("wait", [new("SECONDS", "a number of seconds")], null, a => new WaitSeconds(Seconds(a[0])));
        yield return new("fast-forward", [new("SECONDS", "a number of seconds")], null, a => new FastForward(Seconds(a[0])));
        yield return new("click", [name], null, a => new Press(PressKind.Click, a[0]));
        yield return new("down", [name], null, a => new Press(PressKind.Down, a[0]));
        yield return new("up", [name], null, a => new Press(PressKind.Up, a[0]));
        yield return new("type", [name], text, a => new TypeInto(a[0], a.Rest));
        yield return new("back", [], null, _ => new ReleaseBack());
        yield return new("key", [new("NAME", "a key name")], null, a => KeyPress(a[0]));
        // Escape comes back from KeyPress as a different command with no down or up half, so
        // holding it is refused here and in key-up.
        yield return new("key-down", [new("NAME", "a key name")], null, a => KeyPress(a[0]) is PressKey k ? k with { Kind = PressKind.Down } : throw Unholdable(a[0]));
        yield return new("key-up", [new("NAME", "a key name")], null, a => KeyPress(a[0]) is PressKey k ? k with { Kind = PressKind.Up } : throw Unholdable(a[0]));
        yield return new("pad", [new("NAME", "a pad button")], null, a => new PressPad(PadButton(a[0])));
        yield return new("pad-down", [new("NAME", "a pad button")], null, a => new PressPad(HeldPadButton(a[0]), PressKind.Down));
        yield return new("pad-up", [new("NAME", "a pad button")], null, a => new PressPad(HeldPadButton(a[0]), PressKind.Up));
        yield return new("clock", [new("+S|-S", "+SECONDS or -SECONDS")], null, a => new MoveClock(ClockShift(a[0])));
        yield return new("draw", [new("N", "a whole number")], null, a => new ForceDraw(Draw(a[0])));
        yield return new("set pref", [key], value, a => PrefWrite(a[0], a.Rest));
        yield return new("expect scene", [new("NAME", "a scene name")], null, a => new ExpectScene(a[0]));
        yield return new("expect text", [name], text, a => new ExpectText(a[0], a.Rest));
        yield return new("expect shown", [name], null, a => new ExpectShown(a[0], true));
        yield return new("expect hidden", [name], null, a => new ExpectShown(a[0], false));
        yield return new("expect interactable", [name], null, a => new ExpectInteractable(a[0], true));
        yield return new("expect not-interactable", [name], null, a => new ExpectInteractable(a[0], false));
        yield return new("expect focus", [name], null, a => new ExpectFocus(a[0]));
        yield return new("expect pref", [key], value, a => new ExpectPref(a[0], a.Rest));
        yield return new("print text", [name], null, a => new PrintText(a[0]));
        yield return new("print prefs", [], null, _ => new PrintPrefs());
        yield return new("print widgets", [], null, _ => new PrintWidgets());
        // The file name is the rest of the line, so it may contain spaces.
        yield return new("screenshot", [], new Arg("FILE", "a file name"), a => new TakeScreenshot(a.Rest));
    }

    /// <summary>
    /// Digits only: "0" is accepted, while "-1", "1.5" and a number too large for an int are
    /// refused.
    /// </summary>
    private static int Count(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ScriptSyntaxException($"frames expects a whole number of frames, got '{word}'");

    /// <summary>
    /// Accepts "2", "1.5" and ".5" with a point in any locale, but no sign or exponent. The
    /// IsFinite test turns away words such as "NaN" that TryParse accepts by itself.
    /// </summary>
    private static double Seconds(string word) =>
        double.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s)
            ? s
            : throw new ScriptSyntaxException($"wait expects a number of seconds, got '{word}'");

    private static double ClockShift(string word)
    {
        // The sign is required, so "+90" gives 90, "-1.5" gives -1.5 and "90" is refused. A lone
        // "+" has no number after it and gets the blank sign, which fails the next test. "+-5"
        // fails too, because the part after the sign allows none.
        var sign = word.Length > 1 ? word[0] : ' ';
        if (sign is '+' or '-' && double.TryParse(word[1..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s))
        {
            return sign == '-' ? -s : s;
        }
        throw new ScriptSyntaxException($"clock expects +SECONDS or -SECONDS, got '{word}'");
    }

    /// <summary>The keys a script can press: the game's keys by name, Shift+Tab, and Escape (the back key).</summary>
    private static ScriptCommand KeyPress(string word)
    {
        if (word.Equals("Escape", StringComparison.OrdinalIgnoreCase)) return new ReleaseBackKeyFrame();
        if (word.Equals("Shift+Tab", StringComparison.OrdinalIgnoreCase)) return new PressKey(Casino.Engine.Key.BackTab);
        // Enum.TryParse also accepts numbers, so "3" has to be ruled out first or it would pass as
        // a key. BackTab is refused under its enum name, leaving Shift+Tab as the way to write it.
        if (!int.TryParse(word, out _) && Enum.TryParse<Casino.Engine.Key>(word, ignoreCase: true, out var key) && key != Casino.Engine.Key.BackTab)
        {
            return new PressKey(key);
        }
        throw new ScriptSyntaxException($"key expects one of Tab, Shift+Tab, Enter, Space, Up, Down, Left, Right, M, F1, Pause, PreviousTab, NextTab, Escape; got '{word}'");
    }

    /// <summary>A gamepad button by its name on the pad (A, B, X, Y, Start, Up, Down, Left, Right, LB, RB).</summary>
    private static PadButtons PadButton(string word)
    {
        foreach (var button in PadMap.Buttons)
        {
            if (word.Equals(button.ToString(), StringComparison.OrdinalIgnoreCase)) return button;
        }
        throw new ScriptSyntaxException($"pad expects one of {string.Join(", ", PadMap.Buttons)}; got '{word}'");
    }

    /// <summary>Only A holds what it presses (a hold-to-repeat control).</summary>
    private static PadButtons HeldPadButton(string word) =>
        PadButton(word) is var button && PadMap.For(button).Key == Casino.Engine.Key.Enter && !PadMap.For(button).Back
            ? button
            : throw new ScriptSyntaxException($"only A can be held; press {word} with pad {word}");

    private static ScriptSyntaxException Unholdable(string word) => new($"{word} can only be pressed and released, with key {word}");

    /// <summary>
    /// Any int is accepted, negative ones too. Whether it fits is only known when the game draws
    /// it, and the runner reports a misfit against this line.
    /// </summary>
    private static int Draw(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ScriptSyntaxException($"draw expects a whole number, got '{word}'");

    /// <summary>
    /// The key's type decides how the value is stored: "42" stays text for a text key and "abc" is
    /// an error for an integer key. For an unknown key the value decides, so "42" becomes a number
    /// and "4.5" a text.
    /// </summary>
    private SetPref PrefWrite(string key, string value)
    {
        var isNumber = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n);
        return keyHoldsText(key) switch
        {
            true => new SetPref(key, null, value),
            false when isNumber => new SetPref(key, n, null),
            false => throw new ScriptSyntaxException($"set pref {key} expects a whole number (the key holds an integer), got '{value}'"),
            null => isNumber ? new SetPref(key, n, null) : new SetPref(key, null, value),
        };
    }
}

/// <summary>The commands of a script, or the lines that could not be read.</summary>
public sealed record ScriptParse(IReadOnlyList<ScriptCommand> Commands, IReadOnlyList<ScriptError> Errors)
{
    public bool Ok => Errors.Count == 0;
}

/// <summary>
/// Placeholder goes into the usage line and Description into the "expects ..." messages.
/// </summary>
internal sealed record Arg(string Placeholder, string Description);

/// <summary>
/// Words has one entry for each word argument in the syntax, so Build can index it without
/// checking. Rest is empty for commands that take none.
/// </summary>
internal sealed record CommandArgs(string[] Words, string Rest)
{
    public string this[int i] => Words[i];
}

/// <summary>A command's words: its name, then word arguments, then an optional last argument
/// that is the rest of the line.</summary>
internal sealed record CommandSyntax(string Name, Arg[] Words, Arg? Rest, Func<CommandArgs, ScriptCommand> Build)
{
    /// <summary>
    /// For the type command this gives "type NAME TEXT".
    /// </summary>
    public string Usage => string.Join(' ', new[] { Name }.Concat(Words.Select(w => w.Placeholder)).Concat(Rest is null ? [] : [Rest.Placeholder]));
}
