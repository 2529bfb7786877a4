/*
 * Covers how the 1080 by 1920 canvas is fitted into windows of other shapes. One test resizes a
 * real window and checks that bars, drawing and clicks agree on the new layout; the other checks
 * CanvasView's arithmetic alone and needs no window, hence a plain Theory.
 */
using System.Numerics;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

[Collection("Window")]
[WindowTest]
public sealed class ResizeTests
{
    private static readonly Color Bars = new(6, 6, 10);

    [SkippableTheory]
    [InlineData(1000, 700)]
    [InlineData(400, 1000)]
    public void A_resized_window_keeps_the_canvas_letterboxed_and_hits_where_it_draws(int width, int height)
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            run.Driver.Resize(width, height);
            run.Frames(2);
            var view = run.View;
            Assert.Equal((width, height), ((int)view.WindowWidth, (int)view.WindowHeight));
            // The tighter side sets the scale: 1000 by 700 gives min(0.926, 0.365), leaving bars
            // about 303 pixels wide at the sides.
            Assert.Equal(MathF.Min(width / 1080f, height / 1920f), view.Scale, 4);

            var frame = run.Capture();
            var (x, y, w, h) = view.CanvasRect;
            // Bars thinner than two pixels are not probed, so each case checks only the pair it
            // has.
            if (x >= 2) Pixels.AssertNear(Bars, frame.At(new Vector2(x / 2, height / 2f)), 4, "bar beside the canvas");
            if (y >= 2) Pixels.AssertNear(Bars, frame.At(new Vector2(width / 2f, y / 2)), 4, "bar above the canvas");
            Pixels.AssertNear(Showcase.Background, frame.At(view.ToWindow(new Vector2(60, 1100))), 6, "canvas background");
            Pixels.AssertNear(Showcase.SpinFill, frame.At(run.WindowPoint(s.SpinButton, 0.1f, 0.5f)), 8, "button drawn at its new place");

            run.ClickAt(run.WindowPoint(s.SpinButton, 0.1f, 0.5f));
            Assert.Equal(1, s.SpinClicks);
            // A tenth of a width left of the button is a miss, so the count stays at 1.
            run.ClickAt(run.WindowPoint(s.SpinButton, -0.1f, 0.5f));
            Assert.Equal(1, s.SpinClicks);
        });
    }

    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 960, 0.5f, 270, 0)]
    [InlineData(540, 1200, 0.5f, 0, 120)]
    [InlineData(1280, 1024, 1024f / 1920, (1280 - 1080 * 1024f / 1920) / 2, 0)]
    public void The_canvas_fits_the_window_centred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var view = new CanvasView(w, h);
        Assert.Equal(scale, view.Scale, 4);
        // OffsetX is expected in whole pixels.
        Assert.Equal(MathF.Round(offsetX), view.OffsetX, 3);
        Assert.Equal(offsetY, view.OffsetY, 3);
        // The canvas origin is its bottom left corner, so it maps to the canvas's lower edge in
        // the window.
        Assert.Equal(view.OffsetY + 1920 * scale, view.ToWindow(Vector2.Zero).Y, 3);
        var p = new Vector2(123, 456);
        var back = view.ToCanvas(view.ToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        Assert.True(Vector2.Distance(view.ToWindow(p), Vector2.Transform(p, view.Matrix)) < 1e-3f);
    }
}
