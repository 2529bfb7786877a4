using System.Numerics;

namespace Casino.Engine;

/// <summary>A horizontally scrolling list: its own rectangle is the viewport (it clips), and
/// <see cref="Content"/> slides inside it. With <see cref="Snap"/> it settles on the item nearest
/// the viewport's centre after a drag or a wheel turn. The content's anchored position may also be
/// set from outside (a screen putting its row back at its start); the view takes it up on its next
/// frame.</summary>
public sealed class ScrollView : Component
{
    private float normalized;
    private float? snapTarget;
    private float appliedX = float.NaN;

    public GameObject? Content { get; set; }
    public bool Snap { get; set; } = true;

    /// <summary>Room before the content's start and after its end, so the first and last items can
    /// come to the middle of the viewport too.</summary>
    public float Padding { get; set; }

    /// <summary>How fast a snap settles (fraction of the gap closed per second, roughly).</summary>
    public float SnapSpeed { get; set; } = 12f;

    public bool Dragging { get; internal set; }

    /// <summary>Where on the content its anchored position refers to, as a share of its width:
    /// 0 its left end (the position is then 0 at the start and negative as it scrolls), 0.5 its
    /// middle. The content is always anchored to the viewport's left edge.</summary>
    public float ContentPivot { get; set; }

    public event Action<float>? ValueChanged;

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float NormalizedPosition
    {
        get => normalized;
        set
        {
            snapTarget = null;
            SetNormalized(value);
        }
    }

    /// <summary>Scrolls to show an item (a shown child of the content) in the middle.</summary>
    public void SnapToItem(int index) => snapTarget = ItemPosition(index);

    /// <summary>Scrolls smoothly until the content's point <paramref name="x"/> (canvas units from its
    /// left end) is at the viewport's point <paramref name="viewX"/> (from its left edge), as far as
    /// the content reaches.</summary>
    public void ScrollTo(float x, float viewX)
    {
        var range = ScrollRange();
        snapTarget = range > 0 ? Math.Clamp((Padding + x - viewX) / range, 0, 1) : 0;
    }

    /// <summary>The viewport's width in canvas units.</summary>
    public float ViewWidth => UiLayout.LocalRect(GameObject).Width;

    /// <summary>Scrolls at once to the item that holds <paramref name="descendant"/>, as a player
    /// would drag the row to it before a tap; false when it is not in this view's content.</summary>
    public bool Reveal(GameObject descendant)
    {
        if (Content == null) return false;
        for (var o = descendant; o != null; o = o.Parent)
        {
            if (o.Parent != Content) continue;
            var index = 0;
            foreach (var c in Content.Children)
            {
                if (c == o) break;
                if (c.ActiveSelf) index++;
            }
            NormalizedPosition = ItemPosition(index);
            return true;
        }
        return false;
    }

    /// <summary>The scroll view whose content holds the object, nearest first, if any.</summary>
    public static ScrollView? Around(GameObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } view && view.Content != null && Holds(view.Content, obj)) return view;
        }
        return null;
    }

    private static bool Holds(GameObject ancestor, GameObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            if (o == ancestor) return true;
        }
        return false;
    }

    /// <summary>The shown child nearest the viewport's centre.</summary>
    public int CurrentItem
    {
        get
        {
            var best = 0;
            var bestGap = float.MaxValue;
            for (var i = 0; i < ItemCount; i++)
            {
                var gap = MathF.Abs(ItemPosition(i) - normalized);
                if (gap < bestGap) (best, bestGap) = (i, gap);
            }
            return best;
        }
    }

    public int ItemCount
    {
        get
        {
            var n = 0;
            if (Content == null) return 0;
            var children = Content.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].ActiveSelf) n++;
            }
            return n;
        }
    }

    protected override void OnCreate()
    {
        GameObject.ClipChildren = true;
        Apply();
    }

    protected override void OnFrame()
    {
        AdoptOutsidePosition();
        if (snapTarget is float target && !Dragging)
        {
            var k = 1f - MathF.Exp(-SnapSpeed * Engine.Time.DeltaTime);
            var next = normalized + (target - normalized) * k;
            if (MathF.Abs(next - target) < 0.0005f)
            {
                next = target;
                snapTarget = null;
            }
            SetNormalized(next);
        }
        else
        {
            Apply();
        }
    }

    /// <summary>Drags the content by a distance in canvas units (positive moves it right).</summary>
    internal void DragBy(float dx)
    {
        snapTarget = null;
        var range = ScrollRange();
        if (range > 0) SetNormalized(normalized - dx / range);
    }

    internal void EndDrag()
    {
        Dragging = false;
        if (Snap && ItemCount > 0) SnapToItem(CurrentItem);
    }

    /// <summary>A wheel turn moves one item.</summary>
    internal void Wheel(float notches)
    {
        var count = ItemCount;
        if (count == 0) return;
        var index = Math.Clamp(CurrentItem - Math.Sign(notches), 0, count - 1);
        SnapToItem(index);
    }

    private float ItemPosition(int index)
    {
        if (Content == null) return 0;
        var range = ScrollRange();
        if (range <= 0) return 0;
        var view = UiLayout.LocalRect(GameObject);
        var shown = 0;
        var children = Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf) continue;
            if (shown++ != index) continue;
            var item = c.Rect.Resolve(new RectF(0, 0, ContentWidth(), view.Height));
            return Math.Clamp((Padding + item.Center.X - view.Width / 2) / range, 0, 1);
        }
        return normalized;
    }

    private float ContentWidth() => Content?.Rect.SizeDelta.X ?? 0;

    private float ScrollRange() => MathF.Max(0, ContentWidth() + 2 * Padding - UiLayout.LocalRect(GameObject).Width);

    private void SetNormalized(float value)
    {
        value = Math.Clamp(value, 0, 1);
        var changed = value != normalized;
        normalized = value;
        Apply();
        if (changed) ValueChanged?.Invoke(value);
    }

    /// <summary>A position written to the content since the last frame becomes the scroll position.</summary>
    private void AdoptOutsidePosition()
    {
        if (Content == null || float.IsNaN(appliedX)) return;
        var x = Content.Rect.AnchoredPosition.X;
        if (x == appliedX) return;
        snapTarget = null;
        var range = ScrollRange();
        if (range > 0) SetNormalized((Padding + ContentPivot * ContentWidth() - x) / range);
    }

    private void Apply()
    {
        if (Content == null) return;
        Content.Rect.AnchorMin = new Vector2(0, 0);
        Content.Rect.AnchorMax = new Vector2(0, 1);
        Content.Rect.Pivot = new Vector2(ContentPivot, 0.5f);
        appliedX = Padding + ContentPivot * ContentWidth() - normalized * ScrollRange();
        Content.Rect.AnchoredPosition = new Vector2(appliedX, 0);
    }
}
