/*
 * Pins down how VoiceTable maps players to device voices: pausing, waiting for clips, overlapping,
 * taking over, stopping and volume. A test makes clips ready, calls Play, Stop, GlobalPause or
 * Update on the table, and compares the calls the FakeSoundDevice recorded, written as action,
 * clip and voice number. Take hands over the calls since the last Take, so tests use it to discard
 * the set-up before the step they check. Update stands for the passing of a frame, and time moves
 * only when a test changes now.
 */
using Casino.Desktop.Audio;
using Casino.Engine;

namespace Casino.Desktop.Tests.Audio;

public sealed class VoiceTableTests
{
    private readonly FakeSoundDevice device = new();
    private readonly MemoryLog log = new();
    private long now;
    private readonly VoiceTable book;

    public VoiceTableTests()
    {
        // Built in the constructor because a field initializer cannot use other instance fields.
        // The lambda reads now at each call, so a test moves the table's clock by changing the
        // field.
        book = new VoiceTable(device, log, () => now);
    }

    private void Ready(params string[] names)
    {
        foreach (var name in names) book.Add(FakeSoundDevice.Clip(name));
    }

    private static AudioPlayer Player(string clip, bool loop = false, float volume = 1f) =>
        new() { Clip = new AudioClip(clip), Loop = loop, Volume = volume };

    [Fact]
    public void The_pause_holds_what_sounds_and_lifting_it_resumes_exactly_those()
    {
        Ready("JazzMusic1", "bet_win", "ui_tap");
        var music = Player("JazzMusic1", loop: true);
        var win = Player("bet_win");
        var tap = Player("ui_tap");
        book.Play(music);
        book.Play(win);
        book.Play(tap);
        // The tap ends by itself on the device, with no Stop and no Update in between, so the
        // table must find this out before it pauses or resumes anything.
        device.Finish("ui_tap", 0);
        device.Take();

        book.GlobalPause = true;
        // Sorted before comparing, so the order in which voices are paused is left open.
        Assert.Equal(["pause JazzMusic1#0", "pause bet_win#0"], device.Take().Order(StringComparer.Ordinal));
        Assert.True(book.IsPlaying(music));
        Assert.True(book.IsPlaying(win));
        Assert.False(book.IsPlaying(tap));
        book.Update();
        Assert.Empty(device.Take());

        book.GlobalPause = false;
        Assert.Equal(["resume JazzMusic1#0", "resume bet_win#0"], device.Take().Order(StringComparer.Ordinal));
        Assert.True(book.IsPlaying(music));
    }

    [Fact]
    public void A_player_stopped_during_the_pause_stays_stopped()
    {
        Ready("JazzMusic1", "JazzMusic2");
        var one = Player("JazzMusic1", loop: true);
        var two = Player("JazzMusic2", loop: true);
        book.Play(one);
        book.Play(two);
        book.GlobalPause = true;
        book.Stop(two);
        // Drops whatever the pause and the stop sent, leaving only what lifting the pause causes.
        device.Take();

        book.GlobalPause = false;

        Assert.Equal(["resume JazzMusic1#0"], device.Take());
        Assert.False(book.IsPlaying(two));
    }

    [Fact]
    public void During_the_pause_an_effect_is_never_heard_and_music_waits_to_start_from_its_beginning()
    {
        Ready("bet_lose", "JazzMusic2");
        var lose = Player("bet_lose");
        var music = Player("JazzMusic2", loop: true);
        book.GlobalPause = true;
        book.Play(lose);
        book.Play(music);
        book.Update();

        // Neither player reaches the device, but they differ from here on: the effect is dropped
        // for good, while the music still counts as playing and gets a start, not a resume.
        Assert.Empty(device.Take());
        Assert.False(book.IsPlaying(lose));
        Assert.True(book.IsPlaying(music));

        book.GlobalPause = false;
        book.Update();
        Assert.Equal(["start JazzMusic2#0 loop"], device.Take());
    }

    [Fact]
    public void Playing_music_again_during_the_pause_restarts_it_when_the_pause_is_lifted()
    {
        Ready("JazzMusic1");
        var music = Player("JazzMusic1", loop: true);
        book.Play(music);
        book.GlobalPause = true;
        device.Take();

        book.Play(music);
        book.GlobalPause = false;

        // The new Play replaces the held position, so the voice is stopped and started instead of
        // resumed, and this happens on lifting the pause without an Update.
        Assert.Equal(["stop JazzMusic1#0", "start JazzMusic1#0 loop"], device.Take());
    }

    [Theory]
    [InlineData("JazzMusic1", 10_000, true)]
    [InlineData("bet_win", VoiceTable.EffectPatienceMs, true)]
    [InlineData("bet_win", VoiceTable.EffectPatienceMs + 1, false)]
    public void A_clip_that_is_not_ready_yet_starts_when_it_is_unless_an_effect_would_come_too_late(string clip, long readyAfterMs, bool heard)
    {
        // The player does not loop, even for the track, so the track's longer patience must come
        // from the clip being music and not from the Loop flag.
        var player = Player(clip);
        book.Play(player);
        Assert.True(book.IsPlaying(player));
        book.Update();

        now += readyAfterMs;
        Ready(clip);
        book.Update();

        Assert.Equal(heard ? [$"start {clip}#0"] : [], device.Take());
        Assert.Equal(heard, book.IsPlaying(player));
    }

