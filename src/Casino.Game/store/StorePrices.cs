namespace Casino.Game.Store;

/// <summary>What each item of the store costs, in credits.</summary>
public static class StorePrices
{
    /// <summary>Emerald and Summer cost more than the other themes.</summary>
    public const int Skin = 50000;
    public const int PremiumSkin = 75000;
    public const int Charm = 100000;
    public const int Music = 50000;
    public const int AchievementPack = 50000;
    public const int CrashGameMode = 150000;
}
