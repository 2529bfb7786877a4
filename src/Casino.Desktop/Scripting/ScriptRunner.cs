/*
 * Carries out parsed commands one after another against the game engine behind a frame driver, and
 * turns the first problem into a ScriptFailure that names its line. Run passes each command to
 * Execute, whose helpers act on the engine or compare its state and throw ScriptCheckFailed when
 * something does not hold. Commands for frames, waiting, fast-forwarding, keys and pad buttons
 * advance the game through the driver; the others act without running a frame. Forced draws are
 * also remembered here, so that a value rejected later can be traced back to the line that forced
 * it.
 */
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Scripting;

/// <summary>
/// Plays a parsed script through a frame driver, headless or in the window, and stops at the
/// first line that does not hold. Commands act between frames; only frames and wait run frames.
/// </summary>
public sealed class ScriptRunner(IFrameDriver driver, TextWriter output)
{
    /// <summary>
    /// Also turns seconds into frames for the wait command, so changing it changes how many frames
    /// existing scripts run.
    /// </summary>
    public const int FramesPerSecond = 120;

    /// <summary>Game time of one script frame.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>
    /// Each forced draw in script order, kept after use. Set against the engine's count of pending
    /// values, it tells used draws from unused ones, so it must grow exactly when a value is
    /// forced.
    /// </summary>
    private readonly List<ForceDraw> draws = [];

    private GameEngine Engine => driver.Engine;

    /// <summary>Forced draws the game never asked for by the end of the run.</summary>
    public IEnumerable<ForceDraw> UnusedDraws => draws.Skip(draws.Count - PendingDraws);

    /// <summary>Runs every command in order; the failing line, or null when all of them held.</summary>
    public ScriptFailure? Run(IReadOnlyList<ScriptCommand> commands)
    {
        // The order of the catches matters: the last one takes nearly everything and would
        // otherwise report failed checks and misfitting draws as crashes of the game. Only that
        // last one passes the exception on as Crash.
        foreach (var command in commands)
        {
            try
            {
                // Quitting fails only a command that comes after it, so a script may end with the
                // action that closes the game.
                if (driver.QuitRequested) throw new ScriptCheckFailed("the game has quit");
                Execute(command);
            }
            catch (ScriptCheckFailed e)
            {
                return new ScriptFailure(command.Line, command.Source, e.Message);
            }
            catch (ForcedDrawOutOfRangeException e)
            {
                return ForcedDrawFailed(command, e);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return new ScriptFailure(command.Line, command.Source, $"the game failed: {e.GetType().Name}: {e.Message}", e);
            }
        }
        return null;
    }

