/*
 * Plays one roulette spin through the screen's buttons and checks the saved balance after the
 * stake leaves it and again once the wheel stops.
 */
using Casino.Game.Core;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.RouletteGame;

public class SmokeTests : GameDataTest
{
    [Fact]
    public void A_spin_settles()
    {
        using var h = new RouletteHarness();
        h.Frames(3);
        Assert.True(h.Click("red_multiplier"));
        Assert.True(h.Click("bet_1000_button"));
        h.Frames(1);
        Assert.True(h.Click("spin_button"));
        Assert.Equal(5000, h.Saved(Keys.player_total_balance));
        var frames = h.SpinToStop();
        Assert.InRange(frames, 600, 840);
        // 5000 is a lost bet; a win on red pays back twice the 1000 stake, giving 7000.
        Assert.Contains(h.Saved(Keys.player_total_balance), new[] { 5000, 7000 });
    }
}
