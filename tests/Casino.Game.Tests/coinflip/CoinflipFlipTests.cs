/*
 * Follows coinflip rounds from the press on FLIP to the landing, and checks the money, statistics,
 * round record, animation and history they leave. Most tests use CoinflipHarness, whose Flip picks
 * the face before the stake, forces the draw and then presses, and whose FlipToLanding runs frames
 * until isFlipping clears. The draw is consumed and the stake saved at the press, while the prize
 * and the statistics follow at the landing. Stake and balance are static GameData fields, so tests
 * may set them directly to reach states the buttons would refuse.
 */
using Casino.Engine;
using Casino.Game.Coinflip;
using Casino.Game.Core;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Coinflip;

/// <summary>One flip end to end: the stake leaves the saved balance at the press, one draw in
/// [0, 2) decides the face, and the landing pays 1.95 times the stake in whole credits on the chosen
/// face and counts the flip in the books every game shares and in the coinflip's own.</summary>
public sealed class CoinflipFlipTests : GameDataTest
{
    /// <summary>
    /// Draw 0 is heads and draw 1 is tails, so the four rows cover a win and a loss on either face.
    /// </summary>
    [Theory]
    [InlineData("heads_button", 0, true)]
    [InlineData("tails_button", 1, true)]
    [InlineData("heads_button", 1, false)]
    [InlineData("tails_button", 0, false)]
    public void The_face_drawn_decides_the_flip_and_the_books_count_it(string face, int draw, bool won)
    {
        using var h = new CoinflipHarness();
        h.Flip(face, draw, "bet_1000_button");
        Assert.Equal(5000, h.Saved(Keys.player_total_balance));
        // The forced draw is already used up at the press, before a single frame of the flight has
        // run.
        Assert.Equal(0, h.Random.PendingForced);
        Assert.True(h.Ui.isFlipping);

        h.FlipToLanding();

        // A win adds the whole prize to what was left after the stake: 6000 - 1000 + 1950 = 6950.
        Assert.Equal(won ? 6950 : 5000, h.Saved(Keys.player_total_balance));
        Assert.Equal(won ? 6950 : 5000, GameData.total_balance);
        Assert.Equal(won ? 1 : 0, h.Saved(Keys.stats_total_coinflip_won));
        Assert.Equal(won ? 0 : 1, h.Saved(Keys.stats_total_coinflip_lost));
        Assert.Equal(won ? 1 : 0, h.Saved(Keys.stats_total_bets_won));
        Assert.Equal(won ? 0 : 1, h.Saved(Keys.stats_total_bets_lost));
        // Earnings count the full payout of 1950, not the net gain of 950.
        Assert.Equal(won ? 1950 : 0, h.Saved(Keys.stats_total_earnings));
        Assert.Equal(won ? 0 : 1000, h.Saved(Keys.stats_total_lost));
        // A statistic that names another game does not count a flip; the stake total counts every game's.
        Assert.Equal(0, h.Saved(Keys.stats_total_roulette_won) + h.Saved(Keys.stats_total_roulette_lost)
            + h.Saved(Keys.stats_total_crash_won) + h.Saved(Keys.stats_total_crash_lost) + h.Saved(Keys.stats_total_spent));
        // This progress grows by the amount staked, whether the flip is won or lost.
        Assert.Equal(1000, h.Saved(Keys.AchievementNumber(4).Progress));
        Assert.Equal(won ? "+1950" : "-1000", h.Text("result_banner_amount"));
        Assert.Equal(won ? "bet_win" : "bet_lose", h.Sounds[^1]);
        Assert.Equal(CoinFlipRules.FaceOf(draw), h.Ui.ShownFace);
        // Landing clears both the stake and the face, which is why FLIP is disabled again and a
        // new round needs both chosen anew.
        Assert.Equal(0, GameData.total_bet);
        Assert.Null(h.Ui.chosenFace);
        Assert.False(h.Interactable("flip_button"));
    }

