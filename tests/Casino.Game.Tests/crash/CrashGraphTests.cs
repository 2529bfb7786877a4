using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashGraphTests
{
    private static RectTransform Head(CrashTable t) => t.Find("CrashGraphHead").Rect;

    [Fact]
    public void The_curve_follows_the_climb_freezes_at_the_crash_and_starts_over_with_the_next_game()
    {
        var t = new CrashTable();
        Assert.False(t.Shown("CrashGraphHead"));
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 1.6);
        t.Engine.Frame(0.001f);
        var climbing = Head(t).AnchoredPosition;
        Assert.True(t.Shown("CrashGraphSegment47"));
        Assert.True(t.Shown("CrashGraphTargetDash0"));

        t.CrashNextStep();
        var frozen = Head(t).AnchoredPosition;
        Assert.True(frozen.Y >= climbing.Y);
        // Through the results, the controls coming back and a new target, the curve stays put.
        t.Wait(6);
        t.HoldRaise(300);
        Assert.Equal(frozen, Head(t).AnchoredPosition);
        Assert.True(t.Shown("CrashGraphSegment47"));
        Assert.Equal("TARGET x4.00", t.Text("CrashGraphTargetLabel"));

        t.Click("bet_100_button");
        t.Steps(1);
        t.Random.Force(0);
        t.Random.Force(0);
        t.Click("PlayButton");
        t.Engine.Frame(0.001f);
        Assert.False(t.Shown("CrashGraphSegment0"));
        Assert.Equal(0, Head(t).AnchoredPosition.X);
    }

    [Fact]
    public void The_counter_grows_with_the_multiplier_and_settles_back_after_the_game()
    {
        var t = new CrashTable();
        var counter = t.Find("CrashCounterText");
        var rest = counter.Effect.Scale;
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 3);
        t.Engine.Frame(0.001f);
        Assert.True(counter.Effect.Scale > 1.2f * rest);
        t.CrashNextStep();
        t.Wait(4.1);
        Assert.Equal(rest, counter.Effect.Scale, 4);
    }

    [Fact]
    public void The_history_keeps_a_climb_of_any_length_in_its_fixed_size()
    {
        var h = new CurveHistory();
        h.Add(0, 1);
        for (var step = 1; step <= 100_000; step++) h.Add(step, 1 + step * 0.01);
        Assert.True(h.Count <= CurveHistory.Capacity);
        var cursor = 0;
        var last = 0.0;
        for (var s = 0.0; s <= 100_000; s += 777)
        {
            var v = h.ValueAt(s, ref cursor);
            Assert.Equal(1 + s * 0.01, v, 6);
            Assert.True(v >= last);
            last = v;
        }
        Assert.Equal(1 + 100_000 * 0.01, h.ValueAt(100_000, ref cursor), 9);
    }
}
