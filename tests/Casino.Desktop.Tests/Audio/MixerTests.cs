/*
 * Checks the mixer by the samples it renders: its peak ceiling, its delay, the variation between
 * plays, the joining of track parts and the capture file. Most tests load clips into a Mixer,
 * start voices, then pull interleaved stereo through Render. The output lags the clip by
 * MasterLimiter.Latency frames, so each comparison by position adds that offset. The synthesized
 * clips come from a fixture shared by the tests of the class, while each test makes its own mixer.
 */
using Casino.Desktop.Audio;
using Casino.Desktop.Audio.Mixing;
using Casino.Desktop.Audio.Synthesis;

namespace Casino.Desktop.Tests.Audio;

public sealed class MixerTests(SynthesizedClips clips) : IClassFixture<SynthesizedClips>
{
    /// <summary>
    /// Pulls the sound in blocks of 1024 stereo frames, the last one shorter, so voices and limiter
    /// must carry their state from block to block: 3 s is 144,000 frames, or 140 full blocks and
    /// one of 640.
    /// </summary>
    private static float[] Render(Mixer mixer, double seconds)
    {
        var output = new float[2 * (int)(seconds * PcmClip.SampleRate)];
        for (var at = 0; at < output.Length; at += 2048) mixer.Render(output.AsSpan(at, Math.Min(2048, output.Length - at)));
        return output;
    }

