/*
 * Follows what the screen shows from the spin press through the stop to the next stake. Landing.On
 * loads the scene with the spin's draw forced to a named segment, Landing.Spin picks the colour,
 * stakes and presses spin, and SpinToStop runs frames until GameData.isRouletteGameStarted is
 * false. The order of calls matters: the card is checked before the stop, the verdict after it.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>The spin's stop lights the segment it settled on and shows the verdict, which holds until
/// the player stakes again; while the wheel turns a card holds the bet buttons' place.</summary>
public class ResultMomentTests : GameDataTest
{
    /// <summary>
    /// A win shows the whole payout, not the gain: 1000 on red gives +2000, on green +10000. A loss
    /// shows the stake, -1000. The colour named is the segment's, so red staked on G0 reads GREEN.
    /// </summary>
    [Theory]
    [InlineData("R3", "red_multiplier", "RED", "+2000", true)]
    [InlineData("B12", "black_multiplier", "BLACK", "+2000", true)]
    [InlineData("G0", "green_multiplier", "GREEN", "+10000", true)]
    [InlineData("G0", "red_multiplier", "GREEN", "-1000", false)]
    [InlineData("R1", "black_multiplier", "RED", "-1000", false)]
    public void The_stop_lights_the_settled_segment_and_the_verdict_names_its_colour_and_amount(
        string land, string choice, string colour, string amount, bool won)
    {
        using var h = Landing.On(land);
        h.Spin(choice, "bet_1000_button");
        h.Frames(1);
        Assert.True(h.Shown("round_in_play_panel"));
        var pays = choice == "green_multiplier" ? "10000" : "2000";
        var chosen = choice.Split('_')[0].ToUpperInvariant();
        Assert.Equal($"1000 ON {chosen}   PAYS {pays}", h.Get<Text>("round_in_play_text").Content);
        Assert.False(h.Shown("result_banner") || h.Shown("wheel_highlight"));

        h.SpinToStop();
        Assert.False(h.Shown("round_in_play_panel"));
        Assert.True(h.Shown("wheel_highlight"));
        Assert.Equal(h.Find("Segment_" + land).Rect.Rotation, h.Get<Image>("wheel_highlight").Rect.Rotation);
        Assert.Equal(colour, h.Get<Text>("result_banner_color").Content);
        var verdict = h.Get<Text>("result_banner_amount");
        Assert.Equal(amount, verdict.Content);
        Assert.Equal(won ? Look.Win : ResultPlate.LossAmount, verdict.Color);
        // The chip's expected colour comes from the wheel's own material, so a change of palette
        // there needs no change here.
        var material = h.Wheel.GetComponent<WheelRenderer>()!.Material!;
        Assert.Equal(land[0] switch { 'R' => material.Red, 'B' => material.Black, _ => material.Green },
            h.Get<Image>("result_banner_chip").Color);

        Assert.Equal(won, h.Shown("result_banner_coins"));
        Assert.Equal(won, h.Shown("result_banner_rim"));

        // However long the player looks, the verdict and the payout in the WIN field stay.
        var banner = h.Find("result_banner");
        h.Wait(30f);
        Assert.True(h.Shown("result_banner") && banner.Effect.Alpha > 0.99f, "the verdict holds");
        Assert.True(h.Shown("wheel_highlight"));
        // The field keeps the payout as text, without the plus sign, though the winnings in
        // GameData are already back to 0; a field that simply followed GameData would show 0 after
        // a win.
        Assert.Equal(won ? amount.TrimStart('+') : "0", h.Get<Text>("text_potential_winnings").Content);
        Assert.Equal(0, GameData.total_potential_winnings);
    }

    /// <summary>
    /// One press stakes a fixed amount, one only picks a colour and one stakes the maximum. The
    /// expected field is worked out from the live winnings, so one assertion serves all three.
    /// </summary>
    [Theory]
    [InlineData("bet_10_button")]
    [InlineData("red_multiplier")]
    [InlineData("bet_max_button")]
    public void The_verdict_goes_with_the_next_stake_and_the_win_field_follows_it(string press)
    {
        using var h = Landing.On("R3");
        h.Spin("red_multiplier", "bet_1000_button");
        h.SpinToStop();
        h.Frames(2);
        Assert.Equal("2000", h.Get<Text>("text_potential_winnings").Content);
        h.Click(press);
        h.Frames(1);
        Assert.False(h.Shown("result_banner") || h.Shown("wheel_highlight") || h.Shown("result_banner_coins"));
        Assert.Equal(Credits.Whole(GameData.total_potential_winnings), h.Get<Text>("text_potential_winnings").Content);
    }

    [Fact]
    public void Under_reduced_motion_a_win_shows_its_plate_without_the_burst_of_coins()
    {
        using var h = Landing.On("R3");
        h.Engine.ReducedMotion = true;
        h.Spin("red_multiplier", "bet_1000_button");
        h.SpinToStop();
        h.Frames(1);
        Assert.True(h.Shown("result_banner") && h.Shown("result_banner_rim"));
        Assert.False(h.Shown("result_banner_coins"));
    }

    /// <summary>
    /// The stop has already brought the stake to 0, so this press has nothing to clear and, unlike
    /// a press that stakes or picks a colour, must leave the verdict up.
    /// </summary>
    [Fact]
    public void Clearing_an_empty_table_leaves_the_verdict()
    {
        using var h = Landing.On("R3");
        h.Spin("red_multiplier", "bet_1000_button");
        h.SpinToStop();
        h.Click("bet_clear_button");
        h.Frames(1);
        Assert.True(h.Shown("result_banner"));
    }

    [Fact]
    public void The_next_spin_clears_the_last_result()
    {
        using var h = Landing.On("R3");
        h.Spin("red_multiplier", "bet_100_button");
        h.SpinToStop();
        h.Spin("red_multiplier", "bet_100_button");
        // No frame is run between the spin press and these checks, so the card must be up as soon
        // as the press returns.
        Assert.False(h.Shown("wheel_highlight") || h.Shown("result_banner"));
        Assert.True(h.Shown("round_in_play_panel"));
    }
}
