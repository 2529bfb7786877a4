using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>The pause panel of a game scene: resume, or leave for the menu through the skippable
/// after-game ad when one is ready. It hears every ad callback and acts only on its own placement.</summary>
public sealed class PauseUIManager : Component, IAdListener
{
    private static PauseUIManager? _instance;

    public SceneLoad? LoadingOperation;
    public LoadingProgressManager? LPInstance;
    public Image? LoadingPanel;
    public Slider? LoadingProgressBar;
    public Image? PausePanel;
    public Image? SceneFadeEffect;
    public string skippablePId = AdPlacements.AfterSession;

    private bool leaving;

    public static PauseUIManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    protected override void OnStart() => Engine.Ads.AddListener(this);

    protected override void OnDestroy() => Engine.Ads.RemoveListener(this);

    public void ResumeSession()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        PausePanel?.GameObject.SetActive(false);
        if (SceneFadeEffect != null) Ui.Replay(SceneFadeEffect.GameObject);
    }

    /// <summary>The leave control: the after-game ad first when one is ready, else straight out.</summary>
    public void ShowSkippableAd()
    {
        if (Engine.Ads.IsReady(skippablePId)) Engine.Ads.Show(skippablePId);
        else EndSession();
    }

    /// <summary>Leaves for the menu behind the loading panel. Runs once: a second tap on the way out
    /// would only start the same load again.</summary>
    public void EndSession()
    {
        if (leaving) return;
        leaving = true;
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        GameData.firstTimeBoot = false;
        ResetValues();
        if (LPInstance != null) StartRoutine(LPInstance.LoadMenuSceneWithProgress(0, LoadingProgressBar, LoadingOperation));
        LoadingPanel?.GameObject.SetActive(true);
    }

    /// <summary>Drops a bet that was being set up: its stake never left the balance.</summary>
    public static void ResetValues()
    {
        GameData.total_bet = 0;
        GameData.red_enabled = false;
        GameData.black_enabled = false;
        GameData.green_enabled = false;
    }

    public void OnAdFinish(string placementId, ShowResult result)
    {
        if (placementId != skippablePId) return;
        switch (result)
        {
            case ShowResult.Finished:
                Engine.Log.Line("Ad Finished");
                EndSession();
                break;
            case ShowResult.Failed:
            case ShowResult.Skipped:
                EndSession();
                break;
        }
    }

    public void OnAdReady(string placementId) { }

    public void OnAdStart(string placementId) { }

    public void OnAdError(string message) { }
}