    private void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case RunFrames f: Step(f.Count); break;
            // Rounds up so that the wait is never cut short: 0.01 seconds is 1.2 frames and runs
            // 2. The small subtraction keeps a product a hair above a whole number from costing an
            // extra frame, and the Min keeps a huge wait within int.
            case WaitSeconds w: Step((int)Math.Min(int.MaxValue, Math.Ceiling(w.Seconds * FramesPerSecond - 1e-6))); break;
            case FastForward f: RunLongFrames(f.Seconds); break;
            case PressPad p: PressPadButton(p.Button, p.Kind); break;
            // No frame runs after a press, a typed text or "back", so a script adds "frames" when
            // the effect needs one. "key Escape" differs from "back" in just that: it runs a
            // frame.
            case Press p: PressButton(p); break;
            case TypeInto t: TypeText(t); break;
            case ReleaseBack: driver.ReleaseBackKey(); break;
            case ReleaseBackKeyFrame:
                driver.ReleaseBackKey();
                Step(1);
                break;
            case PressKey k:
                // A plain press does both halves before the one frame, key-down only the first and
                // key-up only the second.
                if (k.Kind != PressKind.Up) Engine.Input.KeyPressed(k.Key);
                if (k.Kind != PressKind.Down) Engine.Input.KeyReleased(k.Key);
                Step(1);
                break;
            case MoveClock c: ShiftClock(c.Seconds); break;
            case ForceDraw d: Force(d); break;
            case SetPref s: WritePref(s); break;
            case ExpectScene e: CheckScene(e.Scene); break;
            case ExpectText e: CheckText(e.Widget, e.Text); break;
            case ExpectShown e: CheckShown(e.Widget, e.Shown); break;
            case ExpectInteractable e: CheckInteractable(e.Widget, e.Interactable); break;
            case ExpectPref e: CheckPref(e.Key, e.Value); break;
            case ExpectFocus e: CheckFocus(e.Widget); break;
            case PrintText p: output.WriteLine($"{p.Widget}: {ScriptText.Show(Widgets.ReadText(Engine, p.Widget))}"); break;
            case PrintPrefs: WritePrefs(); break;
            case PrintWidgets:
                foreach (var line in Widgets.Listing(Engine)) output.WriteLine(line);
                break;
            case TakeScreenshot s: Screenshot(s.Path); break;
            // Each command the parser builds has a case above; a new command type without one ends
            // up here, and Run reports it as a failure of its line.
            default: throw new InvalidOperationException($"no way to run {command.GetType().Name}");
        }
    }

    /// <summary>
    /// Stops early without an error once the game asks to quit; Run then fails the next command, if
    /// there is one. A count of 0 runs nothing.
    /// </summary>
    private void Step(int count)
    {
        for (var i = 0; i < count && !driver.QuitRequested; i++)
        {
            driver.RunFrame(FrameSeconds);
            FailIfNotSaved();
        }
    }

    private void RunLongFrames(double seconds)
    {
        // Covers the time in frames as long as the engine allows, with a shorter last one: 2.5
        // times MaxFrame takes three frames, the third of half length. The tolerance avoids a tiny
        // extra frame left over from adding up rounded steps.
        for (var t = 0.0; t < seconds - 1e-6 && !driver.QuitRequested; t += GameTime.MaxFrame)
        {
            driver.RunFrame((float)Math.Min(GameTime.MaxFrame, seconds - t));
            FailIfNotSaved();
        }
    }

    /// <summary>The pad's button as the window's pad would press it, let go within the frame.</summary>
    private void PressPadButton(Casino.Desktop.Input.PadButtons button, PressKind kind)
    {
        // A button does one of three things: release the back key, send its key to the screen, or
        // act as a keyboard key. Only the last case looks at kind. Each ends with one frame, so
        // the game reacts before the next command.
        var action = Casino.Desktop.Input.PadMap.For(button);
        if (action.Back)
        {
            driver.ReleaseBackKey();
        }
        else if (action.ToScreen)
        {
            Engine.Input.ScreenKeyPressed(action.Key);
        }
        else
        {
            if (kind != PressKind.Up) Engine.Input.KeyPressed(action.Key);
            if (kind != PressKind.Down) Engine.Input.KeyReleased(action.Key);
        }
        Step(1);
    }

    /// <summary>A run whose progress cannot reach the disk cannot hold what it checks.</summary>
    private void FailIfNotSaved()
    {
        if (Engine.Prefs.SaveProblem is { } problem) throw new ScriptCheckFailed(problem);
    }

    private void PressButton(Press p)
    {
        // Get throws when the widget is missing or is not a button, so the code below has a real
        // button to work with.
        var button = Widgets.Get<Button>(Engine, p.Widget, "a button");
        // A control in a scrolling row is scrolled into view first, as a player drags to it.
        if (Engine.Input.WhyNotUnderTap(button) != null) ScrollView.Around(button.GameObject)?.Reveal(button.GameObject);
        // Each input call returns null when it went through, or the reason it could not, which
        // becomes the failure message. It runs after the scrolling above so that it judges the
        // button's new position.
        var why = p.Kind switch
        {
            PressKind.Click => Engine.Input.Click(button),
            PressKind.Down => Engine.Input.Down(button),
            _ => Engine.Input.Up(button),
        };
        if (why != null) throw new ScriptCheckFailed($"cannot {p.Kind.ToString().ToLowerInvariant()} '{p.Widget}': {why}");
    }

    private void TypeText(TypeInto t)
    {
        var field = Widgets.Get<InputField>(Engine, t.Widget, "an input field");
        // Asked before the text is replaced, so a hidden or disabled field fails the line and
        // keeps its content.
        var why = InputRouter.WhyNotUsable(field.GameObject, field.Interactable);
        if (why != null) throw new ScriptCheckFailed($"cannot type into '{t.Widget}': {why}");
        field.ReplaceTyped(t.Text);
    }

    private void ShiftClock(double seconds)
    {
        if (Engine.Clock is not VirtualClock clock) throw new ScriptCheckFailed("this run uses the real clock, which a script cannot move");
        try
        {
            var by = TimeSpan.FromSeconds(seconds);
            // A trial addition whose result is dropped: a date out of range throws here, before
            // Move is called, and becomes a readable failure below.
            _ = clock.Now + by;
            clock.Move(by);
        }
        catch (Exception e) when (e is OverflowException or ArgumentOutOfRangeException)
        {
            throw new ScriptCheckFailed($"the clock cannot move that far from {clock.Now:yyyy-MM-dd HH:mm:ss}");
        }
    }

    private void Force(ForceDraw d)
    {
        if (Engine.Random is not GameRandom random) throw new ScriptCheckFailed("this run's random numbers cannot be forced");
        random.Force(d.Value);
        // Recorded only after the engine has taken the value, to keep the list in step with the
        // pending count.
        draws.Add(d);
    }

    /// <summary>
    /// Zero when the random source cannot be forced; no draw is ever recorded in that case either.
    /// </summary>
    private int PendingDraws => (Engine.Random as GameRandom)?.PendingForced ?? 0;

    /// <summary>A forced value that did not fit its draw fails the draw line that forced it.</summary>
    private ScriptFailure ForcedDrawFailed(ScriptCommand during, ForcedDrawOutOfRangeException e)
    {
        // Values are used in the order they were forced, so the one just taken sits right before
        // those still pending. With three forced and one pending, the index is 3 - 1 - 1 = 1, the
        // second draw. An index outside the list falls back to the command that was running.
        var index = draws.Count - PendingDraws - 1;
        if (index < 0 || index >= draws.Count) return new ScriptFailure(during.Line, during.Source, e.Message);
        var draw = draws[index];
        // The failure points at the draw line, so the line that was running when the value was
        // used is added to the reason, unless they are the same command.
        var reason = ReferenceEquals(draw, during) ? e.Message : $"{e.Message} (drawn during line {during.Line}: {during.Source})";
        return new ScriptFailure(draw.Line, draw.Source, reason);
    }

    private void WritePref(SetPref s)
    {
        if (s.Number is int n) Engine.Prefs.SetInt(s.Key, n);
        else Engine.Prefs.SetString(s.Key, s.Text ?? "");
        // Committed at once and then checked, so a save that fails is blamed on this line and not
        // on a later frame.
        Engine.Prefs.Commit();
        FailIfNotSaved();
    }

    private void CheckScene(string scene)
    {
        // An empty name means no scene is loaded, which gets its own message. The comparison is
        // exact, including case.
        var actual = Engine.Scenes.ActiveScene.Name;
        if (actual == scene) return;
        throw new ScriptCheckFailed(actual.Length == 0 ? $"no scene is loaded, expected '{scene}'" : $"the scene is '{actual}', expected '{scene}'");
    }

    private void CheckText(string widget, string expected)
    {
        var actual = Widgets.ReadText(Engine, widget);
        if (actual != expected)
        {
            throw new ScriptCheckFailed($"'{widget}' shows {ScriptText.Quote(actual)}, expected {ScriptText.Quote(expected)}");
        }
    }

    private void CheckShown(string widget, bool shown)
    {
        // A hidden widget is still found, so "expect hidden" passes for it, but a name that exists
        // nowhere fails in both directions. Passing true as the interactable flag keeps a disabled
        // control from being given as the reason; if no other reason is found, opacity is what
        // hides it.
        var obj = Widgets.Find(Engine, widget);
        if (Widgets.IsShown(obj) == shown) return;
        throw new ScriptCheckFailed(shown
            ? $"'{widget}' is not shown: {InputRouter.WhyNotUsable(obj, true) ?? "it is faded out"}"
            : $"'{widget}' is shown");
    }

    private void CheckInteractable(string widget, bool interactable)
    {
        if (Widgets.IsInteractable(Engine, widget) == interactable) return;
        throw new ScriptCheckFailed(interactable ? $"'{widget}' is not interactable" : $"'{widget}' is interactable");
    }

    private void CheckFocus(string widget)
    {
        // With nothing focused the name becomes "none", so "expect focus none" checks for that.
        var actual = Engine.Input.KeyFocus.Current?.GameObject.Name ?? "none";
        if (actual != widget) throw new ScriptCheckFailed($"the keyboard focus is on '{actual}', expected '{widget}'");
    }

    private void CheckPref(string key, string expected)
    {
        // Values are compared as text, so an expected "05" does not match a stored "5". A key that
        // is not set fails even when an empty text is expected.
        var stored = StoredText(key) ?? throw new ScriptCheckFailed($"pref {key} is not set, expected {ScriptText.Quote(expected)}");
        if (stored != expected) throw new ScriptCheckFailed($"pref {key} is {ScriptText.Quote(stored)}, expected {ScriptText.Quote(expected)}");
    }

    private string? StoredText(string key)
    {
        foreach (var pair in Engine.Prefs.Snapshot())
        {
            if (pair.Key == key) return pair.Value;
        }
        return null;
    }

    private void WritePrefs()
    {
        // A save edited by hand may hold anything, in its keys too: nothing it holds reaches the terminal raw.
        foreach (var pair in Engine.Prefs.Snapshot()) output.WriteLine($"{ScriptText.Show(pair.Key)}: {ScriptText.Show(pair.Value)}");
    }

    private void Screenshot(string path)
    {
        // Checked before the path is touched, so a headless run creates no folders.
        if (!driver.CanScreenshot) throw new ScriptCheckFailed("screenshots need the window, and this run is headless");
        var full = Path.GetFullPath(path);
        try
        {
            // Missing folders are created first, so a script can name a new one. Disk and
            // permission errors from here on become a failure of this line rather than a crash of
            // the game.
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            driver.Screenshot(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptCheckFailed($"cannot save the screenshot {full}: {e.Message}");
        }
        output.WriteLine($"screenshot: {full}");
    }
}
