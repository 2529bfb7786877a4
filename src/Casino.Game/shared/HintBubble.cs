using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>Which way a hint's arrows point from its bubble.</summary>
public enum HintPointing
{
    Down,
    UpAndDown,
}

/// <summary>A first-game hint on its screen: a gold bubble with the hint's text and arrows toward
/// what it names, laid by its scene where it covers no control. Taps go through it. It shows while
/// the hint is due, its targets are in front (a tap would reach them) and <see cref="CanShow"/>
/// holds, and goes for good at the first tap anywhere, when <see cref="Dismiss"/> is called, or
/// when <see cref="Done"/> says the player has done what it says.</summary>
public sealed class HintBubble : Component
{
    public Hint? Hint;
    public Func<bool>? CanShow;
    public Func<bool>? Done;
    public GameObject? Bubble;

    /// <summary>What the hint names; the bubble shows only while taps reach them, and never covers them.</summary>
    public readonly List<Component> Targets = [];

    public bool Showing => Bubble?.ActiveSelf == true;

    protected override void OnStart()
    {
        Engine.Input.Pressed += Tapped;
        Follow();
    }

    protected override void OnDestroy() => Engine.Input.Pressed -= Tapped;

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (Hint == null || Bubble == null) return;
        var due = Hints.Due(Engine.Prefs, Hint);
        if (due && Done?.Invoke() == true)
        {
            Dismiss();
            return;
        }
        var show = due && (CanShow?.Invoke() ?? true) && TargetsInFront();
        if (Bubble.ActiveSelf != show) Bubble.SetActive(show);
    }

    private bool TargetsInFront()
    {
        foreach (var target in Targets)
        {
            if (target is Button && (!target.GameObject.ActiveInHierarchy || Engine.Input.WhyNotUnderTap(target) != null)) return false;
        }
        return true;
    }

    private void Tapped()
    {
        if (Showing) Dismiss();
    }

    /// <summary>The hint is done with: it goes and is kept as seen.</summary>
    public void Dismiss()
    {
        if (Hint == null || !Hints.Due(Engine.Prefs, Hint)) return;
        Hints.MarkSeen(Engine.Prefs, Hint);
        Bubble?.SetActive(false);
    }

    /// <summary>Lays the hint's bubble in <paramref name="parent"/> at a place the scene chose clear of
    /// every control, with its arrows toward the targets. It starts hidden: its first frame shows it
    /// if it is due.</summary>
    public static HintBubble Add(GameObject parent, Hint hint, in PictureOptions place, HintPointing pointing, Func<bool>? canShow,
        Func<bool>? done, params Component?[] targets)
    {
        var holder = Ui.Group(parent, "hint_" + hint.Id);
        var bubble = Ui.Picture(holder, "hint_" + hint.Id + "_bubble", Look.Card, place with { Tint = Look.PrimaryTint });
        bubble.Shows(ShowKind.PopIn, 0.3f);
        var b = bubble.GameObject;
        var size = place.Size;
        var arrow = MathF.Min(56, size.Y * 0.6f);
        const float inset = 24;
        // The left arrow points down; with UpAndDown the right one points up, toward a target above.
        Ui.Picture(b, "hint_" + hint.Id + "_arrow_left", Look.Icon(GlyphKind.ArrowDown),
            new() { Tint = Look.InkDark, Anchor = Anchor.Left, At = new(inset, 0), Size = new(arrow, arrow) });
        Ui.Picture(b, "hint_" + hint.Id + "_arrow_right", Look.Icon(pointing == HintPointing.UpAndDown ? GlyphKind.ArrowUp : GlyphKind.ArrowDown),
            new() { Tint = Look.InkDark, Anchor = Anchor.Right, At = new(-inset, 0), Size = new(arrow, arrow) });
        var text = Ui.Label(b, "hint_" + hint.Id + "_text", hint.Text,
            new() { Font = Look.Tiny, Ink = Look.InkDark, Size = new(size.X - 2 * (inset + arrow + 14), size.Y - 8) });
        text.Wrap = true;
        text.MinFontSize = Look.Tiny;
        b.SetActive(false);

        var hintBubble = holder.AddComponent(new HintBubble { Hint = hint, CanShow = canShow, Done = done, Bubble = b });
        foreach (var t in targets)
        {
            if (t != null) hintBubble.Targets.Add(t);
        }
        return hintBubble;
    }
}
