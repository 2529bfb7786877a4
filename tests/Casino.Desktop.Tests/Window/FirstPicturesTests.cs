using Casino.Desktop.Drawing;
using Casino.Desktop.Hosting;
using Casino.Game.Menu;

namespace Casino.Desktop.Tests.Window;

/// <summary>The pictures the first scene declares are painted before it exists: the list must be
/// what its first frame draws, at the same sizes, or the window's thread paints them after all.</summary>
[Collection("Window")]
[WindowTest]
public sealed class FirstPicturesTests
{
    [SkippableFact]
    public void The_splash_declares_every_picture_its_first_frame_draws_at_its_size_and_nothing_more()
    {
        WindowThread.Run(() =>
        {
            var game = GameDefinition.Casino;
            var scenes = game.CreateScenes();
            using var run = WindowRun.Open(scenes, SplashScene.Name, prepare: game.Prepare);
            var renderer = run.Driver.Renderer;
            var ppu = run.View.PixelsPerUnit;

            var declared = scenes.FirstPictures(SplashScene.Name).Select(p => FirstPictures.KeyOf(p, ppu).ToString()).Order();
            var drawn = renderer.Plan(run.Engine, run.View).SpriteKeys.Select(k => k.ToString()).Order();
            Assert.Equal(declared, drawn);

            // The real first frame draws no other picture: the logo popping in is painted at a
            // smaller size while it grows (its declared size is the one it settles at).
            run.Frames(1);
            var recipes = scenes.FirstPictures(SplashScene.Name).Select(p => p.Sprite.Key).Order();
            Assert.Equal(recipes, renderer.Sprites.Recipes.Order());
        });
    }
}
