using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;

namespace Casino.Game.Themes;

/// <summary>The theme number saved under "skin_in_use".</summary>
public enum SkinId
{
    Default = 0,
    Dark = 1,
    Dawn = 2,
    Sky = 3,
    Teal = 4,
    Fusion = 5,
    Smoothie = 6,
    Emerald = 7,
    Summer = 8,
}

/// <summary>One theme as the game knows it: its name, the suffix of its sprites and materials, what
/// it costs and the key that says it is owned (none for the free default), the line its store card
/// shows, and the achievements its purchase counts towards, in the order they are checked.</summary>
public sealed record Skin(SkinId Id, string Name, string Suffix, int Price, IntKey? Purchased, string Line, int[] AchievementChecks)
{
    public bool ForSale => Purchased != null;

    /// <summary>The default theme is every player's; one for sale is owned once bought.</summary>
    public bool Owned(IPreferences prefs) => Purchased is not { } key || prefs.IsSet(key);
}

/// <summary>Every theme, in <see cref="SkinId"/> order: a new theme is a new row here, its pictures
/// and palettes a row in each of the theme tables (a test checks each has one).</summary>
public static class Skins
{
    /// <summary>Buying any theme counts as a purchase.</summary>
    private static readonly int[] AfterPurchase = [2];

    public static readonly Skin[] All =
    [
        new(SkinId.Default, "Default", "def", 0, null, "The house look: deep violet and gold.", []),
        Paid(SkinId.Dark, "Dark", "dark", StorePrices.Skin, Keys.skin_dark_purchased, "Near black and steel, for the night owls."),
        Paid(SkinId.Dawn, "Dawn", "dawn", StorePrices.Skin, Keys.skin_dawn_purchased, "Violet dusk warming into peach."),
        Paid(SkinId.Sky, "Sky", "sky", StorePrices.Skin, Keys.skin_sky_purchased, "Clear blue skies and white clouds."),
        Paid(SkinId.Teal, "Teal", "teal", StorePrices.Skin, Keys.skin_teal_purchased, "Deep sea green with coral."),
        Paid(SkinId.Fusion, "Fusion", "fusion", StorePrices.Skin, Keys.skin_fusion_purchased, "Midnight blue burning into orange."),
        Paid(SkinId.Smoothie, "Smoothie", "smoothie", StorePrices.Skin, Keys.skin_smoothie_purchased, "Soft lilac and pink, sweet and bright."),
        Paid(SkinId.Emerald, "Emerald", "emerald", StorePrices.PremiumSkin, Keys.skin_emerald_purchased, "Jewel green with silver trim."),
        Paid(SkinId.Summer, "Summer", "summer", StorePrices.PremiumSkin, Keys.skin_summer_purchased, "Ocean blue into a sunset glow."),
    ];

    /// <summary>The themes for sale, Dark to Summer.</summary>
    public static readonly Skin[] ForSale = [.. All.Where(s => s.ForSale)];

    public static int Count => All.Length;

    /// <summary>The name suffix of each skin's sprites and materials, in <see cref="SkinId"/> order.</summary>
    public static readonly string[] Suffix = [.. All.Select(s => s.Suffix)];

    public static readonly string[] Names = [.. All.Select(s => s.Name)];

    public static bool IsSkin(int id) => id >= 0 && id < Count;

    public static Skin Of(SkinId id) => All[(int)id];

    private static Skin Paid(SkinId id, string name, string suffix, int price, IntKey purchased, string line) =>
        new(id, name, suffix, price, purchased, line, AfterPurchase);
}
