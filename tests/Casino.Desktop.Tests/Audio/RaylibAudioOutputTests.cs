/*
 * Checks how RaylibAudioOutput starts, fails and shuts down, either with no device or with a
 * FakeSoundDevice that records the calls it gets. Start-up work goes on in another thread, so a
 * test asks for sounds and then runs frames through UpdateUntil until the result it waits for
 * shows in the device's calls, the log or IsSilent. xUnit builds a new instance for each test, so
 * the log starts empty and can be compared as a whole.
 */
using System.Diagnostics;
using Casino.Desktop.Audio;
using Casino.Engine;

namespace Casino.Desktop.Tests.Audio;

public sealed class RaylibAudioOutputTests
{
    private readonly MemoryLog log = new();

    private static AudioPlayer Player(string clip, bool loop = false) => new() { Clip = new AudioClip(clip), Loop = loop };

    /// <summary>Runs frames until <paramref name="done"/> holds; the start-up thread works alongside.</summary>
    private static void UpdateUntil(RaylibAudioOutput output, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            // The condition is tested first, so one that already holds runs no frame. The 10 s
            // limit turns a start-up that hangs into a failed test instead of an endless loop.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the start-up thread never got there");
            output.Update();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void Without_a_device_it_says_so_once_and_remembers_what_would_be_playing()
    {
        using var output = new RaylibAudioOutput(log, useDevice: false);
        var music = Player("JazzMusic1", loop: true);
        var tap = Player("ui_tap");

        output.Play(music);
        output.Play(tap);
        output.Stop(tap);
        output.GlobalPause = true;
        // Ten frames run because the whole log is compared below: a line written per frame or per
        // Play would make the list longer than one.
        for (var frame = 0; frame < 10; frame++) output.Update();

        Assert.Equal([RaylibAudioOutput.NoDeviceLine], log.Lines);
        Assert.True(output.IsSilent);
        Assert.True(output.IsPlaying(music));
        Assert.False(output.IsPlaying(tap));
        Assert.True(output.GlobalPause);
    }

    [Fact]
    public void A_device_that_does_not_open_turns_it_silent_once_keeping_the_players_that_were_waiting()
    {
        var device = new FakeSoundDevice(opens: false);
        using var output = new RaylibAudioOutput(log, device, FakeSoundDevice.Clip, () => 0);
        var music = Player("JazzMusic2", loop: true);
        output.GlobalPause = true;
        output.Play(music);

        UpdateUntil(output, () => output.IsSilent);
        for (var frame = 0; frame < 10; frame++) output.Update();

        Assert.Equal([RaylibAudioOutput.NoDeviceLine], log.Lines);
        Assert.True(output.IsPlaying(music));
        Assert.True(output.GlobalPause);
        // The waiting player counts as playing, yet no call may have reached the device that
        // failed to open.
        Assert.Empty(device.Calls);
    }

    [Fact]
    public void A_missing_native_library_is_a_missing_device_with_its_reason()
    {
        var device = new FakeSoundDevice { OpenThrows = new DllNotFoundException("libraylib.so not found") };
        using var output = new RaylibAudioOutput(log, device, FakeSoundDevice.Clip, () => 0);

        UpdateUntil(output, () => output.IsSilent);

        Assert.Equal([$"{RaylibAudioOutput.NoDeviceLine} (libraylib.so not found)"], log.Lines);
    }

    [Fact]
    public void Music_asked_for_before_the_clips_are_made_starts_once_they_are_and_the_device_closes_at_exit()
    {
        var device = new FakeSoundDevice();
        var output = new RaylibAudioOutput(log, device, FakeSoundDevice.Clip, () => 0);
        var music = Player("JazzMusic1", loop: true);
        output.Play(music);

        UpdateUntil(output, () => device.Calls.Contains("start JazzMusic1#0 loop"));
        // Disposed here rather than by a using, because the checks below look at the state left
        // after closing; the player still counts as playing then.
        output.Dispose();

        Assert.True(output.IsPlaying(music));
        Assert.True(device.Closed);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_clip_that_cannot_be_made_is_reported_and_the_rest_still_play()
    {
        var device = new FakeSoundDevice();
        using var output = new RaylibAudioOutput(log, device,
            (name, _) => name == "bet_lose" ? throw new InvalidOperationException("broken recipe") : FakeSoundDevice.Clip(name), () => 0);
        var win = Player("bet_win");

        UpdateUntil(output, () => log.Lines.Count > 0);
        // No frame runs after the two Play calls, so the single start has to come without another
        // Update, and asking for the broken clip must not add a second log line.
        output.Play(win);
        output.Play(Player("bet_lose"));

        Assert.Equal(["sound 'bet_lose' could not be made: broken recipe"], log.Lines);
        Assert.Equal("start bet_win#0", Assert.Single(device.Calls));
    }

    [Fact]
    public void A_track_is_made_only_when_it_is_first_played_and_only_once()
    {
        var device = new FakeSoundDevice();
        var made = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var output = new RaylibAudioOutput(log, device, (name, _) =>
        {
            made.Enqueue(name);
            return FakeSoundDevice.Clip(name);
        }, () => 0);
        // A name is queued before its clip is made, so this count can be reached while the last
        // effect is still in the making.
        UpdateUntil(output, () => made.Count == SoundLibrary.EffectNames.Length);
        // Time for a track to be made, were it made at start.
        Thread.Sleep(100);
        output.Update();
        Assert.DoesNotContain(made, SoundLibrary.IsMusic);

        var music = Player("JazzMusic2", loop: true);
        output.Play(music);
        output.Play(music);
        UpdateUntil(output, () => device.Calls.Contains("start JazzMusic2#0 loop"));
        // Both Play calls must share one making, so the list holds the track's name exactly once.
        Assert.Equal(["JazzMusic2"], made.Where(SoundLibrary.IsMusic));
    }
}
