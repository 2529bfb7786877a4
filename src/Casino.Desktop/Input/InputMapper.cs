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
/// Turns the window's mouse, keyboard and gamepad into the engine's input, in canvas units: the
/// left button presses and releases, movement hovers and drags, the wheel scrolls; typed
/// characters, Backspace (held, it repeats) and paste reach the focused input field. Tab, Shift+Tab
/// and the arrows move the keyboard focus, Enter and Space press (and, held, hold) the focused
/// control, M is the sound switch and F1 the card of keys. Escape is the back key; F11 and
/// Alt+Enter toggle fullscreen (that Enter reaches nothing else); F9 and Print Screen take a
/// screenshot. The gamepad's buttons do what <see cref="PadMap"/> says.
/// Presses come from the window's events, not from comparing what is held now with the last frame,
/// so a tap pressed and let go between two frames still presses and then releases.
/// </summary>
internal sealed class InputMapper(IInputSource source)
{
    private readonly StringBuilder typed = new();
    private readonly HashSet<KeyboardKey> pressedKeys = [];
    private readonly PadReader pad = new();
    private Vector2 lastPosition = new(float.NaN);
    private bool pointerHeld;

    public IInputSource Source => source;

    /// <summary>Set when the pointer moved this frame, with the control under it.</summary>
    public Component? Hovered { get; private set; }
    public bool Moved { get; private set; }

    public HostCommand Update(InputRouter input, in CanvasView view, float seconds)
    {
        var position = source.MousePosition;
        var at = view.ToCanvas(position);
        Moved = position != lastPosition;
        if (Moved)
        {
            lastPosition = position;
            input.PointerMove(at);
            Hovered = input.ControlAt(at);
        }
        Pointer(input, at);
        var wheel = source.Wheel;
        var notches = wheel.Y != 0 ? wheel.Y : -wheel.X;
        if (notches != 0) input.Wheel(at, notches);
        ReadPressedKeys();
        return Keys(input) | Pad(input, seconds);
    }

    /// <summary>The button's presses and releases in the order they came, each at where the pointer
    /// is this frame. A press while held means its release went unheard: that release comes first.
    /// Should the events leave the pointer otherwise than the button plainly is, that counts too
    /// (a button let go while another window had the pointer).</summary>
    private void Pointer(InputRouter input, Vector2 at)
    {
        for (var edge = source.NextButtonEdge(); edge != ButtonEdge.None; edge = source.NextButtonEdge())
        {
            if (pointerHeld) input.PointerUp(at);
            pointerHeld = edge == ButtonEdge.Press;
            if (pointerHeld) input.PointerDown(at);
        }
        if (pointerHeld != source.MouseDown)
        {
            pointerHeld = !pointerHeld;
            if (pointerHeld) input.PointerDown(at);
            else input.PointerUp(at);
        }
    }

    private void ReadPressedKeys()
    {
        pressedKeys.Clear();
        for (var key = source.NextKeyPressed(); key != KeyboardKey.Null; key = source.NextKeyPressed()) pressedKeys.Add(key);
    }

    private bool Pressed(KeyboardKey key) => pressedKeys.Contains(key);

    /// <summary>Let go this frame, or pressed and let go again within it.</summary>
    private bool Released(KeyboardKey key) => source.KeyReleased(key) || Pressed(key) && !source.KeyDown(key);

    private HostCommand Keys(InputRouter input)
    {
        var commands = HostCommand.None;
        var alt = source.KeyDown(KeyboardKey.LeftAlt) || source.KeyDown(KeyboardKey.RightAlt);
        var control = source.KeyDown(KeyboardKey.LeftControl) || source.KeyDown(KeyboardKey.RightControl)
            || source.KeyDown(KeyboardKey.LeftSuper) || source.KeyDown(KeyboardKey.RightSuper);
        var shift = source.KeyDown(KeyboardKey.LeftShift) || source.KeyDown(KeyboardKey.RightShift);
        var enter = Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter);
        if (Pressed(KeyboardKey.F11) || (enter && alt)) commands |= HostCommand.ToggleFullscreen;
        else if (enter) input.KeyPressed(Key.Enter);
        if (Released(KeyboardKey.Enter) || Released(KeyboardKey.KpEnter)) input.KeyReleased(Key.Enter);
        if (Pressed(KeyboardKey.F9) || Pressed(KeyboardKey.PrintScreen)) commands |= HostCommand.Screenshot;
        if (Released(KeyboardKey.Escape)) commands |= HostCommand.Back;
        if (Typed(KeyboardKey.Tab)) input.KeyPressed(shift ? Key.BackTab : Key.Tab);
        if (Typed(KeyboardKey.Up)) input.KeyPressed(Key.Up);
        if (Typed(KeyboardKey.Down)) input.KeyPressed(Key.Down);
        if (Typed(KeyboardKey.Left)) input.KeyPressed(Key.Left);
        if (Typed(KeyboardKey.Right)) input.KeyPressed(Key.Right);
        // Space and M typed into a field are text, not the game's keys (the field says which keys it types).
        if (Pressed(KeyboardKey.Space)) input.KeyPressed(Key.Space);
        if (Released(KeyboardKey.Space)) input.KeyReleased(Key.Space);
        if (Pressed(KeyboardKey.M) && !control && !alt) input.KeyPressed(Key.M);
        if (Pressed(KeyboardKey.F1)) input.KeyPressed(Key.F1);
        if (Pressed(KeyboardKey.Backspace) || source.KeyRepeated(KeyboardKey.Backspace)) input.Backspace();
        Type(input, control && Pressed(KeyboardKey.V) || shift && Pressed(KeyboardKey.Insert));
        return commands;
    }

    private HostCommand Pad(InputRouter input, float seconds)
    {
        var commands = HostCommand.None;
        pad.Read(source.Pad, seconds);
        foreach (var button in PadMap.Buttons)
        {
            var action = PadMap.For(button);
            if (action.Back)
            {
                if (pad.Released(button)) commands |= HostCommand.Back;
                continue;
            }
            if (pad.Pressed(button) || pad.Repeated(button))
            {
                if (action.ToScreen) input.ScreenKeyPressed(action.Key);
                else input.KeyPressed(action.Key);
            }
            if (pad.Released(button) && action.Key == Key.Enter) input.KeyReleased(Key.Enter);
        }
        return commands;
    }

    /// <summary>Pressed now, or repeating while held (moving the focus along a row).</summary>
    private bool Typed(KeyboardKey key) => Pressed(key) || source.KeyRepeated(key);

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
