using System.Numerics;
using Casino.Desktop.Input;
using Raylib_cs;

namespace Casino.Testing;

/// <summary>Mouse, keyboard and gamepad the test sets, read by the host as if raylib reported them.
/// Setting <see cref="MouseDown"/> makes the press or release events of a held button, as raylib
/// does; <see cref="Tap"/> and <see cref="TapKey"/> press and let go within one frame, as a touchpad
/// tap or a quick key does, and <see cref="ButtonEdges"/> gives the button's events of a frame
/// one by one. Key presses, releases, the wheel and typed characters last one frame.</summary>
internal sealed class FakeInput : IInputSource
{
    private readonly List<KeyboardKey> pressed = [];
    private readonly HashSet<KeyboardKey> repeated = [];
    private readonly HashSet<KeyboardKey> released = [];
    private readonly Queue<int> chars = new();
    private int nextPressed;
    private readonly Queue<ButtonEdge> edges = new();
    private bool wasDown;
    private bool edgesGiven;

    public Vector2 MousePosition { get; set; } = new(-100, -100);
    public bool MouseDown { get; set; }
    public Vector2 Wheel { get; set; }
    public HashSet<KeyboardKey> Held { get; } = [];
    public string? ClipboardText { get; set; }

    /// <summary>The pad plugged in, or null for none; the test changes it at will (plugging it in).</summary>
    public PadState? Pad { get; set; }

    /// <summary>Keys pressed and held this frame (<see cref="Release"/> lets them go).</summary>
    public void Press(params KeyboardKey[] keys) => pressed.AddRange(keys);

    /// <summary>A key pressed and let go again before the frame.</summary>
    public void TapKey(KeyboardKey key)
    {
        pressed.Add(key);
        released.Add(key);
    }

    /// <summary>The left button pressed and let go again before the frame, where the mouse is (held,
    /// it is let go and pressed again).</summary>
    public void Tap() => ButtonEdges(MouseDown ? [ButtonEdge.Release, ButtonEdge.Press] : [ButtonEdge.Press, ButtonEdge.Release]);

    /// <summary>The left button's events this frame, in this order, leaving it down or up as
    /// <see cref="MouseDown"/> says.</summary>
    public void ButtonEdges(params ButtonEdge[] events)
    {
        foreach (var e in events) edges.Enqueue(e);
        edgesGiven = true;
    }

    // Without events given, a change of MouseDown is its one press or release.
    public ButtonEdge NextButtonEdge()
    {
        if (edges.Count > 0) return edges.Dequeue();
        if (edgesGiven || MouseDown == wasDown) return ButtonEdge.None;
        wasDown = MouseDown;
        return MouseDown ? ButtonEdge.Press : ButtonEdge.Release;
    }

    public void Repeat(KeyboardKey key) => repeated.Add(key);
    public void Release(KeyboardKey key) => released.Add(key);

    /// <summary>Holds these pad buttons (none: let go of all), on a pad plugged in if none was.</summary>
    public void HoldPad(PadButtons buttons, Vector2 stick = default) => Pad = new PadState(buttons, stick);

    public void Type(string text)
    {
        foreach (var r in text.EnumerateRunes()) chars.Enqueue(r.Value);
    }

    public KeyboardKey NextKeyPressed() => nextPressed < pressed.Count ? pressed[nextPressed++] : KeyboardKey.Null;
    public bool KeyRepeated(KeyboardKey key) => repeated.Contains(key);

    // A tapped key is already up again; one pressed without a release stays down this frame.
    public bool KeyDown(KeyboardKey key) => Held.Contains(key) || pressed.Contains(key) && !released.Contains(key);
    public bool KeyReleased(KeyboardKey key) => released.Contains(key) && !pressed.Contains(key);
    public int NextChar() => chars.Count > 0 ? chars.Dequeue() : 0;
    public string? Clipboard() => ClipboardText;

    /// <summary>What lasts one frame is gone after it.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        nextPressed = 0;
        repeated.Clear();
        released.Clear();
        chars.Clear();
        Wheel = Vector2.Zero;
        wasDown = MouseDown;
        edges.Clear();
        edgesGiven = false;
    }
}