    private static float[] Side(float[] stereo, int channel) => [.. Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i + channel])];

    [Fact]
    public void Every_sound_at_once_over_the_music_stays_under_minus_1_dBTP()
    {
        var mixer = new Mixer();
        var music = mixer.Load(clips["JazzMusic1"], 1);
        mixer.Start(music, 0, 1f, loop: true);
        foreach (var name in SoundLibrary.EffectNames)
        {
            var clip = mixer.Load(clips[name], SoundLibrary.Voices(name));
            for (var v = 0; v < SoundLibrary.Voices(name); v++) mixer.Start(clip, v, 1f, loop: false);
        }

        var output = Render(mixer, 3);

        // Each speaker is measured alone, because a true peak is sought between neighbouring
        // samples of one channel and interleaved data would mix the two. The limit of -1 dBTP is a
        // peak of about 0.891.
        var peak = Math.Max(TruePeak.Of(Side(output, 0)), TruePeak.Of(Side(output, 1)));
        Assert.True(20 * Math.Log10(peak) <= -1.0, $"true peak {20 * Math.Log10(peak):0.00} dBTP");
        Assert.True(output.Max(Math.Abs) > 0.5f, "the limiter holds the peaks, it does not bury the mix");
    }

    [Fact]
    public void Under_the_ceiling_the_mix_passes_untouched_a_moment_later_on_both_speakers()
    {
        var samples = new short[4800];
        // At half volume this peaks at 8000 / 32767 * 0.5, about 0.12, so the limiter has nothing
        // to turn down and only its delay should show.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(8000 * Math.Sin(2 * Math.PI * 440 * i / PcmClip.SampleRate));
        var mixer = new Mixer();
        var clip = mixer.Load(new PcmClip("tone", 1, samples), 1);
        mixer.Start(clip, 0, 0.5f, loop: false);

        // Twice the clip's 0.1 s, which leaves room for the latency added to the indexes below.
        var output = Render(mixer, 0.2);

        for (var i = 0; i < samples.Length; i++)
        {
            var expected = samples[i] / 32767f * 0.5f;
            Assert.Equal(expected, output[2 * (i + MasterLimiter.Latency)], 1e-5);
            Assert.Equal(expected, output[2 * (i + MasterLimiter.Latency) + 1], 1e-5);
        }
    }

    [Fact]
    public void A_clip_marked_to_vary_sounds_a_shade_different_each_play_and_the_others_alike()
    {
        var mixer = new Mixer(name => name == "ui_tap");
        var tap = mixer.Load(clips["ui_tap"], 1);
        var win = mixer.Load(clips["bet_lose"], 1);
        float[] Play(int clip)
        {
            mixer.Start(clip, 0, 1f, loop: false);
            // Both plays share one mixer and voice 0, so each render must outlast its clip; a
            // leftover tail would spill into the next play and spoil the exact match of the two
            // wins.
            return Render(mixer, clip == tap ? 0.1 : 1.8);
        }

        var taps = Enumerable.Range(0, 4).Select(_ => Play(tap)).ToList();
        var wins = Enumerable.Range(0, 2).Select(_ => Play(win)).ToList();

        var peaks = taps.Select(t => t.Max(Math.Abs)).ToList();
        Assert.Equal(4, peaks.Distinct().Count());
        // The loudest tap must differ from the softest by at least 1%, yet by no more than a
        // factor of 1.4, about 3 dB.
        Assert.InRange(peaks.Max() / peaks.Min(), 1.01, 1.4);
        Assert.Equal(wins[0], wins[1]);
    }

    /// <summary>Parts of 1000 frames at the level 0.1 times their number, each ringing on for
    /// 100 frames more at a tenth of that.</summary>
    private static TrackPart Step(int k)
    {
        var left = new float[1100];
        for (var i = 0; i < left.Length; i++) left[i] = (i < 1000 ? 0.1f : 0.01f) * (k + 1);
        return new TrackPart(left, (float[])left.Clone(), 1000);
    }

    [Fact]
    public void A_track_plays_its_parts_in_turn_each_ring_out_over_the_next_and_starts_again_from_its_first()
    {
        var made = new List<int>();
        // The work runs at once on the calling thread, so the parts are made in a repeatable order
        // and the list can be compared exactly.
        var track = new TrackStream(k => { made.Add(k); return Step(k); }, work => work());
        var first = track.MakeFirst();
        var mixer = new Mixer();
        var music = mixer.Load(new PcmClip("music", 2, first) { Track = track }, 1);
        mixer.Start(music, 0, 1f, loop: true);

        // 3200 frames reach 200 into part 3, whose start at frame 3000 is what asks for part 4.
        var output = Render(mixer, 3200.0 / PcmClip.SampleRate);
        float At(int frame) => output[2 * (frame + MasterLimiter.Latency)];

        Assert.Equal(0.1f, At(500), 1e-3);
        // Frame 1050 is 50 into part 1 (0.2), while part 0 still rings at 0.01 until frame 1100;
        // by 1500 only the 0.2 is left.
        Assert.Equal(0.2f + 0.01f, At(1050), 1e-3);
        Assert.Equal(0.2f, At(1500), 1e-3);
        Assert.Equal(0.3f + 0.02f, At(2050), 1e-3);
        // Each part is asked for as the one before it starts.
        Assert.Equal([0, 1, 2, 3, 4], made);

        mixer.Stop(music, 0);
        mixer.Start(music, 0, 1f, loop: true);
        var again = Render(mixer, 1500.0 / PcmClip.SampleRate);
        Assert.Equal(0.1f, again[2 * (500 + MasterLimiter.Latency)], 1e-3);
        // Part 0 was made once, by MakeFirst: the restart plays it again without asking for a new
        // one.
        Assert.Equal(0, made.Count(k => k == 0) - 1);
    }

    [Fact]
    public void A_limited_clip_keeps_its_gain_to_its_last_frame()
    {
        // Quiet to the end but for one early peak: once recovered, the gain stays 1 to the last frame.
        var n = PcmClip.SampleRate;
        var signal = new float[n];
        signal[1000] = 2f;
        var gains = Limiter.Gains(i => Math.Abs(signal[i]), n, 1f);

        // A peak of 2 under a ceiling of 1 needs a gain of 1/2 at that very frame.
        Assert.Equal(0.5f, gains[1000], 1e-4);
        Assert.All(gains[^200..], g => Assert.Equal(1f, g, 1e-4));
        // The gain may start to fall before the peak, but not 150 frames or more ahead of it.
        Assert.All(gains[..850], g => Assert.Equal(1f, g, 1e-4));
    }

    [Fact]
    public void The_capture_mixes_in_game_time_and_writes_a_48_kHz_stereo_file()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("casino-capture-").FullName, "out.wav");
        var mixer = new Mixer();
        var device = new MixerDevice(mixer, speakers: false, path);
        Assert.True(device.Open());
        var tone = mixer.Load(clips["bet_win"], 1);
        mixer.Start(tone, 0, 1f, loop: false);
        // With the speakers off, these steps drive the mix: 240 of 1/120 s make 2 s, or 96,000
        // frames.
        for (var frame = 0; frame < 240; frame++) device.Advance(1.0 / 120);
        device.Close();

        var capture = Capture.Read(path);
        Assert.Equal(2 * PcmClip.SampleRate, capture.Frames);
        var peakAt = Array.IndexOf(capture.Left, capture.Left.Max());
        // The loudest sample must fall within the clip's own length, shifted by the limiter's
        // delay.
        Assert.InRange(peakAt, MasterLimiter.Latency, clips["bet_win"].Frames + MasterLimiter.Latency);
        Assert.Equal(capture.Left, capture.Right);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}
