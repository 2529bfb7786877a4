/*
 * Drives the coinflip's stake buttons through CoinflipHarness and reads back the stake, its text
 * colour, the sounds and which buttons can be used. The stake and balance live in static GameData
 * fields, which the tests write directly or fill from preferences before the scene opens. Choosing
 * a stake leaves the balance alone; the tests here stop short of pressing FLIP.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Game.Coinflip;
using Casino.Game.Core;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Coinflip;

/// <summary>The stake buttons hold the roulette's rules: they add within the balance and refuse
/// beyond it, the fixed amounts show as the balance allows, and FLIP waits for a face and a stake.</summary>
public sealed class CoinflipBettingTests : GameDataTest
{
    /// <summary>
    /// Maps the short words of the press scripts below to the names of the scene's buttons.
    /// </summary>
    private static readonly Dictionary<string, string> Buttons = new()
    {
        ["10"] = "bet_10_button", ["100"] = "bet_100_button", ["1000"] = "bet_1000_button", ["100000"] = "bet_100000_button",
        ["quarter"] = "bet_quarter_button", ["half"] = "bet_half_button", ["max"] = "bet_max_button", ["clear"] = "bet_clear_button",
    };

    /// <summary>Presses, then what each one leaves: the stake and + (tap), ! (refused: invalid tap,
    /// red stake text) or = (nothing: no sound).</summary>
    [Theory]
    [InlineData(6000, "max max", "6000+ 6000!")]
    [InlineData(6000, "half half half", "3000+ 6000+ 6000!")]
    [InlineData(6000, "quarter quarter quarter quarter", "1500+ 3000+ 4500+ 4500!")]
    [InlineData(6000, "max 10 clear", "6000+ 6000= 0+")]
    [InlineData(95, "100 10", "0! 10+")]
    [InlineData(0, "10 half max", "0! 0! 0!")]
    [InlineData(6001, "quarter", "1500.25+")]
    public void Stake_buttons_add_within_the_balance_and_refuse_beyond_it(double balance, string presses, string expected)
    {
        // The balance is set after the scene has opened, so it replaces the one loaded from
        // preferences.
        using var h = new CoinflipHarness();
        GameData.total_balance = balance;
        var ops = presses.Split(' ');
        var outcomes = expected.Split(' ');
        for (var i = 0; i < ops.Length; i++)
        {
            // Sounds pile up over the whole run; the count before the press tells a silent press
            // from one that follows an earlier sound.
            var before = h.Sounds.Count;
            h.Click(Buttons[ops[i]]);
            // The last character is the mark and the rest the stake: "1500.25+" splits into
            // 1500.25 and '+'.
            var (stake, mark) = (outcomes[i][..^1], outcomes[i][^1]);
            var sound = h.Sounds.Count > before ? h.Sounds[^1] : "";
            Assert.Equal(mark switch { '+' => "ui_tap", '!' => "ui_tap_invalid", _ => "" }, sound);
            Assert.Equal(mark == '!' ? GameData.COLOR_RED : GameData.COLOR_WHITE, h.Get<Text>("text_player_bet").Color);
            Assert.Equal(double.Parse(stake, CultureInfo.InvariantCulture), GameData.total_bet);
        }
        Assert.Equal(balance, GameData.total_balance);
    }

    [Theory]
    [InlineData(150000, "111110")]
    [InlineData(6000, "111000")]
    [InlineData(95, "100000")]
    [InlineData(0, "000001")]
    public void The_fixed_amounts_show_as_far_as_the_balance_pays_them(int balance, string shown)
    {
        // Here the balance goes into the preferences first, so the buttons are built from a loaded
        // value.
        using var h = new CoinflipHarness(p => p.Set(Keys.player_total_balance, balance));
        Assert.Equal(shown, StakeButtons.FixedShown(h));
    }

    [Fact]
    public void Flip_waits_for_a_face_and_a_stake_and_clear_takes_both_back()
    {
        using var h = new CoinflipHarness();
        Assert.False(h.Interactable("flip_button"));
        h.Click("bet_100_button");
        Assert.False(h.Interactable("flip_button"));
        // A stake of 100 without a face promises nothing; with tails chosen the same stake gives
        // 100 × 1.95 = 195 below.
        Assert.Equal("0", h.Text("text_potential_winnings"));
        h.Click("tails_button");
        Assert.True(h.Interactable("flip_button"));
        h.Frames(1);
        Assert.Equal("195", h.Text("text_potential_winnings"));
        Assert.True(h.Shown("tails_button_selected"));
        Assert.Equal(CoinFace.Tails, h.Ui.ShownFace);

        h.Click("bet_clear_button");
        h.Frames(1);
        Assert.False(h.Interactable("flip_button"));
        Assert.False(h.Shown("tails_button_selected"));
        Assert.Equal(0, GameData.total_bet);
    }
}
