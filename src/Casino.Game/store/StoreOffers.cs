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

    public static bool CrashForSale(IPreferences prefs) => !prefs.IsSet(Keys.gamemode_crash_active);

    public static bool ExtrasForSale(IPreferences prefs) =>
        !prefs.IsSet(Keys.charm_active) || !prefs.IsSet(Keys.charm_r_active) || !prefs.IsSet(Keys.charm_c_active)
        || !prefs.IsSet(Keys.music1_purchased) || !prefs.IsSet(Keys.music2_purchased) || !prefs.IsSet(Keys.achieve_pack_1_active);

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
