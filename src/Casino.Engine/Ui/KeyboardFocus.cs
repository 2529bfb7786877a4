using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Play without a pointer. Tab and the right or down arrow move the focus to the next control a
/// pointer could reach now, Shift+Tab and the left or up arrow to the one before, in reading order
/// (rows from the top of the screen, left to right within a row). Enter or Space presses the
/// focused control and letting the key go releases it, so a key held on a hold-to-repeat control
/// holds it. On a slider, left and right move the value. Focus never rests on a hidden, disabled
/// or covered control: it is dropped the frame that happens, and the next move goes on from where
/// it stood. A control scrolled out of sight in a row that a pointer reaches counts too, and
/// focusing it scrolls it into view. A pointer press ends keyboard focus.
/// </summary>
public sealed class KeyboardFocus
{
    private const float SliderStep = 0.05f;

    private readonly InputRouter input;
    private readonly GameEngine engine;
    private readonly List<Entry> entries = new(64);
    private Vector2? lastAt;
    private Button? held;
    private Key heldKey;

    internal KeyboardFocus(GameEngine engine, InputRouter input)
    {
        this.engine = engine;
        this.input = input;
        // A new scene starts reading from its top.
        engine.Scenes.SceneChanged += _ =>
        {
            Clear();
            lastAt = null;
        };
    }

    /// <summary>The focused control (a button, input field or slider), or null.</summary>
    public Component? Current { get; private set; }

    /// <summary>Raised when <see cref="Current"/> became another control or none, with the new one
    /// (after it was scrolled into view).</summary>
    public event Action<Component?>? Changed;

    /// <summary>Moves the focus by one control in reading order (+1 next, -1 previous).</summary>
    public void Move(int direction)
    {
        Collect();
        if (entries.Count == 0)
        {
            SetCurrent(null);
            return;
        }
        var index = IndexOf(Current ?? input.Focused);
        int next;
        if (index >= 0) next = (index + direction + entries.Count) % entries.Count;
        else if (lastAt is { } at) next = direction > 0 ? FirstAfter(at) : LastBefore(at);
        else next = direction > 0 ? 0 : entries.Count - 1;
        SetCurrent(entries[next].Control);
    }

    /// <summary>The controls the focus can reach now, in the order it visits them.</summary>
    public IReadOnlyList<Component> Reachable()
    {
        Collect();
        var list = new List<Component>(entries.Count);
        foreach (var e in entries) list.Add(e.Control);
        return list;
    }

    /// <summary>Drops the focus (a pointer press, or the focused control went away).</summary>
    public void Clear()
    {
        ReleaseHeld(click: false);
        SetCurrent(null);
    }

    internal bool HandlePress(Key key)
    {
        switch (key)
        {
            case Key.Tab:
                Move(1);
                return true;
            case Key.BackTab:
                Move(-1);
                return true;
            case Key.Left or Key.Right when Current is Slider s:
                s.SetFromPointer(s.Normalized + (key == Key.Right ? SliderStep : -SliderStep));
                return true;
            case Key.Right or Key.Down:
                Move(1);
                return true;
            case Key.Left or Key.Up:
                Move(-1);
                return true;
            case Key.Enter or Key.Space when Current is Button b && held == null:
                if (!b.Interactable) return true;
                held = b;
                heldKey = key;
                b.RaiseDown();
                return true;
            case Key.Enter or Key.Space when Current is Button:
                return true;
            default:
                return false;
        }
    }

    internal bool HandleRelease(Key key)
    {
        if (held == null || key != heldKey) return false;
        ReleaseHeld(click: true);
        return true;
    }

    /// <summary>Once a frame, after input: the focus and a held press never outlive their control's
    /// reach.</summary>
    internal void Check()
    {
        if (held != null && !Usable(held)) ReleaseHeld(click: false);
        if (Current == null || Usable(Current)) return;
        // A control that was hidden or disabled: the next move goes on from where it stood. One that
        // something now covers (a panel opened over it): the next move reads the new top from its start.
        var covered = Shown(Current) && IsInteractable(Current);
        SetCurrent(null);
        if (covered) lastAt = null;
    }

    private static bool Shown(Component c) => !c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy && c.Enabled;

    private void ReleaseHeld(bool click)
    {
        var b = held;
        held = null;
        if (b == null) return;
        var wasPressed = b.IsPressed;
        b.RaiseUp();
        if (click && wasPressed && Usable(b)) b.RaiseClick();
    }

    private void SetCurrent(Component? control)
    {
        if (held != null && held != control) ReleaseHeld(click: false);
        var before = Current;
        Current = control;
        if (control != null)
        {
            ScrollView.Around(control.GameObject)?.Reveal(control.GameObject);
            lastAt = UiLayout.WorldCenter(control.GameObject);
        }
        input.Focus(control as InputField);
        if (control != before) Changed?.Invoke(control);
    }

    private bool Usable(Component c) => Shown(c) && IsInteractable(c) && Reaches(c, UiLayout.WorldCenter(c.GameObject));

