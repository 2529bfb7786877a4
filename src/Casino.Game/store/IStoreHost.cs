namespace Casino.Game.Store;

/// <summary>The screen that holds the store panel. The store reaches it through this alone, so the
/// store knows nothing of the screen around it.</summary>
public interface IStoreHost
{
    /// <summary>Shows the store panel and returns it, or null while it cannot be shown (not built
    /// yet, or the screen is loading away).</summary>
    StoreUIManager? OpenStore();

    /// <summary>Shows the ad charm's badge when that charm is active.</summary>
    void CheckAdCharmStatus();

    /// <summary>Shows the gift charm's badge when that charm is active.</summary>
    void CheckRewardCharmStatus();
}
