namespace Casino.Game.Core;

/// <summary>The name of every clip the game plays: the one list the host makes its sounds from, so
/// a clip renamed here without a recipe there fails the host's tests instead of going silent.
/// The effects are the players of <see cref="SFXManager"/>, in the order the host makes them at
/// start-up (the first screens' sounds first); the tracks are those of <see cref="MusicList"/>.</summary>
public static class SoundNames
{
    public const string JazzMusic1 = nameof(MusicList.JazzMusic1);
    public const string JazzMusic2 = nameof(MusicList.JazzMusic2);

    public static readonly string[] Effects =
    [
        nameof(SFXManager.ui_tap), nameof(SFXManager.ui_tap_invalid), nameof(SFXManager.bet_win), nameof(SFXManager.ad_reward_rare),
        nameof(SFXManager.ui_tick), nameof(SFXManager.roulette_tick), nameof(SFXManager.bet_lose),
        nameof(SFXManager.crash_multi_1), nameof(SFXManager.crash_multi_2), nameof(SFXManager.crash_multi_3), nameof(SFXManager.crash_multi_4),
        nameof(SFXManager.crash_multi_5), nameof(SFXManager.crash_multi_6), nameof(SFXManager.crash_multi_7), nameof(SFXManager.crash_multi_8),
        nameof(SFXManager.crash_multi_9), nameof(SFXManager.crash_multi_10),
        nameof(SFXManager.achievement_unlocked), nameof(SFXManager.ad_reward_super_rare), nameof(SFXManager.ui_tap_theme_purchased),
    ];

    public static readonly string[] Music = [JazzMusic1, JazzMusic2];
}
