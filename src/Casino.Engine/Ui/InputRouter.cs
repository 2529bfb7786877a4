using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Mouse, keyboard and typed text, in canvas coordinates, reaching the widgets. The host feeds
/// events as they come; they are handled in the frame, after the fixed steps and before the
/// components' frame callbacks. The topmost shown raycast target under the pointer takes it, and
/// the nearest control at or above it (button, input field, scroll view, slider) handles it.
/// </summary>
public sealed class InputRouter
{
    private const float DragThreshold = 24f;

    private readonly GameEngine engine;
    private readonly Queue<InputEvent> queue = new();
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> pressedNext = [];
    private readonly HashSet<Key> releasedThisFrame = [];
    private readonly HashSet<Key> releasedNext = [];
    private readonly HashSet<Key> screenThisFrame = [];
    private readonly HashSet<Key> screenNext = [];
    private Button? pressed;
    private Button? hovered;
    private ScrollView? dragCandidate;
    private Slider? slider;
    private Vector2 downAt;
    private Vector2 last;
    private bool dragging;

    internal InputRouter(GameEngine engine)
    {
        this.engine = engine;
        KeyFocus = new KeyboardFocus(engine, this);
    }

    public Vector2 Position => last;

    /// <summary>The input field that typing reaches, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The keyboard's focus over the controls (Tab, arrows, Enter, Space).</summary>
    public KeyboardFocus KeyFocus { get; }

    /// <summary>Raised at every press of the pointer, wherever it lands, and at every press made as
    /// a tap would make it (<see cref="Click"/>, <see cref="Down"/>): what a tap anywhere ends
    /// listens here.</summary>
    public event Action? Pressed;

    public void PointerMove(Vector2 canvasPoint) => queue.Enqueue(new(InputKind.Move, canvasPoint, 0, null));
    public void PointerDown(Vector2 canvasPoint) => queue.Enqueue(new(InputKind.Down, canvasPoint, 0, null));
    public void PointerUp(Vector2 canvasPoint) => queue.Enqueue(new(InputKind.Up, canvasPoint, 0, null));
    public void Wheel(Vector2 canvasPoint, float notches) => queue.Enqueue(new(InputKind.Wheel, canvasPoint, notches, null));
    public void TypeText(string text) => queue.Enqueue(new(InputKind.Type, last, 0, text));
    public void Backspace() => queue.Enqueue(new(InputKind.Backspace, last, 0, null));

    /// <summary>A key went down; <see cref="WasPressed"/> answers for the next frame. Enter goes to
    /// the focused input field instead, when there is one, and so do the keys it types
    /// (<see cref="InputField.TypedKeys"/>): they are its text, not keys.</summary>
    public void KeyPressed(Key key)
    {
        if (key == Key.Enter && Focused != null) queue.Enqueue(new(InputKind.Submit, last, 0, null));
        else if (Focused == null || !Focused.TypedKeys.Contains(key)) pressedNext.Add(key);
    }

    /// <summary>A key meant for the screen itself, never for the control the focus is on (a pad's X is
    /// the screen's Space: spin, play or cash out, wherever the ring stands).</summary>
    public void ScreenKeyPressed(Key key)
    {
        pressedNext.Add(key);
        screenNext.Add(key);
    }

    /// <summary>Gives the keyboard to this field (typing, Backspace, paste and Enter reach it), or to
    /// none with null. A hidden or locked field is not focused.</summary>
    public void Focus(InputField? field)
    {
        if (field == Focused) return;
        Unfocus();
        if (field is not { Interactable: true, IsActiveAndEnabled: true }) return;
        Focused = field;
        field.IsFocused = true;
    }

    /// <summary>A key came up; it lets go of a control that the key pressed.</summary>
    public void KeyReleased(Key key) => releasedNext.Add(key);

