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
