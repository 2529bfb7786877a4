using System.Numerics;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Input;

/// <summary>A change of the left mouse button (or of a touch, which the window reports as one).</summary>
internal enum ButtonEdge
{
    None,
    Press,
    Release,
}

/// <summary>Mouse, keyboard and gamepad as the window reports them after the last frame, in window
/// coordinates. Presses and releases are the events that came since the last frame, so a tap whose
/// press and release both came in that time reads as pressed and released with the button up. The
/// window reads raylib; tests feed their own to play the real input path.</summary>
internal interface IInputSource
{
    Vector2 MousePosition { get; }
    bool MouseDown { get; }

    /// <summary>The left button's next press or release since the last frame, in the order they
    /// came (two quick taps are four), or <see cref="ButtonEdge.None"/> when there is none more.</summary>
    ButtonEdge NextButtonEdge();

    /// <summary>Wheel notches this frame: y up is positive, x right is positive.</summary>
    Vector2 Wheel { get; }

    /// <summary>The next key pressed this frame, in the order they went down, or
    /// <see cref="KeyboardKey.Null"/> when there is none (each press comes once, even one let go
    /// again before the frame).</summary>
    KeyboardKey NextKeyPressed();

    bool KeyRepeated(KeyboardKey key);
    bool KeyDown(KeyboardKey key);
    bool KeyReleased(KeyboardKey key);

    /// <summary>The next typed character this frame, or 0 when there is none.</summary>
    int NextChar();

    string? Clipboard();

    /// <summary>The first gamepad plugged in now, or null: read every frame, so a pad plugged in
    /// mid-game works at once.</summary>
    PadState? Pad { get; }

    /// <summary>The clipboard's text, read no further than <paramref name="longest"/> characters: a
    /// field that takes a few dozen never copies a pasted book.</summary>
    string? Clipboard(int longest)
    {
        var text = Clipboard();
        return text != null && text.Length > longest ? text[..longest] : text;
    }
}

/// <summary>raylib's input. The left button's presses and releases come from the window's own
/// button events where <see cref="NativeButtonEvents"/> can hear them (raylib keeps only whether the
/// button is down, so a press and release in one poll of the window leave no trace there); elsewhere
/// from raylib's pressed and released, one a frame.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private const int MaxPads = 4;
    private readonly ILog? log;
    private readonly bool wantsButtonEvents;
    private Task<(Dictionary<string, nint>? Functions, string Why)>? lookup;
    private bool? buttonEvents;
    private bool polledEdge;

    /// <param name="log">Told once which way the button's presses are read.</param>
    /// <param name="buttonEvents">False reads them from raylib alone (as where the events cannot be heard).</param>
    public RaylibInputSource(ILog? log = null, bool buttonEvents = true)
    {
        this.log = log;
        wantsButtonEvents = buttonEvents;
    }

    /// <summary>Whether the button's events are heard: decided once the window layer's functions
    /// are found, which reads files, so it runs beside the first frames (started at the first
    /// frame, when the window is surely open). Until then raylib's state serves.</summary>
    private bool ButtonEvents
    {
        get
        {
            if (buttonEvents is { } decided) return decided;
            if (!wantsButtonEvents) return Decide(false, "asked to");
            lookup ??= Task.Run(() => (NativeButtonEvents.Find(out var why), why));
            if (!lookup.IsCompleted) return false;
            if (!lookup.IsCompletedSuccessfully) return Decide(false, lookup.Exception?.InnerException?.Message ?? "the look-up failed");
            var (functions, why) = lookup.Result;
            return functions == null ? Decide(false, why) : Decide(NativeButtonEvents.Listen(functions, out why), why);
        }
    }

    private bool Decide(bool listening, string why)
    {
        buttonEvents = listening;
        log?.Line(listening ? "mouse buttons: read from the window's button events"
            : $"mouse buttons: read from raylib's button state, at most one press a frame ({why})");
        return listening;
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public ButtonEdge NextButtonEdge()
    {
        // Switched over only between frames, never amid one frame's edges.
        if (!polledEdge && ButtonEvents) return NativeButtonEvents.Next();
        // raylib's pressed and released compare two polls, so at most one of them holds: give it,
        // then None to end the frame's edges.
        if (polledEdge)
        {
            polledEdge = false;
            return ButtonEdge.None;
        }
        var edge = Raylib.IsMouseButtonPressed(MouseButton.Left) ? ButtonEdge.Press
            : Raylib.IsMouseButtonReleased(MouseButton.Left) ? ButtonEdge.Release : ButtonEdge.None;
        polledEdge = edge != ButtonEdge.None;
        return edge;
    }

    public Vector2 Wheel => Raylib.GetMouseWheelMoveV();
    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();
    public bool KeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool KeyReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);
    public int NextChar() => Raylib.GetCharPressed();

    // The first ask starts the window layer's gamepad support (some 5 ms of scanning devices and
    // reading mappings): the first frame, which no pad press can have reached yet, goes without it.
    private bool padsAsked;

    public PadState? Pad
    {
        get
        {
            if (!padsAsked)
            {
                padsAsked = true;
                return null;
            }
            for (var pad = 0; pad < MaxPads; pad++)
            {
                if (!Raylib.IsGamepadAvailable(pad)) continue;
                var held = PadButtons.None;
                foreach (var (button, raylib) in PadState.RaylibButtons)
                {
                    if (Raylib.IsGamepadButtonDown(pad, raylib)) held |= button;
                }
                var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
                return new PadState(held, stick);
            }
            return null;
        }
    }

    public string? Clipboard() => Clipboard(int.MaxValue);

    public unsafe string? Clipboard(int longest)
    {
        var text = Raylib.GetClipboardText();
        return text == null ? null : new string(text, 0, Length(text, longest), System.Text.Encoding.UTF8);
    }

    /// <summary>The bytes of the first <paramref name="characters"/> UTF-8 characters (or of all).</summary>
    private static unsafe int Length(sbyte* s, int characters)
    {
        var n = 0;
        var started = 0;
        for (; s[n] != 0; n++)
        {
            // A byte that is not a continuation (10xxxxxx) starts a character.
            if ((s[n] & 0xC0) != 0x80 && started++ == characters) break;
        }
        return n;
    }
}
