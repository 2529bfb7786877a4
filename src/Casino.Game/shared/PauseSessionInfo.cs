using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>The pause panel's look back at the session: how long it has been played and what it
/// has done to the balance, written each time the panel comes up.</summary>
public sealed class PauseSessionInfo : Component
{
    public Text? SessionTimeText;
    public Text? SessionNetText;

    protected override void OnEnable()
    {
        var session = RealityCheck.Instance(Engine).Session;
        SessionTimeText?.Content = PlaySession.TimeText(session.MinutesPlayed(Engine.Clock.Now));
        var net = session.Net(GameData.total_balance);
        SessionNetText?.Content = PlaySession.NetText(net);
        SessionNetText?.Color = net < 0 ? Look.Lose : net > 0 ? Look.Win : Look.Ink;
    }

    public static PauseSessionInfo Build(GameObject card)
    {
        var box = Ui.Picture(card, "pause_session", Look.Card, new Color(0, 0, 0, 90), Anchor.Top, new Vector2(0, -364), new Vector2(740, 140));
        box.RaycastTarget = false;
        var b = box.GameObject;
        Ui.Label(b, "pause_session_time_caption", "PLAYED", Look.Tiny, Look.InkSoft, Anchor.TopLeft, new Vector2(36, -18), new Vector2(320, 40),
            TextAlign.Left);
        var time = Ui.Label(b, "SessionTimeText", "", Look.Body, Look.Ink, Anchor.BottomLeft, new Vector2(36, 14), new Vector2(320, 70),
            TextAlign.Left);
        Ui.Label(b, "pause_session_net_caption", "THIS SESSION", Look.Tiny, Look.InkSoft, Anchor.TopRight, new Vector2(-36, -18),
            new Vector2(340, 40), TextAlign.Right);
        var net = Ui.Label(b, "SessionNetText", "", Look.Body, Look.Ink, Anchor.BottomRight, new Vector2(-36, 14), new Vector2(340, 70),
            TextAlign.Right);
        var info = b.AddComponent<PauseSessionInfo>();
        info.SessionTimeText = time;
        info.SessionNetText = net;
        return info;
    }
}
