using Casino.Desktop.Audio.Effects;
using Casino.Desktop.Audio.Tracks;

namespace Casino.Desktop.Audio;

/// <summary>Every clip the game plays, by the name its audio players use, with the recipe that
/// makes it. Effects are listed in the order they are made at start-up: the sounds of the first
/// screens come first.</summary>
internal static class SoundLibrary
{
    // Plain arrays: this is read on the main thread before the first frame, where every
    // method compiled for the first time costs.
    public static readonly string[] EffectNames =
    [
        "ui_tap", "ui_tap_invalid", "bet_win", "ad_reward_rare", "ui_tick", "roulette_tick", "bet_lose",
        "crash_multi_1", "crash_multi_2", "crash_multi_3", "crash_multi_4", "crash_multi_5",
        "crash_multi_6", "crash_multi_7", "crash_multi_8", "crash_multi_9", "crash_multi_10",
        "achievement_unlocked", "ad_reward_super_rare", "ui_tap_theme_purchased",
    ];

    public static readonly string[] MusicNames = [SwingTrack.Name, BossaTrack.Name];

    public static bool IsMusic(string name) => name is SwingTrack.Name or BossaTrack.Name;

    /// <summary>How many copies of a clip may sound at once: the wheel ticks faster than a tick
    /// rings out, and a new start must not cut the last one short.</summary>
    public static int Voices(string name) => name switch
    {
        "roulette_tick" => 6,
        SwingTrack.Name or BossaTrack.Name => 1,
        _ when name.StartsWith("crash_multi_", StringComparison.Ordinal) => 2,
        _ => 3,
    };

    public static PcmClip Synthesize(string name) => name switch
    {
        "roulette_tick" => UiSounds.RouletteTick(name),
        "ui_tick" => UiSounds.Tick(name),
        "ui_tap" => UiSounds.Tap(name),
        "ui_tap_invalid" => UiSounds.Invalid(name),
        "bet_win" => Stings.Win(name),
        "bet_lose" => Stings.Lose(name),
        "achievement_unlocked" => Chimes.Achievement(name),
        "ad_reward_rare" => Chimes.Rare(name),
        "ad_reward_super_rare" => Chimes.SuperRare(name),
        "ui_tap_theme_purchased" => Chimes.ThemePurchased(name),
        SwingTrack.Name => SwingTrack.Render(),
        BossaTrack.Name => BossaTrack.Render(),
        _ when name.StartsWith("crash_multi_", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan("crash_multi_".Length), out var mark) && mark is >= 1 and <= 10
            => CrashBlips.Blip(name, mark),
        _ => throw new ArgumentException($"no sound is called '{name}'", nameof(name)),
    };
}
