/*
 * Checks what the real window shows by opening a Showcase, stepping frames and comparing captured
 * pixels with the colours the scene was built from. WindowRun turns a fraction of an object's box,
 * and its view turns a canvas point, into the window position to read. A capture is a still
 * picture, so a test that changes the scene has to step frames and capture again before it probes.
 * Each test body runs through WindowThread.Run with its own showcase, and the shared collection
 * keeps xUnit from running these classes side by side.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

/// <summary>The showcase drawn in a real window: pixel probes find each widget's colours where
/// the layout puts it.</summary>
[Collection("Window")]
[WindowTest]
public sealed class RenderingTests
{
    /// <summary>
    /// Has to stay below the gap between the closest colours the tests tell apart: Showcase.Black
    /// (25, 25, 30) and Background (22, 28, 52) differ by only 22, in blue.
    /// </summary>
    private const int Tolerance = 6;

    [SkippableFact]
    public void Every_widget_kind_is_drawn_where_its_rectangle_is()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var frame = run.Capture();
            // Two ways to aim a probe: At takes a point on the 1080 by 1920 canvas, while Of takes
            // fractions of an object's own box and so follows it when the layout moves.
            Color At(Vector2 canvas) => frame.At(run.View.ToWindow(canvas));
            Color Of(GameObject o, float fx, float fy) => frame.At(run.WindowPoint(o, fx, fy));

            // The wheel spans x 240 to 840 on the canvas, so a point at x 60 beside it shows bare
            // background.
            Pixels.AssertNear(Showcase.Background, At(new Vector2(60, 1100)), Tolerance, "background");
            // Probes sit at 0.08 of the width, 24 units into a 300 unit button, to stay clear of
            // the centred caption.
            Pixels.AssertNear(Showcase.SpinFill, Of(s.SpinButton, 0.08f, 0.5f), Tolerance, "button");
            // The expected colour comes from a fresh Button's DisabledTint, so a new default tint
            // needs no change here. The product is blended over the background because the tint
            // can make the button translucent.
            var locked = Showcase.LockedFill.Multiply(new Button().DisabledTint);
            Pixels.AssertNear(Blend(locked, Showcase.Background), Of(s.LockedButton, 0.08f, 0.5f), Tolerance, "disabled button");
            // The slider stands at 0.5, so 0.25 falls in the filled half and 0.75 on the bare
            // track.
            Pixels.AssertNear(Showcase.SliderFill, Of(s.Slider, 0.25f, 0.5f), Tolerance, "slider fill");
            Pixels.AssertNear(Showcase.Track, Of(s.Slider, 0.75f, 0.5f), Tolerance, "slider track");
            Pixels.AssertNear(Showcase.FieldFill, Of(s.CodeField, 0.9f, 0.5f), Tolerance, "input field");
            // FillAmount is 0.25: the probe at 0.1 is inside the filled quarter and the one at 0.5
            // is past it.
            Pixels.AssertNear(Showcase.Gold, Of(s.Progress, 0.1f, 0.5f), Tolerance, "filled part of a bar");
            Pixels.AssertNear(Showcase.Background, Of(s.Progress, 0.5f, 0.5f), Tolerance, "unfilled part of a bar");
            Pixels.AssertNear(Showcase.Orange, Of(s.PopTile, 0.1f, 0.1f), Tolerance, "shown pop-in tile");
        });
    }

    [SkippableFact]
    public void The_wheel_is_turned_counter_clockwise_by_its_rotation()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var frame = run.Capture();
            var center = UiLayout.WorldCenter(s.Wheel);
            // Reads the wheel at an angle counted counter-clockwise from the right, in canvas
            // space where y points up. The radius is 300 * 0.65 = 195, which lies between the
            // hub's edge at 90 and the number's box, whose lower edge is 205 from the centre.
            Color AtAngle(float degrees)
            {
                var r = Showcase.WheelSize / 2 * 0.65f;
                var a = degrees * MathF.PI / 180;
                return frame.At(run.View.ToWindow(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r));
            }
            // Segment 0 (green) faces up in the picture; the wheel is turned by 30 degrees.
            Pixels.AssertNear(Showcase.Green, AtAngle(90 + Showcase.WheelTurn), Tolerance, "green segment");
            // Segments are 24 degrees wide, so one step either way from green's centre lands in
            // the middle of a neighbour: segment 1 at 144 degrees and segment 14 at 96.
            Pixels.AssertNear(Showcase.Red, AtAngle(90 + 24 + Showcase.WheelTurn), Tolerance, "red segment after it");
            Pixels.AssertNear(Showcase.Black, AtAngle(90 - 24 + Showcase.WheelTurn), Tolerance, "black segment before it");
            // Without the turn this point would be green. With it, the wheel's own angle here is
            // 90 - 30 = 60, inside segment 14, which covers 54 to 78; a turn the wrong way would
            // give 120, in red segment 1.
            Pixels.AssertNear(Showcase.Black, AtAngle(90), Tolerance, "unturned green position");
        });
    }

    [SkippableFact]
    public void Scroll_lists_clip_their_items_and_clips_inside_them_intersect()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var frame = run.Capture();
            // The fifth tile starts 20 + 4 * 240 = 980 units into the content and ends at 1200, so
            // the edge of the 1000 unit shelf cuts it.
            var tile5 = s.ShelfContent.Children[4];
            var shelfRight = UiLayout.Bounds(UiLayout.LocalRect(s.Shelf), UiLayout.WorldMatrix(s.Shelf)).XMax;
            var tileBounds = UiLayout.Bounds(UiLayout.LocalRect(tile5), UiLayout.WorldMatrix(tile5));
            // Checks the set-up first: if the tile did not cross the edge, background beyond the
            // list would prove nothing about clipping.
            Assert.True(tileBounds.X < shelfRight && tileBounds.XMax > shelfRight + 20, "the fifth tile straddles the list's edge");
            Pixels.AssertNear(Showcase.TileColor(4), frame.At(run.View.ToWindow(new Vector2(tileBounds.X + 8, tileBounds.Center.Y))), Tolerance, "inside the list");
            Pixels.AssertNear(Showcase.Background, frame.At(run.View.ToWindow(new Vector2(shelfRight + 12, tileBounds.Center.Y))), Tolerance, "beyond the list");
            Pixels.AssertNear(Showcase.Magenta, Colour(run, frame, s.NestedClip, 0.5f, 0.5f), Tolerance, "inside the nested clip");
            // The magenta child is 400 by 300 inside a 120 by 60 clip, so it would cover this
            // point and the next if the clip failed. Both still lie on the third tile: 10 + 1.4 *
            // 120 = 178 of its 220 width, and 10 + 1.6 * 60 = 106 of its 160 height.
            Pixels.AssertNear(Showcase.TileColor(2), Colour(run, frame, s.NestedClip, 1.4f, 0.5f), Tolerance, "right of the nested clip");
            Pixels.AssertNear(Showcase.TileColor(2), Colour(run, frame, s.NestedClip, 0.5f, 1.6f), Tolerance, "above the nested clip");
        });
    }

    [SkippableFact]
    public void Animations_and_animator_states_change_what_is_seen()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            // State 1 selects the pose with alpha 0.5; the 60 frames give the animator time to
            // reach it.
            s.FadedTile.GetComponent<Animator>()!.SetInteger("State", 1);
            run.Frames(60);
            var frame = run.Capture();
            Pixels.AssertNear(Blend(Color.White.WithAlpha(0.5f), Showcase.Background), frame.At(run.WindowPoint(s.FadedTile)), Tolerance, "half-faded tile");

            // Hiding and showing the tile starts its pop-in again, since the one from opening the
            // scene has already ended.
            s.PopTile.SetActive(false);
            s.PopTile.SetActive(true);
            run.Frames(1);
            frame = run.Capture();
            // The probe is close to a corner because the middle of the tile may be covered even
            // while it is small.
            Assert.False(Pixels.Near(Showcase.Orange, frame.At(run.WindowPoint(s.PopTile, 0.04f, 0.04f)), Tolerance), "a pop-in starts small");
            run.Frames(60);
            Pixels.AssertNear(Showcase.Orange, run.Capture().At(run.WindowPoint(s.PopTile, 0.04f, 0.04f)), Tolerance, "and grows to its size");
        });
    }

    [SkippableFact]
    public void Text_is_drawn_in_its_box_and_a_long_title_shrinks_to_fit()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var frame = run.Capture();
            Assert.True(GlyphPixels(run, frame, s.Balance, Showcase.Gold) > 300, "the balance is drawn");
            Assert.True(GlyphPixels(run, frame, s.Paragraph, new Color(225, 230, 245)) > 300, "the paragraph is drawn");

            var shrink = s.ShrinkText.GetComponent<Text>()!;
            var layout = run.Driver.Renderer.LayoutOf(shrink, UiLayout.LocalRect(s.ShrinkText));
            // The upper bound is one below FontSize, so a title left at its full 60 fails; the
            // lower bound is its minimum of 18.
            Assert.InRange(layout.Size, shrink.MinFontSize, shrink.FontSize - 1);
            var box = UiLayout.Bounds(UiLayout.LocalRect(s.ShrinkText), UiLayout.WorldMatrix(s.ShrinkText));
            // Canvas y points up and window y down, so the box's YMax gives the top edge in the
            // window.
            var left = run.View.ToWindow(new Vector2(box.X, box.YMax));
            var right = run.View.ToWindow(new Vector2(box.XMax, box.Y));
            // Looks for gold in strips 40 pixels wide on both sides of the box, starting one pixel
            // off it, to catch letters that spill out.
            var outside = frame.Count(left.X - 40, left.Y, left.X - 1, right.Y, c => Pixels.Near(c, Showcase.Gold, 40))
                + frame.Count(right.X + 1, left.Y, right.X + 40, right.Y, c => Pixels.Near(c, Showcase.Gold, 40));
            Assert.Equal(0, outside);
            Assert.True(GlyphPixels(run, frame, s.ShrinkText, Showcase.Gold) > 40, "the shrunk title is drawn");

            s.Balance.GetComponent<Text>()!.Content = "";
            run.Frames(1);
            Assert.Equal(0, GlyphPixels(run, run.Capture(), s.Balance, Showcase.Gold));
        });
    }

    [SkippableFact]
    public void Without_a_usable_font_file_text_is_drawn_in_the_built_in_font_and_the_log_says_why()
    {
        WindowThread.Run(() =>
        {
            var notAFont = Path.GetTempFileName();
            File.WriteAllText(notAFont, "not a font");
            try
            {
                // Declared inside the try, so the window is disposed before the finally block
                // deletes the font file.
                using var run = Showcase.Open(out var s, fontPath: notAFont);
                Assert.Null(run.Driver.Renderer.Fonts.Main.Path);
                Assert.Contains(((MemoryLog)run.Engine.Log).Lines, l => l.Contains(notAFont) && l.Contains("built-in font"));
                Assert.True(GlyphPixels(run, run.Capture(), s.Balance, Showcase.Gold) > 100, "the balance is drawn");
                run.Screenshot("showcase-built-in-font.png");
            }
            finally
            {
                File.Delete(notAFont);
            }
        });
    }

    [SkippableFact]
    public void A_text_and_a_sprite_that_keep_growing_are_painted_a_few_times_and_exactly_once_settled()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var renderer = run.Driver.Renderer;
            // Opening the showcase has already loaded fonts and painted sprites, so only the
            // growth from these counts is judged.
            var (fonts, paints) = (renderer.Fonts.LoadCount, renderer.Sprites.PaintCount);
            for (var i = 1; i <= 120; i++)
            {
                // Grows from 1 + 1/120 to exactly 2 over 120 frames. Work done anew on each frame
                // would add about 120 to the counts, far above the limits below.
                var k = 1 + i / 120f;
                s.Balance.Rect.LocalScale = new Vector3(k, k, 1);
                s.SpinButton.Rect.LocalScale = new Vector3(k, k, 1);
                run.Frames(1);
            }
            Assert.InRange(renderer.Fonts.LoadCount - fonts, 2, 10); // two growing texts, the balance and the button's label
            Assert.InRange(renderer.Sprites.PaintCount - paints, 1, 8);

            // The first 20 frames let the last size settle; in the next 20 the load count must not
            // move at all.
            run.Frames(20);
            var settledFonts = renderer.Fonts.LoadCount;
            run.Frames(20);
            Assert.Equal(settledFonts, renderer.Fonts.LoadCount);
            var balance = s.Balance.GetComponent<Text>()!;
            var layout = renderer.LayoutOf(balance, UiLayout.LocalRect(s.Balance));
            // Size on screen is the layout size times the final scale of 2 times the window scale:
            // at 0.5, a 100 unit text needs 100 pixels. The atlas for that size must be loaded, so
            // the settled text is not left on a stretched smaller one.
            var pixels = layout.Size * 2 * run.View.Scale;
            Assert.NotNull(layout.Face!.Loaded(layout.Face.AtlasSize(pixels)));
        });
    }

    /// <summary>
    /// Counts pixels near a colour in the object's box, from its top left (0, 1) to its bottom
    /// right (1, 0). The wide tolerance of 40 takes in part of the blended letter edges, so
    /// anything else of a similar colour has to stay out of the box.
    /// </summary>
    internal static int GlyphPixels(WindowRun run, Casino.Desktop.Window.FramePixels frame, GameObject obj, Color color)
    {
        var a = run.WindowPoint(obj, 0, 1);
        var b = run.WindowPoint(obj, 1, 0);
        return frame.Count(a.X, a.Y, b.X, b.Y, c => Pixels.Near(c, color, 40));
    }

    private static Color Colour(WindowRun run, Casino.Desktop.Window.FramePixels frame, GameObject obj, float fx, float fy) =>
        frame.At(run.WindowPoint(obj, fx, fy));

    /// <summary>A colour with alpha over an opaque one.</summary>
    internal static Color Blend(Color top, Color under)
    {
        // Weighs the two colours by the top one's alpha and drops fractions; the result is opaque.
        // White at half alpha over the background (22, 28, 52) gives about (138, 141, 153).
        var a = top.A / 255f;
        return new Color((byte)(top.R * a + under.R * (1 - a)), (byte)(top.G * a + under.G * (1 - a)), (byte)(top.B * a + under.B * (1 - a)));
    }
}
