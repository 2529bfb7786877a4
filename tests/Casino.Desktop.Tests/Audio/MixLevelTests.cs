using Casino.Desktop.Audio;
using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Tests.Audio;

/// <summary>The mix measured: each clip's loudness where it was set, the balances between them that
/// the ear asks for, and room for the loudest overlaps under full scale.</summary>
public sealed class MixLevelTests(SynthesizedClips clips) : IClassFixture<SynthesizedClips>
{
    private static readonly string[] Names = [.. SoundLibrary.EffectNames, .. SoundLibrary.MusicNames];

    private readonly Dictionary<string, double> loudness = Names.ToDictionary(n => n, n => Loudness.Of(clips[n]));

    [Theory]
    [InlineData(1.0, -3.01)]
    [InlineData(0.1, -23.01)]
    public void The_meter_reads_a_steady_1_kHz_tone_as_the_standard_does(double amplitude, double lufs)
    {
        var tone = Tone(amplitude, 997, seconds: 3);
        Assert.InRange(Loudness.Of([tone], tone.Length), lufs - 0.15, lufs + 0.15);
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

    [Fact]
    public void Every_clip_sits_at_its_level_and_under_its_ceiling()
    {
        var off = loudness.Where(p => Math.Abs(p.Value - SoundLibrary.Clip(p.Key).Loudness) > 0.3)
            .Select(p => $"{p.Key} {p.Value:0.00} LUFS, set {SoundLibrary.Clip(p.Key).Loudness:0.00}").ToList();
        Assert.True(off.Count == 0, string.Join("\n", off));
        foreach (var name in Names)
        {
            var clip = clips[name];
            var ceiling = SoundLibrary.IsMusic(name) ? MixLevels.MusicCeiling : MixLevels.EffectCeiling;
            Assert.True(Peak(clip) <= ceiling + 1e-3, $"{name} peaks at {Peak(clip):0.000}, over {ceiling}");
        }
    }

    [Fact]
    public void The_balances_hold_win_over_loss_refusal_near_a_tap_tracks_alike_marks_rising()
    {
        var l = loudness;
        Assert.True(l["bet_win"] >= l["bet_lose"], "a win at least as loud as a loss");
        Assert.True(l["ui_tap_invalid"] <= l["ui_tap"] + 3, "a refusal no louder than a tap and 3 LU");
        Assert.InRange(l[SoundLibrary.MusicNames[0]] - l[SoundLibrary.MusicNames[1]], -1, 1);
        for (var mark = 2; mark <= 10; mark++) Assert.True(l[$"crash_multi_{mark}"] > l[$"crash_multi_{mark - 1}"], $"mark {mark}");
        Assert.True(new[] { "ui_tap", "ui_tap_invalid", "ui_tick", "roulette_tick" }
            .All(n => l[n] < l["bet_lose"]), "taps and ticks under the stings");
    }

    [Fact]
    public void The_loudest_overlap_two_effects_over_the_music_stays_under_full_scale()
    {
        var effects = SoundLibrary.EffectNames.Select(n => Peak(clips[n])).OrderDescending().ToList();
        var music = SoundLibrary.MusicNames.Max(n => Peak(clips[n]));
        Assert.True(effects[0] + effects[1] + music < 1, $"{effects[0]:0.000} + {effects[1]:0.000} + {music:0.000}");
    }

    [Fact]
    public void The_swing_track_has_no_hiss_over_its_band()
    {
        var clip = clips[SoundLibrary.MusicNames[0]];
        double Band(double low, double high)
        {
            var f = new[] { Biquad.HighPass(low, 0.707), Biquad.HighPass(low, 0.707), Biquad.LowPass(high, 0.707), Biquad.LowPass(high, 0.707) };
            var sum = 0.0;
            for (var i = 0; i < clip.Samples.Length; i += 2)
            {
                var y = (clip.Samples[i] + clip.Samples[i + 1]) / 65536f;
                for (var k = 0; k < f.Length; k++) y = f[k].Process(y);
                sum += y * y;
            }
            return sum;
        }
        var presence = Band(2000, 5000);
        var air = Band(5000, 16000);
        Assert.True(air < presence * 0.7, $"5-16 kHz {10 * Math.Log10(air / presence):0.0} dB against 2-5 kHz");
    }

    private static float Peak(PcmClip clip) => clip.Samples.Max(s => Math.Abs((int)s)) / 32767f;

    private static float[] Tone(double amplitude, double hz, double seconds)
    {
        var n = (int)(seconds * Dsp.SampleRate);
        var x = new float[n];
        for (var i = 0; i < n; i++) x[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Dsp.SampleRate));
        return x;
    }
}
