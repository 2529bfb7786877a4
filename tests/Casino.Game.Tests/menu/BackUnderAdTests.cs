/*
 * Presses the back key while an ad is up, once for the ad started from the menu's button and once
 * for the ad that follows a game. Both tests confirm that the overlay is showing before the press,
 * then read the outcome from the overlay, the log and either the quit dialog or the scene.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

/// <summary>While an ad covers the game, the back key reaches only the ad.</summary>
[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class BackUnderAdTests
{
    [Fact]
    public void Back_during_a_rewarded_ad_opens_nothing_under_it_and_the_ad_plays_on()
    {
        var world = new MenuWorld();
        world.Wait(1);
        world.Click("show_ad_button");
        world.Frames(2);
        Assert.True(world.Shown(AdOverlay.ObjectName));

        world.Back();
        world.Frames(1);

        Assert.False(world.Shown("quit_ui"));
        Assert.True(world.Shown(AdOverlay.ObjectName));
        // Long enough for the ad to run out; the reward line in the log then proves that the key
        // did not cut it short.
        world.Wait(5.5);
        Assert.Contains("Ad done! Rewarding now!!!!", world.Log.Lines);
        Assert.False(world.Shown("quit_ui"));
    }

    [Fact]
    public void Back_during_the_after_game_ad_waits_for_its_skip_and_then_skips_it()
    {
        var world = new MenuWorld();
        world.Wait(1);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(2);
        world.LeaveGame();
        world.Frames(2);
        Assert.True(world.Shown(AdOverlay.ObjectName));

        world.Back();
        world.Frames(1);
        Assert.True(world.Shown(AdOverlay.ObjectName));
        Assert.Equal(GameData.SCENE_GAME_ROULETTE, world.Scene);

        // The first press changed neither overlay nor scene; two seconds later the same key leads
        // back to the menu. The missing "Ad Finished" line tells a skip from an ad that ran to its
        // end.
        world.Wait(2);
        world.Back();
        world.WaitForScene(GameData.SCENE_MENU);
        Assert.DoesNotContain("Ad Finished", world.Log.Lines);
    }
}