    [Fact]
    public void Each_flip_is_a_committed_round_of_one_draw_settled_at_the_press_whose_record_checks_out()
    {
        using var h = new CoinflipHarness();
        // Must be read before the press: it is the commitment of the coming round, and the settled
        // record has to carry the same one.
        var commitment = h.Engine.Rounds.NextCommitment;
        h.Click("tails_button");
        h.Click("bet_100_button");
        h.Click("flip_button");

        // Nothing is left to decide once the coin is in the air: its round is in the save with the stake.
        var record = h.Engine.Rounds.LastSettled!;
        Assert.Equal("coinflip", record.Game);
        Assert.Equal(commitment, record.Commitment);
        Assert.Single(record.Draws);
        // The value is taken from the record itself, as this draw is not forced; what the
        // comparison pins down is the range, 0 up to but not including 2.
        Assert.Equal(new RoundDraw(0, 2, record.Draws[0].Value), record.Draws[0]);
        Assert.Null(Casino.Game.Fair.RoundKinds.Problem(record));
        h.FlipToLanding();
        var landed = CoinFlipRules.FaceOf(record.Draws[0].Value);
        Assert.Equal(landed, h.Ui.ShownFace);
        Assert.Equal(landed == CoinFace.Tails ? 1 : 0, h.Saved(Keys.stats_total_coinflip_won));

        // A record whose result does not follow from its draw is caught.
        var told = record with { Result = Casino.Game.Fair.CoinflipRound.Result(landed == CoinFace.Heads ? CoinFace.Tails : CoinFace.Heads) };
        // The altered copy keeps its draw but names the opposite face, so the check must report a
        // problem.
        Assert.NotNull(Casino.Game.Fair.RoundKinds.Problem(told));
    }

