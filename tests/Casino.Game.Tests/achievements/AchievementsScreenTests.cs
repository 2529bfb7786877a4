/*
 * Tests the achievements panel of the menu from the saved keys to what the player sees and is
 * paid. Open writes a save, builds the menu on it and opens the panel, which brings the lists, the
 * badge and the P12 count up to date. Tests then click widgets by their scene names or call
 * AchievementsUIManager directly, and compare preferences, GameData and widgets. The order
 * matters: flags the first display should reflect must be in the save before the menu is built.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Stats;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Achievements;

public sealed class AchievementsScreenTests : GameDataTest
{
    /// <summary>The menu on a save prepared beforehand, with the achievements panel open.</summary>
    private static MenuWorld Open(Action<MemoryPreferences>? save = null)
    {
        var prefs = new MemoryPreferences();
        // Filled before the world exists, so the menu starts from these values as from an earlier
        // session's save.
        save?.Invoke(prefs);
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);
        world.Click("ShowAchievementsUIButton");
        world.Frames(1);
        return world;
    }

    private static AchievementsUIManager Ui(MenuWorld w) => w.Menu.AchieveUI!;

    private static void Ready(MemoryPreferences p, int number)
    {
        var keys = Keys.AchievementNumber(number);
        // Leaves the keys as an unlock does: the counter one past the target and the ready flag at
        // 1.
        p.Set(keys.Progress, AchievementRule.Of(number).Threshold + 1);
        p.Set(keys.Ready, 1);
    }

    /// <summary>
    /// Sets the claimed flag alone. Counter and ready flag stay unset, so what the screen shows for
    /// such a panel follows from this flag.
    /// </summary>
    private static void Claimed(MemoryPreferences p, int number) => p.Set(Keys.AchievementNumber(number).Claimed, 1);

    private static List<string> Children(MenuWorld w, string list) =>
        [.. w.Find(list).Children.Select(c => c.Name)];

    [Fact]
    public void A_claim_adds_to_the_saved_balance_and_drops_the_fraction_the_game_held()
    {
        var w = Open(p =>
        {
            p.Set(Keys.player_total_balance, 120000);
            Ready(p, 4);
        });
        // Set after opening, so the balance in memory is 0.75 above the saved one. The claim adds
        // 50,000 to the saved 120,000 and writes 170,000 to both.
        GameData.total_balance = 120000.75;
        // Taken after opening, so the commits made by building the menu are not counted against
        // the claim.
        var commits = w.Prefs.Commits;

        w.Click("Achieve4ClaimRewardButton");
        w.Frames(1);

        Assert.Equal(170000, w.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(170000, GameData.total_balance);
        Assert.Equal(1, w.Prefs.Get(Keys.AchievementNumber(4).Claimed, 0));
        Assert.Equal(0, w.Prefs.Get(Keys.AchievementNumber(4).Ready, 1));
        // Ready, claimed, balance and the history row: one commit.
        Assert.Equal(commits + 1, w.Prefs.Commits);
        Assert.Equal(new LoggedEvent("claim", 170000, 0), BalanceHistory.Of(w.Prefs).Last);
        Assert.Equal("+50000", w.Text("AnimBalancePlusText"));
        Assert.Equal("ACHIEVED & CLAIMED", w.Text("Achieve4ClaimButtonText"));
        // Claimed, the button reads as a badge, not a control.
        w.Click("CompletedAchieveButton");
        w.Frames(2);
        Assert.Same(Casino.Game.Themes.BadgeArt.Face, w.Get<Image>("Achieve4ClaimRewardButton").Sprite);
        Assert.Equal(AchievementsUIManager.ClaimedPanel, w.Get<Image>("Achievement4Panel").Color);
        Assert.Equal("CompletedAchievementsParent", w.Find("Achievement4Panel").Parent!.Name);
        Assert.Equal(1, w.Played("ad_reward_rare"));
    }

    [Fact]
    public void A_claim_on_a_fresh_save_adds_to_the_6000_the_menu_shows()
    {
        var w = Open(p => Ready(p, 10));
        w.Click("Achieve10ClaimRewardButton");
        // No balance was saved, so the claim starts from the default of 6,000: 6,000 + 7,500 =
        // 13,500.
        Assert.Equal(13500, w.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(13500, GameData.total_balance);
    }

    [Fact]
    public void A_claim_pays_once_only_from_a_shown_pressable_button()
    {
        var w = Open(p =>
        {
            Ready(p, 5);
            p.Set(Keys.AchievementNumber(1).Progress, 3);
        });
        var ui = Ui(w);
        ui.ClaimAchievement5Reward();
        // The first call has claimed the reward, so this one must find nothing to pay, even though
        // no frame ran in between.
        ui.ClaimAchievement5Reward();
        // Achievement 1 is far from its target: its hidden button pays nothing.
        ui.ClaimAchievement1Reward();
        w.Frames(1);
        // 6,000 + 25,000 from a single payment; a second one would give 56,000.
        Assert.Equal(31000, w.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(0, w.Prefs.Get(Keys.AchievementNumber(1).Claimed, 0));
    }

    [Fact]
    public void The_badge_counts_down_through_three_claims_and_then_hides()
    {
        var w = Open(p =>
        {
            Ready(p, 1);
            Ready(p, 3);
            Ready(p, 9);
        });
        Assert.True(w.Shown("AchievementIconNotif"));
        Assert.Equal("3", w.Text("AchievementIconNotifText"));
        w.Click("Achieve3ClaimRewardButton");
        // Read without a frame in between: the claim itself refreshes the badge.
        Assert.Equal("2", w.Text("AchievementIconNotifText"));
        w.Click("Achieve1ClaimRewardButton");
        w.Click("Achieve9ClaimRewardButton");
        Assert.False(w.Shown("AchievementIconNotif"));
    }

    [Fact]
    public void Ready_panels_come_to_the_front_the_last_in_order_first()
    {
        var w = Open(p =>
        {
            Ready(p, 2);
            Ready(p, 5);
        });
        // The order is that of moving each ready panel to the front in turn: 2 goes first, then 5
        // passes it, and the rest keep their order.
        Assert.Equal(["Achievement5Panel", "Achievement2Panel", "Achievement1Panel", "Achievement3Panel"],
            Children(w, "ActiveAchievementsParent").Take(4));
    }

    [Theory]
    [InlineData(4, 999999, true, "999999 OUT OF 1000000 CREDITS")]
    [InlineData(4, 1000001, false, null)]
    [InlineData(6, 137, true, "x137 OUT OF x500")]
    [InlineData(7, 4, true, "x4 OUT OF x5")]
    [InlineData(1, -40, true, "-40 OUT OF 20 GAMES")]
    [InlineData(3, int.MaxValue, false, null)]
    public void Progress_shows_the_counter_until_the_target_and_then_the_claim(int number, int counter, bool bar, string? text)
    {
        var w = Open(p =>
        {
            // 6 and 7 belong to the crash game and need its flag to be on show; the other rows are
            // unaffected.
            p.Set(Keys.gamemode_crash_active, 1);
            p.Set(Keys.AchievementNumber(number).Progress, counter);
        });
        var widgets = Ui(w).Widgets(number);
        // Bar and claim button exclude each other: below the target the bar shows, from the target
        // on the button does.
        Assert.Equal(bar, widgets.Bar!.GameObject.ActiveSelf);
        Assert.Equal(!bar, widgets.Claim!.GameObject.ActiveSelf);
        if (text == null) return;
        Assert.Equal(text, widgets.Progress!.Content);
        // The text shows the counter as saved, but the bar stops at 0: a counter of -40 reads "-40
        // OUT OF 20 GAMES" over an empty bar.
        Assert.Equal(Math.Max(0, counter), widgets.Bar.Value);
    }

    [Fact]
    public void Without_the_crash_game_its_panels_are_parked_out_of_both_lists()
    {
        var w = Open(p => Ready(p, 6));
        foreach (var n in new[] { 6, 7, 8 })
        {
            var panel = w.Find($"Achievement{n}Panel");
            // The parent is the page, not the list inside it, so parked panels take no place in
            // the list's width or order.
            Assert.Equal("ActiveAchievementsPanel", panel.Parent!.Name);
            Assert.False(panel.ActiveSelf);
        }
        // 1 to 5, 9 and 10; the hidden 6 still counts on the badge.
        Assert.Equal(7, w.Find("ActiveAchievementsParent").ChildCount);
        Assert.Equal("1", w.Text("AchievementIconNotifText"));
    }

    /// <summary>
    /// The width is 50.5 + 670 × (panels - 1): twelve panels give 50.5 + 7,370 = 7,420.5. No panels
    /// give the same as one, and so does 16, which is more than the fifteen achievements.
    /// </summary>
    [Theory]
    [InlineData(0, 50.5f)]
    [InlineData(1, 50.5f)]
    [InlineData(2, 720.5f)]
    [InlineData(12, 7420.5f)]
    [InlineData(14, 8760.5f)]
    [InlineData(15, 9430.5f)]
    [InlineData(16, 50.5f)]
    public void A_list_is_50_5_wide_and_670_more_for_each_further_panel(int panels, float width) =>
        Assert.Equal(width, AchievementsUIManager.ListWidth(panels));

    [Fact]
    public void Twelve_claimed_panels_make_the_completed_list_7420_5_wide_and_its_tab_pressable()
    {
        var w = Open(p =>
        {
            p.Set(Keys.gamemode_crash_active, 1);
            p.Set(Keys.achieve_pack_1_active, 1);
            for (var n = 1; n <= 12; n++) Claimed(p, n);
        });
        Assert.Equal(12, w.Find("CompletedAchievementsParent").ChildCount);
        Assert.Equal(7420.5f, w.Find("CompletedAchievementsParent").Rect.SizeDelta.X);
        Assert.True(w.Interactable("CompletedAchieveButton"));
        // More than nine claimed: the complete panel joins the active list.
        Assert.Equal("ActiveAchievementsParent", w.Find("AchievementCompletePanel").Parent!.Name);
        // The four are 13, 14 and 15, still unclaimed, and the complete panel.
        Assert.Equal(AchievementsUIManager.ListWidth(4), w.Find("ActiveAchievementsParent").Rect.SizeDelta.X);
        // Seven claimed unlock nothing; twelve write the P12 counter as counted.
        Assert.Equal(12, w.Prefs.Get(Keys.AchievementNumber(12).Progress, 0));
    }

    [Fact]
    public void With_nothing_claimed_the_completed_tab_cannot_be_pressed()
    {
        var w = Open();
        Assert.False(w.Interactable("CompletedAchieveButton"));
        // An empty list keeps the width of one panel.
        Assert.Equal(50.5f, w.Find("CompletedAchievementsParent").Rect.SizeDelta.X);
        Assert.False(w.Shown("AchievementCompletePanel"));
    }

    [Fact]
    public void The_complete_panel_fills_an_empty_active_list_and_gives_way_at_the_next_run()
    {
        // Without the crash game and the pack, seven panels are on show: all of them claimed.
        var w = Open(p =>
        {
            foreach (var n in new[] { 1, 2, 3, 4, 5, 9, 10 }) Claimed(p, n);
        });
        Assert.True(w.Shown("AchievementCompletePanel"));
        // An emptied active list brings the complete panel in, although seven claimed are fewer
        // than the ten that would keep it there.
        Assert.Equal(["AchievementCompletePanel"], Children(w, "ActiveAchievementsParent"));

        // On this run the complete panel itself is what the list holds, and it is taken out again,
        // leaving the list empty.
        Ui(w).UpdateAchievements();
        Assert.False(w.Find("AchievementCompletePanel").ActiveSelf);
        Assert.Empty(Children(w, "ActiveAchievementsParent"));
        // The default of -1 tells a count that was written from a key that was never saved.
        Assert.Equal(7, w.Prefs.Get(Keys.AchievementNumber(12).Progress, -1));
    }

    [Fact]
    public void With_more_than_nine_claimed_the_complete_panel_stays_through_both_runs()
    {
        var w = Open(p =>
        {
            p.Set(Keys.gamemode_crash_active, 1);
            // Ten claimed is the smallest number above nine, and the crash flag puts 6 to 8 on
            // show among them.
            for (var n = 1; n <= 10; n++) Claimed(p, n);
        });
        Assert.True(w.Shown("AchievementCompletePanel"));
        Ui(w).UpdateAchievements();
        Assert.True(w.Shown("AchievementCompletePanel"));
    }

    [Fact]
    public void Opening_with_the_other_fourteen_unlocked_unlocks_P12_and_its_panel_offers_the_claim()
    {
        var w = Open(p =>
        {
            p.Set(Keys.gamemode_crash_active, 1);
            p.Set(Keys.achieve_pack_1_active, 1);
            // As an older save stands: the screen's count left the counter at the claimed ones.
            for (var n = 1; n <= 15; n++)
            {
                if (n != 12) Claimed(p, n);
            }
            // Already at P12's target with the ready flag unset. Opening must go by the fourteen
            // claimed flags, set the ready flag and store 15.
            p.Set(Keys.AchievementNumber(12).Progress, 14);
        });
        Assert.Equal(1, w.Prefs.Get(Keys.AchievementNumber(12).Ready, 0));
        Assert.Equal(15, w.Prefs.Get(Keys.AchievementNumber(12).Progress, 0));
        // The claim button and the badge are read after a further run, which displays the unlock
        // made while opening.
        Ui(w).UpdateAchievements();
        Assert.True(w.Shown("AchieveP12ClaimRewardButton"));
        Assert.Equal("1", w.Text("AchievementIconNotifText"));
        w.Click("AchieveP12ClaimRewardButton");
        Assert.Equal(6000 + 15000, w.Prefs.Get(Keys.player_total_balance, 0));
    }

    [Fact]
    public void Keys_that_hold_nonsense_neither_break_the_screen_nor_pay()
    {
        var w = Open(p =>
        {
            p.Set(Keys.AchievementNumber(1).Claimed, 7);
            // Unlike claimed, ready has to be exactly 1: with 7 there is no badge and no payment.
            p.Set(Keys.AchievementNumber(2).Ready, 7);
            // The lowest int would wrap round if the screen subtracted from it or negated it.
            p.Set(Keys.AchievementNumber(3).Progress, int.MinValue);
            // A purchase flag holding anything but 0 counts as bought (and so earns achievement 2).
        });
        Assert.Equal("CompletedAchievementsParent", w.Find("Achievement1Panel").Parent!.Name);
        Assert.False(w.Interactable("Achieve1ClaimRewardButton"));
        Assert.False(w.Shown("AchievementIconNotif"));
        Ui(w).ClaimAchievement1Reward();
        Ui(w).ClaimAchievement2Reward();
        // Still the default balance: neither the claimed 1 nor the 2 with its odd ready flag has
        // paid.
        Assert.Equal(6000, w.Prefs.Get(Keys.player_total_balance, 0));
    }

    [Fact]
    public void Tabs_switch_the_pages_and_colour_the_chosen_one()
    {
        // One claimed achievement is needed, as the completed tab cannot be pressed while its list
        // is empty.
        var w = Open(p => Claimed(p, 2));
        w.Click("CompletedAchieveButton");
        Assert.True(w.Shown("CompletedAchievementsPanel"));
        Assert.False(w.Shown("ActiveAchievementsPanel"));
        // After the click the chosen tab itself cannot be pressed.
        Assert.False(w.Interactable("CompletedAchieveButton"));
        Assert.Equal(AchievementsUIManager.SelectedTab, w.Get<Image>("CompletedAchieveButton").Color);
        Assert.Equal(AchievementsUIManager.OtherTab, w.Get<Image>("ActiveAchieveButton").Color);
        w.Click("ActiveAchieveButton");
        Assert.True(w.Shown("ActiveAchievementsPanel"));
        Assert.Equal(AchievementsUIManager.SelectedTab, w.Get<Image>("ActiveAchieveButton").Color);
    }

    [Fact]
    public void Reopened_on_the_completed_tab_with_one_claimed_the_tab_can_be_pressed()
    {
        var w = Open(p => Claimed(p, 2));
        w.Click("CompletedAchieveButton");
        w.Menu.HideAchievementsUI();
        // Gives the panel time to close before it is opened again.
        w.Frames(30);

        w.Click("ShowAchievementsUIButton");
        w.Frames(1);

        Assert.True(w.Shown("CompletedAchievementsPanel"));
        // The page is still the completed one, yet its tab is pressable after reopening, unlike
        // right after a click on it.
        Assert.True(w.Interactable("CompletedAchieveButton"));
    }

    [Fact]
    public void The_arrow_keys_walk_the_panels_and_each_comes_to_the_middle()
    {
        var w = Open();
        var list = w.Get<ScrollView>("ActiveAchieveScrollRect");
        var focus = w.Engine.Input.KeyFocus;
        // Past the back button and the two tabs, to the panels' row.
        for (var i = 0; i < 8 && focus.Current?.GameObject.Name.EndsWith("Panel_handle", StringComparison.Ordinal) != true; i++)
        {
            w.Engine.Input.KeyPressed(Key.Right);
            w.Frames(1);
        }
        Assert.Equal("Achievement1Panel_handle", focus.Current!.GameObject.Name);
        w.Engine.Input.KeyPressed(Key.Right);
        // A second for the list to finish scrolling, as the position is measured below.
        w.Wait(1);
        Assert.Equal("Achievement2Panel_handle", focus.Current!.GameObject.Name);
        // Items are numbered from 0, so the second panel is item 1.
        Assert.Equal(1, list.CurrentItem);
        // The middle of the card as seen in the view: the panel's place in the list, plus half a
        // card, plus how far the list itself has scrolled.
        var x = w.Find("Achievement2Panel").Rect.AnchoredPosition.X + AchievementsScreen.CardWidth / 2
            + w.Find("ActiveAchievementsParent").Rect.AnchoredPosition.X;
        // One unit of tolerance, as the scroll need not stop exactly on the middle.
        Assert.Equal(AchievementsScreen.ViewWidth / 2, x, 1f);
        w.Engine.Input.KeyPressed(Key.Right);
        w.Wait(1);
        Assert.Equal(2, list.CurrentItem);
        w.Engine.Input.KeyPressed(Key.Left);
        w.Wait(1);
        Assert.Equal(1, list.CurrentItem);
    }

    [Fact]
    public void A_tap_on_a_panel_at_the_side_brings_it_to_the_middle()
    {
        var w = Open();
        w.Frames(1);
        // The tap goes to the panel's handle, the same object the arrow keys put the focus on.
        w.Click("Achievement2Panel_handle");
        w.Wait(1);
        Assert.Equal(1, w.Get<ScrollView>("ActiveAchieveScrollRect").CurrentItem);
    }
}
