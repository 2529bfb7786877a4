/*
 * Checks where the roulette screen's controls stand by comparing rectangles. A RouletteHarness
 * loads the scene headless on a chosen saved balance, a frame or two runs, and Bounds turns
 * objects found by name into rectangles in one shared space, which Overlap and plain edge
 * comparisons then judge. The cases are the screen between spins, a history row after fourteen
 * spins and a balance of zero.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Tests.Core;
using Casino.Game.Themes;

namespace Casino.Game.Tests.RouletteGame;

public class LayoutTests : GameDataTest
{
    /// <summary>Everything the player reads or presses between spins, top to bottom.</summary>
    private static readonly string[] Controls =
    [
        "pause_button", "balance_panel", "Cursor", "wheel_area", "history_panel",
        "red_multiplier", "black_multiplier", "green_multiplier", "stake_panel",
        "bet_10_button", "bet_100_button", "bet_1000_button", "bet_10000_button", "bet_100000_button",
        "bet_quarter_button", "bet_half_button", "bet_max_button", "bet_clear_button", "spin_button",
    ];

    /// <summary>
    /// The two balances stand on either side of the 100000 threshold: at 150000 all 19 names in
    /// Controls are shown, at 6000 only 17, and the hidden pair takes no part in the margin and
    /// overlap checks.
    /// </summary>
    [Theory]
    [InlineData(6000)]
    [InlineData(150000)]
    public void The_screen_fits_the_canvas_within_its_margins_and_nothing_overlaps(int balance)
    {
        using var h = new RouletteHarness(p => p.Set(Keys.player_total_balance, balance));
        h.Frames(2);
        var shown = Controls.Where(h.Shown).ToArray();
        Assert.Equal(balance >= 100000 ? Controls.Length : Controls.Length - 2, shown.Length);
        var boxes = shown.ToDictionary(n => n, n => Bounds(h.Find(n)));
        foreach (var (name, box) in boxes)
        {
            Assert.True(box.X >= Look.Margin - 0.5f && box.XMax <= Canvas.Width - Look.Margin + 0.5f, $"{name} leaves the side margins: {box}");
            Assert.True(box.Y >= Look.Margin - 0.5f && box.YMax <= Canvas.Height - Look.Margin + 0.5f, $"{name} leaves the top or bottom margin: {box}");
        }
        for (var i = 0; i < shown.Length; i++)
        {
            for (var j = i + 1; j < shown.Length; j++)
            {
                // Each pair is met once, earlier name first. The exemption below therefore relies
                // on Cursor standing before wheel_area in Controls; swapping them there would send
                // the pair to the overlap check.
                var (a, b) = (shown[i], shown[j]);
                if ((a, b) == ("Cursor", "wheel_area")) continue; // the pointer's tip dips into the rim on purpose
                Assert.False(Overlap(boxes[a], boxes[b]), $"{a} {boxes[a]} overlaps {b} {boxes[b]}");
            }
        }
        Assert.True(boxes["wheel_area"].Width >= 0.7f * Canvas.Width, "the wheel should fill most of the width");
        Assert.True(boxes["wheel_area"].Y > Canvas.Height * 0.4f, "the wheel sits in the upper half");
    }

    [Fact]
    public void The_full_history_row_fits_its_panel()
    {
        using var h = new RouletteHarness(startAngle: 3);
        // Fourteen is as many boxes as the history keeps, so the row is at its longest. The stakes
        // come to 140 at most, well within the opening 6000.
        for (var i = 0; i < 14; i++)
        {
            h.Spin("green_multiplier", "bet_10_button");
            h.SpinToStop();
        }
        h.Frames(1);
        var panel = Bounds(h.Find("history_panel"));
        foreach (var box in h.Ui.HistoryBoxesList)
        {
            var b = Bounds(box);
            Assert.True(b.X >= panel.X && b.XMax <= panel.XMax && b.Y >= panel.Y && b.YMax <= panel.YMax, $"{b} is outside {panel}");
        }
    }

    [Fact]
    public void The_out_of_credits_button_takes_the_place_of_the_fixed_amounts()
    {
        using var h = new RouletteHarness(p => p.Set(Keys.player_total_balance, 0));
        h.Frames(1);
        Assert.True(h.Shown("bet_outofcredits_button"));
        var empty = Bounds(h.Find("bet_outofcredits_button"));
        Assert.All(new[] { "bet_quarter_button", "stake_panel", "spin_button" }, n => Assert.False(Overlap(empty, Bounds(h.Find(n)))));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap and
    /// controls may touch.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static RectF Bounds(GameObject obj) => UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));
}
