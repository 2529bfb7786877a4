using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>The menu's side of the ad service: the watch-ad button and the rewarded placement's
/// results. It hears every placement's callbacks and acts only on its own.</summary>
public sealed class AdManager : Component, IAdListener
{
    /// <summary>The game's identifier at the ad service, fixed per build.</summary>
    public const string GameIdSetting = "4718206";

    public const float ButtonLockSeconds = 2f;

    public string gameId = GameIdSetting;
    public bool testMode;
    public string rewardedAdPID = AdPlacements.Rewarded;

    protected override void OnStart()
    {
        Engine.Ads.AddListener(this);
        Engine.Ads.Initialize(gameId, testMode);
    }

    protected override void OnDestroy() => Engine.Ads.RemoveListener(this);

    public void ShowRewardedAd()
    {
        var menu = MenuUIManager.Instance(Engine);
        StartRoutine(menu.DisableRewardedAdButton(ButtonLockSeconds));
        if (Engine.Ads.IsReady(rewardedAdPID)) Engine.Ads.Show(rewardedAdPID);
        else menu.ShowAdMessage(true, "NO ADS AVAILABLE", 0);
    }

    public void OnAdFinish(string placementId, ShowResult result)
    {
        if (placementId != rewardedAdPID) return;
        var menu = MenuUIManager.Instance(Engine);
        switch (result)
        {
            case ShowResult.Failed:
                menu.ShowAdMessage(true, "NO ADS AVAILABLE", 0);
                break;
            case ShowResult.Skipped:
                menu.ShowAdMessage(true, "AD WAS SKIPPED", 0);
                break;
            case ShowResult.Finished:
                menu.DoAdSuccess();
                Engine.Log.Line("Done");
                break;
        }
    }

    public void OnAdReady(string placementId) { }

    public void OnAdStart(string placementId) { }

    public void OnAdError(string message) { }
}
