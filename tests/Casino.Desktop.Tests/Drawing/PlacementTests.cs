/*
 * Checks how a canvas rectangle and a transform become a screen rectangle, a rotation in degrees
 * and flip flags, using a view that halves sizes and turns y over.
 */
using System.Numerics;
using Casino.Desktop.Drawing;
using Casino.Engine;

namespace Casino.Desktop.Tests.Drawing;

public sealed class PlacementTests
{
    // Canvas units to a 540 x 960 window: half scale, y flipped.
    private static readonly Matrix3x2 View = new(0.5f, 0, 0, -0.5f, 0, 960);

    [Fact]
    public void An_unturned_rectangle_lands_on_whole_pixels_with_its_top_left_corner()
    {
        // The top edge is 204 + 102 = 306, so y is 960 - 153 = 807. The left edge 51.2 rounds to
        // 51 and the width 100.3 to 100.
        var at = Placement.Of(new RectF(102.4f, 204, 200.6f, 102), View, 1, pixelSize: true);
        Assert.Equal(0, at.Rotation);
        Assert.Equal((51f, 807f, 100f, 51f), (at.Dest.X, at.Dest.Y, at.Dest.Width, at.Dest.Height));
        Assert.False(at.FlipX || at.FlipY);
    }

    [Fact]
    public void A_counter_clockwise_turn_on_the_canvas_is_a_counter_clockwise_turn_on_screen()
    {
        // The turn comes first in the product, so it happens in canvas units before the view flips
        // y.
        var turn = Matrix3x2.CreateRotation(MathF.PI / 2, new Vector2(100, 100)) * View;
        var at = Placement.Of(new RectF(50, 50, 100, 100), turn, 1, false);
        Assert.Equal(-90, at.Rotation, 3);
        // The rectangle's top-left corner (50, 150) turns to (50, 50) on the canvas.
        Assert.Equal(25, at.Dest.X, 3);
        Assert.Equal(935, at.Dest.Y, 3);
    }

    [Fact]
    public void A_mirrored_rectangle_flips_its_picture()
    {
        // Mirroring about x = 100 moves the span 0..100 to 100..200, which the view halves to
        // 50..100.
        var mirror = Matrix3x2.CreateScale(-1, 1, new Vector2(100, 0)) * View;
        var at = Placement.Of(new RectF(0, 0, 100, 100), mirror, 1, false);
        Assert.True(at.FlipX);
        Assert.Equal(50, at.Dest.X, 3);
        Assert.Equal(50, at.Dest.Width, 3);
    }
}
