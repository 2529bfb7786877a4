/*
 * Follows a crash game from the press of Play to its end: the stake taken, the draws, the growth
 * of the multiplier, and the crash or the cash-out. Random.Force queues the draws in the order the
 * game will use them, two at the start and one for each climbing step, so every outcome is chosen
 * by the test. Each step first grows the multiplier by speed × step / 4.5 and then draws. Results
 * are read from GameData, the saved preferences and the screen. Expected multipliers are computed
 * with the same additions as the climb, because they are compared exactly.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashClimbTests
{
    /// <summary>
    /// The fixed step is 0.02 s in single precision; widening it keeps that rounding, which the
    /// exact comparisons below depend on.
    /// </summary>
    private static readonly double Step = (double)GameTime.FixedStep;

    /// <summary>
    /// Each band includes its lower edge and excludes its upper one: 1.9999999 gives 0.5 and 2.0
    /// gives 0.6. The last band has no upper end. NaN fits no band, so the previous speed, 0.7
    /// here, is returned.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.5)]
    [InlineData(1.9999999, 0.5)]
    [InlineData(2.0, 0.6)]
    [InlineData(2.9999999, 0.6)]
    [InlineData(3.0, 0.7)]
    [InlineData(4.0, 0.9)]
    [InlineData(5.0, 1.2)]
    [InlineData(6.0, 1.35)]
    [InlineData(7.0, 1.6)]
    [InlineData(8.0, 1.85)]
    [InlineData(8.9999999, 1.85)]
    [InlineData(9.0, 2.5)]
    [InlineData(9.4999999, 2.5)]
    [InlineData(9.5, 3.25)]
    [InlineData(9.9999999, 3.25)]
    [InlineData(10.0, 4.25)]
    [InlineData(11.9999999, 4.25)]
    [InlineData(12.0, 5.25)]
    [InlineData(1e9, 5.25)]
    [InlineData(double.NaN, 0.7)]
    public void The_speed_follows_the_bands_at_their_edges(double v, double speed) =>
        Assert.Equal(speed, CrashSpeed.For(v, previous: 0.7));

    [Fact]
    public void Play_takes_the_stake_and_the_climb_starts_at_half_speed()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        Assert.True(GameData.crash_on_going);
        // The stake leaves the balance when the game starts, 6000 - 100 = 5900, and the next line
        // shows it is saved then, not at the end.
        Assert.Equal(5900, GameData.total_balance);
        Assert.Equal(5900, t.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal("100", t.Text("BalanceMinusBetFadeText"));
        Assert.Equal("x1.50", t.Text("FinalPredictionViewText"));
        Assert.Contains("ui_tick", t.Sounds);
        Assert.False(t.Shown("PauseButton"));
        Assert.True(t.Shown("YourPredictionTextPanel") && t.Shown("InGameButtonBlock") && t.Shown("WinLoseMultiplierFade"));

        t.ClimbUntil(() => t.Ui.ClimbSteps == 3);
        var v = 1.0;
        // Added step by step instead of as one product, since rounding could differ in the last
        // bit and the comparison allows no tolerance.
        for (var i = 0; i < 3; i++) v += 0.5 * Step / 4.5;
        Assert.Equal(v, GameData.crash_multiplier_value);
        Assert.Equal(0.5, t.Ui.currentCrashMultiplierSpeed);
        Assert.Equal(CrashColors.LampBelow, t.Ui.PredictionColorIndicator!.Color);
        Assert.False(t.Shown("CrashNowButton"));
    }

    /// <summary>
    /// The second draw r runs from 0 to 99: up to 60 gives 6500, 61 to 85 gives 8500, and 86
    /// upwards 9500, which makes 61, 25 and 14 chances in a hundred.
    /// </summary>
    [Theory]
    [InlineData(0, 6500)]
    [InlineData(60, 6500)]
    [InlineData(61, 8500)]
    [InlineData(85, 8500)]
    [InlineData(86, 9500)]
    [InlineData(99, 9500)]
    public void The_second_draw_picks_the_crash_range(int r, int range)
    {
        var t = new CrashTable();
        t.Start(150, r: r, stakeButtons: ["bet_10_button"]);
        Assert.Equal(range, t.Ui.chanceRange);
        // The top of the range and the value just above the crash line climb on.
        t.Random.Force(range - 1);
        // CRASH_CHANCE itself still crashes, so one above it is the lowest draw that survives. Two
        // draws are queued for the two steps.
        t.Random.Force(CrashUIManager.CRASH_CHANCE + 1);
        t.Steps(2);
        Assert.True(GameData.crash_on_going);
        // The upper bound of the draw is exclusive, so forcing the range itself is rejected. This
        // proves that the climb draws from the chosen range and not from a wider one.
        Assert.Throws<ForcedDrawOutOfRangeException>(() =>
        {
            t.Random.Force(range);
            t.Steps(1);
        });
    }

    [Fact]
    public void A_crash_at_the_first_draw_has_still_grown_one_step()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.Random.Force(CrashUIManager.CRASH_CHANCE);
        t.Steps(1);

        // One step of growth comes before the draw: 1 + 0.5 × 0.02 / 4.5 is about 1.0022, which is
        // shown and saved as 1.00.
        var v = 1 + 0.5 * Step / 4.5;
        Assert.False(GameData.crash_on_going);
        Assert.Equal(v, t.Ui.LastCrashValue);
        Assert.Equal("x1.00", t.Text("CrashCounterText"));
        Assert.Equal("x1.00", t.Text("PreviousCrashMultiplierText"));
        Assert.Equal("1.00", t.Prefs.Get(Keys.crash_previous_crash_value, ""));
        Assert.Equal("1.00", t.Prefs.Get(Keys.stats_highest_crash_multi, ""));
        Assert.Equal("CRASHED!", t.Text("WinLoseText"));
        Assert.True(t.Shown("PauseButton"));
        // The running multiplier is back at 1 for the next game, so the crash value has to be read
        // from LastCrashValue.
        Assert.Equal(1, GameData.crash_multiplier_value);
    }

    /// <summary>
    /// The target must be passed, not just reached: a crash at x1.50 with a target of x1.50 counts
    /// as lost and pays nothing back.
    /// </summary>
    [Fact]
    public void A_crash_exactly_at_the_target_loses()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value >= 1.4);
        // Put the multiplier one step short of exactly x1.50, so that step ends on the target.
        var growth = 0.5 * Step / 4.5;
        // Subtracting may round, so adding the growth again could miss 1.5 by a bit. The two loops
        // move the start by the smallest possible amounts until the sum is exact, and the
        // assertion after them confirms it.
        var before = 1.5 - growth;
        while (before + growth > 1.5) before = Math.BitDecrement(before);
        while (before + growth < 1.5) before = Math.BitIncrement(before);
        Assert.Equal(1.5, before + growth);
        GameData.crash_multiplier_value = before;

        t.CrashNextStep();

        Assert.Equal(1.5, t.Ui.LastCrashValue);
        Assert.Equal("CRASHED!", t.Text("WinLoseText"));
        Assert.Equal(1, t.Prefs.Get(Keys.stats_total_crash_lost, 0));
        Assert.Equal(0, t.Prefs.Get(Keys.stats_total_crash_won, 0));
        Assert.Equal(5900, GameData.total_balance);
        Assert.False(t.Shown("CrashNowButton"));
    }

    [Fact]
    public void The_crash_now_button_shows_once_the_multiplier_passes_the_target_and_stays()
    {
        var t = new CrashTable();
        t.Start(101, stakeButtons: ["bet_100_button"]);
        var steps = t.ClimbUntil(() => t.Shown("CrashNowButton"));
        Assert.True(GameData.crash_multiplier_value > 1.01);
        Assert.True(GameData.crash_multiplier_value - 0.5 * Step / 4.5 <= 1.01);
        // Each step adds about 0.00222: four reach 1.0089 and five 1.0111, the first value above
        // 1.01.
        Assert.Equal(5, steps);
        Assert.Equal(CrashColors.LampAbove, t.Ui.PredictionColorIndicator!.Color);
        Assert.True(t.Get<Button>("CrashNowButton").Interactable);
        t.ClimbUntil(() => t.Ui.ClimbSteps == 50);
        Assert.True(t.Shown("CrashNowButton"));
    }

    [Fact]
    public void Every_step_that_starts_on_a_mark_plays_its_sound_and_no_other_does()
    {
        var t = new CrashTable();
        t.Start(101, stakeButtons: ["bet_10_button"]);
        string[] marks = ["x2.00", "x3.00", "x4.00", "x5.00", "x6.00", "x7.00", "x8.00", "x9.00", "x10.00", "x11.00"];
        var played = new int[marks.Length];
        while (GameData.crash_multiplier_value < 11.2)
        {
            // The step's own text: between steps the counter is drawn on ahead of it.
            var before = t.Ui.CounterStepText;
            t.Sounds.Clear();
            t.Random.Force(CrashTable.NoCrash);
            t.Steps(1);
            // IndexOf gives -1 for a text that is no mark, and then no multiplier sound may play.
            // Mark 0, x2.00, belongs to crash_multi_1.
            var mark = Array.IndexOf(marks, before);
            var sounds = t.Sounds.Where(s => s.StartsWith("crash_multi_", StringComparison.Ordinal)).ToArray();
            Assert.Equal(mark < 0 ? [] : new[] { $"crash_multi_{mark + 1}" }, sounds);
            if (mark >= 0) played[mark]++;
        }
        // Slow bands stand on a mark for several steps; from x10 a step of 0.02 s can cross a mark's
        // whole band, so those marks may sound once or not at all.
        for (var i = 0; i < 8; i++) Assert.True(played[i] >= 1, marks[i]);
        // A two-decimal text covers a width of 0.01. Near x2 a step grows by about 0.0025 and
        // stays on the mark for several steps; near x10 it grows by 0.014 or more and can jump
        // over it.
        Assert.True(played[0] > 1);
        Assert.True(played[8] <= 1 && played[9] <= 1);
    }

    [Fact]
    public void Space_presses_play_then_the_crash_now_button_while_it_shows()
    {
        var t = new CrashTable();
        t.Click("bet_100_button");
        t.HoldRaise(1);
        t.Steps(1);
        // These are the two draws of the game start: with 0 as the first the game climbs, and 0 as
        // the second picks the range 6500. They must be queued before the frame that handles the
        // key.
        t.Random.Force(0);
        t.Random.Force(0);
        t.Engine.Input.KeyPressed(Key.Space);
        t.Engine.Frame(1 / 120f);
        Assert.True(GameData.crash_on_going);

        // Before the target is passed the key does nothing.
        t.Engine.Input.KeyPressed(Key.Space);
        t.Engine.Frame(1 / 120f);
        Assert.True(GameData.crash_on_going);

        t.ClimbUntil(() => t.Shown("CrashNowButton"));
        t.Engine.Input.KeyPressed(Key.Space);
        t.Engine.Frame(1 / 120f);
        Assert.False(GameData.crash_on_going);
        Assert.Equal("ACHIEVED!", t.Text("WinLoseText"));
    }

    [Fact]
    public void The_back_key_pauses_between_games_only()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.App.BackKeyReleased = true;
        // The step that sees the key also makes a climb draw, so a surviving one is queued to keep
        // the game running.
        t.Random.Force(CrashTable.NoCrash);
        t.Steps(1);
        t.App.BackKeyReleased = false;
        Assert.False(t.Shown("PauseMenu"));

        t.CrashNextStep();
        t.Sounds.Clear();
        // Frames without a fixed step still see the key.
        t.App.BackKeyReleased = true;
        t.Engine.Frame(0.001f);
        t.App.BackKeyReleased = false;
        Assert.True(t.Shown("PauseMenu"));
        Assert.Equal(["ui_tap"], t.Sounds);

        // With the pause menu already open, a second release of the key adds no tap sound.
        t.App.BackKeyReleased = true;
        t.Engine.Frame(0.001f);
        Assert.Equal(["ui_tap"], t.Sounds);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_panel()
    {
        // No game is running, so the button is on screen; a climb hides it.
        var t = new CrashTable();
        t.Click("PauseButton");
        Assert.True(t.Shown("PauseMenu"));
        Assert.Equal("ui_tap", t.Sounds[^1]);
    }
}
