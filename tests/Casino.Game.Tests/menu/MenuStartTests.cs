/*
 * Covers how the menu comes up from a save and how it moves between panels, scenes and runs. A
 * test usually fills a MemoryPreferences, builds a MenuWorld on it, runs frames so that the menu
 * reads the save, then clicks or changes a value and reads the widgets. The save and the static
 * GameData.total_balance are the two sources the menu reflects, and tests change either one while
 * it runs. Scene changes need WaitForScene, as loading takes time after the click.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Themes;

namespace Casino.Game.Tests.Menu;

/// <summary>
/// GameData.total_balance is static and these tests assign it, so the class joins a shared xUnit
/// collection, whose test classes do not run in parallel with one another.
/// </summary>
[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class MenuStartTests
{
    [Fact]
    public void A_fresh_install_opens_on_6000_with_sound_on_no_charms_and_the_gift_open()
    {
        var world = new MenuWorld();
        world.Frames(2);

        Assert.Equal(6000, GameData.total_balance);
        Assert.Equal("6000", world.Text("player_current_balance_text"));
        Assert.False(world.Audio.GlobalPause);
        Assert.Same(Look.Icon(GlyphKind.SoundOn), world.Get<Image>("sound_toggle_image").Sprite);
        Assert.False(world.Shown("charm_ad_active_icon"));
        Assert.False(world.Shown("charm_r_active_icon"));
        Assert.False(world.Shown("AchievementIconNotif"));
        Assert.Equal("CLAIM NOW!", world.Text("hreward_button_text"));
        // The fallback of -1 differs from the expected 1, so a key that was never written fails
        // the test. The 5000 below serves the same purpose for the balance.
        Assert.Equal(1, world.Prefs.Get(Keys.daily_reward_active, -1));
        // The 6000 on screen is in the save too, so readers of the stored balance add to it.
        Assert.Equal(6000, world.Prefs.Get(Keys.player_total_balance, 5000));
    }

    [Fact]
    public void The_saved_balance_is_shown_at_once_and_a_change_counts_up()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.player_total_balance, 120000);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        Assert.Equal("120000", world.Text("player_current_balance_text"));

        // The label moves by 1000 in the first frame, from 120000 to 121000, and must stop at
        // exactly 122500 although the change is not a whole number of such steps.
        GameData.total_balance += 2500;
        world.Frames(1);
        Assert.Equal("121000", world.Text("player_current_balance_text"));
        world.Frames(120);
        Assert.Equal("122500", world.Text("player_current_balance_text"));
    }

    /// <summary>
    /// The limit is zero itself and not one whole credit: 0.4 still allows play, while 0 and a
    /// negative balance do not.
    /// </summary>
    [Theory]
    [InlineData(0.4, true, "PLAY")]
    [InlineData(0, false, "OUT OF CREDITS")]
    [InlineData(-20, false, "OUT OF CREDITS")]
    public void Play_is_enabled_only_above_zero(double balance, bool enabled, string label)
    {
        var world = new MenuWorld();
        world.Frames(1);
        GameData.total_balance = balance;
        world.Frames(1);
        Assert.Equal(enabled, world.Interactable("play_button"));
        Assert.Equal(label, world.Text("play_button_text"));

        // Raising the balance again must restore both button and label, so the menu has to check
        // it continuously and not just when it opens.
        GameData.total_balance = 1;
        world.Frames(1);
        Assert.True(world.Interactable("play_button"));
        Assert.Equal("PLAY", world.Text("play_button_text"));
    }

    [Fact]
    public void Without_the_crash_mode_play_goes_straight_to_the_roulette_behind_the_loading_panel()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("play_button");
        Assert.True(world.Shown("bg_loading_ui"));
        Assert.False(world.Shown("game_modes_panel"));
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
    }

    [Theory]
    [InlineData("PlayRouletteButton", GameData.SCENE_GAME_ROULETTE)]
    [InlineData("PlayCrashButton", GameData.SCENE_GAME_CRASH)]
    [InlineData("PlayCoinFlipButton", Casino.Game.Coinflip.CoinflipScene.Name)]
    public void With_the_crash_mode_play_opens_the_chooser_and_each_card_opens_its_game(string card, string scene)
    {
        var prefs = new MemoryPreferences();
        // This flag alone decides whether play opens the chooser or goes straight to the roulette,
        // and it is stored before the menu exists.
        prefs.Set(Keys.gamemode_crash_active, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);

        world.Click("play_button");
        world.Frames(1);
        Assert.True(world.Shown("game_modes_panel"));
        Assert.False(world.Shown("bg_loading_ui"));
        Assert.Equal("PLAY", world.Text("play_button_text"));

        // Lets the chooser come to rest before a card is clicked.
        world.Settle();
        world.Click(card);
        Assert.True(world.Shown("bg_loading_ui"));
        world.WaitForScene(scene);
    }

    [Fact]
    public void The_chooser_closes_without_starting_anything()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.gamemode_crash_active, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);
        world.Click("play_button");
        world.Settle();
        world.Click("CloseGameModesPanelButton");
        // Allows time for a scene load to show itself, so that still being on the menu means none
        // was started.
        world.Wait(3);
        Assert.False(world.Shown("game_modes_panel"));
        Assert.Equal(GameData.SCENE_MENU, world.Scene);
    }

    /// <summary>
    /// With music on and the second track not owned, the first is marked as owned whichever track
    /// is selected. The selected track plays even if it is not owned, as in the row with track 2,
    /// while number 3 matches no track and stays silent. With music off nothing is written or
    /// played.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false, "")]
    [InlineData(1, 0, 1, true, "JazzMusic1")]
    [InlineData(1, 1, 2, false, "JazzMusic2")]
    [InlineData(1, 0, 2, true, "JazzMusic2")]
    [InlineData(1, 0, 3, true, "")]
    public void Music_checks_at_creation(int active, int track2Owned, int track, bool writesTrack1, string plays)
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.music_active, active);
        prefs.Set(Keys.music2_purchased, track2Owned);
        prefs.Set(Keys.music_track, track);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);

        // A missing key and a stored 0 both count as not written.
        Assert.Equal(writesTrack1, prefs.HasKey(Keys.music1_purchased.Name) && prefs.Get(Keys.music1_purchased, 0) == 1);
        var playing = new[] { "JazzMusic1", "JazzMusic2" }.Where(n => world.Get<AudioPlayer>(n).IsPlaying).ToArray();
        Assert.Equal(plays == "" ? [] : new[] { plays }, playing);
    }

    [Fact]
    public void Returning_to_the_menu_neither_restarts_nor_doubles_the_music()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.music_active, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);
        var track = world.Get<AudioPlayer>("JazzMusic1");
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        Assert.True(track.IsPlaying);

        world.LeaveGame();
        // Leaving a game can bring up an ad before the menu loads, so the limit has to leave room
        // for it.
        world.WaitForScene(GameData.SCENE_MENU, limit: 12);
        world.Frames(2);

        // Searches all loaded scenes, because a second player could sit in a different one from
        // the first. Comparing with the player found at the start proves that it is the same
        // object and the only one playing.
        var players = world.Engine.Scenes.LoadedScenes.SelectMany(s => s.AllObjects())
            .Select(o => o.GetComponent<AudioPlayer>()).Where(p => p?.Clip?.Name == "JazzMusic1" && p.IsPlaying).ToArray();
        Assert.Equal([track], players);
        Assert.Equal(1, world.Engine.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Count(o => o.Name == MusicSingleton.ObjectName));
    }

    [Fact]
    public void The_sound_switch_pauses_all_audio_across_scenes_and_restarts()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("ToggleSoundButton");
        Assert.True(world.Audio.GlobalPause);
        Assert.Equal(0, world.Prefs.Get(Keys.sound_toggle, -1));
        Assert.Same(Look.Icon(GlyphKind.SoundOff), world.Get<Image>("sound_toggle_image").Sprite);

        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        Assert.True(world.Audio.GlobalPause);

        // A new run with the same save starts silent again.
        var restart = new MenuWorld(prefs: world.Prefs);
        restart.Frames(1);
        Assert.True(restart.Audio.GlobalPause);
        var taps = restart.Played("ui_tap");
        restart.Click("ToggleSoundButton");
        Assert.False(restart.Audio.GlobalPause);
        Assert.Equal(1, restart.Prefs.Get(Keys.sound_toggle, -1));
        Assert.Equal(taps + 1, restart.Played("ui_tap"));
    }

    [Fact]
    public void A_sound_setting_other_than_0_or_1_changes_nothing()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.sound_toggle, 5);
        var world = new MenuWorld(prefs: prefs);
        // Paused by hand before the first frame, so a menu that took 5 to mean sound on would be
        // caught lifting the pause.
        world.Audio.GlobalPause = true;
        world.Frames(2);
        Assert.True(world.Audio.GlobalPause);
    }

    [Fact]
    public void The_charm_icons_follow_the_saved_charms()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.charm_active, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        Assert.True(world.Shown("charm_ad_active_icon"));
        Assert.False(world.Shown("charm_r_active_icon"));

        prefs.Set(Keys.charm_r_active, 1);
        // Makes the menu read the charm again; no frame runs between the change to the save and
        // the check.
        world.Menu.CheckRewardCharmStatus();
        Assert.True(world.Shown("charm_r_active_icon"));
    }

    [Fact]
    public void The_badge_counts_the_achievements_ready_to_claim()
    {
        var prefs = new MemoryPreferences();
        // Three achievements are ready, and number 3 is claimed without being ready, so the badge
        // must show 3 and not 4.
        foreach (var n in new[] { 2, 5, 13 }) prefs.Set(Keys.AchievementNumber(n).Ready, 1);
        prefs.Set(Keys.AchievementNumber(3).Claimed, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        Assert.True(world.Shown("AchievementIconNotif"));
        Assert.Equal("3", world.Text("AchievementIconNotifText"));
    }

    [Fact]
    public void The_first_menu_of_a_run_plays_the_menu_fade_and_a_return_from_a_game_the_game_fade()
    {
        // Starts at the splash scene so that the menu is reached as the first of a run; coming
        // back from the roulette then takes the other path. Both fades are checked each time
        // because exactly one may be active.
        var world = new MenuWorld(scene: SplashScene.Name, launch: true);
        world.WaitForScene(GameData.SCENE_MENU);
        Assert.True(world.Find("menu_fade_in_effect").ActiveSelf);
        Assert.False(world.Find("game_fade_in_effect").ActiveSelf);

        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.LeaveGame();
        world.WaitForScene(GameData.SCENE_MENU, limit: 12);
        Assert.True(world.Find("game_fade_in_effect").ActiveSelf);
        Assert.False(world.Find("menu_fade_in_effect").ActiveSelf);
    }

    [Theory]
    [InlineData("ShowStatsUIButton", "stats_ui", "StatsBackButton")]
    [InlineData("ShowStoreUIButton", "store_ui", "StoreBackButton")]
    [InlineData("ShowRewardsUIButton", "reward_ui", "BackButton")]
    [InlineData("ShowAchievementsUIButton", "achievement_ui", "HideAchievementsUIButton")]
    public void Each_panel_opens_and_its_back_control_closes_it_with_the_fade(string open, string panel, string back)
    {
        var world = new MenuWorld();
        world.Frames(60);
        var taps = world.Played("ui_tap");
        world.Click(open);
        Assert.True(world.Shown(panel));
        Assert.Equal(taps + 1, world.Played("ui_tap"));
        world.Settle();
        // Opening the panel may have left the fade active, so it is cleared, and the tap count is
        // read again, to measure the closing alone.
        world.Find("game_fade_in_effect").SetActive(false);
        taps = world.Played("ui_tap");

        world.Click(back);

        Assert.False(world.Shown(panel));
        Assert.True(world.Shown("game_fade_in_effect"));
        Assert.Equal(taps + 1, world.Played("ui_tap"));
    }

    [Fact]
    public void The_quit_dialog_stays_on_no_and_ends_the_program_on_yes()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("ShowQuitUIButton");
        Assert.True(world.Shown("quit_ui"));
        world.Settle();
        world.Click("QuitNoButton");
        Assert.False(world.Shown("quit_ui"));
        Assert.True(world.Shown("menu_ui"));
        Assert.False(world.App.QuitRequested);

        // The dialog is opened with the back key this time, so both ways in are covered along with
        // both answers.
        world.Back();
        world.Settle();
        world.Click("QuitYesButton");
        Assert.True(world.App.QuitRequested);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_menu_wears_the_theme_in_use_in_the_same_frame(int skin)
    {
        var world = new MenuWorld();
        world.Frames(1);
        // The skin changes while the menu is already showing, and one frame must be enough to
        // repaint the main panel and all listed sub-panels, hidden ones included.
        world.Prefs.Set(Keys.skin_in_use, skin);
        world.Frames(1);
        Assert.Same(ThemeArt.BgMenu(skin), world.Get<Image>("menu_ui").Sprite);
        foreach (var panel in new[] { "stats_ui", "store_ui", "reward_ui", "achievement_ui", "quit_ui", "bg_loading_ui", "bg_mode_chooser", "game_fade_in_effect" })
        {
            Assert.Same(ThemeArt.BgSubmenu(skin), world.Get<Image>(panel).Sprite);
        }
    }

    [Fact]
    public void A_skin_number_that_is_no_skin_leaves_the_last_look()
    {
        var world = new MenuWorld();
        world.Prefs.Set(Keys.skin_in_use, 3);
        world.Frames(1);
        // Skin 3 is applied first so that there is a look to keep; 9 is then ignored, and the
        // sprites must still be those of 3, not of a default.
        world.Prefs.Set(Keys.skin_in_use, 9);
        world.Frames(1);
        Assert.Same(ThemeArt.BgMenu(3), world.Get<Image>("menu_ui").Sprite);
        Assert.Same(ThemeArt.BgSubmenu(3), world.Get<Image>("stats_ui").Sprite);
    }

    /// <summary>
    /// A dark skin in the save sets achievement 2 to progress 2, while an emerald skin or
    /// charm_c_active sets nothing. Active music sets both 2 and 9. An achievement already claimed
    /// keeps its 0, and claiming 9 does not hold back 2.
    /// </summary>
    [Theory]
    [InlineData("skin_dark_purchased", 0, 0, 2, 0)]
    [InlineData("skin_emerald_purchased", 0, 0, 0, 0)]
    [InlineData("charm_c_active", 0, 0, 0, 0)]
    [InlineData("charm_r_active", 0, 0, 2, 0)]
    [InlineData("skin_dark_purchased", 1, 0, 0, 0)]
    [InlineData("music_active", 0, 0, 2, 2)]
    [InlineData("music_active", 0, 1, 2, 0)]
    public void The_menu_rechecks_the_purchase_achievements_from_the_save(string bought, int claimed2, int claimed9, int counter2, int counter9)
    {
        var prefs = new MemoryPreferences();
        // The key comes as plain text from the row, so it is stored through SetInt. It must be
        // there before the menu is built, since one frame is all the recheck gets.
        prefs.SetInt(bought, 1);
        prefs.Set(Keys.AchievementNumber(2).Claimed, claimed2);
        prefs.Set(Keys.AchievementNumber(9).Claimed, claimed9);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        Assert.Equal(counter2, prefs.Get(Keys.AchievementNumber(2).Progress, 0));
        Assert.Equal(counter9, prefs.Get(Keys.AchievementNumber(9).Progress, 0));
    }
}
