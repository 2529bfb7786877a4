using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>The rewards panel's controller (the redeem-code panel). For now it only closes the
/// panel; the codes come with their own work.</summary>
public sealed class CodeRewardsUIManager : Component
{
    public Image? CodeRewardsUI;
    public Image? FadeOutEffect;
    public Image? RewardConfirmationPanel;

    public void Back()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        CodeRewardsUI?.GameObject.SetActive(false);
        RewardConfirmationPanel?.GameObject.SetActive(false);
        if (FadeOutEffect != null) Ui.Replay(FadeOutEffect.GameObject);
    }
}
