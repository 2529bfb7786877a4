using System.Numerics;
using Raylib_cs;

namespace Casino.Desktop.Input;

/// <summary>Mouse and keyboard as the window reports them after the last frame, in window
/// coordinates. The window reads raylib; tests feed their own to play the real input path.</summary>
internal interface IInputSource
{
    Vector2 MousePosition { get; }
    bool MouseDown { get; }

    /// <summary>Wheel notches this frame: y up is positive, x right is positive.</summary>
    Vector2 Wheel { get; }

    bool KeyPressed(KeyboardKey key);
    bool KeyRepeated(KeyboardKey key);
    bool KeyDown(KeyboardKey key);
    bool KeyReleased(KeyboardKey key);

    /// <summary>The next typed character this frame, or 0 when there is none.</summary>
    int NextChar();

    string? Clipboard();
}

internal sealed class RaylibInputSource : IInputSource
{
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public Vector2 Wheel => Raylib.GetMouseWheelMoveV();
    public bool KeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public bool KeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool KeyReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);
    public int NextChar() => Raylib.GetCharPressed();

    public unsafe string? Clipboard()
    {
        var text = Raylib.GetClipboardText();
        return text == null ? null : new string(text, 0, Length(text), System.Text.Encoding.UTF8);
    }

    private static unsafe int Length(sbyte* s)
    {
        var n = 0;
        while (s[n] != 0) n++;
        return n;
    }
}
