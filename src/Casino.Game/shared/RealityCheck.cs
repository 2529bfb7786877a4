using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>
/// The session's reality check: every so many minutes of play (the player's setting: off, 30, 60
/// or 120) a calm card says how long the session has lasted and what it has done to the balance,
/// with "Keep playing" and "Back to menu". It waits for a spin or a crash game in play to settle,
/// and never comes up twice for the same stretch. The time is the game's own: frames run while the
/// game has the player (focused, not minimised), so a clock set back, summer time or a night with
/// the window in the background change nothing, and a script's wait counts as play.
/// </summary>
public sealed class RealityCheck : Component
{
    private static RealityCheck? _instance;
    private int checkedUpTo;
    private bool away;

    public Image? reality_ui;
    public Text? RealityCheckText;

    /// <summary>Builds the card on <see cref="reality_ui"/>; run once, before it first shows.</summary>
    public Action? FillCard;

    public PlaySession Session { get; private set; } = new(0);

    public static RealityCheck Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    protected override void OnCreate() => Session = new PlaySession(GameData.total_balance);

    protected override void OnAppPause(bool paused) => away = paused;

    protected override void OnFrame()
    {
        if (!away) Session.Played(Engine.Time.FrameTime);
        if (reality_ui == null) return;
        if (reality_ui.GameObject.ActiveSelf)
        {
            // Escape puts the card away as Keep playing does, and never reaches the screen under it.
            if (!Engine.App.BackKeyReleased) return;
            Engine.App.ConsumeBackKey();
            KeepPlayingPressed();
            return;
        }
        var interval = PlayerSettings.Instance(Engine).RealityCheckMinutes;
        if (interval <= 0) return;
        var minutes = Session.MinutesPlayed;
        var due = minutes / interval * interval;
        if (due <= checkedUpTo || due == 0 || GameData.isRouletteGameStarted || GameData.crash_on_going) return;
        checkedUpTo = due;
        Show(minutes);
    }

    /// <summary>The card's sentence for this many minutes and this net.</summary>
    public static string Message(int minutes, long net) =>
        $"You have played {PlaySession.TimeText(minutes)}. This session: {PlaySession.NetText(net)}.";

    public void KeepPlayingPressed()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        reality_ui?.GameObject.SetActive(false);
    }

    /// <summary>From a game: leaves through the pause panel's own way out (a bet being set up is
    /// dropped, as there). On the menu: just closes the card.</summary>
    public void BackToMenuPressed()
    {
        reality_ui?.GameObject.SetActive(false);
        var pause = Engine.FindComponent<PauseUIManager>(includeHidden: true);
        if (pause != null) pause.EndSession();
        else SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
    }

    private void Show(int minutes)
    {
        var fill = FillCard;
        FillCard = null;
        fill?.Invoke();
        RealityCheckText?.Content = Message(minutes, Session.Net(GameData.total_balance));
        Engine.Input.KeyFocus.Clear();
        // The card is on top from this frame: a back key of the same frame is not the screen's.
        Engine.App.ConsumeBackKey();
        reality_ui?.GameObject.SetActive(true);
    }
}
