/*
 * Tests how the roulette screen builds a stake: bet buttons, colour choice, clear, the spin
 * button's state and which amounts are offered. Each test opens a RouletteHarness, clicks controls
 * by name and compares GameData, texts, colours and the sounds played. A click changes the stake,
 * colour and potential winnings at once, while the stake and winnings labels and the spin button
 * are read after a further frame. Bets never touch the balance here; they only have to fit within
 * it.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.RouletteGame;

public class BettingTests : GameDataTest
{
    /// <summary>
    /// Maps the short words used in the test rows to the names of the bet buttons.
    /// </summary>
    private static readonly Dictionary<string, string> Buttons = new()
    {
        ["10"] = "bet_10_button", ["100"] = "bet_100_button", ["1000"] = "bet_1000_button",
        ["10000"] = "bet_10000_button", ["100000"] = "bet_100000_button",
        ["quarter"] = "bet_quarter_button", ["half"] = "bet_half_button", ["max"] = "bet_max_button",
    };

    /// <summary>Presses bet buttons on a balance. Each press is written "op" or "op*n" (n presses);
    /// each expectation "stake" then + (accepted: tap, white stake text), ! (refused: invalid tap, red)
    /// or = (nothing: no sound, white), with *n when it covers n presses (the stake is checked after the last).</summary>
    [Theory]
    [InlineData(6000, "max max", "6000+ 6000!")]
    [InlineData(6000, "half half half", "3000+ 6000+ 6000!")]
    [InlineData(6000, "quarter*3 quarter", "4500+*3 4500!")]
    [InlineData(6000, "max 10", "6000+ 6000=")]
    [InlineData(95, "100 10*9 10", "0! 90+*9 90!")]
    [InlineData(0, "10 100 1000 10000 100000 quarter half max", "0!*8")]
    [InlineData(5, "10 max", "0! 5+")]
    [InlineData(6001, "quarter", "1500.25+")]
    [InlineData(1500.5, "half max 10", "750.25+ 1500.5+ 1500.5=")]
    [InlineData(150000, "100000 100000 10000*5", "100000+ 100000! 150000+*5")]
    public void Bet_buttons_add_within_the_balance_and_refuse_beyond_it(double balance, string presses, string expected)
    {
        // The rows pin cases that are easy to break. With 6000, a second half reaches the full
        // balance and is accepted, yet a fourth quarter is refused at 4500. Once the stake equals
        // the balance, half and max are refused with a sound, while a 10 does nothing at all. With
        // 95, nine presses of 10 make 90 and the tenth would pass the balance. With 0, every
        // button is refused.
        using var h = new RouletteHarness();
        GameData.total_balance = balance;
        var ops = Expand(presses);
        var outcomes = Expand(expected);
        // Presses and outcomes are matched by position, so a row whose two sides expand to
        // different lengths is a mistake in the row, not in the game.
        Assert.Equal(ops.Count, outcomes.Count);
        for (var i = 0; i < ops.Count; i++)
        {
            // The count before the click tells a silent press from one that played a sound;
            // otherwise the last sound of an earlier press would be read again.
            var soundsBefore = h.Sounds.Count;
            h.Click(Buttons[ops[i].Token]);
            // The last character is the mark and the rest the stake: "1500.25+" splits into
            // 1500.25 and +.
            var (stake, mark) = (outcomes[i].Token[..^1], outcomes[i].Token[^1]);
            var sound = h.Sounds.Count > soundsBefore ? h.Sounds[^1] : "";
            Assert.Equal(mark switch { '+' => "ui_tap", '!' => "ui_tap_invalid", _ => "" }, sound);
            Assert.Equal(mark == '!' ? GameData.COLOR_RED : GameData.COLOR_WHITE, h.Get<Text>("text_player_bet").Color);
            // In "4500+*3" the stake is 1500 and then 3000 after the first two presses, so only
            // the third can be compared with 4500.
            if (outcomes[i].LastOfGroup) Assert.Equal(double.Parse(stake, CultureInfo.InvariantCulture), GameData.total_bet);
        }
        Assert.Equal(balance, GameData.total_balance);
    }

    [Fact]
    public void Clear_takes_back_the_stake_and_the_colour_and_whitens_the_refused_stake_text()
    {
        using var h = new RouletteHarness();
        h.Click("red_multiplier");
        h.Click("bet_1000_button");
        // 100000 is beyond the starting balance, so this press is refused and turns the stake text
        // red, which gives the clear button something to whiten.
        h.Click("bet_100000_button");
        Assert.Equal(GameData.COLOR_RED, h.Get<Text>("text_player_bet").Color);

        h.Click("bet_clear_button");
        Assert.Equal("ui_tap", h.Sounds[^1]);
        Assert.Equal(GameData.COLOR_WHITE, h.Get<Text>("text_player_bet").Color);
        Assert.Equal(0, GameData.total_bet);
        Assert.False(GameData.red_enabled || GameData.black_enabled || GameData.green_enabled);
        Assert.Equal(0, GameData.total_potential_winnings);
        Assert.False(h.Shown("color_fade_effect"));
        // The spin button's state is refreshed by a frame, not by the clear click, so it is read
        // only after one has run.
        h.Frames(1);
        Assert.False(h.Get<Button>("spin_button").Interactable);
    }

    [Fact]
    public void Changing_colour_changes_the_prediction_and_the_potential_winnings()
    {
        using var h = new RouletteHarness();
        h.Click("bet_1000_button");
        h.Click("black_multiplier");
        Assert.Equal("x2", h.Get<Text>("PredictionMultiplierText").Content);
        // The stake was placed before the colour, so choosing one must work out the winnings
        // again: 1000 x 2 is 2000, and green then makes it 1000 x 10.
        Assert.Equal(2000, GameData.total_potential_winnings);
        Assert.True(GameData.black_enabled);
        Assert.True(h.Shown("color_fade_effect"));
        Assert.Equal(new Color(148, 148, 148), h.Get<Image>("color_fade_effect").Color);
        Assert.Equal(new Color(46, 46, 46), h.Get<Image>("PredictedColorImage").Color);

        h.Click("green_multiplier");
        Assert.Equal("x10", h.Get<Text>("PredictionMultiplierText").Content);
        Assert.Equal(10000, GameData.total_potential_winnings);
        // Colours exclude each other: choosing green must drop black, or a spin would carry two
        // predictions.
        Assert.True(GameData.green_enabled && !GameData.black_enabled && !GameData.red_enabled);
        Assert.Equal(new Color(90, 234, 91), h.Get<Image>("color_fade_effect").Color);

        // The two labels are written from GameData on the next frame, unlike the multiplier text,
        // which changes with the click.
        h.Frames(1);
        Assert.Equal("10000", h.Get<Text>("text_potential_winnings").Content);
        Assert.Equal("1000", h.Get<Text>("text_player_bet").Content);
    }

    [Theory]
    [InlineData(8, "red_multiplier", 217, 103, 114)]
    [InlineData(8, "black_multiplier", 61, 130, 192)]
    [InlineData(3, "green_multiplier", 132, 180, 130)]
    public void The_colour_highlight_follows_the_theme(int skin, string button, byte r, byte g, byte b)
    {
        // The skin is saved before the screen is built, so the harness opens with that theme. In
        // these rows the highlight and the prediction image share one colour, whereas black in the
        // test above gives them two different greys.
        using var h = new RouletteHarness(p => p.Set(Keys.skin_in_use, skin));
        h.Click(button);
        Assert.Equal(new Color(r, g, b), h.Get<Image>("color_fade_effect").Color);
        Assert.Equal(new Color(r, g, b), h.Get<Image>("PredictedColorImage").Color);
    }

    [Fact]
    public void Outside_the_themes_a_colour_is_chosen_without_changing_the_highlight_colours()
    {
        using var h = new RouletteHarness(p => p.Set(Keys.skin_in_use, 9));
        // Both colours are noted before the click, since a skin number with no theme colours must
        // leave them as they were while the choice, multiplier and sound still work.
        var wash = h.Get<Image>("color_fade_effect").Color;
        var prediction = h.Get<Image>("PredictedColorImage").Color;
        h.Click("green_multiplier");
        Assert.Equal(wash, h.Get<Image>("color_fade_effect").Color);
        Assert.Equal(prediction, h.Get<Image>("PredictedColorImage").Color);
        Assert.True(GameData.green_enabled);
        Assert.True(h.Shown("color_fade_effect"));
        Assert.Equal("x10", h.Get<Text>("PredictionMultiplierText").Content);
        Assert.Equal("ui_tap", h.Sounds[^1]);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void Spin_is_offered_only_with_a_colour_and_a_stake(bool colour, bool stake, bool offered)
    {
        using var h = new RouletteHarness();
        if (colour) h.Click("red_multiplier");
        if (stake) h.Click("bet_10_button");
        // The frame lets the screen work out the button's state from the colour and stake. The
        // last row shows that both are needed; either one alone leaves the button grey.
        h.Frames(1);
        Assert.Equal(offered, h.Get<Button>("spin_button").Interactable);
        Assert.Equal(offered ? GameData.COLOR_WHITE : new Color(107, 107, 107), h.Get<Text>("spin_button_text").Color);
        Assert.Equal("SPIN", h.Get<Text>("spin_button_text").Content);
    }

    /// <summary>Which of +10, +100, +1000, +10000, +100000 and out-of-credits show, as 1 and 0.</summary>
    [Theory]
    [InlineData(100000, "111110")]
    [InlineData(99999.99, "111100")]
    [InlineData(10000, "111100")]
    [InlineData(9999, "111000")]
    [InlineData(1000, "111000")]
    [InlineData(999, "110000")]
    [InlineData(100, "110000")]
    [InlineData(99.5, "100000")]
    [InlineData(10, "100000")]
    [InlineData(0, "000001")]
    [InlineData(-3, "000001")]
    public void Only_the_amounts_the_balance_can_pay_are_offered(double balance, string shown)
    {
        using var h = new RouletteHarness();
        // Called directly with a balance, so no frame or saved value is involved. An amount shows
        // once the balance reaches it: 100000 offers +100000, but 99999.99 stops at +10000. At
        // zero or below, only the out-of-credits sign is left.
        h.Ui.HideUnnecessaryBettingButtons(balance);
        Assert.Equal(shown, StakeButtons.FixedShown(h));
        foreach (var always in StakeButtons.Always)
        {
            Assert.True(h.Shown(always));
        }
    }

    /// <summary>
    /// Between 0 and 10 the balance is too small for +10 but is not out of credits, so that button
    /// is left untouched while the larger amounts and the sign are hidden. Both starting states are
    /// tried because the result depends on the one before.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Below_ten_credits_the_plus_10_button_keeps_what_it_showed(bool shownBefore)
    {
        using var h = new RouletteHarness();
        h.Find("bet_10_button").SetActive(shownBefore);
        h.Ui.HideUnnecessaryBettingButtons(5);
        Assert.Equal((shownBefore ? "1" : "0") + "00000", StakeButtons.FixedShown(h));
    }

    [Fact]
    public void The_screen_offers_the_buttons_for_the_saved_balance_when_it_opens()
    {
        // 2500 covers 10, 100 and 1000 but not 10000, hence "111000".
        using var h = new RouletteHarness(p => p.Set(Keys.player_total_balance, 2500));
        h.Frames(1);
        Assert.Equal("111000", StakeButtons.FixedShown(h));
        Assert.Equal(2500, GameData.total_balance);
    }

    /// <summary>
    /// Turns the short notation into one entry per press and marks the last of each group. "4500+*3
    /// 4500!" becomes three entries of "4500+", the third marked, then a marked "4500!". A word
    /// without a star counts as one press and is its own last.
    /// </summary>
    private static List<(string Token, bool LastOfGroup)> Expand(string written)
    {
        var list = new List<(string, bool)>();
        foreach (var word in written.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var star = word.IndexOf('*');
            var token = star < 0 ? word : word[..star];
            var n = star < 0 ? 1 : int.Parse(word[(star + 1)..], CultureInfo.InvariantCulture);
            for (var i = 0; i < n; i++) list.Add((token, i == n - 1));
        }
        return list;
    }
}
