/*
 * Follows the round card from Play through settlement until the controls return, reading its
 * caption, state and hint texts by name. One test ends the round by cashing out or by a forced
 * crash, the other by an instant crash during Start.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Crash;

/// <summary>The card over the stake buttons: the round's stake and prize while it climbs, its result
/// while the result shows, and out of the way when the controls return.</summary>
public class RoundCardTests : GameDataTest
{
    /// <summary>
    /// With 100 staked at x1.50, a win shows the whole prize of 150, not the gain of 50, and a loss
    /// shows the stake.
    /// </summary>
    [Theory]
    [InlineData(true, "+150")]
    [InlineData(false, "-100")]
    public void The_card_tells_the_round_then_its_result(bool cashOut, string result)
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        Assert.True(t.Shown("InGameButtonBlock"));
        Assert.Equal("ROUND IN PLAY", t.Text("RoundCaptionText"));
        Assert.Equal("100 AT x1.50   PAYS 150", t.Text("RoundStateText"));
        Assert.Equal("CASH OUT ABOVE x1.50", t.Text("RoundHintText"));

        if (cashOut)
        {
            t.ClimbUntil(() => t.Shown("CrashNowButton"));
            t.Click("CrashNowButton");
        }
        else
        {
            // The crash comes on the first step, long before x1.50, so it settles as a loss.
            t.CrashNextStep();
        }
        Assert.Equal("ROUND SETTLED", t.Text("RoundCaptionText"));
        Assert.Equal(result, t.Text("RoundStateText"));
        Assert.Equal(cashOut ? Look.Win : Look.Lose, t.Get<Text>("RoundStateText").Color);
        Assert.Equal("", t.Text("RoundHintText"));
        Assert.True(t.Shown("YourPredictionTextPanel"));

        // Just past the four seconds for which the result holds the controls back.
        t.Wait(4.05);
        Assert.True(t.Shown("bet_100_text"));
        Assert.False(t.Shown("YourPredictionTextPanel"));
    }

    [Fact]
    public void The_instant_crash_settles_the_card_at_once()
    {
        var t = new CrashTable();
        t.Start(150, d: 5, stakeButtons: ["bet_1000_button"]);
        Assert.True(t.Shown("InGameButtonBlock"));
        Assert.Equal("-1000", t.Text("RoundStateText"));
    }
}
