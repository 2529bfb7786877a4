/*
 * Shows four scenes once, notes how many pictures were painted and font atlases loaded, then shows
 * all four again and expects both counts unchanged. Show loads a scene and runs frames, since a
 * scene that is loaded but not drawn would prove nothing.
 */
using Casino.Desktop.Drawing;
using Casino.Desktop.Hosting;

namespace Casino.Desktop.Tests.Window;

/// <summary>Pictures painted for a scene are kept for the run, so going back to a scene paints nothing.</summary>
[Collection("Window")]
[WindowTest]
public sealed class KeptPicturesTests
{
    private static readonly string[] RoundTrip = ["menu", "game_roulette", "game_crash", "game_coinflip"];

    [SkippableFact]
    public void A_scene_seen_before_opens_without_painting_a_picture_or_an_atlas()
    {
        WindowThread.Run(() =>
        {
            var game = GameDefinition.Casino;
            using var run = WindowRun.Open(game.CreateScenes(), RoundTrip[0], prepare: game.Prepare);
            run.Frames(30);
            foreach (var scene in RoundTrip[1..]) Show(run, scene, 30);
            var renderer = run.Driver.Renderer;
            // Read only after each scene has been drawn for 30 frames; taken earlier, the counts
            // would still rise for scenes seen for the first time.
            var (paints, atlases) = (renderer.Sprites.PaintCount, renderer.Fonts.LoadCount);

            foreach (var scene in RoundTrip) Show(run, scene, 30);

            Assert.Equal(paints, renderer.Sprites.PaintCount);
            Assert.Equal(atlases, renderer.Fonts.LoadCount);
            // The lower bound shows that pictures are in fact held, the upper one that keeping
            // them stays within the budget.
            Assert.InRange(renderer.Sprites.Bytes, 1, SpriteTextures.BudgetBytes);
        });
    }

    private static void Show(WindowRun run, string scene, int frames)
    {
        run.Engine.Scenes.LoadNow(scene);
        run.Frames(frames);
    }
}
