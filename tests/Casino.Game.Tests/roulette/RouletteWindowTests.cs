/*
 * Plays one winning spin on green in a window and compares pixels with expected colours. The draw
 * is forced to G0 when the window opens, presses go through the engine's input, and frames run
 * until GameData.isRouletteGameStarted is false. Thirty more frames follow before the last
 * screenshot and the pixel checks.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>The roulette in a real window: a whole spin photographed before, while turning and after
/// settlement, with the pointer and the new history box checked in the pixels.</summary>
[WindowTest]
public sealed class RouletteWindowTests : GameDataTest
{
    [SkippableFact]
    public void A_spin_on_green_is_drawn_from_press_to_settlement()
    {
        WindowThread.Run(() =>
        {
            using var run = WindowRun.Open(GameScenes.Create(), GameData.SCENE_GAME_ROULETTE, prepare: GameStart.Prepare, ads: AdMode.None,
                draws: random => random.Force(Landing.DrawFor("G0")));
            run.Frames(30);
            run.Screenshot("roulette-before.png");
            var ui = run.Engine.FindComponent<RouletteUIManager>()!;
            // Click returns null when the press was taken, so a refused press fails here, before
            // any waiting on the wheel.
            Assert.Null(run.Engine.Input.Click(ui.green_multiplier!));
            Assert.Null(run.Engine.Input.Click(ui.bet_1000_button!));
            run.Frames(2);
            Assert.Null(run.Engine.Input.Click(ui.spin_button!));
            run.Frames(240);
            Assert.True(GameData.isRouletteGameStarted);
            run.Screenshot("roulette-turning.png");
            while (GameData.isRouletteGameStarted) run.Frames(1);
            run.Frames(30);
            run.Screenshot("roulette-settled.png");

            // The opening 6000, less the stake of 1000, plus ten times the stake for green.
            Assert.Equal(15000, GameData.total_balance);
            Pixels.AssertNear(new Color(54, 208, 40), run.PixelAt(UiLayout.WorldCenter(run.Find("Cursor"))), 6, "the pointer over green");
            var box = ui.HistoryBoxesList[0];
            var rect = UiLayout.LocalRect(box);
            // Five units in from the left edge at mid-height, carried from the box's own
            // coordinates into world coordinates, the space in which the pointer was sampled
            // above.
            var edge = Vector2.Transform(new Vector2(rect.X + 5, rect.Y + rect.Height / 2), UiLayout.WorldMatrix(box));
            Pixels.AssertNear(new Color(110, 209, 101), run.PixelAt(edge), 6, "the green history box");
        });
    }
}
