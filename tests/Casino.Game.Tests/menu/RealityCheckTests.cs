/*
 * Drives the reality check card and the pause panel's session figures in a headless roulette
 * scene. Roulette builds a world with a chosen interval in its preferences, PlayUntil advances the
 * engine frame by frame to a total of played seconds, and the tests then read which panels show
 * and what their texts say. Targets are totals since the start of the session, so successive
 * PlayUntil calls in a test must rise. Time comes from frames, not from the wall clock, which lets
 * a test move the clock without moving the session.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

/// <summary>
/// The balance and spin flags are static in GameData, and every new MenuWorld resets them. Sharing
/// one xUnit collection keeps these tests from running in parallel with others of that collection
/// and overwriting each other's state.
/// </summary>
[Collection("GameData")]
public class RealityCheckTests
{
    /// <summary>
    /// A null interval leaves the key unsaved, so the setting's default of 60 minutes applies; 0 is
    /// saved as a real value and turns the card off.
    /// </summary>
    private static MenuWorld Roulette(int? interval = null)
    {
        var prefs = new MemoryPreferences();
        if (interval is int i) prefs.Set(SettingsCatalog.reality_check_minutes, i);
        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, prefs: prefs, launch: true);
        w.Frames(2);
        return w;
    }

    /// <summary>
    /// Colour and stake come first, and the frame after them lets the spin button become
    /// interactable before it is clicked.
    /// </summary>
    private static void Spin(MenuWorld w)
    {
        w.Click("red_multiplier");
        w.Click("bet_1000_button");
        w.Frames(1);
        w.Click("spin_button");
    }

    private static double Played(MenuWorld w) => RealityCheck.Instance(w.Engine).Session.SecondsPlayed;

    /// <summary>Plays on until this many seconds of play have passed since the start, in the longest
    /// frames the game lives through (only the end matters), then in frames of the usual length.</summary>
    private static void PlayUntil(MenuWorld w, double seconds)
    {
        while (Played(w) + GameTime.MaxFrame <= seconds) w.Engine.Frame(GameTime.MaxFrame);
        while (Played(w) < seconds) w.Frames(1);
    }

    [Fact]
    public void After_an_hour_of_play_the_card_tells_the_time_and_the_net_and_comes_back_an_hour_later()
    {
        var w = Roulette();
        Spin(w);
        while (GameData.isRouletteGameStarted) w.Frames(1);
        // Read only once the spin has settled, so a win or a loss is in the balance; 6000 is the
        // balance a fresh game starts with.
        var net = GameData.total_balance - 6000;

        // 59.9 minutes is 3594 seconds, 6 short of the hour; the next target, 3600.05, lies just
        // past it, so the card is pinned to that narrow gap.
        PlayUntil(w, 59.9 * 60);
        Assert.False(w.Shown("reality_ui"));
        PlayUntil(w, 60 * 60 + 0.05);
        Assert.True(w.Shown("reality_ui"));
        Assert.Equal($"You have played 60 minutes. This session: {PlaySession.NetText((long)net)}.", w.Text("RealityCheckText"));

        w.Settle();
        w.Click("KeepPlayingButton");
        w.Frames(2);
        Assert.False(w.Shown("reality_ui"));
        PlayUntil(w, 119.9 * 60);
        Assert.False(w.Shown("reality_ui"));
        PlayUntil(w, 120 * 60 + 0.05);
        Assert.StartsWith("You have played 120 minutes.", w.Text("RealityCheckText"));
    }

    /// <summary>
    /// Ways for the wall clock or the engine's frames to move on, or back, while the player is not
    /// playing. Each must leave the session at its 10 minutes.
    /// </summary>
    public enum Away
    {
        ClockSetBack24Hours,
        SummerTimeBegins,
        ClockSetForward24Hours,
        WindowInTheBackground,
    }

    [Theory]
    [InlineData(Away.ClockSetBack24Hours)]
    [InlineData(Away.SummerTimeBegins)]
    [InlineData(Away.ClockSetForward24Hours)]
    [InlineData(Away.WindowInTheBackground)]
    public void Only_time_at_the_game_counts(Away away)
    {
        var w = Roulette(interval: 30);
        PlayUntil(w, 10 * 60);
        switch (away)
        {
            case Away.ClockSetBack24Hours: w.Clock.Move(TimeSpan.FromHours(-24)); break;
            case Away.SummerTimeBegins: w.Clock.Move(TimeSpan.FromHours(1)); break;
            case Away.ClockSetForward24Hours: w.Clock.Move(TimeSpan.FromHours(24)); break;
            case Away.WindowInTheBackground:
                // The window's frames go on, slower, while the player is elsewhere: none counts.
                w.Engine.SetAppPaused(true);
                for (var t = 0; t < 25 * 60 * 4; t++) w.Engine.Frame(GameTime.MaxFrame);
                w.Engine.SetAppPaused(false);
                break;
        }
        // At most 10 minutes 28 seconds are played by now, far from the 30 minute mark, and the
        // pause panel writes whole minutes, hence "10 minutes".
        w.FastForward(28);
        Assert.False(w.Shown("reality_ui"));
        w.Click("pause_button");
        w.Frames(1);
        Assert.Equal("10 minutes", w.Text("SessionTimeText"));

        // And the time at the game goes on counting from there.
        w.Settle();
        w.Click("ResumeSessionButton");
        PlayUntil(w, 30 * 60 + 28 + 0.05);
        Assert.True(w.Shown("reality_ui"));
        Assert.StartsWith("You have played 30 minutes.", w.Text("RealityCheckText"));
    }

    [Fact]
    public void The_card_waits_for_a_spin_to_settle_and_Back_to_menu_leaves_the_game()
    {
        // The spin begins at 1799.5 seconds and the one second wait carries play past 1800, so the
        // card falls due while the wheel is turning. It must hold back until the spin flag drops,
        // then show by the next frame.
        var w = Roulette(interval: 30);
        // The spin starts just before the half hour and is still turning past it, however long it runs.
        PlayUntil(w, 30 * 60 - 0.5);
        Spin(w);
        w.Wait(1);
        Assert.True(GameData.isRouletteGameStarted);
        Assert.False(w.Shown("reality_ui"));
        while (GameData.isRouletteGameStarted) w.Frames(1);
        w.Frames(1);
        Assert.True(w.Shown("reality_ui"));

        w.Settle();
        w.Click("BackToMenuButton");
        w.WaitForScene(GameData.SCENE_MENU);
        Assert.False(w.Shown("reality_ui"));
    }

    [Fact]
    public void Escape_puts_the_card_away_without_pausing_the_game_under_it()
    {
        var w = Roulette(interval: 30);
        PlayUntil(w, 30 * 60 + 0.05);
        Assert.True(w.Shown("reality_ui"));
        w.Settle();
        // One key release must be used up by the card alone; if it also reached the game, the
        // pause panel would open in its place.
        w.Back();
        w.Frames(1);
        Assert.False(w.Shown("reality_ui"));
        Assert.False(w.Shown("bg_game_pause"));
    }

    [Fact]
    public void Off_means_no_card_and_the_sentence_reads_as_the_player_expects()
    {
        // 65 minutes goes beyond the default hour, so a 0 mistaken for "nothing saved" would bring
        // the card up here.
        var w = Roulette(interval: 0);
        PlayUntil(w, 65 * 60);
        Assert.False(w.Shown("reality_ui"));

        Assert.Equal("You have played 60 minutes. This session: -3,200 credits.", RealityCheck.Message(60, -3200));
        Assert.Equal("You have played 1 minute. This session: +1,500 credits.", RealityCheck.Message(1, 1500));
        Assert.Equal("You have played 30 minutes. This session: 0 credits.", RealityCheck.Message(30, 0));
    }

    [Fact]
    public void The_pause_panel_shows_the_time_played_and_the_net_each_time_it_comes_up()
    {
        var w = Roulette(interval: 0);
        PlayUntil(w, 12 * 60);
        w.Click("pause_button");
        w.Frames(1);
        Assert.Equal("12 minutes", w.Text("SessionTimeText"));
        Assert.Equal("0 credits", w.Text("SessionNetText"));
        w.Frames(60);
        w.Click("ResumeSessionButton");
        w.Frames(60);

        // Changing the balance directly stands for losses in play: 6000 - 3200 gives a net of
        // -3,200. The second opening must show new figures, not those of the first.
        GameData.total_balance -= 3200;
        PlayUntil(w, 15 * 60);
        w.Click("pause_button");
        w.Frames(1);
        Assert.Equal("15 minutes", w.Text("SessionTimeText"));
        Assert.Equal("-3,200 credits", w.Text("SessionNetText"));
    }
}
