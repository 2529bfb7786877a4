/*
 * Walks one window per theme through the store: theme list, a card just bought, a preview, the
 * games and extras pages, then an about panel. The test drives the store through its own methods,
 * lets each change settle with Skip, and hands the state to Check, which adds unreadable texts to
 * one shared list. The steps build on each other, so their order matters: the preview is hidden
 * before the next category is opened.
 */
using Casino.Desktop.Tests.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Store;

namespace Casino.Desktop.Tests.Themes;

/// <summary>The store in every theme, drawn in a real window: each text of its pages, of a card
/// just bought, of a theme's preview and of an about panel stands out from what lies behind it.</summary>
[Collection("Window")]
[WindowTest]
public sealed class StoreThemesTests
{
    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void Every_text_of_the_store_reads_in_the_theme(int skin)
    {
        var failures = new List<string>();
        WindowThread.Run(() =>
        {
            // GameData is shared between tests, so it is reset before the window opens and again
            // once the last panel is checked.
            GameData.Reset();
            using var run = WindowRun.Open(GameScenes.Create(), GameData.SCENE_MENU, prepare: engine =>
            {
                // Stored before GameStart.Prepare, so the game starts with the theme, the balance
                // and the bought track already in its preferences.
                engine.Prefs.Set(Keys.skin_in_use, skin);
                engine.Prefs.Set(Keys.player_total_balance, 80000);
                engine.Prefs.Set(Keys.music_active, 1);
                engine.Prefs.Set(Keys.music2_purchased, 1);
                engine.Prefs.Set(Keys.music_track, 2);
                GameStart.Prepare(engine);
            });
            run.Frames(40);
            var menu = run.Engine.FindComponent<Casino.Game.Menu.MenuUIManager>()!;
            var store = menu.StoreUI!;
            menu.ShowStoreUI();
            // Past the panel's fade and the achievement notice that the bought track brings.
            Skip(run, 4);
            Check(run, "store-themes", skin, failures);
            store.BuyDarkSkin();
            Skip(run, 1.5f);
            Check(run, "store-bought", skin, failures);
            store.ViewSmoothieSkin();
            Skip(run, 1);
            Check(run, "store-preview", skin, failures, "skin_smoothie_preview");
            store.HidePreviews();
            store.CategoryGamesButtonPressed();
            Skip(run, 1);
            Check(run, "store-games", skin, failures);
            store.CategoryMiscButtonPressed();
            Skip(run, 1);
            Check(run, "store-extras", skin, failures);
            store.ShowRewardCharmAbout();
            Skip(run, 1);
            Check(run, "store-about", skin, failures, "about_charm_r_item");
            GameData.Reset();
        });
        // Asserted only after the whole walk, so a single run lists the failing texts of every
        // page.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Skip(WindowRun run, float seconds)
    {
        run.FastForward(seconds);
        run.Frames(2);
    }

    private static void Check(WindowRun run, string screen, int skin, List<string> failures, string? panel = null)
    {
        run.Screenshot(Path.Combine("themes", $"{screen}-{skin}.png"));
        var root = run.Engine.Find(panel ?? "store_ui");
        // Only a contrast strictly below the need is reported: with 4.5 needed, 4.49 fails and 4.5
        // passes.
        foreach (var r in LabelContrast.Measure(run, root).Where(r => r.Contrast < r.Needed))
        {
            failures.Add($"{screen} in theme {skin}: {r.Name} \"{r.Content}\" {r.Contrast:0.00}:1, needs {r.Needed}:1");
        }
    }
}
