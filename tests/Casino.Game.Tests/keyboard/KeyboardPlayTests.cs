/*
 * Walks the keyboard focus through the screens and tries the shortcut keys M, F1 and Escape. Order
 * reads the names of the reachable controls in focus order, so an expected list pins both which
 * controls take part and their sequence. Key presses one key and runs the frame that handles it,
 * while Back stands for Escape. Preferences and the audio pause are read afterwards to confirm
 * that a shortcut had its full effect.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Keyboard;

[Collection("GameData")]
public class KeyboardPlayTests
{
    private static string[] Order(MenuWorld w) => [.. w.Engine.Input.KeyFocus.Reachable().Select(c => c.GameObject.Name)];

    /// <summary>
    /// Inside this class the method's name hides the enum of the same name, which is why the tests
    /// write Casino.Engine.Key.M in full.
    /// </summary>
    private static void Key(MenuWorld w, Key key)
    {
        w.Engine.Input.KeyPressed(key);
        w.Engine.Input.KeyReleased(key);
        w.Frames(1);
    }

    [Fact]
    public void Each_screen_reads_its_controls_from_the_top_left_and_only_the_usable_ones()
    {
        var menu = new MenuWorld(launch: true);
        menu.Frames(120);
        Assert.Equal(["ToggleSoundButton", "ShowQuitUIButton", "ShowSettingsUIButton", "play_button", "hourly_reward_button", "show_ad_button",
            "ShowStatsUIButton", "ShowStoreUIButton", "ShowRewardsUIButton", "ShowAchievementsUIButton"], Order(menu));

        // A panel over the menu: only its own controls.
        menu.Click("ShowQuitUIButton");
        menu.Frames(30);
        Assert.Equal(["QuitNoButton", "QuitYesButton"], Order(menu));

        var roulette = new MenuWorld(GameData.SCENE_GAME_ROULETTE, launch: true);
        roulette.Frames(2);
        // No spin button in the list: nothing has been staked yet, so it cannot be used.
        Assert.Equal(["fair_round_button", "pause_button", "red_multiplier", "black_multiplier", "green_multiplier", "ShowOddsButton", "bet_10_button", "bet_100_button",
            "bet_1000_button", "bet_quarter_button", "bet_half_button", "bet_max_button", "bet_clear_button"], Order(roulette));

        // The crash screen's lower and Play controls join once they can be used.
        var crash = new MenuWorld(GameData.SCENE_GAME_CRASH, launch: true);
        crash.Frames(6);
        Assert.DoesNotContain("LowerMultiplierButton", Order(crash));
        Assert.DoesNotContain("PlayButton", Order(crash));
        // Held down over six frames and then let go, where Click would only tap it. Raising the
        // prediction makes the lower button usable, and the stake then brings in Play.
        crash.Engine.Input.Down(crash.Get<Button>("RaiseMultiplierButton"));
        crash.Frames(6);
        crash.Engine.Input.Up(crash.Get<Button>("RaiseMultiplierButton"));
        crash.Click("bet_10_button");
        crash.Frames(3);
        var order = Order(crash);
        // Only the start and the end of the order are compared; the controls in between are left
        // open.
        Assert.Equal(["fair_round_button", "PauseButton"], order.Take(2));
        Assert.Equal(["LowerMultiplierButton", "RaiseMultiplierButton"], order.Skip(2).Take(2));
        Assert.Equal("PlayButton", order[^1]);
    }

    [Fact]
    public void M_flips_the_sound_in_a_game_and_F1_shows_the_keys_which_Escape_puts_away_without_pausing()
    {
        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, launch: true);
        w.Frames(2);
        Key(w, Casino.Engine.Key.M);
        Assert.True(w.Audio.GlobalPause);
        // The fallback is the opposite of the expected value, here and below, so a key that was
        // never written fails. 0 is muted, 1 is on.
        Assert.Equal(0, w.Prefs.Get(Keys.sound_toggle, 1));
        Key(w, Casino.Engine.Key.M);
        Assert.False(w.Audio.GlobalPause);
        Assert.Equal(1, w.Prefs.Get(Keys.sound_toggle, 0));

        Key(w, Casino.Engine.Key.F1);
        Assert.True(w.Shown("keys_ui"));
        // Only the card's control can be reached while it is up.
        w.Frames(30);
        Assert.Equal(["CloseKeysButton"], Order(w));
        // Escape goes to the card first and only closes it; it takes a second one to pause the
        // game.
        w.Back();
        Assert.False(w.Shown("keys_ui"));
        Assert.False(w.Shown("bg_game_pause"));
        w.Back();
        Assert.True(w.Shown("bg_game_pause"));
    }

    [Fact]
    public void M_on_the_menu_changes_the_sound_buttons_picture_too()
    {
        var w = new MenuWorld(launch: true);
        w.Frames(2);
        Key(w, Casino.Engine.Key.M);
        // Compares the sprite object itself, since M has to change the picture without the button
        // being clicked.
        Assert.Same(w.Menu.sound_toggle_off, w.Menu.sound_toggle_image!.Sprite);
        Assert.True(w.Audio.GlobalPause);
    }
}
