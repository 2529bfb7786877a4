using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Themes;
using Raylib_cs;

namespace Casino.Desktop.Tests.Window;

/// <summary>The store drawn in the window, in two themes, at the default size and fullscreen: its
/// pages, a theme's preview and an about panel are saved to look at, and the preview is checked to
/// draw the previewed theme's own wheel, not the theme in use.</summary>
[Collection("Window")]
[WindowTest]
public sealed class StoreInWindowTests
{
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_store_pages_preview_and_about_panel_are_drawn_in_the_theme_in_use(int skin)
    {
        WindowThread.Run(() =>
        {
            var game = GameDefinition.Casino;
            using var run = WindowRun.Open(game.CreateScenes(), GameData.SCENE_MENU, prepare: e =>
            {
                e.Prefs.Set(Keys.player_total_balance, 120000);
                e.Prefs.Set(Keys.skin_in_use, skin);
                e.Prefs.Set(Keys.skin_summer_purchased, 1);
                game.Prepare(e);
            });
            run.Frames(30);
            var store = run.Engine.FindComponent<StoreUIManager>(includeHidden: true)!;
            run.ClickAt(run.WindowPoint(run.Engine.Find("ShowStoreUIButton")!));
            run.Frames(60);
            var name = Skins.Suffix[skin];
            Save(run, $"store-{name}-themes-540x960.png");

            store.ViewDawnSkin();
            run.Frames(60);
            var wheel = run.Engine.Find("skin_dawn_preview_roulette_wheel")!;
            // The segment at the top of the previewed wheel is its green, in the Dawn material.
            var top = run.Capture().At(run.WindowPoint(wheel, 0.5f, 0.5f + 0.5f * 0.62f));
            Pixels.AssertNear(ThemeArt.Wheels[(int)SkinId.Dawn].Green, top, 40, "the preview's wheel");
            Save(run, $"store-{name}-preview-540x960.png");
            run.ClickAt(run.WindowPoint(run.Engine.Find("skin_dawn_preview_close")!));
            Assert.False(run.Engine.Find("skin_dawn_preview", includeHidden: true)!.ActiveSelf);

            store.BuyDarkSkin();
            run.Frames(30);
            Save(run, $"store-{name}-bought-540x960.png");
            store.CategoryGamesButtonPressed();
            run.Frames(30);
            Save(run, $"store-{name}-games-540x960.png");
            store.CategoryMiscButtonPressed();
            run.Frames(30);
            Save(run, $"store-{name}-extras-540x960.png");
            store.ShowCodeCharmAbout();
            run.Frames(60);
            Save(run, $"store-{name}-about-540x960.png");

            run.Input.Press(KeyboardKey.F11);
            run.Frames(30);
            Assert.True(run.Driver.IsFullscreen);
            Save(run, $"store-{name}-about-fullscreen.png");
            store.HidePreviews();
            store.CategoryThemeButtonPressed();
            store.ViewSmoothieSkin();
            run.Frames(60);
            Save(run, $"store-{name}-preview-fullscreen.png");
            store.HidePreviews();
            run.Frames(30);
            Save(run, $"store-{name}-themes-fullscreen.png");
        });
    }

    private static void Save(WindowRun run, string file) => run.Screenshot(file);
}
