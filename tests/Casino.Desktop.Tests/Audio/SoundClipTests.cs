/*
 * Measures the synthesized clips as numbers instead of listening to them: level, length, silence
 * at the edges, pitch and the loop seam. The clips come from the SynthesizedClips fixture, which
 * makes them once for the class and also supplies the names for the theories, so a new name in
 * SoundLibrary is tested without a change here. Measure turns the 16-bit samples into fractions of
 * full scale. One test synthesizes again to compare with the shared copy.
 */
using Casino.Desktop.Audio;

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
        // The peak alone could come from a single spike, so the average level has to hold up as
        // well.
        Assert.True(Measure.Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(SynthesizedClips.Effects), MemberType = typeof(SynthesizedClips))]
    public void Every_effect_is_short_and_mono_and_starts_and_ends_in_silence(string name)
    {
        var clip = clips[name];
        // The last 10 ms. Samples are counted here without regard to channels, which is right for
        // mono, and the next check requires that.
        var tail = clip.Samples.AsSpan(clip.Samples.Length - PcmClip.SampleRate / 100);

        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Seconds, 0.02, 3.0);
        Assert.True(Math.Abs(Measure.Sample(clip.Samples[0])) < 0.002, $"{name} starts with a click");
        // Relative to the clip's own peak: an effect that peaks at 0.5 must have fallen below
        // 0.025 by its end.
        Assert.True(Measure.Peak(tail) < 0.05f * Measure.Peak(clip.Samples), $"{name} is cut off while still ringing");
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
        // Pitch is taken between 20 and 90 ms, so a mark has to last at least 90 ms and hold a
        // steady tone there.
        var pitches = Enumerable.Range(1, 10).Select(k => Measure.Pitch(clips[$"crash_multi_{k}"], 0.02, 0.09)).ToArray();

        for (var k = 1; k < pitches.Length; k++)
        {
            // Equal musical steps are equal ratios, not equal differences in hertz. A whole tone
            // is about 1.122 and a minor third about 1.189, so the bounds leave a margin on both
            // sides.
            var step = pitches[k] / pitches[k - 1];
            Assert.InRange(step, 1.09, 1.26); // a whole tone to a minor third
        }
    }

    [Theory]
    [MemberData(nameof(SynthesizedClips.Tracks), MemberType = typeof(SynthesizedClips))]
    public void A_track_is_long_stereo_and_loops_without_a_jump_or_a_gap_at_the_seam(string name)
    {
        var clip = clips[name];
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Seconds, 30.0, 120.0);

        var edge = PcmClip.SampleRate / 4;
        for (var c = 0; c < 2; c++)
        {
            var x = Measure.Channel(clip, c);
            var steps = new int[x.Length - 1];
            for (var i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
            Array.Sort(steps);
            // The step that 99 in 100 neighbouring samples stay at or under. Taking it from the
            // track itself makes the limit fit both a soft and a bright piece.
            var largeStep = steps[(int)(steps.Length * 0.99)];
            // When the track loops, the last sample is followed by the first, so this is the step
            // heard at the seam.
            var seam = Math.Abs(x[0] - x[^1]);
            Assert.True(seam <= largeStep, $"{name} jumps by {seam} at the seam; steps above {largeStep} are one in a hundred");

            var whole = Measure.Rms(x);
            Assert.True(Measure.Rms(x.AsSpan(x.Length - edge)) > 0.2 * whole, $"{name} falls silent before the seam");
            Assert.True(Measure.Rms(x.AsSpan(0, edge)) > 0.2 * whole, $"{name} starts from silence after the seam");
        }
    }

    [Fact]
    public void The_two_tracks_are_different_pieces()
    {
        var one = Measure.Channel(clips["JazzMusic1"], 0);
        var two = Measure.Channel(clips["JazzMusic2"], 0);
        // Twenty seconds lie within the 30 that a track must last at least, so the index stays
        // inside both arrays.
        var n = 20 * PcmClip.SampleRate;
        double dot = 0, e1 = 0, e2 = 0;
        for (var i = 0; i < n; i++)
        {
            // The cast comes before the product, so the sum runs in double; in int it would
            // overflow after a few loud samples.
            dot += (double)one[i] * two[i];
            e1 += (double)one[i] * one[i];
            e2 += (double)two[i] * two[i];
        }

        Assert.NotEqual(one.Length, two.Length);
        // Normalized correlation: 1 for the same waveform at any volume, near 0 for unrelated
        // ones. A quieter copy of the first track would therefore still fail.
        Assert.InRange(dot / Math.Sqrt(e1 * e2), -0.2, 0.2);
    }

    [Theory]
    [InlineData("roulette_tick")]
    [InlineData("ad_reward_super_rare")]
    [InlineData("JazzMusic2")]
    public void Making_a_clip_again_gives_the_same_samples(string name)
    {
        // The shared copy was made in parallel with other clips and this one alone, so unseeded
        // randomness or state shared between recipes would show as a difference.
        Assert.Equal(clips[name].Samples, SoundLibrary.Synthesize(name).Samples);
    }
}
