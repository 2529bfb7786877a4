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

    /// <summary>An image that fills its parent (backgrounds, scrims, fades).</summary>
    public static Image Backdrop(GameObject? parent, string name, Sprite? sprite, Color color)
    {
        var obj = Group(parent, name);
        return obj.AddComponent(new Image { Sprite = sprite, Color = color });
    }

    /// <summary>An image at an anchor with a size.</summary>
    public static Image Picture(GameObject parent, string name, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, size);
        return obj.AddComponent(new Image { Sprite = sprite, Color = color });
    }

    /// <summary>A text at an anchor with a size.</summary>
    public static Text Label(GameObject parent, string name, string content, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, size);
        return obj.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color, Align = align, MinFontSize = fontSize * 0.5f });
    }

    /// <summary>A text that fills its parent (a button's label).</summary>
    public static Text Caption(GameObject parent, string name, string content, float fontSize, Color? color = null)
    {
        var obj = Group(parent, name);
        return obj.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color ?? Look.Ink, MinFontSize = fontSize * 0.5f });
    }

    /// <summary>A button with the house face tinted by <paramref name="tint"/>. Its label, when given, is a
    /// child text named <paramref name="labelName"/> (or the button's name followed by "_text").</summary>
    public static Button Button(GameObject parent, string name, Color tint, Vector2 anchor, Vector2 position, Vector2 size,
        string? label = null, float fontSize = Look.Body, string? labelName = null, Sprite? face = null)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, size);
        obj.AddComponent(new Image { Sprite = face ?? Look.ButtonFace, Color = tint });
        var button = obj.AddComponent<Button>();
        if (label != null) Caption(obj, labelName ?? name + "_text", label, fontSize);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(GameObject parent, string name, GlyphKind glyph, Color tint, Vector2 anchor, Vector2 position, float diameter)
    {
        var button = Button(parent, name, tint, anchor, position, new Vector2(diameter, diameter), face: Look.Circle);
        var icon = new GameObject(name + "_icon", button.GameObject);
        icon.Rect.Stretch(diameter * 0.24f, diameter * 0.24f, diameter * 0.24f, diameter * 0.24f);
        icon.AddComponent(new Image { Sprite = Look.Icon(glyph), Color = Look.Ink, RaycastTarget = false });
        return button;
    }

    /// <summary>A progress bar: a rounded track with a fill that follows the value.</summary>
    public static Slider Bar(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color? fill = null, Color? track = null)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, size);
        obj.AddComponent(new Image { Sprite = Look.Bar, Color = track ?? Look.BarBack, RaycastTarget = false });
        var fillObj = new GameObject(name + "_fill", obj);
        fillObj.AddComponent(new Image { Sprite = Look.Bar, Color = fill ?? Look.BarFill, RaycastTarget = false });
        return obj.AddComponent(new Slider { Fill = fillObj });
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
