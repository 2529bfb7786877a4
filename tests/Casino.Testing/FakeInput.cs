using System.Numerics;
using Casino.Desktop.Input;
using Raylib_cs;

namespace Casino.Testing;

/// <summary>Mouse and keyboard the test sets, read by the host as if raylib reported them. Key
/// presses, releases, the wheel and typed characters last one frame.</summary>
internal sealed class FakeInput : IInputSource
{
    private readonly HashSet<KeyboardKey> pressed = [];
    private readonly HashSet<KeyboardKey> repeated = [];
    private readonly HashSet<KeyboardKey> released = [];
    private readonly Queue<int> chars = new();

    public Vector2 MousePosition { get; set; } = new(-100, -100);
    public bool MouseDown { get; set; }
    public Vector2 Wheel { get; set; }
    public HashSet<KeyboardKey> Held { get; } = [];
    public string? ClipboardText { get; set; }

    public void Press(params KeyboardKey[] keys)
    {
        foreach (var k in keys) pressed.Add(k);
    }

    public void Repeat(KeyboardKey key) => repeated.Add(key);
    public void Release(KeyboardKey key) => released.Add(key);

    public void Type(string text)
    {
        foreach (var r in text.EnumerateRunes()) chars.Enqueue(r.Value);
    }

    public bool KeyPressed(KeyboardKey key) => pressed.Contains(key);
    public bool KeyRepeated(KeyboardKey key) => repeated.Contains(key);
    public bool KeyDown(KeyboardKey key) => Held.Contains(key) || pressed.Contains(key);
    public bool KeyReleased(KeyboardKey key) => released.Contains(key);
    public int NextChar() => chars.Count > 0 ? chars.Dequeue() : 0;
    public string? Clipboard() => ClipboardText;

    /// <summary>What lasts one frame is gone after it.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        repeated.Clear();
        released.Clear();
        chars.Clear();
        Wheel = Vector2.Zero;
    }
}
