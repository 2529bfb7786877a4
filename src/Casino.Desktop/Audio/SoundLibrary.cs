using Casino.Desktop.Audio.Effects;
using Casino.Desktop.Audio.Tracks;
using Casino.Game.Core;

namespace Casino.Desktop.Audio;

/// <summary>Every clip the game plays (the game's own list of names, <see cref="SoundNames"/>),
/// with the recipe that makes it. Effects are made in the order of that list.</summary>
internal static class SoundLibrary
{
    public static readonly string[] EffectNames = SoundNames.Effects;

    public static readonly string[] MusicNames = SoundNames.Music;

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
