/*
 * Checks the Ui factory methods by building widgets under a bare root and reading their properties
 * back. No engine or scene runs, so what is asserted has to be set during the build itself. The
 * tests go from options that give little more than a size, through named options that replace the
 * defaults, to the question of which widgets catch taps.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Tests.Core;

/// <summary>The house builders: options left unset keep the house's, and only what is asked to
/// block (a backdrop, a button, a picture told so) stops a tap.</summary>
public class UiBuilderTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so widgets named alike in different tests never
    /// share a root.
    /// </summary>
    private readonly GameObject root = new("root");

    [Fact]
    public void Unset_options_keep_the_centre_no_offset_and_the_house_colours()
    {
        var picture = Ui.Picture(root, "p", null, new() { Size = new(10, 20) });
        var label = Ui.Label(root, "l", "hi", new() { Font = 40, Size = new(30, 40) });
        var button = Ui.Button(root, "b", new() { Size = new(50, 60), Label = "GO" });
        foreach (var obj in new[] { picture.GameObject, label.GameObject, button.GameObject })
        {
            Assert.Equal((Anchor.Center, Anchor.Center, Vector2.Zero), (obj.Rect.AnchorMin, obj.Rect.Pivot, obj.Rect.AnchoredPosition));
        }
        Assert.Equal(Color.White, picture.Color);
        // A label shrinks to fit down to half its size, never under the least size that reads.
        Assert.Equal((Look.Ink, TextAlign.Center, Look.Tiny), (label.Color, label.Align, label.MinFontSize));
        // Half of 100 is 50, which is above Look.Tiny and is used. For the label of size 40 above,
        // half would be 20, so Look.Tiny takes over as the floor.
        Assert.Equal(50f, Ui.Label(root, "big", "hi", new() { Font = 100, Size = new(30, 40) }).MinFontSize);
        // Without a LabelName the caption is a child named after the button with "_text" added;
        // code that looks captions up by name relies on this.
        var caption = button.GameObject.FindChild("b_text")!.GetComponent<Text>()!;
        Assert.Equal((Look.Ink, Look.Body, "GO"), (caption.Color, caption.FontSize, caption.Content));
        Assert.Equal((Look.ButtonTint, Look.ButtonFace), (button.GetComponent<Image>()!.Color, button.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void Named_options_place_and_ink_the_widget()
    {
        var label = Ui.Label(root, "l", "hi", new() { Font = 40, Ink = Look.Gold, Anchor = Anchor.TopLeft, At = new(5, -6), Size = new(30, 40), Align = TextAlign.Left });
        // The one Anchor option sets the pivot as well, so the offset runs from the parent's
        // corner to the widget's own corner: 5 to the right and 6 down, since y rises upwards.
        Assert.Equal((Anchor.TopLeft, Anchor.TopLeft, new Vector2(5, -6), new Vector2(30, 40)),
            (label.GameObject.Rect.AnchorMin, label.GameObject.Rect.Pivot, label.GameObject.Rect.AnchoredPosition, label.GameObject.Rect.SizeDelta));
        Assert.Equal((Look.Gold, TextAlign.Left), (label.Color, label.Align));
        // LabelName replaces the derived child name, while Ink and Font go to the caption and not
        // to the button's face.
        var button = Ui.Button(root, "b", new() { Size = new(50, 60), Label = "GO", LabelName = "b_words", Ink = HouseArtDark, Font = 30 });
        var caption = button.GameObject.FindChild("b_words")!.GetComponent<Text>()!;
        Assert.Equal((HouseArtDark, 30f), (caption.Color, caption.FontSize));
    }

    [Fact]
    public void Only_what_is_asked_to_block_stops_a_tap()
    {
        // Pictures let taps through unless told otherwise, because a decoration lying over a
        // button would swallow its presses. Backdrop and Fill take the same arguments here and
        // differ in just this point.
        Assert.False(Ui.Picture(root, "decoration", null, new() { Size = new(10, 10) }).RaycastTarget);
        Assert.True(Ui.Picture(root, "cover", null, new() { Size = new(10, 10), Blocks = true }).RaycastTarget);
        Assert.True(Ui.Backdrop(root, "shade", null, Look.Scrim).RaycastTarget);
        Assert.False(Ui.Fill(root, "wash", null, Look.Scrim).RaycastTarget);
        Assert.False(Ui.Label(root, "text", "hi", new() { Font = 40, Size = new(10, 10) }).RaycastTarget);
        var icon = Ui.IconButton(root, "icon", GlyphKind.Close, new() { Diameter = 100 });
        Assert.True(icon.GetComponent<Image>()!.RaycastTarget);
        // The glyph lies on top of the button's own image, so it must not be a target itself; the
        // tap belongs to the image beneath, which carries the button.
        Assert.False(icon.GameObject.FindChild("icon_icon")!.GetComponent<Image>()!.RaycastTarget);
    }

    private static readonly Color HouseArtDark = Casino.Game.Shared.HouseArt.Dark;
}
