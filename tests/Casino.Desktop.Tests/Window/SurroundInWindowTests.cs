using System.Numerics;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Color = Casino.Engine.Color;

namespace Casino.Desktop.Tests.Window;

/// <summary>A wide window around the portrait canvas: the screen's themed background reaches the
/// window's edges, darkened a little, where black bars used to be.</summary>
[Collection("Window")]
[WindowTest]
public sealed class SurroundInWindowTests
{
    private const string Empty = "empty";

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_theme_fills_the_bars_beside_the_canvas(int skin)
    {
        WindowThread.Run(() =>
        {
            GameData.Reset();
            using var run = WindowRun.Open(GameScenes.Create().Add(Empty, _ => { }), GameData.SCENE_MENU, width: 1280, height: 720,
                prepare: engine =>
                {
                    engine.Prefs.Set(Keys.skin_in_use, skin);
                    GameStart.Prepare(engine);
                });
            try
            {
                // Past the menu's opening fade.
                run.Frames(150);
                run.Screenshot(Path.Combine("surround", $"menu-{skin}-1280x720.png"));
                var frame = run.Capture();
                var left = run.View.OffsetX;
                Assert.True(left > 100, $"the canvas leaves no bars: {left}");
                // Beside the canvas, half way down and at the window's edge: the backdrop, not black.
                foreach (var x in new[] { 4f, left / 2, left - 4 })
                {
                    var beside = frame.At(new Vector2(x, 360));
                    Assert.True(beside.R + beside.G + beside.B > 40, $"the bar at x {x} is {beside}");
                }
                // Just outside the canvas's edge the colour carries on from just inside it, darker.
                var inside = frame.At(new Vector2(left + 3, 360));
                var outside = frame.At(new Vector2(left - 3, 360));
                Assert.True(Sum(outside) <= Sum(inside) && Sum(outside) >= Sum(inside) * 0.45, $"outside {outside}, inside {inside}");
            }
            finally
            {
                run.Engine.Scenes.LoadNow(Empty);
                GameData.Reset();
            }
        });
    }

    private static int Sum(Color c) => c.R + c.G + c.B;
}
