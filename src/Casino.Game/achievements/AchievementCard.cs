using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Achievements;

/// <summary>How one achievement's panel looks for where it stands: a locked one is dimmed behind a
/// lock, a ready one glows gold with its ribbon, a claimed one carries a check. The claimed panel's
/// own tint is the screen's to set.</summary>
public sealed class AchievementCard : Component
{
    public enum State
    {
        Locked,
        Ready,
        Claimed,
    }

    public static readonly Color LockedFrame = new(255, 255, 255, 46);
    public static readonly Color ReadyFrame = new(255, 206, 84, 235);
    private static readonly Color Dimmed = new(255, 255, 255, 110);

    public Image? Panel;
    public Image? Picture;
    public Image? Glow;
    public Image? Badge;
    public Image? Ribbon;
    public Sprite? LockSprite, CheckSprite;

    /// <summary>The pressable part of the panel: kept to the part inside the list's view.</summary>
    public GameObject? Handle;

    /// <summary>Fits the handle to the panel's part between <paramref name="viewLeft"/> and
    /// <paramref name="viewRight"/> (the panel's own coordinates); a sliver too thin to press is hidden.</summary>
    public void FitHandle(float viewLeft, float viewRight)
    {
        if (Handle == null) return;
        var width = Rect.SizeDelta.X;
        var from = MathF.Max(0, viewLeft);
        var to = MathF.Min(width, viewRight);
        var shown = to - from >= MinHandle;
        Handle.SetActive(shown);
        if (!shown) return;
        var r = Handle.Rect;
        r.AnchorMin = new System.Numerics.Vector2(0, 0);
        r.AnchorMax = new System.Numerics.Vector2(0, 1);
        r.Pivot = new System.Numerics.Vector2(0, 0.5f);
        r.AnchoredPosition = new System.Numerics.Vector2(from, 0);
        r.SizeDelta = new System.Numerics.Vector2(to - from, 0);
    }

    private const float MinHandle = 60;

    public State Current { get; private set; }

    public void Show(State state)
    {
        Current = state;
        if (state != State.Claimed) Panel?.Color = state == State.Ready ? ReadyFrame : LockedFrame;
        Picture?.Color = state == State.Locked ? Dimmed : Color.White;
        Glow?.GameObject.SetActive(state == State.Ready);
        Ribbon?.GameObject.SetActive(state == State.Ready);
        Badge?.GameObject.SetActive(state != State.Ready);
        if (Badge == null) return;
        Badge.Sprite = state == State.Locked ? LockSprite : CheckSprite;
        Badge.Color = state == State.Locked ? Look.InkDim : Look.Win;
    }
}
