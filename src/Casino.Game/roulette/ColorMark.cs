using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

/// <summary>A colour-blind mark on a wheel segment, a colour button or a history box: shown while
/// the player's setting asks for marks. On a history box it takes the shape of the colour the box
/// records (the box is copied for each spin, so it reads its own box, the parent).</summary>
public sealed class ColorMark : Component
{
    /// <summary>1 black, 2 red, 3 green; 0 to follow the parent history box.</summary>
    public int MarkColor;

    private Image? image;
    private HistoryBoxColor? box;

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        box = GameObject.Parent?.GetComponent<HistoryBoxColor>();
        if (image != null && MarkColor != 0) image.Sprite = ColorMarkArt.For(MarkColor);
    }

    protected override void OnFrame()
    {
        if (image == null) return;
        var shown = PlayerSettings.Instance(Engine).ColorBlindMarks;
        if (MarkColor == 0 && box != null)
        {
            var sprite = ColorMarkArt.For(box.winning_color);
            shown &= sprite != null;
            if (sprite != null && image.Sprite != sprite) image.Sprite = sprite;
        }
        if (image.Enabled != shown) image.Enabled = shown;
    }

    /// <summary>Adds a mark of the given colour (0: its history box's) at a place on the parent.</summary>
    public static ColorMark Add(GameObject parent, string name, int color, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position,
        float size)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, new System.Numerics.Vector2(size, size));
        obj.AddComponent(new Image { Sprite = ColorMarkArt.For(color), Color = Casino.Engine.Color.White });
        return obj.AddComponent(new ColorMark { MarkColor = color });
    }
}
