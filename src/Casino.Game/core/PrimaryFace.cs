using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>Keeps a primary button's face in step with the button: amber while it can be pressed,
/// a dark grey face with a grey edge while it cannot, so its state shows without reading the label;
/// lit under the pointer and darker under a press.</summary>
public sealed class PrimaryFace : Component
{
    /// <summary>How much of the button's own image shows round the face.</summary>
    public const float Rim = 7;

    /// <summary>The disabled face: dark enough that the disabled label (107, 107, 107) still stands
    /// 3:1 on it, grey beside the gold.</summary>
    public static readonly Color DisabledFill = new(28, 30, 40);
    public static readonly Color DisabledEdge = new(120, 122, 134);

    /// <summary>The face lit under the pointer and pressed in under a press.</summary>
    public static readonly Color Hovered = new(212, 98, 14), Pressed = new(158, 64, 0);

    public Image? Face;
    public Image? Edge;

    private Button? button;
    private int shownState = -1;

    protected override void OnCreate() => Apply();
    protected override void OnFrame() => Apply();

    private void Apply()
    {
        button ??= GetComponent<Button>();
        var enabled = button?.Interactable ?? true;
        var state = !enabled ? 0 : button!.IsPressed ? 3 : button.IsHovered ? 2 : 1;
        if (state == shownState) return;
        shownState = state;
        if (Face != null) Face.Color = state switch { 0 => DisabledFill, 1 => Look.PrimaryDeep, 2 => Hovered, _ => Pressed };
        Edge?.GameObject.SetActive(!enabled);
    }
}
