using System.Numerics;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Game.Store;
using Raylib_cs;
using Color = Casino.Engine.Color;
using Image = Casino.Engine.Image;
using Text = Casino.Engine.Text;

namespace Casino.Desktop.Tests.Window;

/// <summary>Every card that opens over a screen, drawn in a real window: repainting the whole
/// screen behind it in loud colours must leave every pixel of the card as it was, and the shade
/// around the card must dim what it covers.</summary>
[Collection("Window")]
[WindowTest]
public sealed class ModalCardsInWindowTests
{
    private const string Empty = "empty";

    /// <summary>The grid of points looked at on a card, clear of its rounded corners.</summary>
    private static readonly float[] Across = [0.08f, 0.2f, 0.35f, 0.5f, 0.65f, 0.8f, 0.92f];

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(8)]
    public void Every_modal_card_is_opaque_over_a_dark_shade(int skin)
    {
        var failures = new List<string>();
        WindowThread.Run(() =>
        {
            Check(skin, GameData.SCENE_MENU, failures, "quit_ui", "quit_card", run => run.Engine.FindComponent<Casino.Game.Menu.MenuUIManager>()!.ShowQuitUI());
            Check(skin, GameData.SCENE_MENU, failures, "keys_ui", "keys_card", run => run.Input.Press(KeyboardKey.F1));
            Check(skin, GameData.SCENE_MENU, failures, "game_modes_panel", "bg_mode_chooser", run =>
            {
                run.Engine.Prefs.Set(Keys.gamemode_crash_active, 1);
                run.Click("play_button");
            });
            Check(skin, GameData.SCENE_MENU, failures, "about_charm_item", "about_charm_item_card", run =>
            {
                run.Click("ShowStoreUIButton");
                run.Frames(40);
                var store = run.Engine.FindComponent<StoreUIManager>()!;
                store.CategoryMiscButtonPressed();
                run.Frames(20);
                store.ShowAdCharmAbout();
            });
            Check(skin, GameData.SCENE_GAME_ROULETTE, failures, "reality_ui", "reality_card", run =>
            {
                // An hour of play on the game's own clock, without drawing an hour of frames.
                RealityCheck.Instance(run.Engine).Session.Played(61 * 60);
                run.Frames(2);
            });
            Check(skin, GameData.SCENE_GAME_ROULETTE, failures, "odds_ui", "odds_card", run => run.Click("ShowOddsButton"));
            Check(skin, GameData.SCENE_GAME_ROULETTE, failures, "bg_game_pause", "pause_card", run => run.Click("pause_button"));
            Check(skin, GameData.SCENE_GAME_CRASH, failures, "odds_ui", "odds_card", run => run.Click("ShowOddsButton"));
            Check(skin, GameData.SCENE_GAME_CRASH, failures, "PauseMenu", "pause_card", run => run.Click("PauseButton"));
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Check(int skin, string scene, List<string> failures, string panelName, string cardName, Action<WindowRun> open)
    {
        GameData.Reset();
        var run = WindowRun.Open(GameScenes.Create().Add(Empty, _ => { }), scene, prepare: engine =>
        {
            engine.Prefs.Set(Keys.skin_in_use, skin);
            GameStart.Prepare(engine);
        });
        try
        {
            run.Frames(40);
            open(run);
            run.Frames(90);
            var panel = run.Find(panelName);
            var card = run.Find(cardName);
            if (!card.ActiveInHierarchy)
            {
                failures.Add($"{cardName} in theme {skin}: not shown");
                return;
            }
            var points = Across.SelectMany(fx => Across.Select(fy => run.WindowPoint(card, fx, fy))).ToArray();
            // A point of the shade beside the card, where the screen behind shows through it.
            var beside = ShadePoint(run, panel, card);
            run.Screenshot(Path.Combine("modals", $"{cardName}-{skin}.png"));
            var before = run.Capture();
            var cardBefore = points.Select(p => before.At(p)).ToArray();

            Repaint(run, panel, new Color(255, 0, 255), new Color(0, 255, 0));
            run.Frames(2);
            var after = run.Capture();
            for (var i = 0; i < points.Length; i++)
            {
                if (!Pixels.Near(cardBefore[i], after.At(points[i]), 0))
                {
                    failures.Add($"{cardName} in theme {skin}: {cardBefore[i]} became {after.At(points[i])} at {points[i]} with the screen behind repainted");
                    break;
                }
            }
            if (beside is { } at)
            {
                // Under the shade the magenta behind is dimmed to well under half its strength.
                var dimmed = after.At(at);
                if (dimmed.R > 110 || dimmed.B > 110) failures.Add($"{panelName} in theme {skin}: the shade shows {dimmed} over magenta at {at}");
            }
        }
        finally
        {
            run.Engine.Scenes.LoadNow(Empty);
            run.Dispose();
            GameData.Reset();
        }
    }

    /// <summary>A point inside the panel but clear of the card (and of the card's shadow), if there is one.</summary>
    private static Vector2? ShadePoint(WindowRun run, GameObject panel, GameObject card)
    {
        var top = run.WindowPoint(card, 0.5f, 1f);
        var panelTop = run.WindowPoint(panel, 0.5f, 1f);
        if (top.Y - panelTop.Y > 40) return new Vector2(top.X, (top.Y + panelTop.Y) / 2);
        var bottom = run.WindowPoint(card, 0.5f, 0f);
        var panelBottom = run.WindowPoint(panel, 0.5f, 0f);
        return panelBottom.Y - bottom.Y > 40 ? new Vector2(bottom.X, (bottom.Y + panelBottom.Y) / 2) : null;
    }

    /// <summary>Paints every picture and text of the loaded scenes outside <paramref name="keep"/>
    /// in the colours given, the panel's own picture (its shade) excepted.</summary>
    private static void Repaint(WindowRun run, GameObject keep, Color picture, Color text)
    {
        foreach (var scene in run.Engine.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots) Walk(root);
        }

        void Walk(GameObject obj)
        {
            if (obj == keep) return;
            foreach (var c in obj.Components)
            {
                if (c is Image image) image.Color = picture with { A = image.Color.A };
                else if (c is Text t) t.Color = text with { A = t.Color.A };
            }
            foreach (var child in obj.Children) Walk(child);
        }
    }
}
