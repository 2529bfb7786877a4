/*
 * Renders small sprites into byte arrays and probes single pixels for coverage, colour and alpha,
 * so no window is needed. Tests build shapes, pass them through Paint, and read the result with
 * Picture.At, whose coordinates are fractions with y up, like the shapes' own. Probes for full or
 * zero alpha stay clear of soft edges, while tests of blended values allow a range.
 */
using System.Numerics;
using Casino.Desktop.Drawing.Raster;
using Casino.Engine;
using Casino.Game;

namespace Casino.Desktop.Tests.Drawing;

public sealed class SpriteRasterizerTests
{
    private static readonly Color Red = new(220, 30, 40);
    private static readonly Color Blue = new(30, 60, 220);

    private sealed record Picture(byte[] Pixels, int Width, int Height)
    {
        /// <summary>The pixel at fractions of the picture, y up as in sprite areas.</summary>
        public (int R, int G, int B, int A) At(float fx, float fy)
        {
            var x = Math.Clamp((int)(fx * Width), 0, Width - 1);
            // Row 0 is the top of the picture, so y is turned over here. The clamp is needed
            // because a fraction of exactly 1 would index one past the last pixel: fy = 0 in a
            // 64-pixel picture gives row 64, held to 63.
            var y = Math.Clamp((int)((1 - fy) * Height), 0, Height - 1);
            var o = (y * Width + x) * 4;
            return (Pixels[o], Pixels[o + 1], Pixels[o + 2], Pixels[o + 3]);
        }
    }

    /// <summary>
    /// Renders a square with no margin, so fractions of the picture equal fractions of the sprite.
    /// </summary>
    private static Picture Paint(int size, params Shape[] shapes) =>
        new(SpriteRasterizer.Render(new Sprite("t", shapes), size, size, 0, 1), size, size);

    [Fact]
    public void A_rounded_rectangle_is_filled_inside_clear_beyond_its_corners_and_soft_at_its_edge()
    {
        var p = Paint(100, new RoundRect(new RectF(0, 0, 1, 1), 30, Red));
        Assert.Equal((220, 30, 40, 255), p.At(0.5f, 0.5f));
        // This pixel is about 40 pixels from the centre of the corner's arc, beyond its radius of
        // 30.
        Assert.Equal(0, p.At(0.01f, 0.01f).A);
        Assert.Equal(255, p.At(0.5f, 0.005f).A);
        // The left edge falls at 2.5 of 10 pixels, so pixel 2 is half covered and its alpha lies
        // near 128.
        var edge = Paint(10, new RoundRect(new RectF(0.25f, 0, 0.5f, 1), 0, Red)).At(0.25f, 0.5f);
        Assert.InRange(edge.A, 100, 160);
    }

    [Fact]
    public void A_gradient_runs_from_the_bottom_colour_to_the_top_colour()
    {
        var p = Paint(64, new RoundRect(new RectF(0, 0, 1, 1), 0, new Paint(Red, Blue)));
        Assert.InRange(p.At(0.5f, 0.0f).R, 210, 220);
        Assert.InRange(p.At(0.5f, 0.999f).B, 210, 220);
        // Halfway between red values 220 and 30 is 125.
        Assert.InRange(p.At(0.5f, 0.5f).R, 110, 140);
    }

    [Fact]
    public void Colours_are_premultiplied_by_their_alpha()
    {
        var (r, g, b, a) = Paint(16, new RoundRect(new RectF(0, 0, 1, 1), 0, Red.WithAlpha(0.5f))).At(0.5f, 0.5f);
        Assert.InRange(a, 126, 129);
        // Half alpha halves the stored channels too: 220, 30, 40 become 110, 15, 20.
        Assert.Equal((110, 15, 20), (r, g, b));
    }

    [Fact]
    public void A_shadow_spills_below_the_rectangle_into_the_margin()
    {
        var sprite = new Sprite("s", new RoundRect(new RectF(0, 0, 1, 1), 10, Red, ShadowSize: 10));
        var margin = (int)SpriteRasterizer.MarginUnits(sprite);
        Assert.True(margin >= 10);
        // The margin is added on both sides of the 60-pixel body, so Picture needs the enlarged
        // size to find its rows.
        var size = 60 + 2 * margin;
        var p = new Picture(SpriteRasterizer.Render(sprite, 60, 60, margin, 1), size, size);
        // Both probes sit 4 pixels outside the body, one under it and one over it, so their
        // difference shows the shadow's downward shift.
        var below = p.At(0.5f, (margin - 4f) / size);
        var above = p.At(0.5f, 1 - (margin - 4f) / size);
        Assert.True(below.A > above.A + 20, $"shadow below ({below.A}) is darker than above ({above.A})");
        Assert.Equal((0, 0, 0), (below.R, below.G, below.B));
        Assert.Equal(0, p.At(0.01f, 0.99f).A);
    }

