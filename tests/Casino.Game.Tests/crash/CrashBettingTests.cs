/*
 * Checks how the stake, the target multiplier and the controls of the crash table respond before a
 * game, and that they lock once one runs. Each test builds its own CrashTable and drives it either
 * through the CrashUIManager handlers or through clicks and holds on named buttons. It then
 * compares the static GameData values with the texts, colours and sounds that result. GameData
 * outlives a single table, so a test passes its balance to the constructor or writes balance and
 * stake after the table is built. A fixed step is run before the Play or lower button is read.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Crash;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that write the static
/// GameData cannot overwrite each other's balance and stake.
/// </summary>
[Collection("GameData")]
public class CrashBettingTests
{
    /// <summary>
    /// A marker colour set before a press: finding it afterwards proves that the press did not
    /// recolour the stake, which a comparison with white or red could not show.
    /// </summary>
    private static readonly Color Untouched = new(1, 2, 3);

    /// <summary>
    /// Calls the handler itself instead of clicking, so a row can try an amount whose button the
    /// balance would hide, such as +100000 with nothing to bet. An unknown name throws, so a
    /// mistyped row fails instead of pressing nothing.
    /// </summary>
    private static void Press(CrashUIManager ui, string op)
    {
        switch (op)
        {
            case "+10": ui.Plus10Pressed(); break;
            case "+100": ui.Plus100Pressed(); break;
            case "+1000": ui.Plus1000Pressed(); break;
            case "+10000": ui.Plus10000Pressed(); break;
            case "+100000": ui.Plus100000Pressed(); break;
            case "half": ui.HalfBetPressed(); break;
            case "quarter": ui.QuarterBetPressed(); break;
            case "max": ui.MaxBetPressed(); break;
            case "clear": ui.ClearBetPressed(); break;
            default: throw new ArgumentException(op);
        }
    }

    // colour: "white", "red", or "-" for left as it was; sound: the effect played, or "-" for none.
    [Theory]
    [InlineData(50, 45, "+10", 45, "red", "-")]
    [InlineData(50, 40, "+10", 50, "white", "ui_tap")]
    [InlineData(50, 50, "+10", 50, "-", "-")]
    [InlineData(50, 50, "max", 50, "-", "ui_tap")]
    [InlineData(0, 0, "+10", 0, "red", "-")]
    [InlineData(0, 0, "+100000", 0, "red", "-")]
    [InlineData(0, 0, "half", 0, "red", "-")]
    [InlineData(0, 0, "quarter", 0, "red", "-")]
    [InlineData(0, 0, "max", 0, "-", "ui_tap")]
    [InlineData(1000, 0, "half", 500, "white", "ui_tap")]
    [InlineData(1000, 500, "half", 1000, "white", "ui_tap")]
    [InlineData(1000, 1000, "half", 1000, "red", "-")]
    [InlineData(1000, 500, "quarter", 750, "white", "ui_tap")]
    [InlineData(1000, 750, "quarter", 750, "red", "-")]
    [InlineData(1000, 600, "half", 600, "red", "-")]
    [InlineData(1000, 600, "quarter", 600, "red", "-")]
    [InlineData(1000, 600, "+100", 700, "white", "ui_tap")]
    [InlineData(1000, 950, "+100", 950, "red", "-")]
    [InlineData(1000, 300, "max", 1000, "white", "ui_tap")]
    [InlineData(1000, 300, "clear", 0, "white", "ui_tap")]
    [InlineData(6000.5, 0, "half", 3000.25, "white", "ui_tap")]
    public void Stake_buttons_add_refuse_or_leave_the_stake(double balance, double stake, string op, double expected, string colour, string sound)
    {
        // The table opens with its default balance; the row's balance and stake replace it
        // afterwards, without a step in between. Half and quarter add a share of the balance: at
        // 1000, half takes 500 to 1000. Quarter also stops at three quarters, so 600 + 250 = 850
        // is refused although the balance would cover it.
        var t = new CrashTable();
        GameData.total_balance = balance;
        GameData.total_bet = stake;
        t.Ui.PlayerBetText!.Color = Untouched;
        t.Sounds.Clear();

        Press(t.Ui, op);

        Assert.Equal(expected, GameData.total_bet);
        var want = colour switch { "white" => CrashColors.StakeAccepted, "red" => CrashColors.StakeRefused, _ => Untouched };
        Assert.Equal(want, t.Ui.PlayerBetText.Color);
        // The whole list is compared, so a second sound fails the row just as a missing one does.
        Assert.Equal(sound == "-" ? [] : new[] { sound }, t.Sounds);
        Assert.Equal(balance, GameData.total_balance);
        // The target still stands at x1.00, so the potential winnings equal the stake.
        Assert.Equal(Credits.Whole(expected), t.Ui.PotentialWinningsText!.Content);
    }

    /// <summary>
    /// Unlike the rows above, this goes through the real button. The fourth press would make 1000,
    /// which the balance covers, yet the stake stays at 750.
    /// </summary>
    [Fact]
    public void Quarter_presses_reach_three_quarters_and_no_further()
    {
        var t = new CrashTable(balance: 1000);
        var stakes = new List<double>();
        for (var i = 0; i < 4; i++)
        {
            t.Click("bet_quarter_button");
            stakes.Add(GameData.total_bet);
        }
        Assert.Equal([250, 500, 750, 750], stakes);
        t.Steps(1);
        Assert.Equal("750", t.Text("PlayerBetText"));
    }

    // Balance → which of +10, +100, +1000, +10000, +100000 and out-of-credits show.
    [Theory]
    [InlineData(100000, "111110")]
    [InlineData(99999.5, "111100")]
    [InlineData(10000, "111100")]
    [InlineData(9999, "111000")]
    [InlineData(1000, "111000")]
    [InlineData(999, "110000")]
    [InlineData(100, "110000")]
    [InlineData(99, "100000")]
    [InlineData(10, "100000")]
    [InlineData(0, "000001")]
    [InlineData(-5, "000001")]
    public void The_balance_decides_which_fixed_amounts_show(double balance, string shown)
    {
        // The balance is passed as an argument, so the table's own balance plays no part. Each
        // amount shows from its own value upwards: 99999.5 still hides +100000.
        var t = new CrashTable();
        t.Ui.HideUnnecessaryBettingButtons(balance);
        Assert.Equal(shown, StakeButtons.FixedShown(t));
        foreach (var always in StakeButtons.Always) Assert.True(t.Shown(always));
    }

    /// <summary>
    /// Between 0 and 10 the result depends on what came before: the ten button stays shown after a
    /// balance of 6000 and stays hidden after 0. The out-of-credits button does go away at 5.
    /// </summary>
    [Fact]
    public void Below_ten_credits_the_ten_button_is_left_as_it_was()
    {
        var t = new CrashTable();
        t.Ui.HideUnnecessaryBettingButtons(5);
        Assert.True(t.Shown("bet_10_button"));
        t.Ui.HideUnnecessaryBettingButtons(0);
        t.Ui.HideUnnecessaryBettingButtons(5);
        Assert.False(t.Shown("bet_10_button"));
        Assert.False(t.Shown("bet_outofcredits_button"));
    }

    [Fact]
    public void The_screen_opens_with_the_buttons_the_saved_balance_covers()
    {
        Assert.False(new CrashTable(balance: 6000).Shown("bet_10000_button"));
        var broke = new CrashTable(balance: 0);
        Assert.False(broke.Shown("bet_10_button"));
        Assert.True(broke.Shown("bet_outofcredits_button"));
    }

    /// <summary>
    /// Each held step adds 0.01, so a hundred steps lead from 1 to 2 and a stake of 100 could win
    /// 200. The ten steps after the hold show that the target rests once the button is released.
    /// </summary>
    [Fact]
    public void Holding_raise_for_a_hundred_steps_moves_the_target_to_two_and_the_winnings_follow()
    {
        var t = new CrashTable();
        t.Click("bet_100_button");
        t.HoldRaise(100);
        Assert.Equal("x2.00", t.Text("PlayerMultiplierValueText"));
        Assert.Equal(2.0, t.Ui.playerPredictedCrashMultiplier);
        Assert.Equal("200", t.Text("PotentialWinningsText"));
        Assert.Equal(200, GameData.total_potential_winnings);
        t.Steps(10);
        Assert.Equal("x2.00", t.Text("PlayerMultiplierValueText"));
    }

    /// <summary>
    /// The comparison with 1.0 is exact. As 0.01 has no exact binary form, an error piling up over
    /// two thousand steps would fail here, and could keep the target from reaching its floor.
    /// </summary>
    [Fact]
    public void A_thousand_steps_up_and_a_thousand_down_land_exactly_on_one()
    {
        var t = new CrashTable();
        t.HoldRaise(1000);
        Assert.Equal("x11.00", t.Text("PlayerMultiplierValueText"));
        t.HoldLower(1000);
        Assert.Equal(1.0, t.Ui.playerPredictedCrashMultiplier);
        Assert.Equal("x1.00", t.Text("PlayerMultiplierValueText"));
        t.Steps(1);
        Assert.False(t.Get<Button>("LowerMultiplierButton").Interactable);
    }

    [Fact]
    public void At_one_the_target_goes_no_lower_and_the_lower_button_greys_out()
    {
        var t = new CrashTable();
        t.HoldRaise(2);
        t.Sounds.Clear();
        // The button stays down for five steps although two bring x1.02 to x1.00, so the other
        // three push against the floor. The hold gives a single tap sound, however many steps it
        // lasts.
        Assert.Null(t.Engine.Input.Down(t.Get<Button>("LowerMultiplierButton")));
        t.Steps(5);
        Assert.Equal("x1.00", t.Text("PlayerMultiplierValueText"));
        Assert.False(t.Get<Button>("LowerMultiplierButton").Interactable);
        Assert.Equal(CrashColors.LabelDisabled, t.Ui.LowerMultiplierArrow!.Color);
        Assert.Equal(CrashColors.LabelDisabled, t.Ui.LowerMultiplierText!.Color);
        Assert.Equal(["ui_tap"], t.Sounds);
        // The sound handler is called directly because the button is disabled by now; at the floor
        // it answers with the invalid tap.
        t.Ui.PlayUITapSoundLowerMultiplier();
        Assert.Equal("ui_tap_invalid", t.Sounds[^1]);
    }

    /// <summary>
    /// Twenty steps with one button winning would end at x1.30 or x1.00, so x1.10 shows that
    /// neither does.
    /// </summary>
    [Fact]
    public void Holding_both_buttons_keeps_the_target()
    {
        var t = new CrashTable();
        t.HoldRaise(10);
        t.Engine.Input.Down(t.Get<Button>("RaiseMultiplierButton"));
        t.Engine.Input.Down(t.Get<Button>("LowerMultiplierButton"));
        t.Steps(20);
        Assert.Equal("x1.10", t.Text("PlayerMultiplierValueText"));
    }

    // Play is usable exactly when the target is above 1 and the stake above 0.
    [Theory]
    [InlineData(100, 0, false)]
    [InlineData(100, 100, false)]
    [InlineData(101, 0, false)]
    [InlineData(200, 0, false)]
    [InlineData(101, 0.5, true)]
    [InlineData(101, 100, true)]
    [InlineData(200, 6000, true)]
    public void Play_is_enabled_for_a_target_above_one_and_a_stake_above_zero(int targetHundredths, double stake, bool enabled)
    {
        var t = new CrashTable();
        // Hundredths above 100 are the number of steps to hold: 101 needs one, 100 none.
        t.HoldRaise(targetHundredths - 100);
        GameData.total_bet = stake;
        t.Steps(1);
        Assert.Equal(enabled, t.Get<Button>("PlayButton").Interactable);
        Assert.Equal(enabled ? CrashColors.LabelEnabled : CrashColors.LabelDisabled, t.Ui.PlayButtonText!.Color);
    }

    [Fact]
    public void During_a_game_the_controls_are_disabled_and_their_labels_hidden()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: "bet_100_button");
        // A condition that is true at once ends the climb at its first check, leaving the game
        // still running.
        t.ClimbUntil(() => true);
        foreach (var b in new[] { "bet_10_button", "bet_half_button", "bet_clear_button", "RaiseMultiplierButton", "LowerMultiplierButton", "PlayButton" })
        {
            // The name is passed as the message, so a failure tells which control of the loop
            // broke the rule.
            Assert.True(t.Shown(b), b);
            Assert.False(t.Get<Button>(b).Interactable, b);
        }
        foreach (var label in new[] { "bet_10_text", "bet_max_text", "RaiseMultiplierText", "LowerMultiplierText", "PlayerMultiplierValueText", "PlayButtonText" })
        {
            Assert.False(t.Shown(label), label);
        }
        // A hold that began before the game does not move the target while it climbs.
        t.Ui.IncreaseCrashMultiplierPressed();
        t.ClimbUntil(() => t.Ui.ClimbSteps >= 30);
        Assert.Equal(1.5, t.Ui.playerPredictedCrashMultiplier);
    }
}
