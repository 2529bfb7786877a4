using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

[Collection("GameData")]
public class RealityCheckTests
{
    private static MenuWorld Roulette(int? interval = null)
    {
        var prefs = new MemoryPreferences();
        if (interval is int i) prefs.Set(SettingsCatalog.reality_check_minutes, i);
        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, prefs: prefs, launch: true);
        w.Frames(2);
        return w;
    }

    private static void Spin(MenuWorld w)
    {
        w.Click("red_multiplier");
        w.Click("bet_1000_button");
        w.Frames(1);
        w.Click("spin_button");
    }

    [Fact]
    public void After_an_hour_by_the_clock_the_card_tells_the_time_and_the_net_and_comes_back_an_hour_later()
    {
        var w = Roulette();
        Spin(w);
        while (GameData.isRouletteGameStarted) w.Frames(1);
        var net = GameData.total_balance - 6000;

        w.Clock.Move(TimeSpan.FromMinutes(59));
        w.Frames(2);
        Assert.False(w.Shown("reality_ui"));
        w.Clock.Move(TimeSpan.FromMinutes(1));
        w.Frames(2);
        Assert.True(w.Shown("reality_ui"));
        Assert.Equal($"You have played 60 minutes. This session: {PlaySession.NetText((long)net)}.", w.Text("RealityCheckText"));

        w.Settle();
        w.Click("KeepPlayingButton");
        w.Frames(2);
        Assert.False(w.Shown("reality_ui"));
        w.Clock.Move(TimeSpan.FromMinutes(59));
        w.Frames(2);
        Assert.False(w.Shown("reality_ui"));
        w.Clock.Move(TimeSpan.FromMinutes(2));
        w.Frames(2);
        Assert.StartsWith("You have played 121 minutes.", w.Text("RealityCheckText"));
    }

    [Fact]
    public void The_card_waits_for_a_spin_to_settle_and_Back_to_menu_leaves_the_game()
    {
        var w = Roulette(interval: 30);
        Spin(w);
        w.Clock.Move(TimeSpan.FromMinutes(31));
        w.Frames(30);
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
    public void Off_means_no_card_and_the_sentence_reads_as_the_player_expects()
    {
        var w = Roulette(interval: 0);
        w.Clock.Move(TimeSpan.FromHours(5));
        w.Frames(2);
        Assert.False(w.Shown("reality_ui"));

        Assert.Equal("You have played 60 minutes. This session: -3,200 credits.", RealityCheck.Message(60, -3200));
        Assert.Equal("You have played 1 minute. This session: +1,500 credits.", RealityCheck.Message(1, 1500));
        Assert.Equal("You have played 30 minutes. This session: 0 credits.", RealityCheck.Message(30, 0));
        // A clock set back never reads as negative time.
        Assert.Equal(0, new PlaySession(MenuWorld.Start, 0).MinutesPlayed(MenuWorld.Start.AddHours(-2)));
    }

    [Fact]
    public void The_pause_panel_shows_the_time_played_and_the_net_each_time_it_comes_up()
    {
        var w = Roulette(interval: 0);
        w.Clock.Move(TimeSpan.FromMinutes(12));
        w.Click("pause_button");
        w.Frames(1);
        Assert.Equal("12 minutes", w.Text("SessionTimeText"));
        Assert.Equal("0 credits", w.Text("SessionNetText"));
        w.Frames(60);
        w.Click("ResumeSessionButton");
        w.Frames(60);

        GameData.total_balance -= 3200;
        w.Clock.Move(TimeSpan.FromMinutes(3));
        w.Click("pause_button");
        w.Frames(1);
        Assert.Equal("15 minutes", w.Text("SessionTimeText"));
        Assert.Equal("-3,200 credits", w.Text("SessionNetText"));
    }
}
