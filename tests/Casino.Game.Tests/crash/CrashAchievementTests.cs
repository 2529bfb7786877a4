/*
 * Checks how crash games move the counters of achievements 4, 6, 7 and 8, which are read back from
 * the preferences. CrashTable plays a game with forced draws: Start sets target and stake,
 * ClimbUntil runs up to a condition, and the game ends by the button or by a forced crash. Being
 * in the GameData collection keeps these tests from running in parallel with others that use the
 * same static state.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashAchievementTests
{
    private static int Progress(CrashTable t, int n) => t.Prefs.Get(Keys.AchievementNumber(n).Progress, 0);

    /// <summary>
    /// The mode is stored through the save callback, so it is already there when the table is
    /// built.
    /// </summary>
    private static CrashTable WithCrashMode() => new(save: p => p.Set(Keys.gamemode_crash_active, 1));

    [Fact]
    public void A_climbing_game_counts_its_stake_and_an_instant_crash_does_not()
    {
        var t = WithCrashMode();
        t.Start(150, d: 5, stakeButtons: ["bet_100_button"]);
        Assert.Equal(0, Progress(t, 4));
        // The instant crash still adds its multiplier, x1, to the sum although its stake does not
        // count.
        Assert.Equal(1, Progress(t, 6));

        // Leaves time for the stake buttons to come back before the next game uses them.
        t.Wait(6);
        t.Start(150, stakeButtons: ["bet_1000_button"]);
        // Exactly 1000: the 100 staked in the crashed game was not added.
        Assert.Equal(1000, Progress(t, 4));
    }

    [Fact]
    public void A_win_counts_for_the_crash_wins_the_last_win_and_the_sum_of_multipliers()
    {
        var t = WithCrashMode();
        t.Start(101, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 4.6);
        t.Click("CrashNowButton");
        Assert.Equal(1, Progress(t, 8));
        // x4.6 and more rounds to 5 and unlocks the last-win achievement, whose counter then moves on one.
        Assert.Equal(6, Progress(t, 7));
        Assert.Equal(1, t.Prefs.Get(Keys.AchievementNumber(7).Ready, 0));
        Assert.Equal(5, Progress(t, 6));
        Assert.True(t.Shown("AchieveNotifBox"));
    }

    [Fact]
    public void A_loss_counts_only_for_the_sum_of_multipliers()
    {
        var t = WithCrashMode();
        // The target of x9.00 lies far above the x3.6 at which the crash is forced, so the game is
        // lost. The sum then grows by 3.6 rounded to 4.
        t.Start(900, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 3.6);
        t.CrashNextStep();
        Assert.Equal(0, Progress(t, 8));
        Assert.Equal(0, Progress(t, 7));
        Assert.Equal(4, Progress(t, 6));
    }

    [Fact]
    public void Without_the_crash_mode_the_crash_achievements_stand_still()
    {
        var t = new CrashTable();
        t.Start(101, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => t.Shown("CrashNowButton"));
        t.Click("CrashNowButton");
        // The stake counter runs without the crash mode, which shows that the game itself was
        // counted while the other three stood still.
        Assert.Equal(100, Progress(t, 4));
        Assert.Equal(0, Progress(t, 6) + Progress(t, 7) + Progress(t, 8));
    }
}
