/*
 * Checks what the player sees of a climb: the curve with its head, grid and target label, the
 * counter above it, and the effects of a crash. Most tests start a game on a CrashTable, climb to
 * a chosen multiplier, run a very short frame so that the drawing catches up, and then read
 * positions, texts and colours by object name. The last one tests CurveHistory, the store of curve
 * points, without a screen.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;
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
        // A late segment being visible shows that the curve is drawn over its length and not just
        // near the origin.
        Assert.True(t.Shown("CrashGraphSegment47"));
        Assert.True(t.Shown("CrashGraphTargetDash0"));

        t.CrashNextStep();
        // Through the result and the controls coming back, the settled curve stays; with the result
        // it goes, and only the player's new target shows.
        t.Wait(5);
        Assert.True(t.Shown("CrashGraphSegment47") && t.Shown("CrashGraphHead"));
        Assert.Equal("TARGET x1.50", t.Text("CrashGraphTargetLabel"));
        t.Wait(1);
        Assert.False(t.Shown("CrashGraphSegment0") || t.Shown("CrashGraphHead") || t.Shown("CrashGraphTargetLabel"));
        // Three hundred steps of 0.01 lead to x4.00 only from 1, so the old target of 1.50 was
        // dropped after the game.
        t.HoldRaise(300);
        Assert.Equal("TARGET x4.00", t.Text("CrashGraphTargetLabel"));

        t.Click("bet_100_button");
        t.Steps(1);
        t.Random.Force(0);
        t.Random.Force(0);
        t.Click("PlayButton");
        t.Engine.Frame(0.001f);
        // The new curve starts at the origin, a moment's climb long.
        Assert.True(Head(t).AnchoredPosition.X < 10);
    }

    [Fact]
    public void At_120_frames_a_second_the_head_and_the_counter_move_on_in_every_frame_through_a_rescale()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        // Eight seconds hold about 400 steps of 0.02 s, each using one draw, so 600 are enough to
        // keep the game from crashing.
        for (var i = 0; i < 600; i++) t.Random.Force(CrashTable.NoCrash);
        var head = Head(t);
        var last = head.AnchoredPosition;
        var shown = 1.0;
        // Eight seconds: past the first widening of the time axis (at about 4.6 s).
        for (var frame = 0; frame < 960; frame++)
        {
            t.Engine.Frame(1f / 120);
            Assert.True(GameData.crash_on_going);
            Assert.NotEqual(last, head.AnchoredPosition);
            last = head.AnchoredPosition;
            // The leading x is skipped, and the invariant culture keeps the decimal point readable
            // on any system language.
            var counter = double.Parse(t.Text("CrashCounterText").AsSpan(1), System.Globalization.CultureInfo.InvariantCulture);
            // Never behind the step nor a step ahead of it, and never back.
            Assert.InRange(counter, shown, GameData.crash_multiplier_value + 0.01);
            shown = counter;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_turns_the_number_and_glow_the_loss_colour_and_shakes_it_unless_motion_is_reduced(bool reduced)
    {
        var t = new CrashTable();
        t.Engine.ReducedMotion = reduced;
        t.Start(300, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 1.2);
        t.CrashNextStep();
        var counter = t.Find("CrashCounterText");
        var moved = 0f;
        for (var i = 0; i < 30; i++)
        {
            t.Engine.Frame(1f / 120);
            // The offset swings both ways and may pass through zero in any one frame, so the
            // largest distance over a quarter of a second is kept.
            moved = MathF.Max(moved, MathF.Abs(counter.Effect.Offset.X));
        }
        Assert.Equal(Look.Lose, t.Get<Text>("CrashCounterText").Color);
        Assert.Equal(Look.Lose, t.Get<Image>("WinLoseMultiplierFade").Color);
        // One assertion serves both rows: with reduced motion the offset must stay exactly zero,
        // without it there must be some movement.
        Assert.Equal(reduced, moved == 0);
        Assert.True(t.Shown("WinLosePlate"));
        Assert.Equal("CRASHED!", t.Text("WinLoseText"));
        Assert.Equal("-100", t.Text("WinLoseAmountText"));
        t.Wait(1);
        Assert.Equal(Vector2.Zero, counter.Effect.Offset);
    }

    [Fact]
    public void The_plot_lies_under_the_counter_at_its_largest()
    {
        var t = new CrashTable();
        var counter = t.Find("CrashCounterText");
        var plot = t.Find("CrashGraph");
        // Each rectangle is carried through its parent's matrix, which puts both boxes in one
        // space where their edges can be compared. Y grows upwards, so YMax is the plot's top and
        // Y the counter's bottom.
        var box = UiLayout.Bounds(UiLayout.LocalRect(counter), UiLayout.WorldMatrix(counter.Parent!));
        var plotBox = UiLayout.Bounds(UiLayout.LocalRect(plot), UiLayout.WorldMatrix(plot.Parent!));
        // Laid out at its largest size: however far the multiplier grows it, it keeps to its band.
        Assert.True(plotBox.YMax <= box.Y + 0.5f, $"plot top {plotBox.YMax}, counter bottom {box.Y}");
        // Without a minimum height, a plot squeezed to nothing would pass the check above.
        Assert.True(plotBox.Height > 200);
    }

    [Fact]
    public void The_grid_marks_only_round_multipliers()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        string[] round = ["x1.1", "x1.2", "x1.5", "x2", "x3", "x5", "x10", "x20", "x50", "x100"];
        var seen = new HashSet<string>();
        while (GameData.crash_multiplier_value < 30)
        {
            var steps = 0;
            // The condition counts its own calls, so the grid is sampled about every fifty steps
            // instead of at chosen multipliers.
            t.ClimbUntil(() => ++steps > 50);
            t.Engine.Frame(0.001f);
            for (var i = 0; i < CrashGraph.GridCount; i++)
            {
                if (!t.Shown($"CrashGraphGridLabel{i}")) continue;
                var label = t.Text($"CrashGraphGridLabel{i}");
                Assert.Contains(label, round);
                seen.Add(label);
            }
        }
        // Hidden labels are skipped, so this makes sure that labels were really seen, and that the
        // grid moved on to larger values as the climb went up.
        Assert.Contains("x10", seen);
    }

    [Fact]
    public void The_counter_grows_with_the_multiplier_and_settles_back_after_the_game()
    {
        var t = new CrashTable();
        var counter = t.Find("CrashCounterText");
        // The scale at rest is measured, not taken to be 1, and both later checks are relative to
        // it.
        var rest = counter.Effect.Scale;
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 3);
        t.Engine.Frame(0.001f);
        Assert.True(counter.Effect.Scale > 1.2f * rest);
        t.CrashNextStep();
        t.Wait(4.1);
        Assert.Equal(rest, counter.Effect.Scale, 4);
    }

    /// <summary>
    /// The points lie on a straight line, so interpolating between whichever points are kept must
    /// still give 1 + s × 0.01. That makes any loss through the limited capacity visible as a wrong
    /// value.
    /// </summary>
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
            // The cursor is carried from one lookup to the next, and the positions are asked for
            // in rising order.
            var v = h.ValueAt(s, ref cursor);
            Assert.Equal(1 + s * 0.01, v, 6);
            Assert.True(v >= last);
            last = v;
        }
        // The newest point is checked more tightly, to nine decimals: the end of the curve must be
        // 1001.
        Assert.Equal(1 + 100_000 * 0.01, h.ValueAt(100_000, ref cursor), 9);
    }
}
