using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>Every clip the game plays: its name, the sound the host makes for it, how many copies may
/// sound at once and how loud it is. The effects are the players of <see cref="SFXManager"/>, in the
/// order the host makes them at start-up (the first screens' sounds first); the tracks are those of
/// <see cref="MusicList"/>. Levels are set by ear: a win at least as loud as a loss, a refusal no
/// more than a little louder than a tap, the multiplier's blips rising a step each mark, the two
/// tracks alike and well under the effects.</summary>
public static class SoundTable
{
    public const string JazzMusic1 = nameof(MusicList.JazzMusic1);
    public const string JazzMusic2 = nameof(MusicList.JazzMusic2);

    /// <summary>The music's loudness, LUFS.</summary>
    public const double MusicLoudness = -27;

    /// <summary>The crash counter's marks, x2 to x11, climb a major pentatonic scale from C5 a step
    /// each, so the climb is heard as well as seen.</summary>
    private static readonly int[] MarkSteps = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21];

    public static readonly ClipDefinition[] Effects =
    [
        Effect(nameof(SFXManager.ui_tap), SynthSound.GlassTap, -25),
        Effect(nameof(SFXManager.ui_tap_invalid), SynthSound.Buzz, -23.5),
        Effect(nameof(SFXManager.bet_win), SynthSound.RisingArpeggio, -20),
        Effect(nameof(SFXManager.ad_reward_rare), SynthSound.WarmBells, -20),
        Effect(nameof(SFXManager.ui_tick), SynthSound.Click, -26),
        // The wheel ticks faster than a tick rings out, and a new start must not cut the last one short.
        Effect(nameof(SFXManager.roulette_tick), SynthSound.WoodenTick, -27, voices: 6),
        Effect(nameof(SFXManager.bet_lose), SynthSound.FallingLine, -21),
        Mark(nameof(SFXManager.crash_multi_1), 1), Mark(nameof(SFXManager.crash_multi_2), 2), Mark(nameof(SFXManager.crash_multi_3), 3),
        Mark(nameof(SFXManager.crash_multi_4), 4), Mark(nameof(SFXManager.crash_multi_5), 5), Mark(nameof(SFXManager.crash_multi_6), 6),
        Mark(nameof(SFXManager.crash_multi_7), 7), Mark(nameof(SFXManager.crash_multi_8), 8), Mark(nameof(SFXManager.crash_multi_9), 9),
        Mark(nameof(SFXManager.crash_multi_10), 10),
        Effect(nameof(SFXManager.achievement_unlocked), SynthSound.Bells, -20),
        Effect(nameof(SFXManager.ad_reward_super_rare), SynthSound.GlitterBells, -19.5),
        Effect(nameof(SFXManager.ui_tap_theme_purchased), SynthSound.Shimmer, -20),
    ];

    public static readonly ClipDefinition[] Music =
    [
        new(JazzMusic1, new ClipRecipe(SynthSound.SwingTune), 1, MusicLoudness, AudioChannel.Music),
        new(JazzMusic2, new ClipRecipe(SynthSound.BossaTune), 1, MusicLoudness, AudioChannel.Music),
    ];

    private static ClipDefinition Effect(string name, SynthSound sound, double loudness, int voices = 3) =>
        new(name, new ClipRecipe(sound), voices, loudness, AudioChannel.Effects);

    /// <summary>The blip of a crash mark, 1 to 10, each a step higher and a little louder.</summary>
    private static ClipDefinition Mark(string name, int mark) =>
        new(name, new ClipRecipe(SynthSound.Blip, 72 + MarkSteps[mark - 1]), 2, -23 + 0.4 * (mark - 1), AudioChannel.Effects);
}
