/*
 * Plays one long session from splash to menu, through both rewards, into roulette and back,
 * checking that the balance and the reward timer survive the scene changes. The steps build on
 * each other: 6000 grows to 8000 and then to 38000, so their order matters.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;

namespace Casino.Game.Tests.Menu;

[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class WholeFlowTests
{
    [Fact]
    public void A_fresh_run_from_the_splash_through_a_game_and_back_keeps_everything()
    {
        var world = new MenuWorld(scene: SplashScene.Name, launch: true);
        world.WaitForScene(GameData.SCENE_MENU, limit: 2.5);
        world.Frames(2);
        Assert.Equal("6000", world.Text("player_current_balance_text"));

        world.Click("hourly_reward_button");
        world.Frames(1);
        Assert.Equal(8000, world.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal("59M 59S", world.Text("hreward_button_text"));

        world.Wait(1);
        // Fixes the next draw before the ad is shown, so the reward is a known 30000 on top of
        // 8000.
        world.Random.Force(100);
        world.Click("show_ad_button");
        world.Wait(5.2);
        Assert.Equal(38000, world.Prefs.Get(Keys.player_total_balance, 0));
        world.Wait(1);
        Assert.Equal("38000", world.Text("player_current_balance_text"));

        world.Click("play_button");
        Assert.True(world.Shown("bg_loading_ui"));
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(2);
        world.LeaveGame();
        world.WaitForScene(GameData.SCENE_MENU, limit: 10);
        world.Frames(2);
        Assert.Equal(38000, GameData.total_balance);
        Assert.Equal("38000", world.Text("player_current_balance_text"));
        // The hourly reward was claimed before the game, and coming back to the menu must not make
        // it available again.
        Assert.False(world.Menu.hourlyRewardActive);

        // A full hour on the clock ends the wait that began at the claim.
        world.Clock.Move(TimeSpan.FromSeconds(3600));
        world.Frames(2);
        Assert.Equal("CLAIM NOW!", world.Text("hreward_button_text"));
        Assert.True(world.Interactable("hourly_reward_button"));
    }
}
