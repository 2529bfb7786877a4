using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>Every clip the game plays: its name, the sound the host makes for it, how many copies may
/// sound at once and how loud it is. The effects are the players of <see cref="SFXManager"/>, in the
/// order the host makes them at start-up (the first screens' sounds first); the tracks are those of
/// <see cref="MusicList"/>. Levels are set by ear and measured: a win at least as loud as a loss, a
/// refusal no more than a little louder than a tap, the multiplier's blips rising a step each
/// mark, the two tracks alike and under the stings.</summary>
public static class SoundTable
{
    public const string JazzMusic1 = nameof(MusicList.JazzMusic1);
    public const string JazzMusic2 = nameof(MusicList.JazzMusic2);

    /// <summary>The music's loudness as heard, LUFS, before the player's volume of
    /// <see cref="MusicPlayerVolume"/>: at the default settings the music plays at -23.</summary>
    public const double MusicLoudness = -18.6;

    /// <summary>The music players' own volume, under the player's music slider.</summary>
    public const float MusicPlayerVolume = 0.6f;

    /// <summary>The crash counter's marks, x2 to x11, climb the notes the two tracks share (D, E,
    /// G and A) a step each, so the climb is heard as well as seen and never against the music.</summary>
    private static readonly int[] MarkNotes = [74, 76, 79, 81, 86, 88, 91, 93, 98, 100];

    // Levels are as heard on both speakers: an effect by its loudest 400 ms. The stings sit 6 to 9
    // LU over the music (-23 at the default settings), the taps and ticks well under them.
    public static readonly ClipDefinition[] Effects =
    [
        Effect(nameof(SFXManager.ui_tap), SynthSound.GlassTap, -25, varies: true),
        Effect(nameof(SFXManager.ui_tap_invalid), SynthSound.Buzz, -23),
        Effect(nameof(SFXManager.bet_win), SynthSound.RisingArpeggio, -15),
        Effect(nameof(SFXManager.ad_reward_rare), SynthSound.WarmBells, -15),
        Effect(nameof(SFXManager.ui_tick), SynthSound.Click, -27, varies: true),
        // The wheel ticks faster than a tick rings out, and a new start must not cut the last one short.
        Effect(nameof(SFXManager.roulette_tick), SynthSound.WoodenTick, -28, voices: 6, varies: true),
        Effect(nameof(SFXManager.bet_lose), SynthSound.FallingLine, -15.5),
        Mark(nameof(SFXManager.crash_multi_1), 1), Mark(nameof(SFXManager.crash_multi_2), 2), Mark(nameof(SFXManager.crash_multi_3), 3),
        Mark(nameof(SFXManager.crash_multi_4), 4), Mark(nameof(SFXManager.crash_multi_5), 5), Mark(nameof(SFXManager.crash_multi_6), 6),
        Mark(nameof(SFXManager.crash_multi_7), 7), Mark(nameof(SFXManager.crash_multi_8), 8), Mark(nameof(SFXManager.crash_multi_9), 9),
        Mark(nameof(SFXManager.crash_multi_10), 10),
        Effect(nameof(SFXManager.achievement_unlocked), SynthSound.Bells, -15),
        Effect(nameof(SFXManager.ad_reward_super_rare), SynthSound.GlitterBells, -14.5),
        Effect(nameof(SFXManager.ui_tap_theme_purchased), SynthSound.Shimmer, -15),
    ];

    public static readonly ClipDefinition[] Music =
    [
        new(JazzMusic1, new ClipRecipe(SynthSound.SwingTune), 1, MusicLoudness, AudioChannel.Music),
        new(JazzMusic2, new ClipRecipe(SynthSound.BossaTune), 1, MusicLoudness, AudioChannel.Music),
    ];

    private static ClipDefinition Effect(string name, SynthSound sound, double loudness, int voices = 3, bool varies = false) =>
        new(name, new ClipRecipe(sound), voices, loudness, AudioChannel.Effects, varies);

    /// <summary>The blip of a crash mark, 1 to 10, each a step higher and a little louder.</summary>
    private static ClipDefinition Mark(string name, int mark) =>
        new(name, new ClipRecipe(SynthSound.Blip, MarkNotes[mark - 1]), 2, -21 + 0.4 * (mark - 1), AudioChannel.Effects);
}
