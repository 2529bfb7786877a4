namespace Casino.Engine;

public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Receives every callback of the ad service, whatever placement it concerns.</summary>
public interface IAdListener
{
    void OnAdReady(string placementId);
    void OnAdError(string message);
    void OnAdStart(string placementId);
    void OnAdFinish(string placementId, ShowResult result);
}

/// <summary>Full-screen ads. Callbacks arrive on the main thread, between frames.</summary>
public interface IAdService
{
    void AddListener(IAdListener listener);
    void RemoveListener(IAdListener listener);
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);
    void Show(string placementId);

    /// <summary>Whether an ad covers the app now; the back key is the ad's while it does.</summary>
    bool Showing => false;

    /// <summary>The back key while an ad shows: the ad's own way out, when it offers one now.</summary>
    void Back()
    {
    }

    /// <summary>Called by the engine at the end of each frame with the frame's game time: the
    /// service moves on and delivers its callbacks.</summary>
    void Tick(double seconds)
    {
    }
}
