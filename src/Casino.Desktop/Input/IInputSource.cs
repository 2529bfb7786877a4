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

    /// <summary>The clipboard's text, read no further than <paramref name="longest"/> characters: a
    /// field that takes a few dozen never copies a pasted book.</summary>
    string? Clipboard(int longest)
    {
        var text = Clipboard();
        return text != null && text.Length > longest ? text[..longest] : text;
    }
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
