using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Bench;

/// <summary>What every benchmark's save holds before the game reads it.</summary>
internal static class BenchSave
{
    /// <summary>A benchmark plays far past an hour of game time, and the reality check's card would
    /// then cover the game's controls: it is switched off, as a player may.</summary>
    public static IPreferences NoRealityCheck(IPreferences prefs)
    {
        prefs.SetInt(SettingsCatalog.reality_check_minutes.Name, 0);
        return prefs;
    }
}
