using System.Numerics;

namespace Casino.Engine;

/// <summary>Lines its shown children up from left to right, each keeping its own size, centred
/// vertically; with <see cref="FitWidth"/> the object grows to hold them.</summary>
public sealed class HorizontalLayout : Component
{
    public float Spacing { get; set; } = 10;
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public bool FitWidth { get; set; }

    protected override void OnCreate() => Arrange();
    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        var x = PaddingLeft;
        var any = false;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf) continue;
            var r = c.Rect;
            r.AnchorMin = new Vector2(0, 0.5f);
            r.AnchorMax = new Vector2(0, 0.5f);
            r.Pivot = new Vector2(0, 0.5f);
            r.AnchoredPosition = new Vector2(x, 0);
            x += r.SizeDelta.X + Spacing;
            any = true;
        }
        if (any) x -= Spacing;
        if (FitWidth) Rect.SizeDelta = new Vector2(x + PaddingRight, Rect.SizeDelta.Y);
    }
}
