/*
 * Follows ads from the button to the payout, and from leaving a game back to the menu. Prize tests
 * force the random draw and call the menu's success handler directly; the others play an ad
 * through AdOverlay in the AdMode given to MenuWorld. Two placements are told apart by name:
 * rewardedVideo pays on the menu, AfterSessionAd stands between a game and the menu, and each
 * listener must ignore the other's. Balances start at 6000, so each expected total is 6000 plus
 * the prize.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class AdTests
{
    /// <summary>
    /// The rows sit on the edges of the prize bands: 50 and 74 pay 9000 but 75 does not, 100 and
    /// 109 pay 30000 but 110 does not, 7 alone pays 75000, and the other draws here fall back to
    /// 5000. The charm changes which draws can come up, not what a draw pays.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 75000, "ad_reward_super_rare")]
    [InlineData(0, 50, 9000, "ad_reward_rare")]
    [InlineData(0, 74, 9000, "ad_reward_rare")]
    [InlineData(0, 75, 5000, "bet_win")]
    [InlineData(0, 100, 30000, "ad_reward_rare")]
    [InlineData(0, 109, 30000, "ad_reward_rare")]
    [InlineData(0, 110, 5000, "bet_win")]
    [InlineData(0, 1, 5000, "bet_win")]
    [InlineData(0, 255, 5000, "bet_win")]
    [InlineData(1, 7, 75000, "ad_reward_super_rare")]
    [InlineData(1, 105, 30000, "ad_reward_rare")]
    [InlineData(1, 127, 5000, "bet_win")]
    public void A_finished_ad_pays_one_prize_of_the_table(int charm, int n, int prize, string sound)
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.charm_active, charm);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        // Must come before the payout, which makes the draw.
        world.Random.Force(n);

        world.Menu.DoAdSuccess();

        Assert.Equal(6000 + prize, GameData.total_balance);
        Assert.Equal(6000 + prize, prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(prize, prefs.Get(Keys.stats_total_earnings, 0));
        // An ad prize counts as earnings but not among the rewards.
        Assert.Equal(0, prefs.Get(Keys.stats_total_rewards, 0));
        Assert.Equal(1, world.Played(sound));
        Assert.Equal("+" + prize, world.Text("balance_plus_text"));
        Assert.Equal(prize.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Text("ad_notif_text"));
        Assert.Equal("ADDED TO YOUR BALANCE", world.Text("ad_notif_msg_text"));
        Assert.Equal(MenuUIManager.WatchAgainLabel, world.Text("ad_button_text"));
        // The last two log lines are the message and the number drawn, which ties the prize to the
        // forced draw.
        Assert.Equal(["Ad done! Rewarding now!!!!", n.ToString(System.Globalization.CultureInfo.InvariantCulture)], world.Log.Lines[^2..]);
    }

    /// <summary>
    /// The forced source throws when its number lies outside the range asked for, so the two
    /// numbers fence that range in: 1 to 255 without the charm, 1 to 127 with it. The winning draws
    /// in the table above lie at 109 or below and stay within the halved range, so 7 becomes one
    /// draw in 127 instead of one in 255.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 256)]
    [InlineData(1, 0, 128)]
    public void The_ad_charm_halves_the_draw(int charm, int below, int above)
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.charm_active, charm);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        foreach (var n in new[] { below, above })
        {
            world.Random.Force(n);
            Assert.Throws<ForcedDrawOutOfRangeException>(() => world.Menu.PickRandomAdReward());
        }
    }

    [Fact]
    public void Watching_an_ad_locks_the_button_for_two_seconds_shows_the_ad_and_pays_at_its_end()
    {
        var world = new MenuWorld();
        world.Wait(1);
        // 60 lies in the 50 to 74 band and pays 9000, hence the 15000 at the end.
        world.Random.Force(60);
        world.Click("show_ad_button");

        Assert.False(world.Interactable("show_ad_button"));
        Assert.Equal("PLEASE WAIT...", world.Text("ad_button_text"));
        world.Frames(1);
        Assert.True(world.Shown(AdOverlay.ObjectName));
        Assert.Equal("5", world.Text("countdown_text"));
        // Find fails the test when the object is missing, so this says the rewarded ad offers no
        // skip button.
        Assert.Throws<Xunit.Sdk.XunitException>(() => world.Find("AdSkipButton"));

        // The lock is shorter than the ad: after two seconds the button is free again while the ad
        // still runs and nothing has been paid.
        world.Wait(2);
        Assert.True(world.Interactable("show_ad_button"));
        Assert.Equal("TAP TO WATCH AD!", world.Text("ad_button_text"));
        Assert.Equal(6000, GameData.total_balance);

        // With the frame and the two seconds before it, this passes the five seconds of the
        // countdown.
        world.Wait(3.1);
        Assert.Equal(15000, GameData.total_balance);
        Assert.Equal("TAP HERE TO WATCH!", world.Text("ad_button_text"));
        Assert.Contains("Done", world.Log.Lines);
        // Hidden objects are searched too, so the overlay must be gone and not merely switched
        // off.
        Assert.Null(world.Engine.Find(AdOverlay.ObjectName, includeHidden: true));
    }

    [Theory]
    [InlineData(AdMode.None, "ERROR: NO ADS AVAILABLE")]
    [InlineData(AdMode.Fail, "ERROR: NO ADS AVAILABLE")]
    [InlineData(AdMode.Skip, "ERROR: AD WAS SKIPPED")]
    public void An_ad_that_does_not_play_to_its_end_shows_a_red_notice_and_pays_nothing(AdMode mode, string notice)
    {
        var world = new MenuWorld(ads: mode);
        world.Wait(1);
        world.Click("show_ad_button");
        world.Frames(2);

        Assert.Equal(notice, world.Text("ad_notif_msg_text"));
        // The number field is switched off, as there is no prize to show; only the message
        // remains.
        Assert.False(world.Find("ad_notif_text").ActiveSelf);
        Assert.True(world.Shown("ad_notif_panel"));
        Assert.Equal(MenuUIManager.ErrorColor, world.Get<Image>("ad_notif_panel").Color);
        Assert.Equal(1, world.Played("bet_lose"));
        Assert.Equal(6000, GameData.total_balance);
        // A failed ad locks the button for the same two seconds as a played one.
        Assert.False(world.Interactable("show_ad_button"));
        world.Wait(2);
        Assert.True(world.Interactable("show_ad_button"));
    }

    [Fact]
    public void The_menu_ignores_the_after_game_ad_and_the_pause_panel_the_rewarded_one()
    {
        var world = new MenuWorld();
        world.Frames(2);
        // The handlers are called directly, first with the other placement's name and then with a
        // result the menu has no answer for; neither may pay or show a notice.
        world.Engine.FindComponent<AdManager>()!.OnAdFinish("AfterSessionAd", ShowResult.Finished);
        world.Engine.FindComponent<AdManager>()!.OnAdFinish("rewardedVideo", (ShowResult)7);
        Assert.Equal(6000, GameData.total_balance);
        Assert.False(world.Find("ad_notif_panel").ActiveSelf);

        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        var pause = PauseUIManager.Instance(world.Engine);
        // All three real results are tried, since for its own placement the panel leaves the game
        // whichever way the ad ends.
        foreach (var result in new[] { ShowResult.Finished, ShowResult.Skipped, ShowResult.Failed }) pause.OnAdFinish("rewardedVideo", result);
        pause.OnAdFinish("AfterSessionAd", (ShowResult)7);
        // Time enough for a wrongly started exit to show the loading screen or change the scene.
        world.Wait(3);
        Assert.False(world.Find("bg_game_loading").ActiveSelf);
        Assert.Equal(GameData.SCENE_GAME_ROULETTE, world.Scene);
    }

    [Fact]
    public void Leaving_a_game_shows_the_skippable_ad_and_goes_to_the_menu_when_it_ends()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(2);

        world.LeaveGame();
        world.Frames(1);
        Assert.True(world.Shown("AdSkipButton"));
        // The skip button is visible from the start but dead for its first two seconds, while its
        // label counts down.
        Assert.False(world.Interactable("AdSkipButton"));
        Assert.Equal("SKIP IN 2", world.Text("AdSkipButton_text"));
        world.Wait(2);
        Assert.True(world.Interactable("AdSkipButton"));
        world.Click("AdSkipButton");
        world.Frames(1);

        Assert.True(world.Shown("bg_game_loading"));
        Assert.Null(world.Engine.Find(AdOverlay.ObjectName, includeHidden: true));
        world.WaitForScene(GameData.SCENE_MENU);
        Assert.False(GameData.firstTimeBoot);
    }

    [Fact]
    public void An_after_game_ad_watched_to_its_end_is_logged()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(2);
        world.LeaveGame();
        // Nobody presses skip, so the limit has to cover the whole ad as well as the loading.
        world.WaitForScene(GameData.SCENE_MENU, limit: 10);
        Assert.Contains("Ad Finished", world.Log.Lines);
    }

    [Theory]
    [InlineData(AdMode.None)]
    [InlineData(AdMode.Fail)]
    [InlineData(AdMode.Skip)]
    public void Without_an_after_game_ad_the_game_is_left_at_once(AdMode mode)
    {
        var world = new MenuWorld(ads: mode);
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(2);
        world.LeaveGame();
        world.Frames(1);
        Assert.True(world.Shown("bg_game_loading"));
        // A limit of 1.2 seconds leaves no room for an ad: with none, a failed or a skipped one,
        // loading starts within a frame.
        world.WaitForScene(GameData.SCENE_MENU, limit: 1.2);
    }
}
