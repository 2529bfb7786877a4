using Xunit.Abstractions;
using System.Numerics;
using Casino.Desktop.Tests.Window;
using Casino.Desktop.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Themes;

namespace Casino.Desktop.Tests.Themes;

/// <summary>The roulette pointer resting over each colour of segment, drawn in a real window in every
/// theme: its outline, as drawn, stands 3:1 from the segment as drawn under the pointer's tip.</summary>
[Collection("Window")]
[WindowTest]
public sealed class PointerThemesTests(ITestOutputHelper output)
{
    /// <summary>A green, a red and a black segment, by their place on the wheel.</summary>
    private static readonly (int Index, string Colour)[] Segments = [(0, "green"), (1, "red"), (2, "black")];

    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void The_pointer_outline_stands_out_from_every_segment(int skin)
    {
        var failures = new List<string>();
        var lowest = double.MaxValue;
        WindowThread.Run(() =>
        {
            GameData.Reset();
            using var run = WindowRun.Open(GameScenes.Create().Add("empty", _ => { }), GameData.SCENE_GAME_ROULETTE, prepare: engine =>
            {
                engine.Prefs.Set(Keys.skin_in_use, skin);
                GameStart.Prepare(engine);
            });
            try
            {
                run.Frames(40);
                var wheel = run.Engine.Find("Roulette")!;
                var area = run.Engine.Find("wheel_area")!;
                var outline = run.Engine.Find("Cursor_outline")!;
                var pointer = run.Engine.Find("Cursor")!;
                var shadow = run.Engine.Find("Cursor_shadow")!;
                foreach (var (index, colour) in Segments)
                {
                    wheel.Rect.Rotation = -index * WheelLayout.Sweep;
                    run.Frames(4);
                    var drawn = run.Capture();
                    outline.SetActive(false);
                    var withoutOutline = run.Capture();
                    pointer.SetActive(false);
                    shadow.SetActive(false);
                    var bare = run.Capture();
                    outline.SetActive(true);
                    pointer.SetActive(true);
                    shadow.SetActive(true);

                    var ring = RingColour(run, outline, drawn, withoutOutline);
                    // On the segment just inside the rim, where the pointer's tip rests (the area
                    // the wheel turns in stands still).
                    var segment = bare.At(run.WindowPoint(area, 0.5f, 0.5f + 0.5f * 0.84f));
                    var contrast = Legible.Contrast(ring, segment);
                    lowest = Math.Min(lowest, contrast);
                    if (contrast < 3) failures.Add($"theme {skin}, {colour} segment {segment}: the outline {ring} stands {contrast:0.00}:1");
                }
            }
            finally
            {
                run.Engine.Scenes.LoadNow("empty");
                GameData.Reset();
            }
        });
        output.WriteLine($"theme {skin}: lowest {lowest:0.00}:1");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The outline's colour where it shows round the pointer: the middle colour of the
    /// pixels it changes.</summary>
    private static Color RingColour(WindowRun run, GameObject outline, FramePixels drawn, FramePixels without)
    {
        var a = run.WindowPoint(outline, 0, 0);
        var b = run.WindowPoint(outline, 1, 1);
        var changed = new List<Vector4>();
        for (var y = (int)MathF.Min(a.Y, b.Y); y < (int)MathF.Max(a.Y, b.Y); y++)
        {
            for (var x = (int)MathF.Min(a.X, b.X); x < (int)MathF.Max(a.X, b.X); x++)
            {
                if (Vector4.Distance(drawn.At(x, y), without.At(x, y)) > 24) changed.Add(drawn.At(x, y));
            }
        }
        Assert.True(changed.Count >= 40, $"the outline shows in only {changed.Count} pixels");
        byte Middle(Func<Vector4, float> channel) => (byte)changed.Select(channel).Order().ElementAt(changed.Count / 2);
        return new Color(Middle(c => c.X), Middle(c => c.Y), Middle(c => c.Z));
    }
}