    /// <summary>A pointer at the control's middle would reach it; or the control sits in a scrolling
    /// row that a pointer reaches, scrolled out of sight (focusing it scrolls it into view).</summary>
    private bool Reaches(Component c, Vector2 at)
    {
        if (input.ControlAt(at) == c) return true;
        var view = ScrollView.Around(c.GameObject);
        if (view == null) return false;
        var hit = input.ControlAt(UiLayout.WorldCenter(view.GameObject));
        for (var o = hit?.GameObject; o != null; o = o.Parent)
        {
            if (o == view.GameObject) return true;
        }
        return false;
    }

    private static bool IsInteractable(Component c) => c switch
    {
        Button b => b.Interactable,
        InputField f => f.Interactable,
        Slider s => s.Interactable,
        _ => false,
    };

    private int IndexOf(Component? c)
    {
        if (c == null) return -1;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Control == c) return i;
        }
        return -1;
    }

    private int FirstAfter(Vector2 at)
    {
        var probe = new Entry(null!, at, 0, 0);
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReadsAfter(entries[i], probe)) return i;
        }
        return 0;
    }

    private int LastBefore(Vector2 at)
    {
        var probe = new Entry(null!, at, 0, 0);
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (ReadsAfter(probe, entries[i])) return i;
        }
        return entries.Count - 1;
    }

    /// <summary>Whether <paramref name="a"/> comes after <paramref name="b"/> in reading order
    /// (canvas y grows upwards: a row lower on screen has a smaller y).</summary>
    private static bool ReadsAfter(in Entry a, in Entry b)
    {
        if (!SameRow(a, b)) return a.At.Y < b.At.Y;
        return a.At.X > b.At.X;
    }

    /// <summary>Two controls share a row when their middles are closer than half the shorter one's
    /// height (a probe point with no height takes the other's).</summary>
    private static bool SameRow(in Entry a, in Entry b)
    {
        var half = a.HalfHeight <= 0 ? b.HalfHeight : b.HalfHeight <= 0 ? a.HalfHeight : MathF.Min(a.HalfHeight, b.HalfHeight);
        return MathF.Abs(a.At.Y - b.At.Y) < MathF.Max(8, half);
    }

    private void Collect()
    {
        entries.Clear();
        var finder = new ControlCollector(entries);
        UiWalker.Walk(engine, ref finder);
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!Reaches(e.Control, e.At)) entries.RemoveAt(i);
        }
        // Rows first, top to bottom; a control joins the row of the first control above it whose
        // middle it shares, then each row reads left to right.
        entries.Sort(static (a, b) => b.At.Y.CompareTo(a.At.Y));
        var row = 0;
        var rowStart = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var first = entries[rowStart];
            if (i > rowStart && !SameRow(first, e))
            {
                row++;
                rowStart = i;
            }
            entries[i] = e with { Row = row };
        }
        entries.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.At.X.CompareTo(b.At.X));
        GroupScrollItems();
    }

    /// <summary>In a scrolling row of cards, each card's controls come together (its preview, then
    /// its buy button, then the next card's), in the places the row's controls took.</summary>
    private void GroupScrollItems()
    {
        grouped.Clear();
        for (var i = 0; i < entries.Count; i++)
        {
            var view = ScrollView.Around(entries[i].Control.GameObject);
            if (view?.Content == null || grouped.Contains(view)) continue;
            grouped.Add(view);
            slots.Clear();
            group.Clear();
            for (var j = i; j < entries.Count; j++)
            {
                if (ScrollView.Around(entries[j].Control.GameObject) != view) continue;
                slots.Add(j);
                group.Add(entries[j] with { Row = entries[j].Row + ItemOf(view.Content, entries[j].Control.GameObject) * 10_000 });
            }
            if (slots.Count < 2) continue;
            group.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.At.X.CompareTo(b.At.X));
            for (var k = 0; k < slots.Count; k++) entries[slots[k]] = group[k];
        }
    }

    private static int ItemOf(GameObject content, GameObject obj)
    {
        var o = obj;
        while (o.Parent != null && o.Parent != content) o = o.Parent;
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] == o) return i;
        }
        return 0;
    }

    private readonly List<int> slots = new(32);
    private readonly List<ScrollView> grouped = new(4);
    private readonly List<Entry> group = new(32);

    private readonly record struct Entry(Component Control, Vector2 At, float HalfHeight, int Row);

    private struct ControlCollector(List<Entry> into) : IUiVisitor
    {
        private InputRouter.Appearing appearing;

        public bool Visit(GameObject obj, in RectF rect, in Matrix3x2 world, in RectF clip, float alpha)
        {
            if (!appearing.Enter(obj, alpha)) return false;
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled || !IsInteractable(c)) continue;
                var bounds = UiLayout.Bounds(rect, world);
                var centre = Vector2.Transform(rect.Center, world);
                into.Add(new Entry(c, centre, bounds.Height / 2, 0));
                break;
            }
            return true;
        }

        public void Leave(GameObject obj) => appearing.Leave(obj);
    }
}
