/*
 * Brings roulette or crash to the point where a game could start, spoils one condition, and calls
 * the start method directly, so that the method's own check is tested and not only the button's
 * state. A refusal must leave the balance, the preferences and the running flags untouched. The
 * other tests follow the stake after a lost game, on leaving a scene and under an ad. They all
 * work on the static GameData, which the base class resets before each test.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;
using Casino.Game.Menu;
using Casino.Game.Tests.Crash;
using Casino.Game.Tests.Menu;
using Casino.Game.Tests.RouletteGame;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Core;

/// <summary>A spin or a crash game starts only with a stake above 0 that the balance covers, and a
/// game scene that is left takes its unfinished bet with it.</summary>
public sealed class StakeGuardTests : GameDataTest
{
    /// <summary>
    /// Measured against a balance of 6000: no stake, half a credit too much, and far too much. A
    /// stake of exactly 6000 is covered and so does not belong here.
    /// </summary>
    public static TheoryData<double> Uncovered => new() { 0, 6000.5, 7000 };

    [Theory]
    [MemberData(nameof(Uncovered))]
    public void A_spin_whose_stake_is_zero_or_above_the_balance_is_refused(double stake)
    {
        using var h = new RouletteHarness(p => p.Set(Keys.player_total_balance, 6000));
        h.Frames(1);
        GameData.total_balance = 6000;
        // A colour is picked first, so the stake is the only thing left to refuse. The stake is
        // then written straight into GameData, replacing whatever the screen worked out.
        h.Click("red_multiplier");
        GameData.total_bet = stake;

        h.Ui.SpinRoulette();

        Assert.False(GameData.isRouletteGameStarted);
        Assert.Equal(6000, GameData.total_balance);
        // The saved values count as much as the live ones: a refused spin must neither store a
        // lower balance nor add to the total spent.
        Assert.Equal(6000, h.Saved(Keys.player_total_balance));
        Assert.Equal(0, h.Saved(Keys.stats_total_spent));
        Assert.Equal("ui_tap_invalid", h.Sounds[^1]);
        Assert.Equal(GameData.COLOR_RED, h.Get<Text>("text_player_bet").Color);
    }

    [Theory]
    [MemberData(nameof(Uncovered))]
    public void A_crash_game_whose_stake_is_zero_or_above_the_balance_is_refused(double stake)
    {
        var t = new CrashTable();
        // The raise is held before the stake is spoiled, as in a game that could be played, so the
        // refusal comes from the stake.
        t.HoldRaise(50);
        GameData.total_bet = stake;
        t.Steps(1);

        t.Ui.PlayCrash();

        Assert.False(GameData.crash_on_going);
        Assert.Equal(0, t.Ui.GamesStarted);
        Assert.Equal(6000, GameData.total_balance);
        Assert.Equal(6000, t.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal("ui_tap_invalid", t.Sounds[^1]);
        Assert.Equal(CrashColors.StakeRefused, t.Ui.PlayerBetText!.Color);
    }

    [Fact]
    public void A_spin_or_crash_game_pressed_while_the_pause_panel_opens_is_refused()
    {
        // Random play found this: a tap on spin as the pause panel faded in started a spin that
        // the panel then left half-way, its stake gone with no settlement.
        using (var h = new RouletteHarness(p => p.Set(Keys.player_total_balance, 6000)))
        {
            h.Frames(1);
            GameData.total_balance = 6000;
            // Colour and stake are both valid here, which leaves the opening pause panel as the
            // only reason to refuse.
            h.Click("red_multiplier");
            h.Click("bet_100_button");
            h.Click("pause_button");
            h.Ui.SpinRoulette();
            Assert.False(GameData.isRouletteGameStarted);
            Assert.Equal(6000, h.Saved(Keys.player_total_balance));
        }

        // Built only after the roulette harness is disposed, since both games work on the same
        // static state.
        var t = new CrashTable();
        t.Click("bet_100_button");
        t.HoldRaise(50);
        t.Steps(1);
        t.Ui.PauseGame();
        t.Ui.PlayCrash();
        Assert.False(GameData.crash_on_going);
        Assert.Equal(6000, t.Prefs.Get(Keys.player_total_balance, 0));
    }

    [Fact]
    public void When_the_controls_come_back_after_a_game_Play_waits_for_a_new_stake()
    {
        var t = new CrashTable();
        t.Start(150, d: 5, stakeButtons: "bet_100_button");
        // Makes sure the game really was played and lost before the return of the controls is
        // watched.
        Assert.Equal(1, t.Prefs.Get(Keys.stats_total_crash_lost, 0));

        // Frame by frame through the return of the controls: Play is never usable with stake 0.
        var back = false;
        // 720 frames of 1/120 second cover six seconds. The flag remembers whether the stake
        // buttons came back at any point; without it the loop could pass simply because the
        // controls never returned.
        for (var i = 0; i < 6 * 120; i++)
        {
            t.Engine.Frame(1 / 120f);
            back |= t.Get<Button>("bet_100_button").Interactable;
            Assert.False(t.Get<Button>("PlayButton").Interactable, $"Play usable {i} frames after the game, with stake {GameData.total_bet}");
        }
        Assert.True(back);
        Assert.Equal(0, t.Prefs.Get(Keys.stats_total_crash_won, 0));
    }

    [Theory]
    [InlineData(GameData.SCENE_GAME_ROULETTE)]
    [InlineData(GameData.SCENE_GAME_CRASH)]
    public void Leaving_a_game_scene_any_way_drops_its_unfinished_bet_and_running_flags(string scene)
    {
        var engine = new GameEngine(EngineServices.ForTests(), GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(scene);
        engine.Frame(1 / 120f);
        // An unfinished round is written in by hand, with both games' running flags set whichever
        // scene is loaded.
        GameData.total_bet = 4000;
        GameData.total_potential_winnings = 8000;
        GameData.red_enabled = GameData.green_enabled = true;
        GameData.isRouletteGameStarted = GameData.crash_on_going = true;

        // Loading the menu directly goes past the game's own pause and exit buttons, so the
        // clearing must be tied to the scene's end and not to one way out.
        engine.Scenes.LoadNow(GameData.SCENE_MENU);

        Assert.Equal(0, GameData.total_bet);
        Assert.Equal(0, GameData.total_potential_winnings);
        Assert.False(GameData.red_enabled || GameData.black_enabled || GameData.green_enabled);
        Assert.False(GameData.isRouletteGameStarted || GameData.crash_on_going);
    }

    [Fact]
    public void While_the_after_game_ad_plays_the_stake_buttons_under_it_cannot_be_pressed()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.gamemode_crash_active, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Wait(1);
        world.Engine.Scenes.LoadNow(GameData.SCENE_GAME_CRASH);
        world.Frames(2);
        world.LeaveGame();
        world.Frames(30);
        Assert.True(world.Shown(AdOverlay.ObjectName));

        // Click returns the reason why a press did not land. The wording shows that the button was
        // covered by something, not merely disabled.
        Assert.StartsWith("it is covered by '", world.Engine.Input.Click(world.Get<Button>("bet_max_button")));
        Assert.Equal(0, GameData.total_bet);
        world.Wait(2.1);
        world.Click("AdSkipButton");
        world.WaitForScene(GameData.SCENE_MENU);
        Assert.Equal(0, GameData.total_bet);
        Assert.Equal(6000, GameData.total_balance);
    }
}
