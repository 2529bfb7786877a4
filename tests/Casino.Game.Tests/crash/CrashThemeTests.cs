/*
 * Checks that the saved skin number reaches the crash scene's button colours and background
 * pictures. Each test writes Keys.skin_in_use through the save callback, so the number is in the
 * store before CrashTable loads the scene, then compares the loaded images with fixed colours,
 * ThemeArt or CrashPalette.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashThemeTests
{
    private static Color Face(CrashTable t, string button) => t.Find(button).GetComponent<Image>()!.Color;

    /// <summary>
    /// Each row gives the skin, then red, green, blue and alpha for the raise, lower and play
    /// buttons in that order.
    /// </summary>
    [Theory]
    [InlineData(0, 238, 32, 34, 128, 0, 0, 0, 162, 96, 253, 82, 125)]
    [InlineData(5, 255, 139, 34, 170, 84, 148, 201, 170, 219, 61, 118, 170)]
    [InlineData(8, 57, 148, 225, 170, 232, 97, 111, 170, 224, 158, 100, 170)]
    public void The_theme_colours_the_target_and_play_buttons(int skin, byte r1, byte g1, byte b1, byte a1,
        byte r2, byte g2, byte b2, byte a2, byte r3, byte g3, byte b3, byte a3)
    {
        var t = new CrashTable(save: p => p.Set(Keys.skin_in_use, skin));
        Assert.Equal(new Color(r1, g1, b1, a1), Face(t, "RaiseMultiplierButton"));
        Assert.Equal(new Color(r2, g2, b2, a2), Face(t, "LowerMultiplierButton"));
        Assert.Equal(new Color(r3, g3, b3, a3), Face(t, "PlayButton"));
    }

    [Fact]
    public void The_game_screen_takes_the_menu_picture_and_its_panels_the_skin_picture()
    {
        var t = new CrashTable(save: p => p.Set(Keys.skin_in_use, (int)SkinId.Summer));
        // Same picture object, not just an equal one: the screen must share what ThemeArt hands
        // out for skin 8.
        Assert.Same(ThemeArt.BgMenu(8), t.Ui.GameBackground!.Sprite);
        Assert.Same(t.Ui.GameBackground, t.Find("Background").GetComponent<Image>());
        Assert.Same(ThemeArt.BgSkin(8), t.Ui.GameFadeBG!.Sprite);
        Assert.Same(ThemeArt.BgSkin(8), t.Ui.PauseMenu!.Sprite);
        Assert.Same(ThemeArt.BgSkin(8), t.Ui.LoadingPanel!.Sprite);
    }

    [Fact]
    public void A_number_that_is_no_theme_leaves_the_scene_look()
    {
        // CrashPalette.For has no entry for 9, so pictures and button colours must match those of
        // skin 0.
        var t = new CrashTable(save: p => p.Set(Keys.skin_in_use, 9));
        Assert.Same(ThemeArt.BgMenu(0), t.Ui.GameBackground!.Sprite);
        Assert.Same(ThemeArt.BgSkin(0), t.Ui.PauseMenu!.Sprite);
        Assert.Equal(CrashPalette.For(0)!.Value.RaiseMultiplierButton, Face(t, "RaiseMultiplierButton"));
        Assert.Null(CrashPalette.For(9));
        Assert.Null(CrashPalette.For(-1));
    }
}
