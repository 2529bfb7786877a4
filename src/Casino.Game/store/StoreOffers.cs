using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>What the store still has to offer a player, for the house ads: an ad never shows what
/// the player already owns.</summary>
public static class StoreOffers
{
    /// <summary>The themes for sale not owned yet, by number.</summary>
    public static List<int> ThemesForSale(IPreferences prefs)
    {
        var themes = new List<int>(Skins.ForSale.Length);
        foreach (var skin in Skins.ForSale)
        {
            if (!skin.Owned(prefs)) themes.Add((int)skin.Id);
        }
        return themes;
    }

    public static bool CrashForSale(IPreferences prefs) => prefs.Get(Keys.gamemode_crash_active, 0) != 1;

    public static bool ExtrasForSale(IPreferences prefs) =>
        prefs.Get(Keys.charm_active, 0) != 1 || prefs.Get(Keys.charm_r_active, 0) != 1 || prefs.Get(Keys.charm_c_active, 0) != 1
        || prefs.Get(Keys.music1_purchased, 0) != 1 || prefs.Get(Keys.music2_purchased, 0) != 1 || prefs.Get(Keys.achieve_pack_1_active, 0) != 1;

    /// <summary>The page an ad shows, from those with something for sale, varied by <paramref name="pick"/>;
    /// with nothing left to sell, the themes (which a player can still switch between).</summary>
    public static StorePage Choose(IPreferences prefs, int pick)
    {
        Span<StorePage> pages = stackalloc StorePage[3];
        var n = 0;
        if (ThemesForSale(prefs).Count > 0) pages[n++] = StorePage.Themes;
        if (CrashForSale(prefs)) pages[n++] = StorePage.Games;
        if (ExtrasForSale(prefs)) pages[n++] = StorePage.Extras;
        return n == 0 ? StorePage.Themes : pages[(pick & int.MaxValue) % n];
    }
}