    [Fact]
    public void Ring_sectors_turn_counter_clockwise_from_the_right_and_meet_without_seams()
    {
        var quarter = Paint(100, new RingSector(new Vector2(0.5f, 0.5f), 0.2f, 1f, 0, 90, Red));
        Assert.Equal(255, quarter.At(0.8f, 0.8f).A);
        Assert.Equal(0, quarter.At(0.8f, 0.2f).A);
        Assert.Equal(0, quarter.At(0.2f, 0.8f).A);
        // Radii are measured against half the picture: this point is about 0.06 from the centre,
        // inside the 0.2 hole.
        Assert.Equal(0, quarter.At(0.52f, 0.52f).A);

        // Fifteen sectors of 24 degrees close the circle. Starting at 7 puts the joints on whole
        // degrees (7, 31, 55...), so the loop below samples right on them; two soft edges that
        // merely blended there would leave alpha below 255.
        var sectors = Enumerable.Range(0, 15).Select(i => (Shape)new RingSector(new Vector2(0.5f, 0.5f), 0.3f, 1f, 7 + i * 24, 24, i % 2 == 0 ? Red : Blue)).ToArray();
        var wheel = Paint(200, sectors);
        for (var deg = 0; deg < 360; deg++)
        {
            for (var r = 0.4f; r < 0.95f; r += 0.05f)
            {
                var a = deg * MathF.PI / 180;
                Assert.Equal(255, wheel.At(0.5f + r / 2 * MathF.Cos(a), 0.5f + r / 2 * MathF.Sin(a)).A);
            }
        }
    }

    [Fact]
    public void Polygons_may_be_concave_and_lines_have_their_width()
    {
        var arrowHead = Paint(100, new Polygon([new(0.1f, 0.1f), new(0.5f, 0.9f), new(0.9f, 0.1f), new(0.5f, 0.4f)], Red));
        Assert.Equal(255, arrowHead.At(0.5f, 0.6f).A);
        Assert.Equal(255, arrowHead.At(0.2f, 0.2f).A);
        // The fourth point cuts a notch up to y = 0.4, so this spot is within the outline's three
        // outer corners but outside the shape.
        Assert.Equal(0, arrowHead.At(0.5f, 0.2f).A);

        var line = Paint(100, new Line(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f), 10, Blue));
        Assert.Equal(255, line.At(0.5f, 0.5f).A);
        // A width of 10 covers y from 0.45 to 0.55 here, so 0.46 is inside and 0.4 is not.
        Assert.Equal(255, line.At(0.5f, 0.46f).A);
        Assert.Equal(0, line.At(0.5f, 0.4f).A);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_glyph_draws_inside_its_area_and_nowhere_else(GlyphKind kind)
    {
        var p = Paint(64, new Glyph(kind, new RectF(0.25f, 0.25f, 0.5f, 0.5f), Color.White));
        int inside = 0, outside = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = p.Pixels[(y * 64 + x) * 4 + 3];
                if (a == 0) continue;
                // The area spans pixels 16 to 47; one extra pixel on each side allows for soft
                // edges.
                if (x >= 15 && x < 49 && y >= 15 && y < 49) inside++;
                else outside++;
            }
        }
        Assert.True(inside > 150, $"{kind} covers {inside} pixels");
        Assert.Equal(0, outside);
    }

    private enum ForeignIcon { Anything }

    [Fact]
    public void An_icon_from_a_set_the_host_does_not_know_is_left_blank()
    {
        // Glyph accepts an enum value from another set; rendering must neither throw nor touch a
        // pixel.
        var p = Paint(32, new Glyph(ForeignIcon.Anything, new RectF(0, 0, 1, 1), Color.White));
        Assert.All(Enumerable.Range(0, 32 * 32), i => Assert.Equal(0, p.Pixels[i * 4 + 3]));
    }

    /// <summary>
    /// Read from the enum, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<GlyphKind> Kinds() => [.. Enum.GetValues<GlyphKind>()];
}
