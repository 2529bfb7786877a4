/*
 * Pins down how the achievement checks count, unlock and announce. Each test builds its own
 * AchievementHarness, puts counters and flags into the save, runs checks and reads the results
 * from the save, the sound list and the notification box. An unlock sets the ready flag, plays one
 * sound, shows the achievement's picture and has P12 recounted, so many tests look at number 12 as
 * well.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;

namespace Casino.Game.Tests.Achievements;

public class AchievementRulesTests
{
    /// <summary>Each achievement one step short of its target: the check reaches it and unlocks.
    /// "amount" is what the check is given (a stake, a multiplier, a reward); the counter starts at
    /// "before" and stands at "after" once unlocked (one past the target, except achievement 1).</summary>
    [Theory]
    [InlineData(1, 19, 0, 20)]
    [InlineData(2, 0, 0, 2)]
    [InlineData(3, 4, 0, 6)]
    [InlineData(4, 999_000, 1000, 1_000_001)]
    [InlineData(5, 9, 0, 11)]
    [InlineData(6, 498, 2.4, 501)]
    [InlineData(7, 0, 5.2, 6)]
    [InlineData(8, 19, 0, 21)]
    [InlineData(9, 0, 0, 2)]
    [InlineData(10, 49, 0, 51)]
    [InlineData(11, 0, 0, 2)]
    [InlineData(13, 499_990, 10.5, 500_001)]
    [InlineData(14, 19, 0, 21)]
    [InlineData(15, 0, 0, 2)]
    public void Reaching_the_target_unlocks_with_sound_and_picture_and_counts_for_P12(int number, int before, double amount, int after)
    {
        var h = new AchievementHarness();
        h.OpenGates();
        h.SetProgress(number, before);
        h.Check(number, amount);

        // Three steps lead to the stored value: round the amount, add it, and go one past on
        // reaching the target. For 13, 10.5 rounds to 10, 499,990 + 10 makes 500,000, and 500,001
        // is stored.
        Assert.Equal(after, h.Progress(number));
        Assert.Equal(1, h.Ready(number));
        // An unlock makes the reward ready; claiming it is a separate step.
        Assert.Equal(0, h.Prefs.Get(AchievementHarness.KeysOf(number).Claimed, 0));
        Assert.Equal(["achievement_unlocked"], h.Sounds);
        Assert.Same(AchievementArt.Picture(number), h.Rules.NotifBoxImage!.Sprite);
        Assert.True(h.Rules.AchieveNotifBox!.GameObject.ActiveInHierarchy);
        if (number != 12) Assert.Equal(1, h.Progress(12));
    }

    [Theory]
    [InlineData(1, 20, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(4, 1_000_000, 5000)]
    [InlineData(7, 6, 9)]
    [InlineData(13, 500_001, 1000)]
    public void A_reached_achievement_never_counts_again(int number, int counter, double amount)
    {
        var h = new AchievementHarness();
        h.OpenGates();
        // The counter already stands at or past its target while the ready flag is unset. The
        // check goes by the counter, so it neither unlocks late nor touches P12.
        h.SetProgress(number, counter);
        h.Check(number, amount);
        Assert.Equal(counter, h.Progress(number));
        Assert.Equal(0, h.Ready(number));
        Assert.Empty(h.Sounds);
        Assert.Equal(0, h.Progress(12));
    }

    [Theory]
    [InlineData(6, 3)]
    [InlineData(7, 9)]
    [InlineData(8, 0)]
    [InlineData(11, 0)]
    public void Gated_achievements_wait_for_their_purchase(int number, double amount)
    {
        var h = new AchievementHarness();
        // One short of the target, so a check that got past its gate would unlock at once and fail
        // the test. The crash flag is set to 0 below; the pack flag that gates 11 is left unset.
        h.SetProgress(number, AchievementRule.Of(number).Threshold - 1);
        h.Prefs.Set(Keys.gamemode_crash_active, 0);
        h.Check(number, amount);
        Assert.Equal(AchievementRule.Of(number).Threshold - 1, h.Progress(number));
        Assert.Equal(0, h.Ready(number));
    }

    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void Pack_achievements_other_than_P11_count_without_the_pack(int number)
    {
        var h = new AchievementHarness();
        h.SetProgress(number, AchievementRule.Of(number).Threshold - 1);
        // No gate was opened. For 13 the amount of 1 takes 499,999 to 500,000; 14 and 15 ignore
        // it.
        h.Check(number, 1);
        Assert.Equal(1, h.Ready(number));
    }

    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(1500.25, 1500)]
    public void Amounts_count_in_whole_credits_rounded_half_to_even(double stake, int counted)
    {
        var h = new AchievementHarness();
        h.Check(4, stake);
        // The second check shows that each amount is rounded on its own: 0.5 twice stays 0, where
        // rounding the sum would give 1, and 1.5 twice gives 4, not 3.
        h.Check(4, stake);
        Assert.Equal(2 * counted, h.Progress(4));
    }

    [Fact]
    public void The_last_crash_win_multiplier_replaces_the_old_one_until_one_reaches_five()
    {
        var h = new AchievementHarness();
        h.OpenGates();
        // 4.5 rounds to the even 4, one short of the target of 5. The 3 then replaces it rather
        // than adding to it, and 4.51 rounds to 5, unlocks and is stored as 6.
        h.Check(7, 4.5);
        Assert.Equal(4, h.Progress(7));
        h.Check(7, 3);
        Assert.Equal(3, h.Progress(7));
        Assert.Equal(0, h.Ready(7));
        h.Check(7, 4.51);
        Assert.Equal(1, h.Ready(7));
        Assert.Equal(6, h.Progress(7));
    }

    [Fact]
    public void Roulette_wins_are_logged_and_stop_at_twenty()
    {
        var h = new AchievementHarness();
        h.SetProgress(1, 18);
        h.Check(1);
        Assert.Equal(0, h.Ready(1));
        h.Check(1);
        // The counter is already at 20, so this third check logs nothing and does not count P12
        // again.
        h.Check(1);
        Assert.Equal(["19", "20"], h.Log.Lines);
        Assert.Equal(20, h.Progress(1));
        Assert.Equal(1, h.Ready(1));
        Assert.Equal(1, h.Progress(12));
    }

    [Fact]
    public void P12_unlocks_with_the_last_of_the_other_fourteen_and_shows_last()
    {
        var h = new AchievementHarness();
        for (var n = 1; n <= 15; n++)
        {
            // 2 is left for the check below to unlock, and 12 does not count itself.
            if (n is 2 or 12) continue;
            // Odd numbers are ready and even ones claimed, so the count has to accept both states:
            // 8 ready and 5 claimed make 13.
            h.Prefs.Set(AchievementHarness.KeysOf(n).Ready, n % 2);
            h.Prefs.Set(AchievementHarness.KeysOf(n).Claimed, 1 - n % 2);
        }
        // A counter that missed unlocks, as the screen's old count left it, does not hold P12 back.
        h.SetProgress(12, 3);
        // Unlocking 2 brings the count to fourteen, which unlocks P12 in the same call; its
        // counter goes one past, to 15.
        h.Check(2);
        Assert.Equal(1, h.Ready(2));
        Assert.Equal(1, h.Ready(12));
        Assert.Equal(15, h.Progress(12));
        Assert.Equal(["achievement_unlocked", "achievement_unlocked"], h.Sounds);
        // Both unlocks share one box, so the picture left in it is that of the later one.
        Assert.Same(AchievementArt.Picture(12), h.Rules.NotifBoxImage!.Sprite);

        h.Check(12);
        Assert.Equal(15, h.Progress(12));
        Assert.Equal(2, h.Sounds.Count);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(13, 0, 13)]
    [InlineData(7, 6, 13)]
    public void P12_counts_what_is_unlocked_whatever_its_counter_held(int ready, int claimed, int counted)
    {
        var h = new AchievementHarness();
        // 14 is P12's target. The check must replace this stale value with its own count instead
        // of unlocking on it.
        h.SetProgress(12, 14);
        var n = 1;
        // i counts the flags placed while n walks the numbers, so skipping 12 uses up no place.
        // With 7 ready and 6 claimed, 1 to 7 become ready, and 8 to 11, 13 and 14 claimed.
        for (var i = 0; i < ready + claimed; n++)
        {
            if (n == 12) continue;
            h.Prefs.Set(AchievementHarness.KeysOf(n).Ready, i < ready ? 1 : 0);
            // Claimed holds 7 here, as any value but 0 has to count as claimed.
            h.Prefs.Set(AchievementHarness.KeysOf(n).Claimed, i < ready ? 0 : 7);
            i++;
        }
        h.Check(12);
        Assert.Equal(counted, h.Progress(12));
        Assert.Equal(0, h.Ready(12));
    }

    [Fact]
    public void A_huge_stake_fills_the_sum_without_wrapping_round()
    {
        var h = new AchievementHarness();
        h.SetProgress(4, 999_999);
        h.Check(4, 3_000_000_000);
        Assert.Equal(1, h.Ready(4));
        // The sum is far above int.MaxValue, so it stops there, and the step past the target must
        // not wrap it to a negative number either.
        Assert.Equal(int.MaxValue, h.Progress(4));
    }

    [Fact]
    public void The_notification_shows_holds_and_fades_by_itself()
    {
        var h = new AchievementHarness();
        var box = h.Rules.AchieveNotifBox!.GameObject;
        Assert.False(box.ActiveInHierarchy);
        h.Check(9);
        // 60 frames of 1/120 second are half a second, when the box is nearly opaque; the 480
        // below add four seconds, by which it has faded.
        for (var i = 0; i < 60; i++) h.Engine.Frame(1 / 120f);
        Assert.True(box.Effect.Alpha > 0.9f);
        for (var i = 0; i < 480; i++) h.Engine.Frame(1 / 120f);
        Assert.True(box.Effect.Alpha < 0.01f);
    }

    [Fact]
    public void A_scene_without_rules_gets_bare_ones_that_still_count_and_unlock()
    {
        var h = new AchievementHarness(withManager: false);
        Assert.Equal(nameof(AchievementsManager), h.Rules.GameObject.Name);
        // With no box to show, an unlock must still save its flags and count for P12.
        Assert.Null(h.Rules.AchieveNotifBox);
        h.Check(15);
        Assert.Equal(1, h.Ready(15));
        Assert.Equal(2, h.Progress(15));
        Assert.Equal(1, h.Progress(12));
        // The rules made on demand are kept: a later call returns the same object instead of
        // making a second one.
        Assert.Same(h.Rules, AchievementsManager.Instance(h.Engine));
    }

    [Fact]
    public void Every_achievement_has_its_own_picture()
    {
        var h = new AchievementHarness();
        var keys = Enumerable.Range(1, 15).Select(n => h.Rules.Picture(n)!.Key).ToList();
        Assert.Equal(15, keys.Distinct().Count());
        // The rules hand out the very object AchievementArt holds, not an equal copy.
        Assert.All(Enumerable.Range(1, 15), n => Assert.Same(AchievementArt.Picture(n), h.Rules.Picture(n)));
    }
}
