using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashOddsTests
{
    /// <summary>The odds the game shows against twenty thousand seeded games played through the
    /// real screen (the law tests' games): the share whose crash came above each target.</summary>
    [Theory]
    [InlineData(1.10)]
    [InlineData(2.00)]
    [InlineData(5.00)]
    [InlineData(10.00)]
    public void The_chance_to_reach_a_target_matches_seeded_games_within_a_point(double target)
    {
        var games = CrashLawTests.Seeded.Value;
        var reached = games.Count(g => g.Value > target) / (double)games.Length;
        Assert.InRange(CrashOdds.ChanceToReach(target), reached - 0.01, reached + 0.01);
    }

    [Fact]
    public void The_chance_falls_with_the_target_and_the_instant_crash_caps_it_at_six_in_seven()
    {
        Assert.Equal(6 / 7.0, CrashOdds.ChanceToReach(1.0), 9);
        var last = 1.0;
        foreach (var target in new[] { 1.01, 1.5, 2, 3, 9.99, 10, 12, 100, 999.99, 1000, 5000 })
        {
            var p = CrashOdds.ChanceToReach(target);
            Assert.True(p < last, $"x{target}: {p} is not below {last}");
            Assert.True(p > 0, $"x{target}: {p}");
            last = p;
        }
        // x2.00 is passed at the 451st step (450 steps of 0.5 x 0.02 / 4.5 land just short of it in
        // floating point); a target on the step's value itself is not yet passed.
        Assert.Equal(451, CrashOdds.StepsToPass(2.00));
        Assert.Equal(CrashOdds.ExpectedReturn(2.0), 2.0 * CrashOdds.ChanceToReach(2.0), 12);
        Assert.Equal(1, CrashOdds.StepsToPass(double.NaN));
    }

    [Fact]
    public void The_card_follows_the_target_and_the_stake()
    {
        var w = new MenuWorld(GameData.SCENE_GAME_CRASH, launch: true);
        w.Frames(3);
        w.Click("ShowOddsButton");
        w.Frames(1);
        Assert.Equal("x1.00", w.Text("OddsTargetText"));
        Assert.Equal("Raise the target", w.Text("OddsChanceText"));
        Assert.Equal("Set a stake", w.Text("OddsPaysText"));

        // 100 fixed steps of the raise button: x2.00.
        w.Engine.Input.Down(w.Get<Button>("RaiseMultiplierButton"));
        for (var i = 0; i < 100; i++) w.Engine.Frame(GameTime.FixedStep);
        w.Engine.Input.Up(w.Get<Button>("RaiseMultiplierButton"));
        w.Click("bet_100_button");
        w.Frames(1);
        Assert.Equal("x2.00", w.Text("OddsTargetText"));
        Assert.Equal(OddsCard.Percent(CrashOdds.ChanceToReach(2.0)), w.Text("OddsChanceText"));
        Assert.Equal("43.5 %", w.Text("OddsChanceText"));
        Assert.Equal("87.0 %", w.Text("OddsReturnText"));
        Assert.Equal("200", w.Text("OddsPaysText"));
    }
}
