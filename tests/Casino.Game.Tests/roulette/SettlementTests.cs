/*
 * Checks the money, saved statistics and controls through a round of roulette. Most tests force
 * the landing segment with Landing.On; where the result does not matter they only set a start
 * angle or leave the wheel as it opens. The stake leaves the balance at the spin press, and the
 * payout or loss is booked at the stop, so assertions are placed on both sides of SpinToStop.
 * GameData holds the live values, while h.Saved reads what was written to the preferences; the two
 * can differ when a stake has a fraction.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.RouletteGame;

public class SettlementTests : GameDataTest
{
    /// <summary>
    /// The opening balance is 6000 and the press on spin takes 1000, leaving 5000. Red and black
    /// pay twice the stake, 5000 + 2000 = 7000; green pays ten times, 5000 + 10000 = 15000; a loss
    /// leaves 5000. The winningColor code is 1 for black, 2 for red and 3 for green, and follows
    /// the segment, not the choice: black staked on G0 expects 3.
    /// </summary>
    [Theory]
    [InlineData("red_multiplier", "R3", 7000, "balance_plus_text", "+2000", 2, true)]
    [InlineData("black_multiplier", "B12", 7000, "balance_plus_text", "+2000", 1, true)]
    [InlineData("green_multiplier", "G0", 15000, "balance_plus_text", "+10000", 3, true)]
    [InlineData("black_multiplier", "G0", 5000, "balance_minus_text", "-1000", 3, false)]
    [InlineData("red_multiplier", "B9", 5000, "balance_minus_text", "-1000", 1, false)]
    [InlineData("green_multiplier", "R1", 5000, "balance_minus_text", "-1000", 2, false)]
    public void A_stake_of_1000_is_paid_or_lost_on_the_colour_the_wheel_stops_on(
        string choice, string land, int balance, string amountText, string amount, int winningColor, bool won)
    {
        // The achievement pack is switched on in the preferences before the scene loads; the
        // progress of achievements 1, 4 and 11 is read at the end.
        using var h = Landing.On(land, p => p.Set(Keys.achieve_pack_1_active, 1));
        h.Spin(choice, "bet_1000_button");
        Assert.Equal(5000, h.Saved(Keys.player_total_balance));
        Assert.Equal(1000, h.Saved(Keys.stats_total_spent));
        Assert.Equal("-1000", h.Get<Text>("balance_minus_bet_text").Content);
        Assert.True(h.Shown("balance_minus_bet_text"));
        // Three seconds into the spin the saved balance is still 5000, even in the winning rows:
        // the payout must not be written before the stop.
        h.Wait(3);
        Assert.Equal(5000, h.Saved(Keys.player_total_balance));

        h.SpinToStop();
        Assert.Equal(balance, GameData.total_balance);
        Assert.Equal(balance, h.Saved(Keys.player_total_balance));
        Assert.True(h.Shown(amountText));
        Assert.Equal(amount, h.Get<Text>(amountText).Content);
        // Other sounds may be played around the stop, so only the last of these two is compared.
        Assert.Equal(won ? "bet_win" : "bet_lose", h.Sounds.Last(s => s is "bet_win" or "bet_lose"));
        Assert.Equal(won, GameData.player_wins);

        var box = Assert.Single(h.Ui.HistoryBoxesList);
        Assert.Equal(winningColor, box.GetComponent<HistoryBoxColor>()!.winning_color);
        var mark = box.Children[0].GetComponent<Image>()!;
        Assert.Equal(won ? new Color(120, 255, 132) : new Color(255, 88, 88), mark.Color);
        Assert.Same(won ? h.Ui.history_box_win : h.Ui.history_box_lost, mark.Sprite);

        var green = land == "G0";
        Assert.Equal(won ? 1 : 0, h.Saved(Keys.stats_total_bets_won));
        Assert.Equal(won ? 1 : 0, h.Saved(Keys.stats_total_roulette_won));
        Assert.Equal(won ? 0 : 1, h.Saved(Keys.stats_total_bets_lost));
        Assert.Equal(won ? 0 : 1, h.Saved(Keys.stats_total_roulette_lost));
        Assert.Equal(won ? (green ? 10000 : 2000) : 0, h.Saved(Keys.stats_total_earnings));
        Assert.Equal(won ? 0 : 1000, h.Saved(Keys.stats_total_lost));
        // Achievement 4 advances by the credits staked, won or lost, while achievement 1 advances
        // by one for a win only.
        Assert.Equal(1000, h.Saved(Keys.AchievementNumber(4).Progress));
        Assert.Equal(won ? 1 : 0, h.Saved(Keys.AchievementNumber(1).Progress));
        // P11 unlocks at its first count and then stands one past its target.
        Assert.Equal(won && green ? 2 : 0, h.Saved(Keys.AchievementNumber(11).Progress));
        Assert.Equal(won && green ? 1 : 0, h.Saved(Keys.AchievementNumber(11).Ready));
    }

    [Fact]
    public void After_settlement_the_stake_and_colour_are_cleared_and_spin_waits_for_new_ones()
    {
        using var h = Landing.On("R2");
        h.Spin("red_multiplier", "bet_1000_button");
        h.Frames(1);
        Assert.True(h.Shown("YourPredictionPanel"));
        // The prediction panel's animator is in state 0 while the wheel turns and in state 1 once
        // the round is settled.
        Assert.Equal(0, h.Get<Animator>("YourPredictionPanel").State);
        Assert.Equal("ROLLING...", h.Get<Text>("spin_button_text").Content);

        h.SpinToStop();
        Assert.Equal(0, GameData.total_bet);
        Assert.Equal(0, GameData.total_potential_winnings);
        Assert.False(GameData.red_enabled || GameData.black_enabled || GameData.green_enabled);
        Assert.False(h.Shown("color_fade_effect"));
        // The values in GameData and the colour effect are checked right at the stop; the panel,
        // button and texts are read after two more frames.
        h.Frames(2);
        Assert.Equal(1, h.Get<Animator>("YourPredictionPanel").State);
        Assert.False(h.Get<Button>("spin_button").Interactable);
        Assert.Equal("SPIN", h.Get<Text>("spin_button_text").Content);
        Assert.Equal("0", h.Get<Text>("text_player_bet").Content);
        // The WIN field keeps the payout while the verdict shows; the winnings themselves are 0.
        Assert.Equal("2000", h.Get<Text>("text_potential_winnings").Content);
        Assert.True(h.Get<Button>("bet_1000_button").Interactable);
    }

    /// <summary>
    /// A quarter of 6001 is 1500.25, which leaves 4500.75. Live values keep the fraction, but the
    /// saved and displayed ones are whole: the balance is saved as 4501 and the stake counted as
    /// 1500. The two therefore add up to 6001 here, and the loss at the stop must not move the
    /// saved balance again.
    /// </summary>
    [Fact]
    public void A_fractional_stake_is_taken_exactly_and_counted_in_whole_credits()
    {
        using var h = Landing.On("B11", p => p.Set(Keys.player_total_balance, 6001));
        h.Frames(1);
        h.Click("red_multiplier");
        h.Click("bet_quarter_button");
        Assert.Equal(1500.25, GameData.total_bet);
        h.Frames(1);
        Assert.Equal("1500", h.Get<Text>("text_player_bet").Content);
        h.Click("spin_button");
        Assert.Equal(4500.75, GameData.total_balance);
        Assert.Equal(4501, h.Saved(Keys.player_total_balance));
        Assert.Equal("-1500", h.Get<Text>("balance_minus_bet_text").Content);
        Assert.Equal(1500, h.Saved(Keys.stats_total_spent));

        h.SpinToStop();
        Assert.Equal("-1500", h.Get<Text>("balance_minus_text").Content);
        Assert.Equal(1500, h.Saved(Keys.stats_total_lost));
        Assert.Equal(4501, h.Saved(Keys.player_total_balance));
    }

    [Fact]
    public void A_stop_before_any_segment_was_seen_settles_nothing_and_keeps_the_stake_and_colour()
    {
        using var h = new RouletteHarness(startAngle: 10);
        h.Spin("red_multiplier", "bet_1000_button");
        // No fixed step has run yet, so the pointer has seen nothing; the wheel's stop comes at once.
        Assert.False(GameData.isCursorRed || GameData.isCursorBlack || GameData.isCursorGreen);
        // The test plays the wheel's part by hand: it clears the running flag and then raises the
        // end of the spin. With no colour seen there is nothing to settle by, so no history box or
        // statistic appears, and the balance stays at the 5000 left once the stake was taken.
        GameData.isRouletteGameStarted = false;
        RouletteEvents.EndSpin();
        Assert.False(GameData.isRouletteGameStarted);
        Assert.False(GameData.isCursorRed || GameData.isCursorBlack || GameData.isCursorGreen);
        Assert.Empty(h.Ui.HistoryBoxesList);
        Assert.Equal(1000, GameData.total_bet);
        Assert.True(GameData.red_enabled);
        Assert.Equal(5000, GameData.total_balance);
        Assert.Equal(5000, h.Saved(Keys.player_total_balance));
        Assert.Equal(0, h.Saved(Keys.stats_total_bets_won) + h.Saved(Keys.stats_total_bets_lost));
        Assert.True(h.Get<Button>("bet_1000_button").Interactable);
    }

    [Fact]
    public void Nothing_pressed_while_the_wheel_turns_changes_the_stake_the_colour_or_the_balance()
    {
        using var h = new RouletteHarness(startAngle: 90);
        h.Spin("red_multiplier", "bet_1000_button");
        h.Wait(1);
        var pressed = new List<string>();
        // Goes through the scene's buttons instead of a fixed list, so a new button that takes a
        // press during the spin makes the comparison below fail. A null from Click means the press
        // was taken.
        foreach (var button in h.Engine.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<Button>()).OfType<Button>())
        {
            if (h.Engine.Input.Click(button) == null) pressed.Add(button.GameObject.Name);
        }
        h.Engine.Input.KeyPressed(Key.Space);
        ((HeadlessApp)h.Services.App).BackKeyReleased = true;
        // The space and back keys are set beforehand so that this one frame handles both; neither
        // may pause the game or touch the round.
        h.Frames(1);

        // Only the round's pill takes a tap: it shows the commitment in full and changes nothing.
        Assert.Equal(["fair_round_button"], pressed);
        Assert.Equal(1000, GameData.total_bet);
        Assert.True(GameData.red_enabled && !GameData.black_enabled && !GameData.green_enabled);
        Assert.Equal(5000, GameData.total_balance);
        Assert.False(h.Shown("bg_game_pause"));
        Assert.False(h.Shown("pause_button"));
        foreach (var label in new[] { "red_button_text", "bet_10_text", "bet_clear_text", "bet_max_text" }) Assert.False(h.Shown(label));
    }

    /// <summary>
    /// The maximum stake takes the whole 6000, so the out-of-credits button appears at the spin
    /// press, but it must refuse a press while a win could still refill the balance. Landing on B13
    /// makes red lose, the balance stays 0, and the button then opens the pause panel.
    /// </summary>
    [Fact]
    public void Staking_everything_shows_the_out_of_credits_button_which_waits_for_the_stop()
    {
        using var h = Landing.On("B13");
        h.Spin("red_multiplier", "bet_max_button");
        Assert.True(h.Shown("bet_outofcredits_button"));
        Assert.False(h.TryClick("bet_outofcredits_button"));

        h.SpinToStop();
        h.Frames(1);
        Assert.Equal(0, h.Saved(Keys.player_total_balance));
        h.Click("bet_outofcredits_button");
        Assert.True(h.Shown("bg_game_pause"));
    }

    /// <summary>
    /// Space is tried three times: with no stake or colour, with both but under the pause panel,
    /// and with both after resuming. Only the last one spins, and the saved 5900 is 6000 less a
    /// single stake of 100.
    /// </summary>
    [Fact]
    public void Space_spins_when_the_spin_button_could_be_pressed_and_not_while_paused()
    {
        using var h = new RouletteHarness();
        h.Frames(1);
        h.Engine.Input.KeyPressed(Key.Space);
        h.Frames(1);
        Assert.False(GameData.isRouletteGameStarted);

        h.Click("red_multiplier");
        h.Click("bet_100_button");
        h.Click("pause_button");
        h.Engine.Input.KeyPressed(Key.Space);
        h.Frames(1);
        Assert.False(GameData.isRouletteGameStarted);

        h.Wait(0.5f);
        h.Click("ResumeSessionButton");
        h.Engine.Input.KeyPressed(Key.Space);
        h.Frames(1);
        Assert.True(GameData.isRouletteGameStarted);
        Assert.Equal(5900, h.Saved(Keys.player_total_balance));
    }

    [Fact]
    public void The_back_key_opens_the_pause_panel_between_spins()
    {
        using var h = new RouletteHarness();
        h.Frames(1);
        var app = (HeadlessApp)h.Services.App;
        // The flag is held for a single frame and then cleared, so the frames after it do not see
        // a second release of the key.
        app.BackKeyReleased = true;
        h.Frames(1);
        app.BackKeyReleased = false;
        Assert.True(h.Shown("bg_game_pause"));
        Assert.Equal("ui_tap", h.Sounds[^1]);
        h.Wait(0.5f);
        h.Click("ResumeSessionButton");
        Assert.False(h.Shown("bg_game_pause"));
    }

    /// <summary>
    /// Fifteen spins are one more than the history holds. The count grows to 14 and stays there,
    /// since Math.Min(15, 14) is 14, and the first spin's box is the one dropped.
    /// </summary>
    [Fact]
    public void The_history_keeps_the_last_fourteen_spins_newest_last()
    {
        using var h = new RouletteHarness(startAngle: 5);
        var boxes = new List<GameObject>();
        for (var spin = 1; spin <= 15; spin++)
        {
            h.Spin("red_multiplier", "bet_10_button");
            h.SpinToStop();
            boxes.Add(h.Ui.HistoryBoxesList[^1]);
            Assert.Equal(Math.Min(spin, 14), h.Ui.HistoryBoxesList.Count);
        }
        h.Frames(1);
        Assert.True(boxes[0].IsDestroyed);
        Assert.Equal(boxes.Skip(1), h.Ui.HistoryBoxesList);
        var layout = h.Find("history_layout");
        // The active children of the layout must be the same boxes in the same order as the list,
        // so what is on screen and what the manager tracks cannot drift apart.
        Assert.Equal(boxes.Skip(1), layout.Children.Where(c => c.ActiveSelf));
        Assert.Same(boxes[^1], h.Ui.history_box);
        var xs = boxes.Skip(1).Select(b => b.Rect.AnchoredPosition.X).ToList();
        // Comparing the positions with their sorted copy shows that they run from left to right by
        // age, with the newest box furthest right.
        Assert.Equal(xs.Order(), xs);
    }
}
