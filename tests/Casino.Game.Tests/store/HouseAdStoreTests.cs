/*
 * Checks the path from an ad's call to action to the store. Pressing the button during the ad only
 * leaves a request; the store opens on the advertised page once the ad is over, or in the menu
 * after a game. StoreOffers picks the page from what the player doesn't own, so the tests use
 * Owning to leave a single page on offer and make the outcome certain.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Themes;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Store;

public class HouseAdStoreTests : GameDataTest
{
    private static MenuWorld WatchAd(MemoryPreferences prefs, bool pressStore, bool skip = false)
    {
        var world = new MenuWorld(prefs: prefs, ads: skip ? AdMode.Skip : AdMode.Fill);
        world.Wait(1);
        world.Click("show_ad_button");
        world.Frames(1);
        // The press has to come while the ad is on screen, and only a filled ad gets one.
        if (pressStore && !skip) world.Click("ad_cta");
        // Waits half a second beyond the ad's length, and the two frames after it let the menu act
        // on the finished ad.
        world.Wait(HouseAdService.AdLength + 0.5);
        world.Frames(2);
        return world;
    }

    /// <summary>
    /// Each row leaves one thing to sell: with the crash game and the extras owned only themes
    /// remain, and with everything but the extras owned it is the misc page.
    /// </summary>
    [Theory]
    [InlineData(false, true, "theme_scroll")]
    [InlineData(true, false, "game_scroll")]
    [InlineData(true, true, "misc_scroll")]
    public void The_call_to_action_opens_the_store_on_its_page_once_the_ad_has_paid(bool themes, bool crash, string page)
    {
        // Owning the rest leaves one page for an ad to show.
        var prefs = Owning(new MemoryPreferences(), crash, themes, extras: page != "misc_scroll");

        var world = WatchAd(prefs, pressStore: true);

        Assert.True(world.Shown("store_ui"));
        Assert.True(world.Shown(page));
        Assert.True(prefs.Get(Keys.player_total_balance, 0) > 6000);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_the_press_or_after_a_skip_the_store_stays_shut(bool pressStore, bool skip)
    {
        var world = WatchAd(new MemoryPreferences(), pressStore, skip);
        Assert.False(world.Shown("store_ui"));
        // The store being shut is not enough: a request left behind, even a hidden one, could open
        // it later.
        Assert.Null(world.Engine.Find(StorePageRequest.ObjectName, includeHidden: true));
    }

    [Fact]
    public void The_after_game_ad_opens_the_store_in_the_menu_it_returns_to()
    {
        // Only the crash game is left to sell, so the ad must lead to the games page. The press
        // happens after leaving the game, and the request has to outlive the change to the menu
        // scene.
        var world = new MenuWorld(prefs: Owning(new MemoryPreferences(), crash: false, themes: true, extras: true));
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Wait(1);
        world.LeaveGame();
        world.Frames(1);
        world.Click("ad_cta");
        world.WaitForScene(GameData.SCENE_MENU, limit: 10);
        world.Frames(3);

        Assert.True(world.Shown("store_ui"));
        Assert.True(world.Shown("game_scroll"));
        Assert.True(world.Shown("buy_button_game_crash"));
    }

    [Fact]
    public void The_call_to_action_says_when_the_store_will_open()
    {
        var world = new MenuWorld();
        world.Wait(1);
        world.Click("show_ad_button");
        world.Frames(1);
        world.Click("ad_cta");
        // The ad is still running here, so the press may change the button's text but must not
        // open the store yet.
        Assert.Equal("OPENS AFTER THE AD", world.Text("ad_cta_text"));
        Assert.False(world.Shown("store_ui"));
    }

    [Fact]
    public void An_ad_never_shows_what_the_player_owns()
    {
        var prefs = new MemoryPreferences();
        foreach (var start in Enumerable.Range(0, 6))
        {
            // One store can serve all six starts because Owning rewrites every key it handles,
            // zeros included.
            Assert.NotEqual(StorePage.Games, StoreOffers.Choose(Owning(prefs, crash: true, themes: false), start));
            Assert.NotEqual(StorePage.Themes, StoreOffers.Choose(Owning(prefs, crash: false, themes: true), start));
        }
        // With nothing left to sell the choice falls back to the themes page.
        Assert.Equal(StorePage.Themes, StoreOffers.Choose(Owning(new MemoryPreferences(), crash: true, themes: true, extras: true), 3));
        var some = new MemoryPreferences();
        some.Set(Keys.skin_dark_purchased, 1);
        some.Set(Keys.skin_summer_purchased, 1);
        // Dark is number 1 and summer number 8, so 2 to 7 remain, in order.
        Assert.Equal([2, 3, 4, 5, 6, 7], StoreOffers.ThemesForSale(some));
    }

    /// <summary>
    /// Changes the given preferences and returns the same object, so calls can be nested. Each
    /// theme listed for sale must have a purchase key.
    /// </summary>
    private static MemoryPreferences Owning(MemoryPreferences prefs, bool crash, bool themes, bool extras = false)
    {
        prefs.Set(Keys.gamemode_crash_active, crash ? 1 : 0);
        foreach (var skin in Skins.ForSale) prefs.Set(skin.Purchased!.Value, themes ? 1 : 0);
        foreach (var key in new[] { Keys.charm_active, Keys.charm_r_active, Keys.charm_c_active, Keys.music1_purchased, Keys.music2_purchased,
                     Keys.achieve_pack_1_active })
        {
            prefs.Set(key, extras ? 1 : 0);
        }
        return prefs;
    }
}
