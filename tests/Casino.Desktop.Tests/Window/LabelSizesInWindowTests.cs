/*
 * Opens the menu and the two game scenes in a small window, brings up their panels one after
 * another, and measures the text drawn on each. Check takes a screenshot and walks the objects of
 * the loaded scenes, adding a line to a shared list for each text that is too small, too wide for
 * its box or, on a button, not in capitals. The list is asserted on once at the end, so one run
 * reports the faults of all the screens. Open and Leave bracket each scene and reset GameData,
 * which outlives a single run.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Store;
using Raylib_cs;
using Text = Casino.Engine.Text;

namespace Casino.Desktop.Tests.Window;

/// <summary>Every screen drawn in the smallest window the game allows: no text is drawn under 12
/// pixels tall, after any shrinking to fit, and every button's label is in capitals.</summary>
[Collection("Window")]
[WindowTest]
public sealed class LabelSizesInWindowTests
{
    /// <summary>
    /// Name of a scene with nothing in it, added to the game's own so that Leave has somewhere to
    /// go before the window closes.
    /// </summary>
    private const string Empty = "empty";

    /// <summary>The smallest window: the canvas drawn at a third of its size.</summary>
    private const int Width = 369, Height = 656;

    /// <summary>
    /// Check allows 0.05 less for rounding, so a text of 11.95 pixels still passes.
    /// </summary>
    private const float MinimumPixels = 12;

    [SkippableFact]
    public void No_label_is_drawn_under_12_pixels_and_every_button_label_is_in_capitals()
    {
        var failures = new List<string>();
        WindowThread.Run(() =>
        {
            var menu = Open(GameData.SCENE_MENU);
            try
            {
                Check(menu, "menu", failures);
                var ui = menu.Engine.FindComponent<MenuUIManager>()!;
                // Each entry is a screen name with the actions that show and hide it. Hiding must
                // lead back to the plain menu, because the next entry starts from there; F1 both
                // opens and closes the keys panel.
                foreach (var (name, show, hide) in new (string, Action, Action)[]
                {
                    ("settings", () => menu.Click("ShowSettingsUIButton"), () => menu.Click("SettingsBackButton")),
                    ("stats", ui.ShowStatsUI, ui.StatsBackPressed),
                    ("codes", ui.ShowRewardsUI, () => menu.Click("BackButton")),
                    ("achievements", ui.ShowAchievementsUI, ui.HideAchievementsUI),
                    ("quit", ui.ShowQuitUI, ui.QuitNoPressed),
                    ("keys", () => menu.Input.Press(KeyboardKey.F1), () => menu.Input.Press(KeyboardKey.F1)),
                })
                {
                    show();
                    // Gives the panel time to finish opening: Walk skips what is still faded below
                    // half, so measuring too early could miss its texts.
                    menu.Frames(90);
                    Check(menu, name, failures);
                    hide();
                    menu.Frames(60);
                }
                ui.ShowStatsUI();
                menu.Frames(30);
                // The history is a page of the stats panel, so that panel is opened first and
                // closed again before the store is shown.
                menu.Engine.FindComponent<Casino.Game.Stats.StatsUIManager>()!.ShowStatsHistory();
                menu.Frames(60);
                Check(menu, "stats-history", failures);
                ui.StatsBackPressed();
                menu.Frames(30);
                ui.ShowStoreUI();
                menu.Frames(60);
                var store = menu.Engine.FindComponent<StoreUIManager>()!;
                // The store stays open while its pages are switched. It needs no closing, since
                // Leave ends the run straight after.
                foreach (var (page, open) in new (string, Action)[]
                {
                    ("store-themes", store.CategoryThemeButtonPressed), ("store-games", store.CategoryGamesButtonPressed),
                    ("store-extras", store.CategoryMiscButtonPressed),
                })
                {
                    open();
                    menu.Frames(60);
                    Check(menu, page, failures);
                }
            }
            finally
            {
                Leave(menu);
            }

            // The two scenes name their pause buttons differently; the bet and odds buttons share
            // their names.
            foreach (var (scene, pause) in new[] { (GameData.SCENE_GAME_ROULETTE, "pause_button"), (GameData.SCENE_GAME_CRASH, "PauseButton") })
            {
                var run = Open(scene);
                try
                {
                    run.Click("bet_1000_button");
                    run.Frames(30);
                    Check(run, scene, failures);
                    run.Click("ShowOddsButton");
                    run.Frames(60);
                    Check(run, scene + "-odds", failures);
                    // The odds card is closed before pausing, so the pause screen is checked
                    // without it.
                    run.Click("CloseOddsButton");
                    run.Click(pause);
                    run.Frames(60);
                    Check(run, scene + "-pause", failures);
                }
                finally
                {
                    Leave(run);
                }
            }
        });
        // Asserted after the window's work is done, with every failure on a line of its own.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static WindowRun Open(string scene)
    {
        // Reset before the window opens, so that values left by an earlier test do not reach this
        // scene.
        GameData.Reset();
        var run = WindowRun.Open(GameScenes.Create().Add(Empty, _ => { }), scene, width: Width, height: Height, prepare: engine =>
        {
            // Set before GameStart.Prepare and the first scene, so the game starts with the crash
            // mode and the first achievement pack already active.
            engine.Prefs.Set(Keys.gamemode_crash_active, 1);
            engine.Prefs.Set(Keys.achieve_pack_1_active, 1);
            GameStart.Prepare(engine);
        });
        run.Frames(60);
        return run;
    }

    private static void Leave(WindowRun run)
    {
        // The order matters: the game's scene is unloaded while its engine still runs, then the
        // window is closed, and only then is the data reset, with no scene left to use it.
        run.Engine.Scenes.LoadNow(Empty);
        run.Dispose();
        GameData.Reset();
    }

    private static void Check(WindowRun run, string screen, List<string> failures)
    {
        run.Screenshot(Path.Combine("small", screen + ".png"));
        foreach (var scene in run.Engine.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots) Walk(root, 1);
        }

        // Goes down the tree carrying the opacity of the parents, and stops at the first object
        // that is hidden or too faint, leaving out everything below it.
        void Walk(GameObject obj, float alpha)
        {
            if (!obj.ActiveSelf) return;
            // Opacities multiply on the way down: 0.8 on a parent and 0.6 on its child give 0.48,
            // so the child and its own children are skipped.
            alpha *= obj.Effect.Alpha;
            if (alpha < 0.5f) return;
            // A text counts only if it is enabled, not empty, more than faintly coloured (alpha
            // above 100 of 255) and at least partly on the canvas.
            if (obj.GetComponent<Text>() is { Enabled: true, Content.Length: > 0 } text && text.Color.A > 100 && OnScreen(obj))
            {
                var rect = UiLayout.LocalRect(obj);
                var layout = run.Driver.Renderer.LayoutOf(text, rect);
                var world = UiLayout.WorldMatrix(obj);
                // The size after shrinking to fit, times the object's vertical scale, times the
                // window's. The length of the matrix's second row gives that scale even if the
                // object is rotated. For example, size 36 at scale 1 in a view scaled by a third
                // gives 12 pixels.
                var pixels = layout.Size * new Vector2(world.M21, world.M22).Length() * run.View.Scale;
                if (pixels < MinimumPixels - 0.05f) failures.Add($"{screen}: {obj.Name} \"{text.Content}\" is {pixels:0.0} px");
                // Kept from shrinking further, a text must still fit its box's width.
                var widest = 0f;
                // LineWidth is relative to the text size, so it is multiplied by the size before
                // being compared with the box.
                for (var line = 0; line < layout.LineCount; line++) widest = MathF.Max(widest, layout.LineWidth(line) * layout.Size);
                // Allows 2% and one unit over: a box 200 wide takes a line of up to 205.
                if (widest > rect.Width * 1.02f + 1) failures.Add($"{screen}: {obj.Name} \"{text.Content}\" is {widest:0} wide in a box of {rect.Width:0}");
                // Only a text directly under an object with a Button is taken as its label; one
                // nested deeper is not held to capitals.
                if (obj.Parent?.GetComponent<Button>() != null && !InCapitals(text.Content))
                {
                    failures.Add($"{screen}: the button label {obj.Name} \"{text.Content}\" is not in capitals");
                }
            }
            foreach (var child in obj.Children) Walk(child, alpha);
        }
    }

    /// <summary>Words in capitals; a code among them (a word with a digit, such as a hash) is data and keeps its own case.</summary>
    private static bool InCapitals(string content) =>
        content.Split(' ').All(word => word.Any(char.IsDigit) || word == word.ToUpperInvariant());

    /// <summary>Whether the text's box lies at least partly on the canvas (a row's cards off to the side do not count).</summary>
    private static bool OnScreen(GameObject obj)
    {
        // The box is taken to canvas space first, so the parents' moves and scaling count. A box
        // that merely touches an edge from outside is off the canvas.
        var r = UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));
        return r.XMax > 0 && r.X < Canvas.Width && r.YMax > 0 && r.Y < Canvas.Height;
    }
}
