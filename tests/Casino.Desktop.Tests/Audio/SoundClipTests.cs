/*
 * Judges the synthesized clips by measuring their samples: level, silent edges, spectrum, decay,
 * pitch, and how a track carries on over time. The SynthesizedClips fixture makes the clips once
 * and xUnit shares them among the tests of this class, so a test must only read the sample arrays.
 * Its indexer gives an effect or the first part of a track, while Played gives 200 s of a track as
 * interleaved stereo. Measure, Loudness and Biquad turn those samples into the numbers held
 * against the limits.
 */
using Casino.Desktop.Audio;
using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Tests.Audio;

public sealed class SoundClipTests(SynthesizedClips clips) : IClassFixture<SynthesizedClips>
{
    [Theory]
    [MemberData(nameof(SynthesizedClips.All), MemberType = typeof(SynthesizedClips))]
    public void Every_clip_is_clearly_audible_and_never_clips(string name)
    {
        var clip = clips[name];

        Assert.Equal(name, clip.Name);
        // Levels are set by loudness (the mix tests hold them): here only that nothing is faint or near clipping.
        Assert.InRange(Measure.Peak(clip.Samples), 0.1f, 0.9f);
        Assert.True(Measure.Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(SynthesizedClips.Effects), MemberType = typeof(SynthesizedClips))]
    public void Every_effect_is_short_and_mono_and_starts_and_ends_in_silence(string name)
    {
        var clip = clips[name];
        // The last 10 ms of a mono clip; a clip shorter than that would throw here.
        var tail = clip.Samples.AsSpan(clip.Samples.Length - PcmClip.SampleRate / 100);

        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Seconds, 0.02, 3.5);
        // The limit is about 65 steps of a 16-bit sample, since 0.002 * 32767 = 65.5.
        Assert.True(Math.Abs(Measure.Sample(clip.Samples[0])) < 0.002, $"{name} starts with a click");
        Assert.True(Measure.Peak(tail) < 0.05f * Measure.Peak(clip.Samples), $"{name} is cut off while still ringing");
    }

    [Theory]
    [InlineData("ui_tap_invalid")]
    [InlineData("bet_lose")]
    public void The_refusal_and_the_loss_carry_their_energy_above_the_small_speakers_cut_off(string name)
    {
        // What a laptop's small speakers leave of a sound: nothing much under 300 Hz.
        var clip = clips[name];
        var signal = Loudness.Channels(clip)[0];
        // A filter keeps state from sample to sample, so the two stages need an instance each. In
        // series they take about 6 dB off at 300 Hz and fall off twice as steeply below it as one
        // would.
        var cut = new[] { Biquad.HighPass(300, 0.707), Biquad.HighPass(300, 0.707) };
        var thin = signal.Select(x => cut[1].Process(cut[0].Process(x))).ToArray();

        // Both loudnesses are taken over the same length, so the difference is what the filters
        // removed: -20 before and -21.5 after is a loss of 1.5, which passes.
        var lost = Loudness.Loudest([signal], signal.Length, 0.4) - Loudness.Loudest([thin], thin.Length, 0.4);
        Assert.True(lost <= 2, $"{name} loses {lost:0.0} LU under 300 Hz");
    }

    [Theory]
    [InlineData("bet_win")]
    [InlineData("bet_lose")]
    [InlineData("achievement_unlocked")]
    [InlineData("ad_reward_rare")]
    public void A_sting_rings_out_into_the_room_rather_than_stopping_on_a_gate(string name)
    {
        // Levels of 20 ms stretches from the loudest on: until the sound is 30 dB down, no stretch
        // falls more than 6 dB under the one before it.
        var samples = clips[name].Samples;
        var step = PcmClip.SampleRate / 50;
        // Only full stretches are measured. The 1e-9 puts a silent one at -180 dB instead of minus
        // infinity, which would spoil the differences below.
        var levels = Enumerable.Range(0, samples.Length / step).Select(k => 20 * Math.Log10(Measure.Rms(samples.AsSpan(k * step, step)) + 1e-9)).ToArray();
        var loudest = Array.IndexOf(levels, levels.Max());
        // The stretch before decides whether to go on. With a loudest stretch of -12 dB, the drop
        // into the first one at or below -42 dB is still checked, and nothing after it.
        for (var k = loudest + 1; k < levels.Length && levels[k - 1] > levels[loudest] - 30; k++)
        {
            Assert.True(levels[k - 1] - levels[k] < 6, $"{name} drops {levels[k - 1] - levels[k]:0.0} dB at {k * 0.02:0.00} s");
        }
    }

    [Theory]
    [InlineData("roulette_tick", 0.06)]
    [InlineData("ui_tick", 0.04)]
    [InlineData("ui_tap", 0.1)]
    [InlineData("crash_multi_1", 0.2)]
    public void Sounds_that_come_in_quick_succession_are_over_quickly(string name, double longest)
    {
        Assert.True(clips[name].Seconds <= longest);
    }

    [Fact]
    public void The_ten_crash_marks_rise_in_pitch_step_by_step()
    {
        // The pitch is read between 20 and 90 ms, so each mark has to last at least 90 ms.
        var pitches = Enumerable.Range(1, 10).Select(k => Measure.Pitch(clips[$"crash_multi_{k}"], 0.02, 0.09)).ToArray();

        for (var k = 1; k < pitches.Length; k++)
        {
            // In equal temperament a whole tone is a ratio of about 1.122 and a fourth about
            // 1.335; the limits leave some room because crossings are counted in whole samples.
            var step = pitches[k] / pitches[k - 1];
            Assert.InRange(step, 1.09, 1.35); // a whole tone to a fourth
        }
    }

    [Theory]
    [MemberData(nameof(SynthesizedClips.Tracks), MemberType = typeof(SynthesizedClips))]
    public void A_track_plays_on_from_part_to_part_without_a_jump_or_a_gap(string name)
    {
        var first = clips[name];
        var played = clips.Played(name);
        Assert.Equal(2, first.Channels);
        Assert.InRange(first.Seconds, 20.0, 120.0);
        // The first part is played as it was made.
        Assert.Equal(first.Samples.AsSpan(0, PcmClip.SampleRate), played.AsSpan(0, PcmClip.SampleRate));

        var edge = PcmClip.SampleRate / 4;
        // The frame index where the second part begins, so x[seam - 1] is the last sample of the
        // first part.
        var seam = first.Frames;
        for (var c = 0; c < 2; c++)
        {
            var x = new short[played.Length / 2];
            for (var i = 0; i < x.Length; i++) x[i] = played[2 * i + c];
            var steps = new int[x.Length - 1];
            for (var i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
            Array.Sort(steps);
            // The 99th percentile of the channel's own steps is the limit for the step at the
            // seam, so it follows how lively the music is instead of being a fixed number.
            var largeStep = steps[(int)(steps.Length * 0.99)];
            Assert.True(Math.Abs(x[seam] - x[seam - 1]) <= largeStep, $"{name} jumps at the end of its first part");

            // Quiet is judged against the channel's own level over the 200 s: 0.2 of it is about
            // 14 dB lower.
            var whole = Measure.Rms(x);
            Assert.True(Measure.Rms(x.AsSpan(seam - edge, edge)) > 0.2 * whole, $"{name} falls silent before its second part");
            Assert.True(Measure.Rms(x.AsSpan(seam, edge)) > 0.2 * whole, $"{name} starts its second part from silence");
            for (var t = 0; t + 5 <= SynthesizedClips.PlayedSeconds; t += 5)
            {
                Assert.True(Measure.Rms(x.AsSpan(t * PcmClip.SampleRate, 5 * PcmClip.SampleRate)) > 0.2 * whole, $"{name} is near silent at {t} s");
            }
        }
    }

    [Theory]
    [MemberData(nameof(SynthesizedClips.Tracks), MemberType = typeof(SynthesizedClips))]
    public void In_200_s_of_a_track_no_20_s_passage_comes_back_sample_for_sample(string name)
    {
        var played = clips.Played(name);
        var x = new short[played.Length / 2];
        // The left side is enough: a passage that came back in stereo would come back in it too.
        for (var i = 0; i < x.Length; i++) x[i] = played[2 * i];

        // Any 20 s passage holds a whole 10 s block that starts on a multiple of 10 s: a passage
        // that came back would bring such a block back with it.
        var block = 10 * PcmClip.SampleRate;
        for (var start = 0; start + block <= x.Length; start += block)
        {
            var passage = x.AsSpan(start, block);
            for (var p = 0; p + block <= x.Length; p++)
            {
                // Comparing one sample first spares a full block comparison at positions that
                // cannot match. Only the block's own position is skipped, so a copy that overlaps
                // it counts as well.
                if (p == start || x[p] != passage[0]) continue;
                Assert.False(x.AsSpan(p, block).SequenceEqual(passage), $"{name}: the 10 s from {start / PcmClip.SampleRate} s come back at {p / (double)PcmClip.SampleRate:0.00} s");
            }
        }
    }

    /// <summary>The level of a band of the first minute of track 1, both sides summed (dB, any reference).</summary>
    private double SwingBand(double low, double high)
    {
        var played = clips.Played("JazzMusic1");
        // The filters are made anew for each call, so no state carries over from one band to the
        // next.
        var f = new[] { Biquad.HighPass(low, 0.707), Biquad.HighPass(low, 0.707), Biquad.LowPass(high, 0.707), Biquad.LowPass(high, 0.707) };
        var sum = 0.0;
        for (var i = 0; i < 2 * 60 * PcmClip.SampleRate; i += 2)
        {
            // Two 16-bit samples add up to at most 65536 in size, so y stays between -1 and 1.
            var y = (played[i] + played[i + 1]) / 65536f;
            for (var k = 0; k < f.Length; k++) y = f[k].Process(y);
            sum += y * y;
        }
        // The sum is not divided by the number of samples, so a level means something only beside
        // another from this method, which covers the same minute.
        return 10 * Math.Log10(sum);
    }

    [Fact]
    public void The_swing_track_has_no_hiss_over_its_band_and_no_hole_in_its_middle()
    {
        var presence = SwingBand(2000, 5000);
        Assert.True(SwingBand(5000, 16000) < presence - 1.5, "5-16 kHz against 2-5 kHz");

        // The middle band is itself one of the five, so the gap to the loudest cannot be negative.
        var loudest = new[] { (125, 250), (250, 500), (500, 1000), (1000, 1600), (1600, 2500) }.Max(b => SwingBand(b.Item1, b.Item2));
        var middle = SwingBand(1000, 1600);
        Assert.True(middle > loudest - 16, $"1-1.6 kHz sits {loudest - middle:0.0} dB under the loudest band");
    }

    [Fact]
    public void The_two_tracks_are_different_pieces()
    {
        var one = Measure.Channel(clips["JazzMusic1"], 0);
        var two = Measure.Channel(clips["JazzMusic2"], 0);
        // Each first part must hold these 20 s, which is the least the part-to-part test accepts.
        var n = 20 * PcmClip.SampleRate;
        double dot = 0, e1 = 0, e2 = 0;
        for (var i = 0; i < n; i++)
        {
            // Builds the correlation of the two left sides: 1 for the same signal, near 0 for
            // unrelated ones. The sums are doubles because an int would soon overflow: one
            // full-scale sample squared is already 1,073,676,289.
            dot += (double)one[i] * two[i];
            e1 += (double)one[i] * one[i];
            e2 += (double)two[i] * two[i];
        }

        Assert.InRange(dot / Math.Sqrt(e1 * e2), -0.2, 0.2);
    }

    [Theory]
    [InlineData("roulette_tick")]
    [InlineData("ad_reward_super_rare")]
    [InlineData("JazzMusic2")]
    public void Making_a_clip_again_gives_the_same_samples(string name)
    {
        // The fixture made its clips in parallel and this one is made alone, so equal samples also
        // show that the result does not depend on what else was being made.
        Assert.Equal(clips[name].Samples, SoundLibrary.Synthesize(name).Samples);
    }
}