    /// <summary>Whether the key went down just before this frame, and the keyboard focus did not
    /// take it (Space on a focused control presses that control, not the screen's shortcut).</summary>
    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);

    /// <summary>Presses and releases a button as a tap at its centre would, or refuses with the
    /// reason (hidden, not interactable, or covered by something a tap would hit instead).</summary>
    public string? Click(Button button)
    {
        var why = WhyNotUsable(button.GameObject, button.Interactable) ?? WhyNotUnderTap(button);
        if (why != null) return why;
        Pressed?.Invoke();
        button.RaiseDown();
        button.RaiseUp();
        button.RaiseClick();
        return null;
    }

    public string? Down(Button button)
    {
        var why = WhyNotUsable(button.GameObject, button.Interactable) ?? WhyNotUnderTap(button);
        if (why != null) return why;
        Pressed?.Invoke();
        button.RaiseDown();
        return null;
    }

    public string? Up(Button button)
    {
        var why = WhyNotUsable(button.GameObject, true) ?? WhyNotUnderTap(button);
        if (why != null) return why;
        button.RaiseUp();
        return null;
    }

    /// <summary>Why a tap at the control's centre would reach something else, or null when it
    /// reaches the control.</summary>
    public string? WhyNotUnderTap(Component control)
    {
        var centre = UiLayout.WorldCenter(control.GameObject);
        var reached = ControlAt(centre);
        if (reached == control) return null;
        var hit = TopmostAt(centre);
        if (hit == null) return "a tap at its centre reaches nothing (it is off the screen, clipped or faded out)";
        return $"it is covered by '{reached?.GameObject.Name ?? hit.Name}'";
    }

    /// <summary>Why a control cannot be used now, or null when it can.</summary>
    public static string? WhyNotUsable(GameObject obj, bool interactable)
    {
        if (obj.IsDestroyed) return "it was destroyed";
        if (!obj.ActiveInHierarchy)
        {
            for (var o = obj; o != null; o = o.Parent)
            {
                if (!o.ActiveSelf) return o == obj ? "it is hidden" : $"it is hidden (its parent '{o.Name}' is hidden)";
            }
        }
        return interactable ? null : "it is not interactable";
    }

    /// <summary>The control a pointer at this canvas point would reach, if any.</summary>
    public Component? ControlAt(Vector2 canvasPoint)
    {
        var hit = TopmostAt(canvasPoint);
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Button or InputField or ScrollView or Slider) return components[i];
            }
        }
        return null;
    }

    internal void BeginFrame()
    {
        pressedThisFrame.Clear();
        foreach (var k in pressedNext) pressedThisFrame.Add(k);
        pressedNext.Clear();
        releasedThisFrame.Clear();
        foreach (var k in releasedNext) releasedThisFrame.Add(k);
        releasedNext.Clear();
        screenThisFrame.Clear();
        foreach (var k in screenNext) screenThisFrame.Add(k);
        screenNext.Clear();
    }

    /// <summary>Every key, in the order they are declared: the order a frame's keys reach the focus.</summary>
    internal static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>Raised each frame before the keys reach the focus: a key that brings up a card over
    /// the screen acts here, so the other keys of the same frame already find the card on top.</summary>
    public event Action? BeforeKeys;

    private void DispatchKeys()
    {
        BeforeKeys?.Invoke();
        // A card that came up since the last keys covers the focused control before any key reaches it.
        KeyFocus.Check();
        foreach (var k in AllKeys)
        {
            if (pressedThisFrame.Contains(k) && !screenThisFrame.Contains(k) && KeyFocus.HandlePress(k)) pressedThisFrame.Remove(k);
        }
        foreach (var k in AllKeys)
        {
            if (releasedThisFrame.Contains(k)) KeyFocus.HandleRelease(k);
        }
    }

    internal void Dispatch()
    {
        while (queue.Count > 0)
        {
            var e = queue.Dequeue();
            switch (e.Kind)
            {
                case InputKind.Move: Move(e.Point); break;
                case InputKind.Down: Press(e.Point); break;
                case InputKind.Up: Release(e.Point); break;
                case InputKind.Wheel: (ControlAt(e.Point) as ScrollView ?? ScrollAncestor(TopmostAt(e.Point)))?.Wheel(e.Amount); break;
                case InputKind.Type: Focused?.TypeText(e.Text!); break;
                case InputKind.Backspace: Focused?.Backspace(); break;
                case InputKind.Submit: Focused?.Submit(); break;
            }
        }
        DispatchKeys();
        KeyFocus.Check();
        if (Focused != null && !Focused.GameObject.ActiveInHierarchy) Unfocus();
        if (pressed != null && !pressed.GameObject.ActiveInHierarchy) pressed.IsPressed = false;
    }

    private void Move(Vector2 p)
    {
        var delta = p - last;
        last = p;
        var over = ControlAt(p) as Button;
        if (over != hovered)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = over;
            if (hovered != null) hovered.IsHovered = true;
        }
        if (slider != null)
        {
            SlideTo(slider, p);
            return;
        }
        if (dragCandidate == null) return;
        if (!dragging && MathF.Abs(p.X - downAt.X) > DragThreshold)
        {
            dragging = true;
            dragCandidate.Dragging = true;
            if (pressed != null) pressed.IsPressed = false;
            delta = p - downAt;
        }
        if (dragging) dragCandidate.DragBy(delta.X);
    }

    private void Press(Vector2 p)
    {
        last = downAt = p;
        dragging = false;
        Pressed?.Invoke();
        KeyFocus.Clear();
        var control = ControlAt(p);
        dragCandidate = control as ScrollView ?? ScrollAncestor(control?.GameObject);
        if (control is not InputField) Unfocus();
        switch (control)
        {
            case Button b when b.Interactable:
                pressed = b;
                b.RaiseDown();
                break;
            case InputField f:
                Focus(f);
                break;
            case Slider s when s.Interactable:
                slider = s;
                SlideTo(s, p);
                break;
        }
    }

    private void Release(Vector2 p)
    {
        last = p;
        slider = null;
        var b = pressed;
        pressed = null;
        if (dragging)
        {
            dragging = false;
            dragCandidate?.EndDrag();
            dragCandidate = null;
            if (b != null) b.RaiseUp();
            return;
        }
        dragCandidate = null;
        if (b == null) return;
        var held = b.IsPressed;
        b.RaiseUp();
        if (held && b.Interactable && b.GameObject.ActiveInHierarchy && ControlAt(p) == b) b.RaiseClick();
    }

    private void Unfocus()
    {
        if (Focused != null) Focused.IsFocused = false;
        Focused = null;
    }

    private static void SlideTo(Slider s, Vector2 p)
    {
        var m = UiLayout.WorldMatrix(s.GameObject);
        if (!Matrix3x2.Invert(m, out var inv)) return;
        var local = Vector2.Transform(p, inv);
        var r = UiLayout.LocalRect(s.GameObject);
        s.SetFromPointer(r.Width > 0 ? (local.X - r.X) / r.Width : 0);
    }

    private static ScrollView? ScrollAncestor(GameObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var s = o.GetComponent<ScrollView>();
            if (s != null) return s;
        }
        return null;
    }

    private GameObject? TopmostAt(Vector2 p)
    {
        var finder = new HitFinder(p);
        UiWalker.Walk(engine, ref finder);
        return finder.Hit;
    }

    private struct HitFinder(Vector2 point) : IUiVisitor
    {
        public GameObject? Hit;
        private Appearing appearing;

        public bool Visit(GameObject obj, in RectF rect, in Matrix3x2 world, in RectF clip, float alpha)
        {
            if (!appearing.Enter(obj, alpha)) return false;
            if (!clip.Contains(point) || !IsTarget(obj)) return true;
            if (Matrix3x2.Invert(world, out var inv) && rect.Contains(Vector2.Transform(point, inv))) Hit = obj;
            return true;
        }

        public void Leave(GameObject obj) => appearing.Leave(obj);

        private static bool IsTarget(GameObject obj)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled) continue;
                if (c is Graphic g ? g.RaycastTarget : c is Button or InputField or ScrollView or Slider) return true;
            }
            return false;
        }
    }

    /// <summary>Which faint objects the pointer and the keys still meet: one faded out lets them
    /// through, but one still fading in is already there, from its first frame (a card shown this
    /// frame takes the taps and keys meant for what it covers).</summary>
    internal struct Appearing
    {
        private int depth;

        /// <summary>Whether the walk meets this object; pair each true with <see cref="Leave"/>.</summary>
        public bool Enter(GameObject obj, float alpha)
        {
            var shows = obj.GetComponent<ShowAnimation>() is { Appearing: true };
            if (alpha <= UiWalker.HitAlpha && depth == 0 && !shows) return false;
            if (shows) depth++;
            return true;
        }

        public void Leave(GameObject obj)
        {
            if (depth > 0 && obj.GetComponent<ShowAnimation>() is { Appearing: true }) depth--;
        }
    }

    private enum InputKind
    {
        Move,
        Down,
        Up,
        Wheel,
        Type,
        Backspace,
        Submit,
    }

    private readonly record struct InputEvent(InputKind Kind, Vector2 Point, float Amount, string? Text);
}
