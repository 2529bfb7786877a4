/*
 * Builds the roulette wheel, the pointer above it and the strip of past results. Parts that must
 * turn are children of the "Roulette" object, while the gloss, hub, pointer and verdict belong to
 * the area around it and stay still. Children added later are drawn over earlier ones, so the
 * order of the calls is also the layering. WheelRenderer receives the images and numbers in lists
 * sorted by role and colour, and the pointer's trigger finds the segment below it through the
 * segments' arc colliders.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.RouletteGame;

// The wheel and its pointer, and the row of history boxes under it.
public static partial class RouletteScene
{
    private static void BuildWheel(GameObject canvas, RouletteUIManager ui)
    {
        // The space between the history and the top bar; a short safe area shrinks the wheel in it.
        var holder = new GameObject("wheel_holder", canvas);
        // The heights taken by the rows below the wheel and by the top bar; the holder gets what
        // is left between them.
        var below = HistoryBottom + HistoryHeight;
        var above = Look.Margin + TopBarHeight;
        holder.Rect.Stretch(0, below, 0, above);
        holder.AddComponent(new FitHeight { NaturalHeight = Canvas.Height - below - above, MinimumScale = 0.4f });
        var area = new GameObject("wheel_area", holder);
        // Offset of the wheel's centre from the holder's centre, both measured from the canvas's
        // bottom. It keeps the wheel's foot 26 above the holder's lower edge: a holder 900 high
        // gives 26 + 390 - 450 = -34.
        area.Rect.Place(Anchor.Center, new Vector2(0, WheelBottom + WheelSize / 2 - (below + Canvas.Height - above) / 2),
            new Vector2(WheelSize, WheelSize));

        var shadow = new GameObject("wheel_shadow", area);
        shadow.Rect.Stretch(-10, -24, -10, 0);
        shadow.AddComponent(new Image { Sprite = WheelArt.Shadow, Color = Color.White });

        var wheel = new GameObject("Roulette", area);
        wheel.Rect.Stretch();
        // The component is kept in a local because its Pointer can only be set once the cursor
        // exists, further down.
        var roulette = wheel.AddComponent<Roulette>();
        var renderer = wheel.AddComponent<WheelRenderer>();
        ui.Roulette = wheel;

        renderer.RimParts.Add(Layer(wheel, "wheel_rim", WheelArt.Rim));
        for (var i = 0; i < WheelLayout.SegmentCount; i++) BuildSegment(wheel, renderer, i);
        // Added between the segments and the dividers, so the glow covers a segment but leaves the
        // lines and pins drawn over it.
        BuildSegmentHighlight(wheel, ui);
        renderer.RimParts.Add(Layer(wheel, "wheel_dividers", WheelArt.Dividers));
        Layer(wheel, "wheel_pins", WheelArt.Pins).Color = new Color(255, 255, 255, 235);
        renderer.HubParts.Add(Layer(wheel, "wheel_inner", WheelArt.Inner));
        renderer.RimParts.Add(Layer(wheel, "wheel_spokes", WheelArt.Spokes));

        // From here the layers hang from the area, so light and hub stay still while the wheel
        // turns under them.
        Layer(area, "wheel_gloss", WheelArt.Gloss);
        renderer.RimParts.Add(Layer(area, "wheel_hub", WheelArt.Hub));
        renderer.Material = ThemeArt.Wheels[(int)SkinId.Default];

        // The pointer's tip dips into the rim; the trigger at its centre reads the segment below.
        var pointerSize = new Vector2(84, 112);
        // The centre is at 390 + 56 - 40 = 406, outside the wheel's radius of 390, while the lower
        // tip reaches 350, 40 inside the rim.
        var pointerAt = new Vector2(0, WheelSize / 2 + pointerSize.Y / 2 - 40);
        // Under the pointer, its shadow and an outline, so it stands out on every segment.
        ui.cursor_shadow = PointerCopy(area, "Cursor_shadow", pointerAt + new Vector2(5, -9), pointerSize * 1.12f, CursorPalette.Shadow);
        // Larger than the pointer by 18 %, about 8 on each side, which leaves an even rim showing
        // round it. Both copies must be added before the cursor to lie under it.
        ui.cursor_outline = PointerCopy(area, "Cursor_outline", pointerAt + new Vector2(0, -1), pointerSize * 1.18f, CursorPalette.Outline);
        var cursor = new GameObject("Cursor", area);
        cursor.Rect.Place(Anchor.Center, pointerAt, pointerSize);
        ui.Cursor = cursor.AddComponent(new Image { Sprite = ThemeArt.Cursor_Default, Color = Color.White });
        // A radius of 0 makes the trigger a single point, so it does not reach into a neighbouring
        // segment before its centre does.
        roulette.Pointer = cursor.AddComponent(new TriggerVolume { Radius = 0 });
        cursor.AddComponent(new CursorCollision { Outline = ui.cursor_outline });
        BuildVerdict(area, ui);
    }

    /// <summary>
    /// The pointer's own sprite in one flat colour, at another size and place.
    /// </summary>
    private static Image PointerCopy(GameObject area, string name, Vector2 at, Vector2 size, Color color)
    {
        var obj = new GameObject(name, area);
        obj.Rect.Place(Anchor.Center, at, size);
        return obj.AddComponent(new Image { Sprite = ThemeArt.Cursor_Default, Color = color });
    }

    /// <summary>
    /// Adds one segment with its collider, number and mark. Everything is laid out as if the
    /// segment began at 0 degrees; the object's rotation then carries it all to its place.
    /// </summary>
    private static void BuildSegment(GameObject wheel, WheelRenderer renderer, int index)
    {
        // The tag's first letter decides the colour in each choice below: G is green, R is red,
        // and anything else counts as black.
        var tag = WheelLayout.Tags[index];
        var segment = new GameObject("Segment_" + tag, wheel) { Tag = tag };
        segment.Rect.Stretch();
        segment.Rect.Rotation = WheelLayout.StartDegrees(index);
        var image = segment.AddComponent(new Image { Sprite = WheelArt.Segment });
        (tag[0] == 'G' ? renderer.GreenSegments : tag[0] == 'R' ? renderer.RedSegments : renderer.BlackSegments).Add(image);
        // Reaches past the rim, so the pointer above the wheel reads the segment by angle alone.
        segment.AddComponent(new ArcCollider { InnerRadius = 0, OuterRadius = WheelSize, StartDegrees = 0, SweepDegrees = WheelLayout.Sweep });

        var middle = WheelLayout.Sweep / 2;
        // NumberRadius is a fraction of the wheel's radius, hence the half of WheelSize.
        var radius = WheelArt.NumberRadius * WheelSize / 2;
        // MathF works in radians, the Rect in degrees, so the middle angle is kept in both.
        var a = middle * MathF.PI / 180f;
        var number = new GameObject("Number_" + tag, segment);
        number.Rect.Place(Anchor.Center, new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a)), new Vector2(96, 60));
        // Turns the number's top outwards: with a sweep of 24 degrees the middle is 12 and the
        // number is turned by -78.
        number.Rect.Rotation = middle - 90;
        var text = number.AddComponent(new Text { Content = WheelLayout.Number(tag), FontSize = 44, Color = Color.White, Shadow = true });
        (tag[0] == 'G' ? renderer.GreenNumbers : tag[0] == 'R' ? renderer.RedNumbers : renderer.BlackNumbers).Add(text);

        // The colour-blind mark sits between the number and the hub, on the segment's middle.
        var markRadius = MarkRadius * WheelSize / 2;
        var color = tag[0] == 'G' ? HistoryBoxColor.Green : tag[0] == 'R' ? HistoryBoxColor.Red : HistoryBoxColor.Black;
        // Uses the number's angle with a shorter radius, 0.585 * 390, about 228.
        ColorMark.Add(segment, "Mark_" + tag, color, Anchor.Center, new Vector2(markRadius * MathF.Cos(a), markRadius * MathF.Sin(a)), 46);
    }

    /// <summary>
    /// A full-size layer over its parent; white leaves the sprite's own colours as they are.
    /// </summary>
    private static Image Layer(GameObject parent, string name, Sprite sprite)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Stretch();
        return obj.AddComponent(new Image { Sprite = sprite, Color = Color.White });
    }

    private static void BuildHistory(GameObject canvas, RouletteUIManager ui)
    {
        // Dark rather than light, so the boxes and the hint read on the pale themes too.
        var track = Ui.Picture(canvas, "history_panel", Look.Card,
            new() { Tint = HistoryTrack, Anchor = Anchor.Bottom, At = new(0, HistoryBottom), Size = new(Width, HistoryHeight) });

        ui.history_empty_text = Ui.Label(track.GameObject, "history_empty_text", "YOUR LAST SPINS SHOW HERE",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Size = new(Width - 40, HistoryHeight) });
        var row = Ui.Group(track.GameObject, "history_layout");
        // Boxes are 60 wide, so the first starts at 11 and the next at 11 + 60 + 8 = 79.
        var layout = row.AddComponent(new HorizontalLayout { Spacing = 8, PaddingLeft = 11 });
        ui.history_layout = layout;
        ui.history_box_win = WheelArt.HistoryWin;
        ui.history_box_lost = WheelArt.HistoryLost;

        // The first box is copied from this hidden one; each later box from the one before it.
        var box = new GameObject("history_box", row);
        box.Rect.Place(Anchor.Left, Vector2.Zero, new Vector2(60, 60));
        box.AddComponent(new Image { Sprite = WheelArt.HistoryBox, Color = Look.CardTint });
        box.AddComponent<HistoryBoxColor>();
        var mark = new GameObject("history_box_mark", box);
        mark.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(40, 40));
        mark.AddComponent(new Image { Sprite = WheelArt.HistoryWin });
        // Colour 0 is the value RouletteOdds uses for no colour chosen; the offset lets the mark
        // poke out past the box's corner.
        ColorMark.Add(box, "history_box_color_mark", 0, Anchor.TopRight, new Vector2(6, 6), 32);
        // The pattern itself must stay hidden, or an empty box would show before the first result.
        box.SetActive(false);
        ui.history_box = box;
    }
}
