using Casino.Desktop.Audio;
using Casino.Desktop.Audio.Synthesis;
using Casino.Game.Core;

namespace Casino.Desktop.Tests.Audio;

/// <summary>The mix measured as the player hears it: every effect on both speakers by its loudest
/// 400 ms, the music and a minute of roulette from a capture of the running game, and the true
/// peak of everything together.</summary>
[Collection("Window")]
public sealed class MixLevelTests(SynthesizedClips clips, MixCaptures captures) : IClassFixture<SynthesizedClips>, IClassFixture<MixCaptures>
{
    /// <summary>The music as heard at the default settings: its level under the players' volume.</summary>
    private static readonly double MusicAsHeard = SoundTable.MusicLoudness + 20 * Math.Log10(SoundTable.MusicPlayerVolume);

    private static readonly string[] Stings = ["bet_win", "bet_lose", "achievement_unlocked", "ad_reward_rare", "ad_reward_super_rare", "ui_tap_theme_purchased"];

    private double AsHeard(string name) => Loudness.LoudestAsHeard(clips[name], 0.4);

    [Theory]
    [InlineData(1.0, -3.01)]
    [InlineData(0.1, -23.01)]
    public void The_meter_reads_a_steady_1_kHz_tone_as_the_standard_does(double amplitude, double lufs)
    {
        var tone = Tone(amplitude, 997, seconds: 3);
        Assert.InRange(Loudness.Of([tone], tone.Length), lufs - 0.15, lufs + 0.15);
        Assert.InRange(Loudness.Loudest([tone], tone.Length, 0.4), lufs - 0.15, lufs + 0.15);
    }

    [Theory]
    [InlineData(20, -14, -8)]
    [InlineData(5000, 3, 4.5)]
    public void The_weighting_cuts_the_deep_lows_and_lifts_the_presence_range(double hz, double fromLu, double toLu)
    {
        var reference = Tone(0.1, 997, seconds: 3);
        var tone = Tone(0.1, hz, seconds: 3);
        var difference = Loudness.Of([tone], tone.Length) - Loudness.Of([reference], reference.Length);
        Assert.InRange(difference, fromLu, toLu);
    }

    [Fact]
    public void Silence_and_far_quieter_stretches_do_not_pull_the_reading_down()
    {
        var loud = Tone(0.1, 997, seconds: 3);
        var signal = new float[loud.Length * 3];
        loud.CopyTo(signal, 0);
        var quiet = Tone(0.001, 997, seconds: 3);
        quiet.CopyTo(signal, loud.Length * 2);
        // Only the blocks that straddle the tone's ends count a little under it.
        Assert.InRange(Loudness.Of([signal], signal.Length), -23.4, -22.9);
    }

    [Theory]
    [InlineData(0.05, 0.4, -9.03)]
    [InlineData(0.05, 0.1, -3.01)]
    [InlineData(0.4, 0.4, 0)]
    public void A_short_sound_reads_by_its_share_of_the_window_not_as_a_block_of_its_own_length(double seconds, double window, double lu)
    {
        var burst = Tone(0.1, 997, seconds);
        Assert.InRange(Loudness.Loudest([burst], burst.Length, window) - -23.01, lu - 0.2, lu + 0.2);
    }

    [Fact]
    public void The_true_peak_finds_the_crest_between_the_samples()
    {
        // A quarter of the sample rate, a half step off the crest: every sample is at 0.707, the wave at 1.
        var n = PcmClip.SampleRate;
        var x = new float[n];
        for (var i = 0; i < n; i++) x[i] = (float)Math.Sin(Math.PI / 2 * i + Math.PI / 4);

        Assert.InRange(x.Max(), 0.70f, 0.71f);
        Assert.InRange(TruePeak.Of(x), 0.98f, 1.02f);
    }

    [Fact]
    public void Every_effect_as_heard_sits_at_its_level_and_under_its_ceiling()
    {
        var off = SoundLibrary.EffectNames.Where(n => Math.Abs(AsHeard(n) - SoundLibrary.Clip(n).Loudness) > 0.3)
            .Select(n => $"{n} {AsHeard(n):0.00} LUFS as heard, set {SoundLibrary.Clip(n).Loudness:0.00}").ToList();
        Assert.True(off.Count == 0, string.Join("\n", off));
        foreach (var name in SoundLibrary.EffectNames)
        {
            var peak = Measure.Peak(clips[name].Samples);
            Assert.True(peak <= MixLevels.EffectCeiling + 1e-3, $"{name} peaks at {peak:0.000}, over {MixLevels.EffectCeiling}");
        }
    }

    [Fact]
    public void Stings_sit_6_to_9_LU_over_the_music_and_the_small_sounds_keep_their_balances()
    {
        foreach (var sting in Stings) Assert.InRange(AsHeard(sting) - MusicAsHeard, 6, 9);
        Assert.True(AsHeard("bet_win") >= AsHeard("bet_lose"), "a win at least as loud as a loss");
        // By the 100 ms a click is heard over, so a long buzz is not let off for being long.
        double Short(string n) => Loudness.LoudestAsHeard(clips[n], 0.1);
        Assert.InRange(Short("ui_tap_invalid") - Short("ui_tap"), -3, 3);
        for (var mark = 2; mark <= 10; mark++) Assert.True(AsHeard($"crash_multi_{mark}") > AsHeard($"crash_multi_{mark - 1}"), $"mark {mark}");
        Assert.True(new[] { "ui_tap", "ui_tap_invalid", "ui_tick", "roulette_tick" }.All(n => AsHeard(n) < AsHeard("bet_lose") - 4), "taps and ticks under the stings");
    }

    [Fact]
    public void At_the_default_settings_the_music_alone_plays_at_minus_23()
    {
        var music = captures.MenuMusic;
        Assert.InRange(music.Integrated, -25, -21);
        Assert.InRange(music.Integrated, MusicAsHeard - 1, MusicAsHeard + 1);
    }

    [Fact]
    public void A_minute_of_roulette_plays_at_minus_18_and_nothing_peaks_over_minus_1_dBTP()
    {
        var minute = captures.RouletteMinute;
        Assert.InRange(minute.Seconds, 55, 65);
        Assert.InRange(minute.Integrated, -20, -16);
        Assert.True(captures.Whole.TruePeakDb <= -1.0, captures.Whole.ToString());
    }

    private static float[] Tone(double amplitude, double hz, double seconds)
    {
        var n = (int)(seconds * Dsp.SampleRate);
        var x = new float[n];
        for (var i = 0; i < n; i++) x[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Dsp.SampleRate));
        return x;
    }
}
