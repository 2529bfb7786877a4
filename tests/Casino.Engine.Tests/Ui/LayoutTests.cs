/*
 * Checks the arithmetic of the column and row layouts on objects built without an engine or a
 * scene. Each test gets a parent and its children from Build, adds a layout and calls Arrange
 * itself, as no frame runs to do it. Results are read as anchored positions or, resolved against a
 * parent rectangle, as the place on screen. Y grows upwards, so a column's offsets from the top
 * are negative.
 */
using System.Numerics;

namespace Casino.Engine.Tests.Ui;

/// <summary>The row and the column: shown children in order, a hidden one leaving no gap, and the
/// object grown to hold them when asked.</summary>
public class LayoutTests
{
    /// <summary>
    /// Makes a 1000 x 1000 parent with one child, c0, c1 and so on, for each size given, in that
    /// order.
    /// </summary>
    private static (GameObject Parent, GameObject[] Children) Build(params Vector2[] sizes)
    {
        var parent = new GameObject("parent");
        parent.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(1000, 1000));
        var children = sizes.Select((s, i) =>
        {
            var c = new GameObject("c" + i, parent);
            // The corner anchor and the offset of 7 are deliberately wrong for a row or column, so
            // a layout that forgets to set either one fails the tests.
            c.Rect.Place(Anchor.BottomRight, new Vector2(7, 7), s);
            return c;
        }).ToArray();
        return (parent, children);
    }

    [Fact]
    public void A_column_stacks_shown_children_from_the_top_and_fits_its_height()
    {
        var (parent, c) = Build(new(200, 100), new(300, 50), new(100, 80));
        var column = parent.AddComponent(new VerticalLayout { Spacing = 24, PaddingTop = 8, PaddingBottom = 6, FitHeight = true });
        column.Arrange();
        // Padding 8, then 8 + 100 + 24 = 132, then 132 + 50 + 24 = 206.
        Assert.Equal([-8f, -132f, -206f], c.Select(o => o.Rect.AnchoredPosition.Y));
        Assert.All(c, o => Assert.Equal((Anchor.Top, Anchor.Top, Anchor.Top, 0f), (o.Rect.AnchorMin, o.Rect.AnchorMax, o.Rect.Pivot, o.Rect.AnchoredPosition.X)));
        Assert.Equal(new Vector2(1000, 8 + 100 + 24 + 50 + 24 + 80 + 6), parent.Rect.SizeDelta);
        // The child's own size stays: the column only places.
        Assert.Equal(new Vector2(300, 50), c[1].Rect.SizeDelta);

        c[1].SetActive(false);
        // Arranged again by hand after the change. The third child takes the second's place, and
        // one gap of 24 goes with the hidden child.
        column.Arrange();
        Assert.Equal(-132f, c[2].Rect.AnchoredPosition.Y);
        Assert.Equal(8 + 100 + 24 + 80 + 6, parent.Rect.SizeDelta.Y);
    }

    [Fact]
    public void A_column_that_keeps_hidden_places_moves_nothing_when_one_shows()
    {
        var (parent, c) = Build(new(200, 100), new(300, 50), new(100, 80));
        var column = parent.AddComponent(new VerticalLayout { Spacing = 10, KeepHidden = true });
        c[1].SetActive(false);
        column.Arrange();
        // The hidden child keeps its 50 and its gap: 110 + 50 + 10 = 170. Closed up, the last
        // child would be at -110.
        Assert.Equal([0f, -110f, -170f], c.Select(o => o.Rect.AnchoredPosition.Y));
    }

    [Fact]
    public void A_filled_column_gives_each_child_its_whole_width()
    {
        var (parent, c) = Build(new(200, 100), new(300, 50));
        parent.AddComponent(new VerticalLayout { Spacing = 0, FillWidth = true }).Arrange();
        // An x of 40 shows that the children follow the parent's rectangle and do not assume it
        // starts at 0. Only their widths change; the heights stay 100 and 50.
        var parentRect = new RectF(40, 0, 1000, 1000);
        Assert.Equal(new RectF(40, 900, 1000, 100), c[0].Rect.Resolve(parentRect));
        Assert.Equal(new RectF(40, 850, 1000, 50), c[1].Rect.Resolve(parentRect));
    }

    [Fact]
    public void A_row_lines_shown_children_up_from_the_left_and_fits_its_width()
    {
        var (parent, c) = Build(new(200, 100), new(300, 50), new(100, 80));
        var row = parent.AddComponent(new HorizontalLayout { Spacing = 10, PaddingLeft = 5, PaddingRight = 3, FitWidth = true });
        c[0].SetActive(false);
        row.Arrange();
        // The hidden first child is left out of the check. The others start at the padding, 5, and
        // at 5 + 300 + 10 = 315.
        Assert.Equal([5f, 315f], c.Skip(1).Select(o => o.Rect.AnchoredPosition.X));
        Assert.Equal(new Vector2(5 + 300 + 10 + 100 + 3, 1000), parent.Rect.SizeDelta);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_nothing_shown_a_fitted_layout_holds_only_its_padding(bool vertical)
    {
        var (parent, c) = Build(new Vector2(200, 100));
        c[0].SetActive(false);
        if (vertical) parent.AddComponent(new VerticalLayout { PaddingTop = 4, PaddingBottom = 2, FitHeight = true }).Arrange();
        else parent.AddComponent(new HorizontalLayout { PaddingLeft = 4, PaddingRight = 2, FitWidth = true }).Arrange();
        // Only 4 + 2 is left: the hidden child adds neither its size nor a gap.
        Assert.Equal(6f, vertical ? parent.Rect.SizeDelta.Y : parent.Rect.SizeDelta.X);
    }

    [Fact]
    public void A_column_places_children_where_they_are_drawn_top_down_in_the_parent()
    {
        var (parent, c) = Build(new(200, 100), new(300, 50));
        parent.AddComponent(new VerticalLayout { Spacing = 20 }).Arrange();
        var parentRect = new RectF(0, 0, 1000, 1000);
        var first = c[0].Rect.Resolve(parentRect);
        var second = c[1].Rect.Resolve(parentRect);
        // Children narrower than the parent are centred: (1000 - 200) / 2 = 400 and (1000 - 300) /
        // 2 = 350. The second one's lower edge is at 1000 - 100 - 20 - 50 = 830.
        Assert.Equal(new RectF(400, 900, 200, 100), first);
        Assert.Equal(new RectF(350, 830, 300, 50), second);
    }
}
