using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>The lane a game screen's pop-up (the achievement banner) takes: across the top of the
/// safe area, just under the bar with the pause control and the balance, clear of the round's
/// result and of every control. A pop-up that comes while a round is under way, or just after,
/// waits and comes once the round has settled and its result has been seen.</summary>
public sealed class PopupLane : Component
{
    /// <summary>How long after a round ends its result has the screen to itself.</summary>
    public const double SettleSeconds = 1.5;

    public Image? Popup;

    private bool waiting;
    private bool arrived;
    private double quietSince = double.NegativeInfinity;

    /// <summary>Moves <paramref name="popup"/> into the lane <paramref name="below"/> units under the top
    /// of <paramref name="safeArea"/> and keeps it out of the way of rounds.</summary>
    public static PopupLane Hold(Image popup, GameObject safeArea, float below)
    {
        var obj = popup.GameObject;
        obj.SetParent(safeArea);
        obj.Rect.Place(Anchor.Top, new Vector2(0, -(below + Look.Gap)), obj.Rect.SizeDelta);
        var lane = safeArea.AddComponent(new PopupLane { Popup = popup });
        obj.AddComponent(new Arrival { Lane = lane });
        return lane;
    }

    /// <summary>Tells the lane each time its pop-up is shown (an unlock hides and shows it again).</summary>
    private sealed class Arrival : Component
    {
        public PopupLane? Lane;

        protected override void OnEnable() => Lane?.arrived = true;
    }

    private static bool RoundOn => GameData.isRouletteGameStarted || GameData.crash_on_going;

    protected override void OnFrame()
    {
        if (Popup == null) return;
        var now = Engine.Time.Now;
        if (RoundOn) quietSince = double.PositiveInfinity;
        else if (double.IsPositiveInfinity(quietSince)) quietSince = now;
        var settled = now - quietSince >= SettleSeconds;
        var popup = Popup.GameObject;
        if (arrived && !settled && popup.ActiveSelf)
        {
            popup.SetActive(false);
            waiting = true;
        }
        arrived = false;
        if (waiting && settled)
        {
            waiting = false;
            Ui.Replay(popup);
            arrived = false;
        }
    }
}
