/*
 * Walks the rows of AchievementRule.All and compares them with what is built from them. One test
 * needs the rows alone, one looks into the shapes of the painted pictures, and one opens a whole
 * menu and finds each row's widgets by number and by scene name. A new row has to satisfy all
 * three, and the fixed count of fifteen has to change with it.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Achievements;

/// <summary>The achievement table is the one list of achievements: the rules, the screen's panels,
/// the pictures and the saved keys are all found from its rows.</summary>
public sealed class AchievementTableTests : GameDataTest
{
    [Fact]
    public void The_rows_are_numbered_in_order_and_a_gate_on_counting_also_hides_the_panel()
    {
        Assert.Equal(Enumerable.Range(1, 15), AchievementRule.All.Select(r => r.Number));
        Assert.Equal(Keys.Achievements.Length, AchievementRule.All.Length);
        Assert.All(AchievementRule.All, r =>
        {
            Assert.Contains(r.Keys.Progress.Name, Keys.All);
            // Checked in one direction: a row may hide its panel without a gate on counting, as 13
            // to 15 count without the pack.
            if (r.Gate is { } gate) Assert.Equal(gate, r.PanelGateKey);
            Assert.Equal(r.Number > 10, r.InPack);
        });
    }

    [Fact]
    public void Every_picture_is_painted_in_colours_that_show()
    {
        // The medals' gold ring and the badges' symbol were once drawn before their colours were set,
        // in clear black: nothing of them showed.
        for (var number = 1; number <= 15; number++)
        {
            foreach (var shape in AchievementArt.Picture(number).Shapes)
            {
                // A missing outline is replaced by white and an unlisted shape gives no colours,
                // so both pass; a new kind of shape needs its own case here to be checked.
                var colours = shape switch
                {
                    Ellipse e => new[] { e.Fill.Bottom, e.Fill.Top, e.Outline ?? Color.White },
                    Polygon p => [p.Fill],
                    Glyph g => [g.Color],
                    _ => [],
                };
                Assert.All(colours, c => Assert.True(c.A > 0, $"achievement {number}: {shape} has a clear colour"));
            }
        }
    }

    [Fact]
    public void Every_row_has_its_panel_and_the_scene_names_reach_the_same_widgets()
    {
        var world = new MenuWorld(prefs: new MemoryPreferences());
        world.Frames(2);
        var ui = world.Menu.AchieveUI!;
        foreach (var rule in AchievementRule.All)
        {
            var w = ui.Widgets(rule.Number);
            // The label is the bare number up to 10 and has a P in front from 11 on, as in
            // Achievement4Panel and AchieveP12ClaimRewardButton.
            var id = rule.Label;
            Assert.Equal("Achievement" + id + "Panel", w.Panel!.GameObject.Name);
            Assert.Equal("Achieve" + id + "ProgressBar", w.Bar!.GameObject.Name);
            Assert.Equal("Achieve" + id + "ClaimRewardButton", w.Claim!.GameObject.Name);
            Assert.Equal("Achieve" + id + "ClaimButtonText", w.Caption!.GameObject.Name);
            Assert.Equal("Achieve" + id + "PBText", w.Progress!.GameObject.Name);
            // The bar's range ends at the target, so the saved counter can serve as its value
            // without scaling.
            Assert.Equal(rule.Threshold, w.Bar.MaxValue);
        }
        // The named properties must return the same objects as the lookup by number, or code using
        // one would miss changes made through the other.
        Assert.Same(ui.Widgets(1).Panel, ui.Achievement1Panel);
        Assert.Same(ui.Widgets(AchievementRule.P15).Progress, ui.AchieveP15PBText);
        Assert.Same(world.Menu.Achievement!.Picture(AchievementRule.P12), world.Menu.Achievement.AchievementP12Image);
    }
}
