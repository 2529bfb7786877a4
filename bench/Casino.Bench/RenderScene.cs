/*
 * Builds a crowded screen in code for the frame benchmark, apart from the game's own scenes.
 * Registry offers Build to the engine under Name, and RenderFrame loads that name and runs 300
 * frames before it measures. Inside Build, Place makes the positioned boxes and Label puts texts
 * in them. Two small components, Turner and Ticker, keep the wheel and the balance changing, so
 * that consecutive frames differ.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game;

namespace Casino.Bench;

/// <summary>A busy screen for drawing: a gradient background, a header, a turning wheel of
/// fifteen segments, a dozen rounded buttons with shadowed labels, a clipped scrolling list,
/// a row of history boxes, every glyph, wrapped text and a balance that changes every frame.</summary>
public static class RenderScene
{
    /// <summary>
    /// Must stay a constant, because RenderFrame uses it in an attribute. It also selects this
    /// registry there and skips GameStart.Prepare, so it must differ from the names of the game's
    /// scenes.
    /// </summary>
    public const string Name = "render";

    public static SceneRegistry Registry() => new SceneRegistry().Add(Name, Build);

    private static Sprite Rounded(string key, Color bottom, Color top, float radius, float shadow) =>
        new(key, new RoundRect(new RectF(0, 0, 1, 1), radius, new Paint(bottom, top), new Color(255, 255, 255, 40), 2, shadow));

    private static void Build(Scene scene)
    {
        var root = scene.Add(new GameObject("Background"));
        root.Rect.Stretch();
        root.AddComponent(new Image { Sprite = new Sprite("bench.bg", new RoundRect(new RectF(0, 0, 1, 1), 0, new Paint(new Color(20, 16, 50), new Color(70, 40, 120)))) });

        var header = Place(root, "Header", Anchor.Top, new Vector2(0, -30), new Vector2(1000, 180));
        header.AddComponent(new Image { Sprite = Rounded("bench.header", new Color(30, 30, 60), new Color(50, 50, 90), 36, 16) });
        var balance = Label(header, "Balance", "6000", 96, TextAlign.Right, shadow: true);
        balance.Rect.Stretch(40, 20, 40, 20);
        // Ticker looks for a Text on its own object, so it belongs on the label and not on the
        // header.
        balance.GameObject.AddComponent<Ticker>();
        Label(header, "Caption", "BALANCE", 40, TextAlign.Left, false).Rect.Stretch(40, 20, 40, 20);

        var wheel = Place(root, "Wheel", Anchor.Center, new Vector2(0, 360), new Vector2(640, 640));
        var shapes = new List<Shape>();
        for (var i = 0; i < 15; i++)
        {
            // Segment 0 is green, then odd ones are red and even ones dark. Fifteen segments of 24
            // degrees close the circle, and starting at 78 puts the middle of segment 0 at 90,
            // straight up.
            var c = i == 0 ? new Color(20, 160, 70) : i % 2 == 1 ? new Color(210, 35, 45) : new Color(25, 25, 30);
            shapes.Add(new RingSector(new Vector2(0.5f, 0.5f), 0.3f, 1f, 78 + i * 24, 24, c));
        }
        wheel.AddComponent(new Image { Sprite = new Sprite("bench.wheel", [.. shapes]) });
        wheel.AddComponent<Turner>();
        for (var i = 0; i < 15; i++)
        {
            // Follows the middles of the segments: number 0 sits at 90 degrees, (0, 250), and
            // number 1 at 114, about (-102, 228). Turning each by i * 24 keeps its foot towards
            // the hub.
            var a = (90 + i * 24) * MathF.PI / 180;
            var n = Place(wheel, "Number" + i, Anchor.Center, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 250, new Vector2(80, 60));
            n.Rect.Rotation = i * 24;
            Label(n, "N" + i, i.ToString(CultureInfo.InvariantCulture), 40, TextAlign.Center, false).Rect.Stretch();
        }
        var hub = Place(wheel, "Hub", Anchor.Center, Vector2.Zero, new Vector2(200, 200));
        hub.AddComponent(new Image { Sprite = new Sprite("bench.hub", new Ellipse(new RectF(0, 0, 1, 1), new Paint(new Color(170, 125, 35), new Color(250, 215, 120)), new Color(90, 60, 10), 4)) });

        for (var i = 0; i < 12; i++)
        {
            // Integer division makes rows of four: button 5 is in column 1 of row 1, so it lands
            // at (-120, -170). The steps of 240 and 130 leave gaps of 20 between boxes.
            var b = Place(root, "Button" + i, Anchor.Center, new Vector2(-360 + i % 4 * 240, -40 - i / 4 * 130), new Vector2(220, 110));
            b.AddComponent(new Image { Sprite = Rounded("bench.button" + i % 3, new Color(120, 30, 50), new Color(200, 60, 80), 26, 10) });
            b.AddComponent<Button>();
            Label(b, "ButtonText" + i, "+" + (i + 1) * 10, 44, TextAlign.Center, true).Rect.Stretch();
        }

        var list = Place(root, "List", Anchor.Center, new Vector2(0, -480), new Vector2(1000, 200));
        list.AddComponent(new Image { Color = new Color(10, 10, 25) });
        var content = new GameObject("ListContent", list);
        content.Rect.SizeDelta = new Vector2(0, -20);
        // Ten items of 230, nine gaps of 16 and 32 of padding come to 2476 units against the
        // list's 1000, so there is plenty to clip.
        content.AddComponent(new HorizontalLayout { Spacing = 16, PaddingLeft = 16, PaddingRight = 16, FitWidth = true });
        for (var i = 0; i < 10; i++)
        {
            var item = new GameObject("Item" + i, content);
            item.Rect.SizeDelta = new Vector2(230, 180);
            item.AddComponent(new Image { Sprite = Rounded("bench.item", new Color(40, 60, 120), new Color(70, 100, 180), 22, 0) });
            Label(item, "ItemText" + i, "THEME " + (i + 1), 36, TextAlign.Center, false).Rect.Stretch();
        }
        list.AddComponent(new ScrollView { Content = content });

        var row = Place(root, "History", Anchor.Center, new Vector2(0, -620), new Vector2(1000, 60));
        row.AddComponent(new HorizontalLayout { Spacing = 8 });
        // Twenty boxes of 42 and nineteen gaps of 8 take 992 of the row's 1000 units.
        for (var i = 0; i < 20; i++)
        {
            var box = new GameObject("Box" + i, row);
            box.Rect.SizeDelta = new Vector2(42, 42);
            // The key and the colour both follow i % 3, so boxes that share a key also share a
            // look. Keep the two in step when changing either.
            box.AddComponent(new Image { Sprite = Rounded("bench.box" + i % 3, i % 3 == 0 ? new Color(20, 160, 70) : new Color(200, 30, 40), new Color(240, 240, 240), 8, 0) });
        }

        // Taken from the enum, so a new glyph joins the row by itself, 40 units further right.
        var glyphs = Enum.GetValues<GlyphKind>();
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = Place(root, "Glyph" + i, Anchor.Bottom, new Vector2(-520 + i * 40 + 20, 200), new Vector2(36, 36));
            g.AddComponent(new Image { Sprite = new Sprite("bench.glyph" + i, new Glyph(glyphs[i], new RectF(0, 0, 1, 1), new Color(240, 230, 200))) });
        }

        var para = Place(root, "Paragraph", Anchor.Bottom, new Vector2(0, 40), new Vector2(1000, 140));
        Label(para, "ParagraphText", "In one of the more interesting casino facts, the largest bet ever placed was backed at odds of 1/8 and won.", 34,
            TextAlign.TopLeft, false).Wrap = true;
    }

    private static GameObject Place(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent);
        o.Rect.Place(anchor, position, size);
        return o;
    }

    /// <summary>
    /// Returns the Text, not its object, so that callers can go straight on to its Rect or Wrap.
    /// </summary>
    private static Text Label(GameObject parent, string name, string content, float size, TextAlign align, bool shadow)
    {
        var o = new GameObject(name, parent);
        return o.AddComponent(new Text { Content = content, FontSize = size, Align = align, Shadow = shadow, Color = new Color(250, 245, 235) });
    }

    /// <summary>Turns the wheel every frame.</summary>
    private sealed class Turner : Component
    {
        /// <summary>
        /// At 1/120 second a frame this is a third of a degree.
        /// </summary>
        protected override void OnFrame() => Rect.Rotate(Engine.Time.DeltaTime * 40);
    }

    /// <summary>Shows a new balance every frame, from texts made in advance (as a count-up would).</summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// Runs from 6000 to 7673 in steps of 7, then starts over; neighbours always differ, so no
        /// frame repeats the text before it.
        /// </summary>
        private static readonly string[] Values = [.. Enumerable.Range(0, 240).Select(i => (6000 + i * 7).ToString(CultureInfo.InvariantCulture))];
        private int frame;

        protected override void OnFrame() => GetComponent<Text>()!.Content = Values[frame++ % Values.Length];
    }
}
