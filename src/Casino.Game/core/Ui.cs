using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>Builds widgets in the house style, so every scene is made of the same parts. Each
/// returns the component it made; its object carries the name given (the widget's field name).</summary>
public static class Ui
{
    /// <summary>An empty object that fills its parent.</summary>
    public static GameObject Group(GameObject? parent, string name)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Stretch();
        return obj;
    }

    /// <summary>A picture that fills its parent and stops taps from reaching what lies under it:
    /// a panel's background, a scrim, an overlay.</summary>
    public static Image Backdrop(GameObject? parent, string name, Sprite? sprite, Color color) => Filling(parent, name, sprite, color, blocks: true);

    /// <summary>A picture that fills its parent and lets taps through: a background, a wash, a fade.</summary>
    public static Image Fill(GameObject? parent, string name, Sprite? sprite, Color color) => Filling(parent, name, sprite, color, blocks: false);

    private static Image Filling(GameObject? parent, string name, Sprite? sprite, Color color, bool blocks)
    {
        var obj = Group(parent, name);
        return obj.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = blocks });
    }

    /// <summary>A picture at its place; it lets taps through unless it blocks.</summary>
    public static Image Picture(GameObject parent, string name, Sprite? sprite, in PictureOptions o)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(o.Anchor, o.At, o.Size);
        return obj.AddComponent(new Image { Sprite = sprite, Color = o.Tint, RaycastTarget = o.Blocks });
    }

    /// <summary>How far a label may shrink to fit its box: to half its size, never under the least
    /// size that reads in the smallest window.</summary>
    private static float Smallest(float fontSize) => MathF.Max(fontSize * 0.5f, Look.Tiny);

    /// <summary>A text at its place.</summary>
    public static Text Label(GameObject parent, string name, string content, in LabelOptions o)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(o.Anchor, o.At, o.Size);
        return obj.AddComponent(new Text
        {
            Content = content, FontSize = o.Font, Color = o.Ink, Align = o.Align, MinFontSize = Smallest(o.Font),
            Typeface = o.Typeface ?? Look.FaceFor(o.Font),
        });
    }

    /// <summary>A text that fills its parent (a button's label).</summary>
    public static Text Caption(GameObject parent, string name, string content, float fontSize, Color? ink = null)
    {
        var obj = Group(parent, name);
        return obj.AddComponent(new Text { Content = content, FontSize = fontSize, Color = ink ?? Look.Ink, MinFontSize = Smallest(fontSize) });
    }

    /// <summary>A button with the house face (or its own) tinted, and its label when it has one.</summary>
    public static Button Button(GameObject parent, string name, in ButtonOptions o)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(o.Anchor, o.At, o.Size);
        obj.AddComponent(new Image { Sprite = o.Face ?? Look.ButtonFace, Color = o.Tint, RaycastTarget = true });
        var button = obj.AddComponent<Button>();
        if (o.Label != null) Caption(obj, o.LabelName ?? name + "_text", o.Label, o.Font, o.Ink);
        return button;
    }

    /// <summary>The game's main action (SPIN, PLAY, CASH OUT): a solid amber face that stands out
    /// from the panel under a white label, plainly greyed while the button cannot be pressed. The button's own image,
    /// tinted as given (a theme's colour for it), shows as the rim round the face.</summary>
    public static Button PrimaryButton(GameObject parent, string name, in ButtonOptions o)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(o.Anchor, o.At, o.Size);
        obj.AddComponent(new Image { Sprite = o.Face ?? Look.ButtonFace, Color = o.Tint, RaycastTarget = true });
        var button = obj.AddComponent<Button>();
        var faceObj = new GameObject(name + "_face", obj);
        faceObj.Rect.Stretch(PrimaryFace.Rim, PrimaryFace.Rim, PrimaryFace.Rim, PrimaryFace.Rim);
        var face = faceObj.AddComponent(new Image { Sprite = Look.PrimaryFace, Color = Look.PrimaryDeep });
        var edgeObj = Group(faceObj, name + "_edge");
        var edge = edgeObj.AddComponent(new Image { Sprite = Look.SelectRing, Color = PrimaryFace.DisabledEdge });
        obj.AddComponent(new PrimaryFace { Face = face, Edge = edge });
        if (o.Label != null) Caption(obj, o.LabelName ?? name + "_text", o.Label, o.Font, o.Ink);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(GameObject parent, string name, GlyphKind glyph, in IconButtonOptions o)
    {
        var d = o.Diameter;
        var button = Button(parent, name, new ButtonOptions { Tint = o.Tint, Anchor = o.Anchor, At = o.At, Size = new(d, d), Face = Look.Circle });
        var icon = new GameObject(name + "_icon", button.GameObject);
        icon.Rect.Stretch(d * 0.24f, d * 0.24f, d * 0.24f, d * 0.24f);
        icon.AddComponent(new Image { Sprite = Look.Icon(glyph), Color = Look.Ink });
        return button;
    }

    /// <summary>A progress bar: a rounded track with a fill that follows the value.</summary>
    public static Slider Bar(GameObject parent, string name, in BarOptions o)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(o.Anchor, o.At, o.Size);
        obj.AddComponent(new Image { Sprite = Look.Bar, Color = o.Track });
        var fillObj = new GameObject(name + "_fill", obj);
        fillObj.AddComponent(new Image { Sprite = Look.Bar, Color = o.Fill });
        return obj.AddComponent(new Slider { Fill = fillObj });
    }

    /// <summary>An empty object that holds a gap of <paramref name="size"/> between its neighbours in
    /// a column or a row.</summary>
    public static GameObject Gap(GameObject parent, float size)
    {
        var obj = new GameObject("gap", parent);
        obj.Rect.SizeDelta = new Vector2(size, size);
        return obj;
    }

    /// <summary>Adds a show animation to a widget's object.</summary>
    public static T Shows<T>(this T widget, ShowKind kind, float seconds = 0.35f, float distance = 120) where T : Component
    {
        widget.GameObject.AddComponent(new ShowAnimation { Kind = kind, Seconds = seconds, Distance = distance });
        return widget;
    }

    /// <summary>Starts hidden.</summary>
    public static T Hidden<T>(this T widget) where T : Component
    {
        widget.GameObject.SetActive(false);
        return widget;
    }

    /// <summary>Restarts a widget's show animation: hidden and shown again in the same step.</summary>
    public static void Replay(GameObject obj)
    {
        obj.SetActive(false);
        obj.SetActive(true);
    }
}
