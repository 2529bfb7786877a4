using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>The pause panel's controller in a game scene. For now it resumes and leaves straight
/// for the menu; the after-game ad and the loading routine come with the menu's work.</summary>
public sealed class PauseUIManager : Component
{
    private static PauseUIManager? _instance;

    public Image? PausePanel;
    public Image? LoadingPanel;
    public Slider? LoadingProgressBar;
    public Image? SceneFadeEffect;
    public string skippablePId = "AfterSessionAd";

    public static PauseUIManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    public void ResumeSession()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        PausePanel?.GameObject.SetActive(false);
        if (SceneFadeEffect != null) Ui.Replay(SceneFadeEffect.GameObject);
    }

    public void ShowSkippableAd() => EndSession();

    public void EndSession()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        GameData.firstTimeBoot = false;
        Engine.Scenes.Load(GameData.SCENE_MENU);
    }
}
