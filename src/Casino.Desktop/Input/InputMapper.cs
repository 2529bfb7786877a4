using System.Numerics;
using System.Text;
using Casino.Desktop.Window;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Input;

/// <summary>What the keyboard asked of the host itself this frame.</summary>
[Flags]
internal enum HostCommand
{
    None = 0,
    ToggleFullscreen = 1,
    Screenshot = 2,
    Back = 4,
}

/// <summary>
/// Turns the window's mouse and keyboard into the engine's input, in canvas units: the left
/// button presses and releases, movement hovers and drags, the wheel scrolls; typed characters,
/// Backspace (held, it repeats) and paste reach the focused input field. Tab, Shift+Tab and the
/// arrows move the keyboard focus, Enter and Space press (and, held, hold) the focused control, M
/// is the sound switch and F1 the card of keys. Escape is the back key;
/// F11 and Alt+Enter toggle fullscreen (that Enter reaches nothing else); F9 and Print Screen take
/// a screenshot.
/// </summary>
internal sealed class InputMapper(IInputSource source)
{
    private readonly StringBuilder typed = new();
    private Vector2 lastPosition = new(float.NaN);
    private bool wasDown;

    public IInputSource Source => source;

    /// <summary>Set when the pointer moved this frame, with the control under it.</summary>
    public Component? Hovered { get; private set; }
    public bool Moved { get; private set; }

    public HostCommand Update(InputRouter input, in CanvasView view)
    {
        var position = source.MousePosition;
        var at = view.ToCanvas(position);
        var down = source.MouseDown;
        Moved = position != lastPosition;
        if (Moved)
        {
            lastPosition = position;
            input.PointerMove(at);
            Hovered = input.ControlAt(at);
        }
        if (down && !wasDown) input.PointerDown(at);
        if (!down && wasDown) input.PointerUp(at);
        wasDown = down;
        var wheel = source.Wheel;
        var notches = wheel.Y != 0 ? wheel.Y : -wheel.X;
        if (notches != 0) input.Wheel(at, notches);
        return Keys(input);
    }

    private HostCommand Keys(InputRouter input)
    {
        var commands = HostCommand.None;
        var alt = source.KeyDown(KeyboardKey.LeftAlt) || source.KeyDown(KeyboardKey.RightAlt);
        var control = source.KeyDown(KeyboardKey.LeftControl) || source.KeyDown(KeyboardKey.RightControl)
            || source.KeyDown(KeyboardKey.LeftSuper) || source.KeyDown(KeyboardKey.RightSuper);
        var shift = source.KeyDown(KeyboardKey.LeftShift) || source.KeyDown(KeyboardKey.RightShift);
        var enter = source.KeyPressed(KeyboardKey.Enter) || source.KeyPressed(KeyboardKey.KpEnter);
        if (source.KeyPressed(KeyboardKey.F11) || (enter && alt)) commands |= HostCommand.ToggleFullscreen;
        else if (enter) input.KeyPressed(Key.Enter);
        if (source.KeyReleased(KeyboardKey.Enter) || source.KeyReleased(KeyboardKey.KpEnter)) input.KeyReleased(Key.Enter);
        if (source.KeyPressed(KeyboardKey.F9) || source.KeyPressed(KeyboardKey.PrintScreen)) commands |= HostCommand.Screenshot;
        if (source.KeyReleased(KeyboardKey.Escape)) commands |= HostCommand.Back;
        if (Typed(KeyboardKey.Tab)) input.KeyPressed(shift ? Key.BackTab : Key.Tab);
        if (Typed(KeyboardKey.Up)) input.KeyPressed(Key.Up);
        if (Typed(KeyboardKey.Down)) input.KeyPressed(Key.Down);
        if (Typed(KeyboardKey.Left)) input.KeyPressed(Key.Left);
        if (Typed(KeyboardKey.Right)) input.KeyPressed(Key.Right);
        // Space and M typed into a field are text, not the game's keys (the field says which keys it types).
        if (source.KeyPressed(KeyboardKey.Space)) input.KeyPressed(Key.Space);
        if (source.KeyReleased(KeyboardKey.Space)) input.KeyReleased(Key.Space);
        if (source.KeyPressed(KeyboardKey.M) && !control && !alt) input.KeyPressed(Key.M);
        if (source.KeyPressed(KeyboardKey.F1)) input.KeyPressed(Key.F1);
        if (source.KeyPressed(KeyboardKey.Backspace) || source.KeyRepeated(KeyboardKey.Backspace)) input.Backspace();
        Type(input, control && source.KeyPressed(KeyboardKey.V) || shift && source.KeyPressed(KeyboardKey.Insert));
        return commands;
    }

    /// <summary>Pressed now, or repeating while held (moving the focus along a row).</summary>
    private bool Typed(KeyboardKey key) => source.KeyPressed(key) || source.KeyRepeated(key);

    private void Type(InputRouter input, bool paste)
    {
        typed.Clear();
        for (var c = source.NextChar(); c != 0; c = source.NextChar())
        {
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        }
        // Read no further than the field takes (a character may stand for two units, and a few
        // more for the line breaks that are dropped).
        var room = input.Focused?.Room ?? 0;
        if (paste && room > 0 && source.Clipboard(room >= int.MaxValue / 2 ? int.MaxValue : room + 64)?.TrimEnd('\r', '\n') is { Length: > 0 } clip)
        {
            foreach (var ch in clip)
            {
                if (ch == '\n' || ch == '\t') typed.Append(' ');
                else if (!char.IsControl(ch)) typed.Append(ch);
            }
        }
        if (typed.Length > 0) input.TypeText(typed.ToString());
    }
}
