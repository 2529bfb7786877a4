using Casino.Engine;

namespace Casino.Desktop.Window;

/// <summary>Tells the engine when the player leaves the game (window minimised or unfocused) and
/// comes back. While minimised the game's sound is held too, and let go as it was on return.</summary>
internal sealed class AppPauseTracker(GameEngine engine)
{
    private bool paused;
    private bool holdingSound;
    private bool soundWasPaused;

    public bool Paused => paused;

    public void Update(bool minimized, bool focused)
    {
        if (minimized && !holdingSound)
        {
            holdingSound = true;
            soundWasPaused = engine.Audio.GlobalPause;
            engine.Audio.GlobalPause = true;
        }
        else if (!minimized && holdingSound)
        {
            holdingSound = false;
            engine.Audio.GlobalPause = soundWasPaused;
        }
        var away = minimized || !focused;
        if (away == paused) return;
        paused = away;
        engine.SetAppPaused(away);
    }
}
