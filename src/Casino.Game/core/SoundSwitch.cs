using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The sound switch: the app's global pause of all audio, music included, saved as
/// "sound_toggle". The menu's button and the M key both flip it.</summary>
public static class SoundSwitch
{
    /// <summary>Flips the switch; true when sound is on afterwards.</summary>
    public static bool Toggle(GameEngine engine)
    {
        var on = engine.Audio.GlobalPause;
        engine.Audio.GlobalPause = !on;
        engine.Prefs.Set(Keys.sound_toggle, on ? 1 : 0);
        return on;
    }
}
