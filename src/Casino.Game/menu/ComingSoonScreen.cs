using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>Keeps a player who opens an unfinished game from being stuck there: the pause button and
/// the back key open the pause panel, and its card leaves for the menu the way every game does.</summary>
public sealed class ComingSoonScreen : Component
{
    public PauseUIManager? Pause;
    public Button? pause_button;

    protected override void OnFrame()
    {
        if (!Engine.App.BackKeyReleased || Pause?.PausePanel == null) return;
        if (Pause.PausePanel.GameObject.ActiveSelf) Pause.ResumeSession();
        else ShowPausePanel();
    }

    public void ShowPausePanel()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        Pause?.PausePanel?.GameObject.SetActive(true);
    }

    public void LeaveComingSoon() => Pause?.ShowSkippableAd();
}
