using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>Keeps a primary button's face in step with the button: amber while it can be pressed,
/// a dark grey face with a grey edge while it cannot, so its state shows without reading the label.</summary>
public sealed class PrimaryFace : Component
{
    /// <summary>How much of the button's own image shows round the face.</summary>
    public const float Rim = 7;

    /// <summary>The disabled face: dark enough that the disabled label (107, 107, 107) still stands
    /// 3:1 on it, grey beside the gold.</summary>
    public static readonly Color DisabledFill = new(28, 30, 40);
    public static readonly Color DisabledEdge = new(120, 122, 134);

    public Image? Face;
    public Image? Edge;

    private Button? button;
    private bool? shownEnabled;

    protected override void OnCreate() => Apply();
    protected override void OnFrame() => Apply();

    private void Apply()
    {
        button ??= GetComponent<Button>();
        var enabled = button?.Interactable ?? true;
        if (enabled == shownEnabled) return;
        shownEnabled = enabled;
        if (Face != null) Face.Color = enabled ? Look.PrimaryDeep : DisabledFill;
        Edge?.GameObject.SetActive(!enabled);
    }
}
