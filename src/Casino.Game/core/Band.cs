using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>A strip of a screen laid out with its controls, which pop-ups respect: the menu's corner
/// band they keep below. It lives in the layout, so it follows the safe area as the controls do.</summary>
public sealed class Band : Component
{
    /// <summary>The band's rectangle on the canvas (y grows upwards), as laid out this frame.</summary>
    public RectF OnCanvas => UiLayout.LocalRect(GameObject);

    /// <summary>A band under <paramref name="parent"/>: stretched across it between the insets, its top
    /// <paramref name="top"/> below the parent's top, <paramref name="height"/> tall.</summary>
    public static Band Across(GameObject parent, string name, float left, float right, float top, float height)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.AnchorMin = Anchor.TopLeft;
        obj.Rect.AnchorMax = Anchor.TopRight;
        obj.Rect.Pivot = Anchor.TopLeft;
        obj.Rect.SizeDelta = new(-(left + right), height);
        obj.Rect.AnchoredPosition = new(left, -top);
        return obj.AddComponent<Band>();
    }
}
