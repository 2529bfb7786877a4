using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Store;

namespace Casino.StoreCrashWriter;

/// <summary>The store's purchases played through the real game on a real save, one purchase a frame,
/// for the test that kills the game at random moments: each purchase's balance, ownership key,
/// spending and owned count must land together or not at all.</summary>
public static class PurchaseFrame
{
    /// <summary>What the balance and the owned items' prices add up to after every whole purchase.</summary>
    public const int Wealth = 2_000_000;

    /// <summary>Each item: its ownership key, its price, whether its price counts as spending, and the
    /// store's operation that buys it.</summary>
    public static readonly (string Key, int Price, bool Spends, string Buy)[] Items =
    [
        ("skin_dark_purchased", 50000, true, "BuyDarkSkin"), ("skin_dawn_purchased", 50000, true, "BuyDawnSkin"),
        ("skin_sky_purchased", 50000, true, "BuySkySkin"), ("skin_teal_purchased", 50000, true, "BuyTealSkin"),
        ("skin_fusion_purchased", 50000, true, "BuyFusionSkin"), ("skin_smoothie_purchased", 50000, true, "BuySmoothieSkin"),
        ("skin_emerald_purchased", 75000, true, "BuyEmeraldSkin"), ("skin_summer_purchased", 75000, true, "BuySummerSkin"),
        ("charm_active", 100000, true, "BuyAdCharm"), ("charm_r_active", 100000, true, "BuyRewardCharm"),
        ("charm_c_active", 100000, true, "BuyCodeCharm"), ("music1_purchased", 50000, true, "BuyMusic"),
        ("music2_purchased", 50000, true, "BuyMusic2"), ("achieve_pack_1_active", 50000, true, "BuyAchievementPack1"),
        ("gamemode_crash_active", 150000, false, "BuyCrashGameMode"),
    ];

    /// <summary>Why the save does not hold whole purchases, or null when it does.</summary>
    public static string? Check(IPreferences prefs)
    {
        var balance = prefs.GetInt("player_total_balance", 0);
        int owned = 0, spent = 0;
        foreach (var item in Items)
        {
            if (prefs.GetInt(item.Key, 0) != 1) continue;
            owned += item.Price;
            if (item.Spends) spent += item.Price;
        }
        if (balance + owned != Wealth) return $"balance {balance} and owned prices {owned} do not add up to {Wealth}";
        var savedSpent = prefs.GetInt("stats_total_spent", 0);
        if (savedSpent != spent) return $"spent {savedSpent}, owned items cost {spent}";
        var count = StoreUIManager.OwnedCount(prefs);
        var savedCount = prefs.GetInt("stats_store_total_unlocked", 0);
        if (savedCount != count) return $"owned count {savedCount}, the keys say {count}";
        return null;
    }

    /// <summary>Buys item after item in the store until killed; when all are owned, one frame sells
    /// everything back. Each committed frame is reported on standard output.</summary>
    public static void Run(SqlitePreferences store, TextWriter output)
    {
        var services = new EngineServices
        {
            Preferences = store,
            Clock = new VirtualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(7),
            Ads = new HouseAdService(AdMode.None),
            App = new HeadlessApp(),
            Audio = new SilentAudio(),
            Log = new MemoryLog(),
        };
        var engine = new GameEngine(services, GameScenes.Create());
        if (Check(store) != null) SellBack(store);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        engine.Frame(1 / 120f);
        MenuUIManager.Instance(engine).ShowStoreUI();
        engine.Frame(1 / 120f);
        var shop = StoreUIManager.Instance(engine);
        var frame = 0;
        while (true)
        {
            var next = Array.FindIndex(Items, i => store.GetInt(i.Key, 0) != 1);
            if (next < 0) SellBack(store);
            else typeof(StoreUIManager).GetMethod(Items[next].Buy)!.Invoke(shop, null);
            engine.Frame(1 / 120f);
            output.WriteLine(++frame);
            output.Flush();
        }
    }

    /// <summary>Owns nothing again, with the wealth back as the balance, in one frame's writes.</summary>
    private static void SellBack(IPreferences prefs)
    {
        foreach (var item in Items) prefs.SetInt(item.Key, 0);
        prefs.SetInt("music_active", 0);
        prefs.SetInt("stats_total_spent", 0);
        prefs.SetInt("stats_store_total_unlocked", 0);
        prefs.SetInt("player_total_balance", Wealth);
        GameData.total_balance = Wealth;
    }
}
