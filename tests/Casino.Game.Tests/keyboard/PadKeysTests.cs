/*
 * Checks the tab and pause keys by pressing them on the menu's panels and in a roulette game.
 * Press sends one key and runs one frame, so each press is settled before the next. The tab in use
 * is recognised by being the one that cannot be pressed, which is how Selected finds it and how
 * the later tests tell that nothing moved.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Keyboard;

/// <summary>The keys a gamepad brings: Start pauses a game, the shoulder buttons switch tabs.</summary>
[Collection("GameData")]
public class PadKeysTests
{
    private static void Press(MenuWorld w, Key key)
    {
        w.Engine.Input.KeyPressed(key);
        w.Engine.Input.KeyReleased(key);
        w.Frames(1);
    }

    /// <summary>The tab in use: the one that cannot be pressed.</summary>
    private static string Selected(MenuWorld w, string[] tabs) => tabs.Single(t => !w.Interactable(t));

    /// <summary>
    /// The names must be in the order the keys step through, starting with the tab a panel opens
    /// on.
    /// </summary>
    [Theory]
    [InlineData("ShowStoreUIButton", new[] { "theme_cat_button", "game_cat_button", "misc_cat_button" })]
    [InlineData("ShowStatsUIButton", new[] { "StatsOverviewButton", "StatsHistoryButton" })]
    public void The_shoulder_buttons_switch_the_tabs_round_and_round(string panel, string[] tabs)
    {
        var w = new MenuWorld(launch: true);
        w.Frames(120);
        w.Click(panel);
        w.Settle();
        Assert.Equal(tabs[0], Selected(w, tabs));
        for (var i = 1; i <= tabs.Length; i++)
        {
            // With three tabs the presses land on 1, 2 and then 3 % 3 = 0, back at the start;
            // PreviousTab from there wraps to the last.
            Press(w, Key.NextTab);
            Assert.Equal(tabs[i % tabs.Length], Selected(w, tabs));
        }
        Press(w, Key.PreviousTab);
        Assert.Equal(tabs[^1], Selected(w, tabs));
    }

    [Fact]
    public void A_tab_that_cannot_be_pressed_is_passed_over_and_a_row_under_a_card_stays()
    {
        // No achievement claimed: the completed tab is not pressable, so there is nowhere to switch to.
        var w = new MenuWorld(launch: true);
        w.Frames(120);
        w.Click("ShowAchievementsUIButton");
        w.Settle();
        // Next finds no other tab to go to, so the active one stays in use.
        Press(w, Key.NextTab);
        Assert.False(w.Interactable("ActiveAchieveButton"));

        var store = new MenuWorld(launch: true);
        store.Frames(120);
        store.Click("ShowStoreUIButton");
        store.Settle();
        // F1 lays the card of keys over the store, and the tab key must not reach the row beneath
        // it.
        Press(store, Key.F1);
        Press(store, Key.NextTab);
        Assert.False(store.Interactable("theme_cat_button"));
    }

    [Fact]
    public void Start_pauses_a_game_and_does_nothing_on_the_menu_or_under_the_card_of_keys()
    {
        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, launch: true);
        w.Frames(2);
        // F1 opens the card and a second F1 closes it, so the same Pause key is tried first under
        // the card and then without it.
        Press(w, Key.F1);
        Press(w, Key.Pause);
        Assert.False(w.Shown("bg_game_pause"));
        Press(w, Key.F1);
        Press(w, Key.Pause);
        Assert.True(w.Shown("bg_game_pause"));

        var menu = new MenuWorld(launch: true);
        menu.Frames(120);
        Press(menu, Key.Pause);
        Assert.False(menu.Shown("quit_ui"));
    }
}