    [Fact]
    public void Quick_repeats_of_an_effect_overlap_and_then_take_over_the_oldest_voice()
    {
        Ready("roulette_tick");
        var ticker = Player("roulette_tick");
        var voices = SoundLibrary.Voices("roulette_tick");
        // Plays one time more than there are voices, with a frame after each since a clip starts
        // only once per frame. With three voices the starts would be #0, #1, #2 and then #0 again,
        // with no stop call before the takeover.
        for (var k = 0; k <= voices; k++)
        {
            book.Play(ticker);
            book.Update();
        }

        var calls = device.Take();
        Assert.Equal(Enumerable.Range(0, voices).Select(v => $"start roulette_tick#{v}"), calls.Take(voices));
        Assert.Equal(["start roulette_tick#0"], calls.Skip(voices));
    }

    [Fact]
    public void An_effect_started_again_in_the_same_frame_plays_once_and_again_in_the_next()
    {
        Ready("ui_tap", "bet_win");
        var taps = Enumerable.Range(0, 4).Select(_ => Player("ui_tap")).ToList();
        foreach (var tap in taps) book.Play(tap);
        book.Play(Player("bet_win"));
        // No Update has run since the first tap, so the other three taps are dropped, not
        // postponed. The limit is per clip: bet_win still starts in the same frame.
        Assert.Equal(["start ui_tap#0", "start bet_win#0"], device.Take());
        Assert.True(book.IsPlaying(taps[0]));
        Assert.False(book.IsPlaying(taps[1]));

        book.Update();
        book.Play(taps[1]);
        // The first tap has not finished, so the new one gets the next voice.
        Assert.Equal(["start ui_tap#1"], device.Take());
    }

    [Fact]
    public void Stop_ends_every_voice_of_that_player_and_no_other()
    {
        Ready("roulette_tick");
        var mine = Player("roulette_tick");
        var other = Player("roulette_tick");
        book.Play(mine);
        book.Update();
        book.Play(other);
        book.Update();
        book.Play(mine);
        device.Take();

        book.Stop(mine);

        // Voices 0 and 2 belong to mine and voice 1 to other, so ownership goes by player and not
        // by clip. This needs at least three voices for the clip.
        Assert.Equal(["stop roulette_tick#0", "stop roulette_tick#2"], device.Take());
        Assert.False(book.IsPlaying(mine));
        Assert.True(book.IsPlaying(other));
    }

    [Fact]
    public void Music_has_one_voice_and_the_latest_player_takes_it_over_from_the_beginning()
    {
        Ready("JazzMusic1");
        var first = Player("JazzMusic1", loop: true);
        var second = Player("JazzMusic1", loop: true);
        book.Play(first);
        book.Play(second);

        // Unlike an effect, music may start twice within one frame, and its takeover sends a stop
        // first so that the track begins again.
        Assert.Equal(["start JazzMusic1#0 loop", "stop JazzMusic1#0", "start JazzMusic1#0 loop"], device.Take());
        Assert.False(book.IsPlaying(first));
        Assert.True(book.IsPlaying(second));
    }

    [Fact]
    public void A_finished_effect_is_no_longer_playing_and_a_looping_one_starts_over()
    {
        Ready("bet_win", "ui_tick");
        var once = Player("bet_win");
        var looping = Player("ui_tick", loop: true);
        book.Play(once);
        book.Play(looping);
        device.Finish("bet_win", 0);
        device.Finish("ui_tick", 0);
        device.Take();

        book.Update();

        // The looping effect is started without the loop mark that music gets, so its repeat comes
        // from Update noticing the end, not from the device.
        Assert.Equal(["start ui_tick#0"], device.Take());
        Assert.False(book.IsPlaying(once));
        Assert.True(book.IsPlaying(looping));
    }

    [Fact]
    public void Volume_is_set_at_the_start_and_music_follows_later_changes()
    {
        Ready("bet_win", "JazzMusic1");
        var win = Player("bet_win", volume: 0.5f);
        var music = Player("JazzMusic1", loop: true, volume: 0.7f);
        book.Play(win);
        book.Play(music);
        Assert.Equal(0.5f, device.VolumeOf("bet_win", 0));
        Assert.Equal(0.7f, device.VolumeOf("JazzMusic1", 0));

        music.Volume = 0.2f;
        // A changed volume reaches a sounding track only through Update; setting the property
        // alone sends nothing.
        book.Update();

        Assert.Equal(0.2f, device.VolumeOf("JazzMusic1", 0));
    }

    [Fact]
    public void An_unknown_clip_is_reported_once_and_stays_silent()
    {
        var player = Player("no_such_sound");
        book.Play(player);
        book.Play(player);

        Assert.Single(log.Lines, l => l.Contains("no_such_sound"));
        // A name the table does not know is turned down at once, whereas a known clip that is not
        // ready yet counts as playing while it waits.
        Assert.False(book.IsPlaying(player));
        Assert.Empty(device.Take());
    }

    [Fact]
    public void A_clip_the_device_refuses_is_reported_and_its_players_do_not_wait_for_it()
    {
        var refusing = new FakeSoundDevice { RefusesLoads = true };
        var refused = new VoiceTable(refusing, log, () => now);
        var player = Player("bet_win");
        // Played before the clip is added, so the player is waiting when the load is refused. The
        // second Play comes after the refusal and must neither wait nor log again.
        refused.Play(player);

        refused.Add(FakeSoundDevice.Clip("bet_win"));
        refused.Update();
        refused.Play(player);

        Assert.Single(log.Lines, l => l.Contains("bet_win"));
        Assert.False(refused.IsPlaying(player));
    }
}
