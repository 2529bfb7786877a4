namespace Casino.Game.Store;

/// <summary>What each item of the store costs, in credits.</summary>
public static class StorePrices
{
    public const int Skin = 50000;
    public const int PremiumSkin = 75000;
    public const int Charm = 100000;
    public const int Music = 50000;
    public const int AchievementPack = 50000;
    public const int CrashGameMode = 150000;

    /// <summary>The price of a paid skin by its number (1 Dark to 8 Summer): Emerald and Summer cost more.</summary>
    public static int OfSkin(int skin) => skin >= 7 ? PremiumSkin : Skin;
}
