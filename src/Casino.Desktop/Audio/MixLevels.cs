namespace Casino.Desktop.Audio;

/// <summary>How loud each clip is made, in LUFS (integrated loudness), and the peak no clip may pass.
/// Set by ear for the game: a win at least as loud as a loss, a refusal no more than a little
/// louder than a tap, the multiplier's blips rising a step each mark, the two tracks alike and well
/// under the effects. The ceilings leave the headroom for the loudest things that can sound together
/// (two stings or chimes over the music) to stay under full scale.</summary>
internal static class MixLevels
{
    /// <summary>No effect's sample goes past this share of full scale (-9 dBFS).</summary>
    public const float EffectCeiling = 0.355f;

    /// <summary>No music sample goes past this share of full scale (-13 dBFS).</summary>
    public const float MusicCeiling = 0.224f;

    public const double Music = -27;

    public static double Target(string name) => name switch
    {
        "bet_win" => -20,
        "bet_lose" => -21,
        "achievement_unlocked" => -20,
        "ad_reward_rare" => -20,
        "ad_reward_super_rare" => -19.5,
        "ui_tap_theme_purchased" => -20,
        "ui_tap" => -25,
        "ui_tap_invalid" => -23.5,
        "ui_tick" => -26,
        "roulette_tick" => -27,
        _ when name.StartsWith("crash_multi_", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan("crash_multi_".Length), out var mark) => -23 + 0.4 * (mark - 1),
        _ when SoundLibrary.IsMusic(name) => Music,
        _ => throw new ArgumentException($"no level is set for '{name}'", nameof(name)),
    };
}
