using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>Turns a card's main button into a badge while it is not interactable: the theme in use
/// ("CURRENT") or the track playing ("ACTIVE") is a state to read, not a control to press. Pressable
/// again ("USE", "PLAY"), it is the gold button once more.</summary>
public sealed class StateBadge : Component
{
    public Button? Control;
    public Image? Face;
    public Text? Label;
    public Image? Check;
    public Vector2 ButtonSize, BadgeSize;

    private int shownState = -1;

    protected override void OnFrame()
    {
        if (Control == null || Face == null) return;
        var state = Control.Interactable ? 1 : 0;
        if (state == shownState) return;
        shownState = state;
        var pressable = state == 1;
        Face.Sprite = pressable ? Look.ButtonFace : StoreArt.BadgeFace;
        Face.Color = pressable ? Look.PrimaryTint : Color.White;
        Label?.Color = pressable ? StoreArt.Dark : StoreArt.BadgeInk;
        Check?.GameObject.SetActive(!pressable);
        Rect.SizeDelta = pressable ? ButtonSize : BadgeSize;
    }
}