    /// <summary>Stake × 1.95 in whole credits, the fraction dropped as the crash game drops it.</summary>
    [Theory]
    [InlineData(10, 19)]
    [InlineData(1000, 1950)]
    [InlineData(1500.25, 2925)]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(1e12, int.MaxValue)]
    public void A_win_pays_the_stake_times_1_95_in_whole_credits(double stake, double prize) =>
        Assert.Equal(prize, CoinFlipRules.Prize(stake));

    [Fact]
    public void A_quarter_of_an_odd_balance_is_taken_and_paid_in_whole_credits()
    {
        // A quarter of 6001 is 1500.25, leaving 4500.75. The running balance keeps that fraction,
        // while the saved one is rounded to 4501.
        using var h = new CoinflipHarness(p => p.Set(Keys.player_total_balance, 6001));
        h.Flip("heads_button", 0, "bet_quarter_button");
        Assert.Equal(1500.25, 6001 - GameData.total_balance, 6);
        Assert.Equal(4501, h.Saved(Keys.player_total_balance));
        Assert.Equal("-1500", h.Text("balance_minus_bet_text"));
        h.FlipToLanding();
        // The prize is 1500.25 × 1.95 = 2925.4875, cut to 2925. Added to the unrounded 4500.75 it
        // gives 7425.75, which is saved as 7426.
        Assert.Equal(4500.75 + 2925, GameData.total_balance, 6);
        Assert.Equal(Credits.ToWholeCredits(4500.75 + 2925), h.Saved(Keys.player_total_balance));
    }

    [Fact]
    public void Nothing_can_be_pressed_and_the_game_cannot_be_paused_while_the_coin_is_in_the_air()
    {
        using var h = new CoinflipHarness();
        // Heads is chosen and tails forced, so the flip loses and no prize disturbs the balance
        // checked below.
        h.Flip("heads_button", 1, "bet_100_button");
        // Gone in the press's own frame: a tap on it in the next could leave the flip in the air.
        Assert.False(h.Shown("pause_button"));
        h.Frames(1);
        foreach (var b in new[] { "heads_button", "tails_button", "bet_10_button", "bet_100_button", "bet_max_button", "bet_clear_button",
                     "flip_button", "ShowOddsButton" })
        {
            Assert.False(h.Interactable(b), b);
        }
        Assert.False(h.Shown("pause_button"));
        Assert.Equal("FLIPPING...", h.Text("flip_button_text"));
        // The back key opens the pause panel once the coin has landed, as the end of this test
        // shows, so it has to be blocked as well as the button.
        h.Back();
        Assert.False(h.Shown("bg_game_pause"));
        // A press that still gets through is refused and takes nothing more.
        h.Ui.startFlip();
        Assert.Equal(5900, h.Saved(Keys.player_total_balance));
        Assert.Equal("ui_tap_invalid", h.Sounds[^1]);

        var frames = h.FlipToLanding();
        // At 120 frames a second this is 168 to 216 frames, or 1.4 to 1.8 seconds of flight.
        Assert.InRange(frames, 120 * 1.4, 120 * 1.8);
        Assert.True(h.Shown("pause_button"));
        h.Back();
        Assert.True(h.Shown("bg_game_pause"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_coin_turns_over_in_the_air_with_a_tick_each_turn_and_holds_still_with_reduced_motion(bool reduced)
    {
        using var h = new CoinflipHarness();
        h.Engine.ReducedMotion = reduced;
        var coin = h.Find("coin");
        var rest = coin.Rect.AnchoredPosition;
        h.Flip("heads_button", 1, "bet_100_button");
        // The extremes start at the resting values, 1 for the width and 0 for the rise, so a coin
        // that holds still leaves them unchanged.
        var narrowest = 1f;
        var highest = 0f;
        var faces = new HashSet<CoinFace>();
        while (h.Ui.isFlipping)
        {
            h.Frames(1);
            // The turn is drawn by squeezing the horizontal scale, so a value near 0 means the
            // coin is edge-on.
            narrowest = MathF.Min(narrowest, coin.Rect.LocalScale.X);
            highest = MathF.Max(highest, coin.Rect.AnchoredPosition.Y - rest.Y);
            faces.Add(h.Ui.ShownFace);
        }
        var ticks = h.Played("roulette_tick");
        if (reduced)
        {
            Assert.Equal(1f, narrowest);
            Assert.Equal(0f, highest);
            Assert.Equal(0, ticks);
        }
        else
        {
            Assert.True(narrowest < 0.1f, $"the coin was never edge-on ({narrowest})");
            Assert.True(highest > 200, $"the coin rose only {highest}");
            Assert.Equal(2, faces.Count);
            // One tick belongs to each half turn, so changing HalfTurns changes the number of
            // sounds too.
            Assert.Equal(CoinflipUIManager.HalfTurns, ticks);
        }
        // It lands where it rose from, face up, on the face drawn.
        Assert.Equal(rest, coin.Rect.AnchoredPosition);
        Assert.Equal(1f, coin.Rect.LocalScale.X);
        Assert.Equal(CoinFace.Tails, h.Ui.ShownFace);
    }

    /// <summary>
    /// The text names the case and also steers the setup: "no face" skips the face button and
    /// "under the pause panel" opens the panel. The other two are refused for their stake alone, 0
    /// or 6000.5 against a balance of 6000.
    /// </summary>
    public static TheoryData<string, double> Refused => new()
    {
        { "no face", 100 },
        { "no stake", 0 },
        { "above the balance", 6000.5 },
        { "under the pause panel", 100 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_flip_without_a_face_a_stake_the_balance_covers_or_under_the_pause_panel_is_refused(string why, double stake)
    {
        using var h = new CoinflipHarness();
        if (why != "no face") h.Click("heads_button");
        // Written straight into the field, since the stake buttons would not let 6000.5 through.
        GameData.total_bet = stake;
        if (why == "under the pause panel") h.Click("pause_button");

        // Bypasses the button, so the refusal has to come from startFlip itself.
        h.Ui.startFlip();

        Assert.False(h.Ui.isFlipping);
        Assert.Equal(6000, GameData.total_balance);
        Assert.Equal(6000, h.Saved(Keys.player_total_balance));
        Assert.Equal("ui_tap_invalid", h.Sounds[^1]);
        Assert.Equal(GameData.COLOR_RED, h.Get<Text>("text_player_bet").Color);
    }

    [Fact]
    public void A_flip_in_the_air_when_the_screen_goes_lands_and_is_paid_at_once()
    {
        // Not disposed, because the test leaves the scene itself further down, just as Dispose
        // would.
        var h = new CoinflipHarness();
        h.Flip("tails_button", 1, "bet_1000_button");
        // Twenty frames is about a sixth of a second, far short of a landing.
        h.Frames(20);

        // Leaving the scene must finish the round at once: 6000 - 1000 + 1950 = 6950, with no
        // further frame run.
        h.Engine.Scenes.LoadNow(CoinflipHarness.Empty);

        Assert.Equal(6950, h.Saved(Keys.player_total_balance));
        Assert.Equal(1, h.Saved(Keys.stats_total_coinflip_won));
        Assert.Equal(0, GameData.total_bet);
    }

    [Fact]
    public void The_history_shows_the_last_twenty_faces_newest_last()
    {
        using var h = new CoinflipHarness();
        for (var i = 0; i < 23; i++)
        {
            // Flips whose index divides by three are forced to tails and the rest to heads, so 21
            // gives tails and 22, the last, gives heads.
            h.Flip("heads_button", i % 3 == 0 ? 1 : 0, "bet_10_button");
            h.FlipToLanding();
        }
        h.Frames(1);
        Assert.Equal(CoinflipUIManager.HistoryLength, h.Ui.HistoryBoxesList.Count);
        // Counts active children, so an inactive object in the layout does not upset the number.
        Assert.Equal(20, h.Find("history_layout").Children.Count(c => c.ActiveSelf));
        Assert.False(h.Shown("history_empty_text"));
        // Flips 4 to 23: the newest (22, a multiple of three less one) landed heads, the one before it tails.
        var faces = h.Ui.HistoryBoxesList.Select(b => b.FindChild("history_box_face")!.GetComponent<Image>()!.Color).ToList();
        Assert.Equal(CoinflipScene.FaceTint(CoinFace.Heads), faces[^1]);
        Assert.Equal(CoinflipScene.FaceTint(CoinFace.Tails), faces[^2]);
    }

    [Fact]
    public void The_odds_card_gives_the_chance_the_payout_and_the_return_and_follows_the_stake()
    {
        using var h = new CoinflipHarness();
        h.Click("ShowOddsButton");
        h.Frames(1);
        // The return is the chance times the payout: 0.5 × 1.95 = 0.975.
        Assert.Equal("1 in 2, pays x1.95, return 97.5 %", h.Text("odds_heads_line"));
        Assert.Equal("1 in 2, pays x1.95, return 97.5 %", h.Text("odds_tails_line"));
        h.Click("tails_button");
        h.Click("bet_100_button");
        h.Frames(1);
        Assert.Equal("Your 100 on TAILS pays 195 if it comes up.", h.Text("OddsStakeText"));
        // The row's image is enabled as a highlight for the chosen face and stays off for the
        // other.
        Assert.True(h.Get<Image>("odds_row_tails").Enabled);
        Assert.False(h.Get<Image>("odds_row_heads").Enabled);
    }

    [Fact]
    public void Seeded_flips_come_up_heads_about_half_the_time()
    {
        // A fixed seed makes the 400 draws the same on every run, so the result does not vary by
        // chance.
        using var h = new CoinflipHarness(seed: 25);
        var heads = 0;
        const int flips = 400;
        for (var i = 0; i < flips; i++)
        {
            // Landing clears the face and the stake, so both must be set again before each flip.
            h.Ui.chosenFace = CoinFace.Heads;
            GameData.total_bet = 1;
            h.Ui.startFlip();
            // Lands the coin directly instead of running its flight, which spares some 170 frames
            // or more a flip.
            h.Ui.Land();
            if (h.Ui.ShownFace == CoinFace.Heads) heads++;
        }
        // Four standard deviations either side of 200.
        Assert.InRange(heads, 160, 240);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void The_theme_gives_the_screen_its_backdrop(int skin)
    {
        using var h = new CoinflipHarness(p => p.Set(Keys.skin_in_use, skin));
        // Compares sprite instances, so the theme art must hand back the same object for the same
        // skin.
        Assert.Same(Casino.Game.Themes.ThemeArt.BgSkin(skin), h.Get<Image>("Background").Sprite);
        Assert.Same(Casino.Game.Themes.ThemeArt.BgMenu(skin), h.Get<Image>("bg_game_pause").Sprite);
    }

    [Fact]
    public void Leaving_through_the_pause_panel_plays_the_after_game_ad_on_the_way_to_the_menu()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.gamemode_crash_active, 1);
        // Uses the menu's world rather than the coinflip harness, because the route starts and
        // ends at the menu and needs an ad to be filled.
        var world = new Casino.Game.Tests.Menu.MenuWorld(prefs: prefs, ads: AdMode.Fill);
        world.Frames(2);
        world.Click("play_button");
        world.Settle();
        world.Click("PlayCoinFlipButton");
        world.WaitForScene(CoinflipScene.Name);
        world.Settle();
        world.Click("pause_button");
        world.Settle();
        world.Click("ShowSkippableAdButton");
        world.Frames(1);
        Assert.True(world.Shown("AdSkipButton"));
        world.Wait(2.5);
        world.Click("AdSkipButton");
        world.WaitForScene(GameData.SCENE_MENU);
    }
}
