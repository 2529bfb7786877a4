namespace Casino.Desktop.Scripting;

/// <summary>One parsed line of a script: where it stood and what it says.</summary>
public abstract record ScriptCommand
{
    public int Line { get; init; }

    /// <summary>The line as written, without its surrounding blanks, for messages.</summary>
    public string Source { get; init; } = "";
}

public sealed record RunFrames(int Count) : ScriptCommand;

public sealed record WaitSeconds(double Seconds) : ScriptCommand;

/// <summary>Game time run in the longest frames the game lives through, where only the end matters
/// (an hour of play before the reality check).</summary>
public sealed record FastForward(double Seconds) : ScriptCommand;

/// <summary>A gamepad button pressed and let go in the next frame, which then runs; or, for A, only
/// pressed (held) or only let go.</summary>
public sealed record PressPad(Casino.Desktop.Input.PadButtons Button, PressKind Kind = PressKind.Click) : ScriptCommand;

public enum PressKind
{
    Click,
    Down,
    Up,
}

public sealed record Press(PressKind Kind, string Widget) : ScriptCommand;

public sealed record TypeInto(string Widget, string Text) : ScriptCommand;

public sealed record ReleaseBack : ScriptCommand;

/// <summary>The back key, as a key: released in the next frame, which then runs.</summary>
public sealed record ReleaseBackKeyFrame : ScriptCommand;

/// <summary>A key pressed and released in the next frame, or only pressed (held) or only released.</summary>
public sealed record PressKey(Casino.Engine.Key Key, PressKind Kind = PressKind.Click) : ScriptCommand;

public sealed record MoveClock(double Seconds) : ScriptCommand;

public sealed record ForceDraw(int Value) : ScriptCommand;

/// <summary>A preference write; exactly one of the two values is set, by the key's type.</summary>
public sealed record SetPref(string Key, int? Number, string? Text) : ScriptCommand;

public sealed record ExpectScene(string Scene) : ScriptCommand;

public sealed record ExpectText(string Widget, string Text) : ScriptCommand;

public sealed record ExpectShown(string Widget, bool Shown) : ScriptCommand;

public sealed record ExpectInteractable(string Widget, bool Interactable) : ScriptCommand;

/// <summary>The control the keyboard focus is on ("none" for no focus).</summary>
public sealed record ExpectFocus(string Widget) : ScriptCommand;

public sealed record ExpectPref(string Key, string Value) : ScriptCommand;

public sealed record PrintText(string Widget) : ScriptCommand;

public sealed record PrintPrefs : ScriptCommand;

public sealed record PrintWidgets : ScriptCommand;

public sealed record TakeScreenshot(string Path) : ScriptCommand;
