/*
 * Follows the player between scenes: splash to menu, menu through the loading panel to a game, and
 * back through the pause panel. Each test builds a MenuWorld, clicks controls by name and advances
 * frames until the scene changes, with time limits that make a slow or repeated load fail. Stake,
 * colour and balance live in static GameData and outlast a scene, so one test also checks what is
 * cleared on the way out.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Menu;

/// <summary>
/// Puts the class in the shared GameData collection, so xUnit does not run it alongside other tests
/// there that reset or change the same static state.
/// </summary>
[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class SceneFlowTests
{
    [Fact]
    public void The_splash_runs_at_the_default_cap_of_120_fps_pops_the_logo_in_and_opens_the_menu_after_its_time()
    {
        // With launch set, the start-up preparation runs before the scene loads, so the frame cap
        // can be read before the first frame.
        var world = new MenuWorld(scene: SplashScene.Name, launch: true);
        Assert.Equal(120, world.App.TargetFrameRate);
        world.Frames(1);
        var logo = world.Find("DevLogo");
        Assert.True(logo.Rect.LocalScale.X < 0.2f);
        world.Wait(0.8);
        Assert.Equal(Vector3.One, logo.Rect.LocalScale);
        Assert.Equal("1.0.0", world.Text("splash_version"));
        Assert.Equal("1.0.0", GameData.gameVer);

        // One frame, 0.8 and 1.15 seconds come to about 1.95 seconds, still on the splash; the
        // menu then has 0.1 seconds to appear. Together they hold the splash to about two seconds.
        world.Wait(1.15);
        Assert.Equal(SplashScene.Name, world.Scene);
        world.WaitForScene(GameData.SCENE_MENU, limit: 0.1);
        Assert.False(world.Shown("bg_loading_ui"));
    }

    [Fact]
    public void The_loading_panel_stays_a_second_and_the_bar_climbs_to_one_before_the_game_takes_over()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("play_button");
        var pressed = world.Engine.Time.Now;
        var bar = world.Get<Slider>("SceneLoadingBar");
        // Starts at a value the bar cannot end on, so the last assertion also fails if
        // SceneChanged is never raised. The handler reads the bar at the moment of the change,
        // which the loop below cannot see.
        var atTakeOver = -1f;
        world.Engine.Scenes.SceneChanged += _ => atTakeOver = bar.Value;
        var values = new List<float>();
        while (world.Scene == GameData.SCENE_MENU)
        {
            world.Frames(1);
            // The scene may have changed during the frame just run, so it is checked again to keep
            // only values seen while the menu still stood.
            if (world.Scene == GameData.SCENE_MENU) values.Add(bar.Value);
        }

        Assert.True(world.Engine.Time.Now - pressed >= LoadingProgressManager.MinimumPanelSeconds);
        // Equal to its own sorted copy means the bar never steps back, though it may stand still.
        // The next check needs a frame that reads exactly 0.6.
        Assert.Equal(values.Order(), values);
        Assert.Contains(0.6f, values);
        Assert.Equal(1f, atTakeOver);
    }

    [Fact]
    public void The_facts_panel_draws_one_fact_when_it_first_shows()
    {
        var world = new MenuWorld();
        world.Frames(2);
        Assert.Equal("", world.Text("FactText"));
        world.Click("play_button");
        world.Frames(1);
        var facts = world.Engine.FindComponent<LoadingFacts>()!;
        // The drawn number stays within 1 to 4, inside the range for which the table below gives a
        // fact. The same number must end the log line.
        Assert.InRange(facts.randomNum, 1, 4);
        Assert.Equal(LoadingFacts.CasinoFact, world.Text("FactText"));
        Assert.Contains(LoadingFacts.CasinoFact + " " + facts.randomNum, world.Log.Lines);
    }

    [Theory]
    [InlineData(1, LoadingFacts.CasinoFact)]
    [InlineData(5, LoadingFacts.CasinoFact)]
    [InlineData(0, LoadingFacts.NoSuchFact)]
    [InlineData(6, LoadingFacts.NoSuchFact)]
    public void The_fact_table(int number, string fact) => Assert.Equal(fact, LoadingFacts.GetFacts(number));

    /// <summary>
    /// Zero and negative indices both fall back to the menu, so an index below the first game still
    /// leads to a scene.
    /// </summary>
    [Theory]
    [InlineData(-3, GameData.SCENE_MENU)]
    [InlineData(0, GameData.SCENE_MENU)]
    [InlineData(1, GameData.SCENE_GAME_ROULETTE)]
    [InlineData(2, GameData.SCENE_GAME_CRASH)]
    [InlineData(3, "game_coinflip")]
    public void Load_indices_name_the_scenes(int index, string scene) => Assert.Equal(scene, LoadingProgressManager.SceneFor(index));

    [Fact]
    public void Leaving_a_game_with_a_stake_built_but_not_spun_loses_nothing()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(3);
        world.Click("red_multiplier");
        world.Click("bet_1000_button");
        world.Click("bet_100_button");
        world.Frames(1);
        // 1000 + 100 gives 1100. A stake is held apart from the balance until the spin, which is
        // why leaving must clear the stake yet has nothing to pay back.
        Assert.Equal(1100, GameData.total_bet);

        world.LeaveGame();
        world.WaitForScene(GameData.SCENE_MENU, limit: 10);
        world.Frames(1);
        Assert.Equal(0, GameData.total_bet);
        Assert.False(GameData.red_enabled || GameData.black_enabled || GameData.green_enabled);
        Assert.Equal(6000, GameData.total_balance);
        Assert.Equal("6000", world.Text("player_current_balance_text"));

        // Going in again proves that the roulette screen starts from the cleared stake and shows
        // it, not only that the menu looks right.
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Frames(3);
        Assert.Equal(0, GameData.total_bet);
        Assert.Equal("0", world.Text("text_player_bet"));
    }

    [Fact]
    public void Resuming_hides_the_pause_panel_and_plays_the_fade()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.Find("bg_game_pause").SetActive(true);
        world.Settle();
        world.Click("ResumeSessionButton");
        // Checked with no frame in between: the panel must go, and the fade start, within the
        // click itself.
        Assert.False(world.Find("bg_game_pause").ActiveSelf);
        Assert.True(world.Shown("SceneFadeEffect"));
    }

    [Fact]
    public void A_second_tap_on_the_way_out_starts_no_second_load()
    {
        // Without an ad the way out is only the loading panel, so the menu can be expected within
        // 1.2 seconds; a load started again by the second press would overrun that.
        var world = new MenuWorld(ads: AdMode.None);
        world.Frames(2);
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);
        world.LeaveGame();
        var taps = world.Played("ui_tap");
        // The loading panel covers the control now; pressed all the same, it starts nothing.
        world.Engine.FindComponent<PauseUIManager>()!.ShowSkippableAd();
        Assert.Equal(taps, world.Played("ui_tap"));
        world.WaitForScene(GameData.SCENE_MENU, limit: 1.2);
    }

    [Fact]
    public void The_coinflip_opens_from_the_chooser_and_is_left_through_its_pause_panel()
    {
        var prefs = new MemoryPreferences();
        // With this flag saved, the play button opens the game chooser; in the tests without it,
        // the same button loads roulette directly.
        prefs.Set(Keys.gamemode_crash_active, 1);
        var world = new MenuWorld(prefs: prefs, ads: AdMode.None);
        world.Frames(2);
        world.Click("play_button");
        world.Settle();
        var taps = world.Played("ui_tap");
        world.Click("PlayCoinFlipButton");
        // The coinflip button is expected to add no tap sound of its own, so the count taken after
        // the play button must not move.
        Assert.Equal(taps, world.Played("ui_tap"));
        world.WaitForScene("game_coinflip");
        world.Frames(2);
        Assert.Equal("FLIP", world.Text("flip_button_text"));

        world.Back();
        Assert.True(world.Shown("bg_game_pause"));
        world.Settle();
        world.Click("ResumeSessionButton");
        world.Settle();
        world.Click("pause_button");
        world.Settle();
        world.Click("ShowSkippableAdButton");
        world.WaitForScene(GameData.SCENE_MENU, limit: 1.2);
    }
}
