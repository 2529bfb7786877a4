/*
 * Shows the time played and the session's net result on the pause card. Build lays out the box
 * with two empty texts and attaches the component, whose OnEnable fills them from the RealityCheck
 * session and the current balance. The figures are a snapshot: they stay as written until the
 * component is next enabled.
 */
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
        SessionTimeText?.Content = PlaySession.TimeText(session.MinutesPlayed);
        var net = session.Net(GameData.total_balance);
        SessionNetText?.Content = PlaySession.NetText(net);
        // Set on each showing, so the colour of an earlier result never lingers: a net of -50
        // takes the losing colour, 50 the winning one, and exactly 0 the plain ink.
        SessionNetText?.Color = net < 0 ? Look.Lose : net > 0 ? Look.Win : Look.Ink;
    }

    public static PauseSessionInfo Build(GameObject card)
    {
        var box = Ui.Picture(card, "pause_session", Look.Card,
            new() { Tint = new Color(0, 0, 0, 90), Anchor = Anchor.Top, At = new(0, -364), Size = new(740, 140) });
        var b = box.GameObject;
        Ui.Label(b, "pause_session_time_caption", "PLAYED",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(36, -18), Size = new(320, 40), Align = TextAlign.Left });
        var time = Ui.Label(b, "SessionTimeText", "",
            new() { Font = Look.Body, Anchor = Anchor.BottomLeft, At = new(36, 14), Size = new(320, 70), Align = TextAlign.Left });
        Ui.Label(b, "pause_session_net_caption", "THIS SESSION",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopRight, At = new(-36, -18), Size = new(340, 40),
                Align = TextAlign.Right });
        var net = Ui.Label(b, "SessionNetText", "",
            new() { Font = Look.Body, Anchor = Anchor.BottomRight, At = new(-36, 14), Size = new(340, 70), Align = TextAlign.Right });
        // The texts are handed over only after the component is attached, so OnEnable must
        // tolerate nulls; the figures appear once it runs with both fields set, when the hidden
        // pause panel is shown.
        var info = b.AddComponent<PauseSessionInfo>();
        info.SessionTimeText = time;
        info.SessionNetText = net;
        return info;
    }
}
