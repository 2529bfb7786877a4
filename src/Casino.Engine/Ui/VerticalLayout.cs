using System.Numerics;

namespace Casino.Engine;

/// <summary>Stacks its shown children from the top down, each keeping its own height, centred
/// horizontally at its own width or, with <see cref="FillWidth"/>, as wide as the object. A hidden
/// child leaves no gap, unless <see cref="KeepHidden"/> keeps its place so that showing it moves
/// nothing. With <see cref="FitHeight"/> the object grows to hold them.</summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; } = 10;
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public bool FitHeight { get; set; }
    public bool FillWidth { get; set; }
    public bool KeepHidden { get; set; }

    protected override void OnCreate() => Arrange();
    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        var y = PaddingTop;
        var any = false;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf && !KeepHidden) continue;
            var r = c.Rect;
            r.AnchorMin = FillWidth ? Anchor.TopLeft : Anchor.Top;
            r.AnchorMax = FillWidth ? Anchor.TopRight : Anchor.Top;
            r.Pivot = Anchor.Top;
            if (FillWidth) r.SizeDelta = new Vector2(0, r.SizeDelta.Y);
            r.AnchoredPosition = new Vector2(0, -y);
            y += r.SizeDelta.Y + Spacing;
            any = true;
        }
        if (any) y -= Spacing;
        if (FitHeight) Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, y + PaddingBottom);
    }
}
