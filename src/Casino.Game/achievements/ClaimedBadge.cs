using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Achievements;

/// <summary>An achievement's claim button once claimed ("ACHIEVED &amp; CLAIMED", not interactable)
/// shows as a badge: a state to read, not a control to press. Its image keeps the colour the screen
/// gives it; only the face and the ink change.</summary>
public sealed class ClaimedBadge : Component
{
    public Button? Claim;
    public Image? Face;
    public Text? Caption;

    private int shownState = -1;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (Claim == null || Face == null) return;
        var state = Claim.Interactable ? 1 : 0;
        if (state == shownState) return;
        shownState = state;
        var pressable = state == 1;
        Face.Sprite = pressable ? Look.ButtonFace : BadgeArt.Face;
        Caption?.Color = pressable ? AchievementsScreen.Dark : BadgeArt.Ink;
    }
}
