/*
 * Checks the odds card against exact fractions and the text on screen, and the colour marks
 * against the player's setting. Both tests launch the roulette scene through MenuWorld, press
 * widgets by name and run frames before reading, because texts and images are expected to follow a
 * change by the next frame.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>
/// GameData is static and shared, so these tests join its collection; xUnit does not run the tests
/// of one collection in parallel.
/// </summary>
[Collection("GameData")]
public class RouletteOddsTests
{
    [Fact]
    public void The_card_gives_each_colours_true_odds_and_follows_the_colour_and_the_stake()
    {
        // Expected return is segments times payout over 15: 7 * 2 / 15 = 14/15 (93.3 %) for red
        // and for black, 1 * 10 / 15 (66.7 %) for green.
        Assert.Equal([14 / 15.0, 14 / 15.0, 10 / 15.0], RouletteOdds.Rows.Select(r => RouletteOdds.ExpectedReturn(r.Segments, r.Payout)));
        Assert.Equal(15, RouletteOdds.Rows.Sum(r => r.Segments));

        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, launch: true);
        w.Frames(2);
        w.Click("ShowOddsButton");
        w.Frames(1);
        Assert.True(w.Shown("odds_ui"));
        Assert.Equal("93.3 %", w.Text("odds_red_return"));
        Assert.Equal("66.7 %", w.Text("odds_green_return"));
        Assert.Equal("7 in 15  (46.7 %)", w.Text("odds_black_chance"));
        Assert.Equal("Choose a colour and a stake to see what a win pays.", w.Text("OddsStakeText"));

        w.Click("green_multiplier");
        w.Frames(1);
        Assert.Equal("A win on GREEN pays 10 times the stake.", w.Text("OddsStakeText"));
        Assert.True(w.Get<Image>("odds_row_green").Enabled);
        Assert.False(w.Get<Image>("odds_row_red").Enabled);
        // Presses add up: 100 + 10 makes a stake of 110, which green pays tenfold as 1100.
        w.Click("bet_100_button");
        w.Click("bet_10_button");
        w.Frames(1);
        Assert.Equal("Your 110 on GREEN pays 1100 if it comes up.", w.Text("OddsStakeText"));

        // While the wheel turns the "i" rests, as the other bet controls do; the card may stay up.
        w.Click("spin_button");
        w.Frames(2);
        Assert.False(w.Interactable("ShowOddsButton"));
        Assert.True(w.Shown("odds_ui"));
        w.Click("CloseOddsButton");
        Assert.False(w.Shown("odds_ui"));
    }

    [Fact]
    public void The_marks_show_on_the_wheel_the_buttons_and_the_history_unless_the_player_turns_them_off()
    {
        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, launch: true);
        w.Frames(2);
        w.Click("red_multiplier");
        w.Click("bet_10_button");
        w.Frames(1);
        w.Click("spin_button");
        while (GameData.isRouletteGameStarted) w.Frames(1);
        w.Frames(1);

        // AllObjects also yields hidden objects, so the filter is what leaves out the marks on the
        // closed odds card.
        var marks = w.Engine.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<ColorMark>()).OfType<ColorMark>()
            .Where(m => m.GameObject.ActiveInHierarchy).ToList();
        // The list is built once and kept, so the last assertion examines these same images after
        // the setting changes.
        var images = marks.Select(m => m.GetComponent<Image>()!).ToList();
        // Fifteen segments, three colour buttons, three rows of the odds card (hidden) and one box.
        Assert.Equal(15 + 3 + 1, marks.Count);
        Assert.All(images, i => Assert.True(i.Enabled));
        var box = w.Engine.Scenes.ActiveScene.AllObjects().Single(o => o.ActiveInHierarchy && o.GetComponent<HistoryBoxColor>() != null);
        // The landing is not forced in this test, so the expected sprite is derived from the
        // colour the box recorded.
        var landed = box.GetComponent<HistoryBoxColor>()!.winning_color;
        Assert.Same(Casino.Game.Themes.ColorMarkArt.For(landed), box.FindChild("history_box_color_mark")!.GetComponent<Image>()!.Sprite);
        Assert.Same(Casino.Game.Themes.ColorMarkArt.Red, w.Get<Image>("red_multiplier_mark").Sprite);
        Assert.Same(Casino.Game.Themes.ColorMarkArt.Green, w.Get<Image>("Mark_G0").Sprite);

        PlayerSettings.Instance(w.Engine).SetColorBlindMarks(false);
        w.Frames(1);
        Assert.All(images, i => Assert.False(i.Enabled));
    }
}
