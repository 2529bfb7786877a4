/*
 * Checks that SilentAudio counts each start while its list of started clip names stays bounded
 * over a long run.
 */
namespace Casino.Engine.Tests.Audio;

public sealed class SilentAudioTests
{
    [Fact]
    public void A_long_silent_run_counts_every_start_but_keeps_only_the_latest()
    {
        var audio = new SilentAudio();
        var tap = new AudioPlayer { Clip = new AudioClip("ui_tap") };
        var win = new AudioPlayer { Clip = new AudioClip("bet_win") };

        for (var i = 0; i < 100_000; i++) audio.Play(tap);
        audio.Play(win);

        Assert.Equal(100_001, audio.StartCount);
        // The upper bound of twice KeptStarts lets the list overshoot before older names are
        // dropped.
        Assert.InRange(audio.Started.Count, SilentAudio.KeptStarts, 2 * SilentAudio.KeptStarts);
        Assert.Equal("bet_win", audio.Started[^1]);
        Assert.Equal("ui_tap", audio.Started[^2]);
    }
}
