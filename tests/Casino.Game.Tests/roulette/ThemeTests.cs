/*
 * Checks how the saved theme number reaches the roulette screen: sprites, wheel material, segment
 * and button colours, and the pointer. Most tests save a number through the harness callback, let
 * a frame run and compare the scene with ThemeArt, RoulettePalette or literal colours. The pointer
 * tests instead write the static GameData flags and call ChangeCursorColor by hand. Numbers 0 to 8
 * are used as themes, while 9 stands for a number without one.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;
using Casino.Game.Themes;

namespace Casino.Game.Tests.RouletteGame;

public class ThemeTests : GameDataTest
{
    [Theory]
    [InlineData(0, "cursor_default")]
    [InlineData(1, "cursor_default")]
    [InlineData(7, "cursor_emerald")]
    [InlineData(8, "cursor_summer")]
    public void The_screen_wears_the_theme_in_use_when_it_first_runs(int skin, string cursor)
    {
        using var h = new RouletteHarness(p => p.Set(Keys.skin_in_use, skin));
        h.Frames(1);
        // Same compares references, so ThemeArt has to hand out one shared sprite per theme; an
        // equal copy would fail here.
        Assert.Same(ThemeArt.BgSkin(skin), h.Get<Image>("Background").Sprite);
        Assert.Same(ThemeArt.BgSkin(skin), h.Ui.GameBackground!.Sprite);
        foreach (var panel in new[] { "bg_game_pause", "bg_game_loading" }) Assert.Same(ThemeArt.BgMenu(skin), h.Get<Image>(panel).Sprite);
        Assert.Same(ThemeArt.BgMenu(skin), h.Ui.bg_game_fade!.Sprite);
        Assert.Same(ThemeArt.Wheels[skin], h.Get<WheelRenderer>("Roulette").Material);
        Assert.Equal(ThemeArt.Wheels[skin].Red, h.Get<Image>("Segment_R1").Color);
        Assert.Equal(ThemeArt.Wheels[skin].Green, h.Get<Image>("Segment_G0").Color);
        Assert.Equal(cursor, h.Get<Image>("Cursor").Sprite!.Key);
        var colors = RoulettePalette.For(skin)!;
        Assert.Equal(colors.Black, h.Get<Image>("black_multiplier").Color);
        Assert.Equal(colors.Red, h.Get<Image>("red_multiplier").Color);
        Assert.Equal(colors.Green, h.Get<Image>("green_multiplier").Color);
        Assert.Equal(colors.Spin, h.Get<Image>("spin_button").Color);
    }

    [Fact]
    public void Summer_and_teal_buttons_have_their_own_colours()
    {
        // Literal colours pin the palette itself, since the other tests compare the scene with the
        // palette and would follow a changed entry without failing.
        Assert.Equal(new RouletteButtonColors(new(57, 148, 225, 170), new(232, 97, 111, 170), new(224, 158, 100, 170), new(81, 157, 178, 130)),
            RoulettePalette.For(8));
        Assert.Equal(new Color(135, 47, 57, 255), RoulettePalette.For(4)!.Spin);
    }

    [Fact]
    public void A_number_that_is_no_theme_leaves_the_scene_as_built()
    {
        // The reference look is taken before any frame runs, so it is the scene exactly as built,
        // and this harness is closed before the next one opens.
        using var built = new RouletteHarness();
        var expected = Look(built);
        built.Dispose();
        using var h = new RouletteHarness(p => p.Set(Keys.skin_in_use, 9));
        h.Frames(1);
        Assert.Equal(expected, Look(h));
    }

    [Fact]
    public void A_theme_chosen_while_the_screen_is_open_waits_for_the_next_visit()
    {
        using var h = new RouletteHarness();
        h.Frames(1);
        // The write comes after the first frame has already dressed the screen, so two more frames
        // must still show theme 0, the one used when nothing is saved.
        h.Prefs.Set(Keys.skin_in_use, 8);
        h.Frames(2);
        Assert.Same(ThemeArt.BgSkin(0), h.Get<Image>("Background").Sprite);
    }

    [Theory]
    [InlineData(7, true, false, false, 148, 191, 143)]
    [InlineData(7, false, true, false, 199, 199, 199)]
    [InlineData(0, false, false, true, 54, 208, 40)]
    [InlineData(5, false, true, false, 121, 173, 219)]
    [InlineData(8, true, false, false, 236, 86, 101)]
    public void The_pointer_takes_the_themes_colour_for_the_colour_under_it(int skin, bool red, bool black, bool green, byte r, byte g, byte b)
    {
        using var h = new RouletteHarness(p => p.Set(Keys.skin_in_use, skin));
        // All three flags are assigned for each row, so the outcome can't depend on what an
        // earlier step left in these statics.
        GameData.isCursorRed = red;
        GameData.isCursorBlack = black;
        GameData.isCursorGreen = green;
        h.Get<CursorCollision>("Cursor").ChangeCursorColor();
        Assert.Equal(new Color(r, g, b), h.Get<Image>("Cursor").Color);
    }

    [Fact]
    public void Black_decides_the_pointer_colour_before_red_and_green()
    {
        using var h = new RouletteHarness();
        // With every flag up only the order of the checks decides. The expected grey differs from
        // theme 0's green, 54, 208, 40.
        GameData.isCursorRed = GameData.isCursorBlack = GameData.isCursorGreen = true;
        h.Get<CursorCollision>("Cursor").ChangeCursorColor();
        Assert.Equal(new Color(174, 174, 174), h.Get<Image>("Cursor").Color);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(9)]
    public void A_pointer_that_has_seen_no_segment_keeps_its_colour(int skin)
    {
        using var h = new RouletteHarness(p => p.Set(Keys.skin_in_use, skin));
        var pointer = h.Get<Image>("Cursor");
        // An arbitrary colour no theme would plausibly produce, so any repaint during the frame
        // shows up.
        pointer.Color = new Color(1, 2, 3);
        h.Frames(1); // before the first fixed step
        Assert.Equal(new Color(1, 2, 3), pointer.Color);
    }

    [Fact]
    public void A_history_box_keeps_its_colour_record_and_follows_the_theme_every_frame()
    {
        using var h = Landing.On("R5");
        h.Spin("black_multiplier", "bet_10_button");
        h.SpinToStop();
        var box = h.Ui.HistoryBoxesList[0];
        h.Frames(1);
        Assert.Equal(new Color(238, 79, 81), box.GetComponent<Image>()!.Color);
        // The box stores which colour won, not how it looked: red is 238, 79, 81 in theme 0 and
        // becomes 246, 150, 60 one frame after theme 5 is saved.
        h.Prefs.Set(Keys.skin_in_use, 5);
        h.Frames(1);
        Assert.Equal(new Color(246, 150, 60), box.GetComponent<Image>()!.Color);
        // Theme 9 has no colours to offer, so the box keeps the last ones it was given, and its
        // record stays 2, the value for red.
        h.Prefs.Set(Keys.skin_in_use, 9);
        h.Frames(1);
        Assert.Equal(new Color(246, 150, 60), box.GetComponent<Image>()!.Color);
        Assert.Equal(2, box.GetComponent<HistoryBoxColor>()!.winning_color);
    }

    /// <summary>
    /// Flattens the themed parts into one string so two scenes compare in a single assert; a
    /// missing sprite or material becomes an empty entry instead of throwing.
    /// </summary>
    private static string Look(RouletteHarness h) => string.Join(";",
        h.Get<Image>("Background").Sprite?.Key, h.Get<Image>("bg_game_pause").Sprite?.Key, h.Get<Image>("Cursor").Sprite?.Key,
        h.Get<WheelRenderer>("Roulette").Material?.Name, h.Get<Image>("red_multiplier").Color, h.Get<Image>("spin_button").Color);
}
