/*
 * Checks the hourly gift of the menu: when it opens, what it pays, how the countdown reads and how
 * the claim time is saved. Most tests build a MenuWorld over in-memory preferences, move its
 * clock, run frames and then read labels, controls and saved keys. A world's first frame advances
 * the clock by one step, so tests that need an exact elapsed time allow for MenuWorld.Dt. The last
 * tests call LocalTimeForm directly to pin the saved form of a moment.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;

namespace Casino.Game.Tests.Menu;

/// <summary>
/// GameData keeps the balance in static state, and xUnit runs the classes of one collection one
/// after another, so no other class in it can change the balance in the middle of a test.
/// </summary>
[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class HourlyRewardTests
{
    /// <summary>
    /// Builds a save whose claim lies exactly the given time before the first frame's clock
    /// reading. A negative value puts the claim in the future.
    /// </summary>
    private static MemoryPreferences ClaimedAgo(TimeSpan elapsed, TimeZoneInfo? zone = null)
    {
        var prefs = new MemoryPreferences();
        // The start check reads the clock one frame after the scene loads.
        var claim = MenuWorld.Start + TimeSpan.FromSeconds(MenuWorld.Dt) - elapsed;
        prefs.Set(Keys.hreward_last_time, LocalTimeForm.Encode(claim, zone ?? TimeZoneInfo.Local));
        return prefs;
    }

    /// <summary>
    /// A locked label is 3599 minus the whole seconds elapsed: 00:30:10 is 1810 seconds, which
    /// leaves 1789, or 29M 49S. Fractions are dropped toward zero, so half a second in the future
    /// still counts as 0 and stays locked, while a full second in the future opens the gift. No
    /// saved claim opens it too.
    /// </summary>
    [Theory]
    [InlineData(null, true, "CLAIM NOW!")]
    [InlineData("00:00:01", false, "59M 58S")]
    [InlineData("00:30:10", false, "29M 49S")]
    [InlineData("00:25:00.4", false, "34M 59S")]
    [InlineData("00:59:00.2", false, "59S")]
    [InlineData("00:00:00", false, "59M 59S")]
    [InlineData("-00:00:00.5", false, "59M 59S")]
    [InlineData("00:59:59.5", false, "0S")]
    [InlineData("01:00:00", true, "CLAIM NOW!")]
    [InlineData("03:10:20", true, "CLAIM NOW!")]
    [InlineData("1.00:00:30", true, "CLAIM NOW!")]
    [InlineData("-00:00:01", true, "CLAIM NOW!")]
    [InlineData("-01:00:00", true, "CLAIM NOW!")]
    public void The_start_check_decides_from_the_time_since_the_claim(string? elapsed, bool claimable, string label)
    {
        var prefs = elapsed == null ? new MemoryPreferences() : ClaimedAgo(TimeSpan.Parse(elapsed, System.Globalization.CultureInfo.InvariantCulture));
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);

        Assert.Equal(claimable, world.Menu.hourlyRewardActive);
        Assert.Equal(label, world.Text("hreward_button_text"));
        Assert.Equal(claimable, world.Interactable("hourly_reward_button"));
        Assert.Equal(!claimable, world.Shown("hourly_reward_progress_bar"));
        // The fallback of -1 tells a flag that was not written from one written as 0.
        Assert.Equal(claimable ? 1 : 0, prefs.Get(Keys.daily_reward_active, -1));
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Reward Time Difference: ", StringComparison.Ordinal));
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Raw Value: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_claim_pays_2000_saves_it_and_locks_for_an_hour_counting_down()
    {
        var world = new MenuWorld();
        world.Frames(1);
        world.Click("hourly_reward_button");

        // A new world starts with 6000 credits, so a claim of 2000 gives 8000, while the two
        // statistics start from nothing.
        Assert.Equal(8000, world.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(2000, world.Prefs.Get(Keys.stats_total_earnings, 0));
        Assert.Equal(2000, world.Prefs.Get(Keys.stats_total_rewards, 0));
        Assert.Equal("+2000", world.Text("balance_plus_text"));
        Assert.Equal("2000", world.Text("ad_notif_text"));
        Assert.Equal("ADDED TO YOUR ACCOUNT", world.Text("ad_notif_msg_text"));
        Assert.Equal(MenuUIManager.PrizeColor, world.Get<Image>("ad_notif_panel").Color);
        Assert.Equal(1, world.Played("ad_reward_rare"));
        // The click itself does not advance the clock, so the saved moment must equal the current
        // reading exactly.
        Assert.Equal(world.Clock.Now, LocalTimeForm.Decode(world.Prefs.Get(Keys.hreward_last_time, ""), TimeZoneInfo.Local));
        Assert.False(world.Interactable("hourly_reward_button"));

        world.Frames(1);
        Assert.Equal("59M 59S", world.Text("hreward_button_text"));
        // The bar stands one above the whole seconds elapsed: 1 in the first second and 3600 in
        // the last, when the label has reached 0S.
        Assert.Equal(1, world.Get<Slider>("hourly_reward_progress_bar").Value);
        Assert.Equal(0, world.Prefs.Get(Keys.daily_reward_active, -1));

        // Into the last second of the hour, then past it.
        world.Clock.Move(TimeSpan.FromSeconds(3599) - (world.Clock.Now - world.Menu.rewardClaimedDateAndTime));
        world.Frames(1);
        Assert.Equal("0S", world.Text("hreward_button_text"));
        Assert.Equal(3600, world.Get<Slider>("hourly_reward_progress_bar").Value);
        var frames = 0;
        // The limit of 121 frames makes a gift that stays locked fail the test instead of looping
        // forever.
        while (!world.Menu.hourlyRewardActive)
        {
            world.Frames(1);
            Assert.True(++frames <= 121);
        }
        // The flag flips one frame before the label does. In that frame the countdown has already
        // started round again at 59M 59S, and CLAIM NOW! follows with the next one.
        Assert.Equal("59M 59S", world.Text("hreward_button_text"));
        Assert.Equal(1, world.Get<Slider>("hourly_reward_progress_bar").Value);
        world.Frames(1);
        Assert.Equal("CLAIM NOW!", world.Text("hreward_button_text"));
        Assert.True(world.Interactable("hourly_reward_button"));
    }

    /// <summary>
    /// Without the charm the gift pays a fixed 2000. With it, the rows sit on both sides of the
    /// borders: 28 pays 3500 and 29 pays 2000, 37 pays 2000 and 38 pays 5000, and 50, the highest
    /// draw, pays 2000.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 2000)]
    [InlineData(1, true, 0, 3500)]
    [InlineData(1, true, 28, 3500)]
    [InlineData(1, true, 29, 2000)]
    [InlineData(1, true, 37, 2000)]
    [InlineData(1, true, 38, 5000)]
    [InlineData(1, true, 50, 2000)]
    public void The_reward_charm_turns_the_amount_into_a_draw(int charm, bool draws, int forced, int amount)
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.charm_r_active, charm);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        if (draws) world.Random.Force(forced);
        world.Click("hourly_reward_button");

        // Nothing left in the queue proves that the claim consumed the forced draw.
        Assert.Equal(0, world.Random.PendingForced);
        Assert.Equal(6000 + amount, GameData.total_balance);
        Assert.Equal("+" + amount, world.Text("balance_plus_text"));
    }

    [Fact]
    public void The_draw_with_the_charm_covers_0_to_50()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.charm_r_active, 1);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        // 51 is one past the top, so the forced draw must be rejected; the row with 50 above shows
        // that the top itself is accepted.
        world.Random.Force(51);
        Assert.Throws<ForcedDrawOutOfRangeException>(() => world.Menu.GetRewardBalance());
    }

    [Fact]
    public void The_countdown_resumes_after_a_game_and_the_hour_opens_the_gift_again()
    {
        var world = new MenuWorld();
        world.Frames(1);
        world.Click("hourly_reward_button");
        world.Click("play_button");
        world.WaitForScene(GameData.SCENE_GAME_ROULETTE);

        // The claim moment is read from the save, because the clock has moved on while the scenes
        // changed.
        var claimed = LocalTimeForm.Decode(world.Prefs.Get(Keys.hreward_last_time, ""), TimeZoneInfo.Local)!.Value;
        world.LeaveGame();
        world.WaitForScene(GameData.SCENE_MENU, limit: 12);
        // Set the clock so the menu's first run falls 30 minutes and 10 seconds after the claim.
        world.Clock.Move(TimeSpan.FromSeconds(30 * 60 + 10) - (world.Clock.Now + TimeSpan.FromSeconds(MenuWorld.Dt) - claimed));
        world.Frames(1);
        Assert.Equal("29M 49S", world.Text("hreward_button_text"));

        world.Clock.Move(TimeSpan.FromSeconds(3600));
        // Two frames are needed because the label follows the opening by one frame.
        world.Frames(2);
        Assert.Equal("CLAIM NOW!", world.Text("hreward_button_text"));
    }

    [Fact]
    public void A_clock_set_back_while_the_menu_is_open_opens_the_gift_without_a_countdown_above_an_hour()
    {
        var world = new MenuWorld();
        world.Frames(1);
        world.Click("hourly_reward_button");
        world.Frames(1);
        // Half a second back leaves the claim less than one second in the future, which still
        // counts as 0 whole seconds, so the gift stays locked.
        world.Clock.Move(TimeSpan.FromSeconds(-0.5));
        world.Frames(1);
        Assert.Equal("59M 59S", world.Text("hreward_button_text"));

        // Counting on from here would show about 69 minutes left; the gift opens instead.
        world.Clock.Move(TimeSpan.FromMinutes(-10));
        world.Frames(2);
        Assert.Equal("CLAIM NOW!", world.Text("hreward_button_text"));
        Assert.True(world.Interactable("hourly_reward_button"));
    }

    [Fact]
    public void Switching_windows_on_a_whole_minute_does_not_open_the_gift_again()
    {
        var world = new MenuWorld();
        world.Frames(1);
        world.Click("hourly_reward_button");
        var claimed = world.Menu.rewardClaimedDateAndTime;
        var balance = world.Prefs.Get(Keys.player_total_balance, 0);
        // At a time such as 5 minutes and 0.3 seconds the seconds part is 0 although the total is
        // not, so a check on the part instead of the total would open the gift. The loop stops at
        // 59 because the hour itself opens it.
        for (var minute = 1; minute < 60; minute++)
        {
            // Each focus change lands within the first second of a whole minute since the claim.
            world.Clock.Move(claimed + TimeSpan.FromMinutes(minute) + TimeSpan.FromSeconds(0.3) - world.Clock.Now);
            world.Engine.SetAppPaused(true);
            world.Engine.SetAppPaused(false);
            world.Frames(1);
            Assert.False(world.Interactable("hourly_reward_button"), $"open at minute {minute}");
        }
        Assert.Equal(balance, world.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(1, world.Prefs.GetInt("achieve_3_daily_rewards", 0));
    }

    [Fact]
    public void A_claim_saved_in_one_zone_reads_as_the_same_moment_in_another()
    {
        var east = TimeZoneInfo.CreateCustomTimeZone("test+2", TimeSpan.FromHours(2), "test+2", "test+2");
        var west = TimeZoneInfo.CreateCustomTimeZone("test-5", TimeSpan.FromHours(-5), "test-5", "test-5");
        var atHome = new MenuWorld(beforeStart: m => m.DeviceZone = east);
        atHome.Frames(1);
        atHome.Click("hourly_reward_button");
        var claimedLocal = atHome.Clock.Now;
        var saved = atHome.Prefs.Get(Keys.hreward_last_time, "");
        // A local DateTime in binary form has its top bit set, which makes the signed number
        // negative.
        Assert.StartsWith("-", saved);

        // 30 minutes 10 seconds later the device is seven hours further west: its clock reads 7 hours less.
        var readAbroad = claimedLocal.AddHours(-7) + TimeSpan.FromSeconds(30 * 60 + 10) - TimeSpan.FromSeconds(MenuWorld.Dt);
        var abroad = new MenuWorld(prefs: atHome.Prefs, clock: readAbroad, beforeStart: m => m.DeviceZone = west);
        abroad.Frames(1);
        // Read without regard to the zone, the claim would lie 6 hours, 29 minutes and 50 seconds
        // in the future and open the gift. Read as the same moment, it is 1810 seconds old.
        Assert.Equal("29M 49S", abroad.Text("hreward_button_text"));
    }

    [Fact]
    public void A_damaged_claim_time_opens_the_gift_and_says_so()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.hreward_last_time, "not a time");
        var world = new MenuWorld(prefs: prefs);
        world.Frames(1);
        Assert.True(world.Menu.hourlyRewardActive);
        Assert.Contains(world.Log.Lines, l => l.Contains("not a time", StringComparison.Ordinal));
        world.Click("hourly_reward_button");
        // Claiming replaces the unreadable text with a time that decodes, so the damage does not
        // outlast one claim.
        Assert.NotNull(LocalTimeForm.Decode(prefs.Get(Keys.hreward_last_time, ""), TimeZoneInfo.Local));
    }

    [Fact]
    public void A_locked_menu_writes_the_flag_every_frame_but_commits_nothing()
    {
        var world = new MenuWorld();
        world.Frames(1);
        world.Click("hourly_reward_button");
        world.Frames(2);
        // The count is taken after the claim and two more frames, so the commits of the claim
        // itself stay out of the comparison.
        var commits = world.Prefs.Commits;
        world.Frames(240);
        Assert.Equal(commits, world.Prefs.Commits);
    }

    /// <summary>
    /// The moments reach for the edges: the last tick before a midnight in July, and times near
    /// both ends of the DateTime range. In a zone ahead of UTC, the first second of year 1 falls
    /// before the smallest UTC value.
    /// </summary>
    public static TheoryData<DateTime> Moments => new()
    {
        new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local),
        new DateTime(2026, 7, 1, 23, 59, 59, 999, DateTimeKind.Local).AddTicks(9999),
        new DateTime(1, 1, 1, 0, 0, 1, DateTimeKind.Local),
        new DateTime(9999, 12, 31, 12, 0, 0, DateTimeKind.Local),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_saved_form_is_the_platforms_binary_form_of_a_local_time(DateTime moment)
    {
        var binary = LocalTimeForm.ToBinary(moment, TimeZoneInfo.Local);
        Assert.Equal(moment.ToBinary(), binary);
        Assert.Equal(DateTime.FromBinary(binary), LocalTimeForm.FromBinary(binary, TimeZoneInfo.Local));
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, LocalTimeForm.FromBinary(binary, TimeZoneInfo.Local)!.Value.Kind);
    }

    /// <summary>
    /// The third text is too large for a long. The fourth fits, but holds more ticks than
    /// DateTime.MaxValue, which has 3155378975999999999.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12abc")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]
    public void Texts_that_hold_no_moment_read_as_nothing(string text) =>
        Assert.Null(LocalTimeForm.Decode(text, TimeZoneInfo.Local));
}
