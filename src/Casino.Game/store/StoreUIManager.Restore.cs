using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>Rebuilding the cards from the save, counting what is owned, and the per-frame
/// affordability of the buy buttons.</summary>
public sealed partial class StoreUIManager
{
    /// <summary>Restores the widgets of every owned item and writes how many items are owned. An
    /// empty store (no widgets) still counts, for the statistics screen.</summary>
    public void CheckPurchases()
    {
        var prefs = Engine.Prefs;
        foreach (var skin in Skins.ForSale)
        {
            if (!skin.Owned(prefs)) continue;
            var w = Card(skin.Id);
            Hide(w.Price);
            Hide(w.PreviewButton);
            Hide(w.Buy);
            Show(w.Equip);
            Hide(w.Bought);
        }
        RestoreOwned(Keys.charm_active, buy_charm_item, active_charm_button, price_charm, anim_price_charm);
        RestoreOwned(Keys.charm_r_active, buy_charm_r_item, active_charm_r_button, price_charm_r, anim_price_charm_r);
        RestoreOwned(Keys.charm_c_active, buy_charm_c_item, active_charm_c_button, price_charm_c, anim_price_charm_c);
        if (prefs.IsSet(Keys.music_active))
        {
            RestoreTrack(prefs.IsSet(Keys.music1_purchased), buy_music_item, active_music_button, price_music, anim_price_music);
            RestoreTrack(prefs.IsSet(Keys.music2_purchased), buy_music2_item, active_music2_button, price_music2, anim_price_music2);
            var track = prefs.Get(Keys.music_track, 1);
            if (track is 1 or 2) MarkTrack(track);
        }
        RestoreOwned(Keys.achieve_pack_1_active, buy_achieve_pack_1_item, active_achieve_pack_1_button, price_achieve_pack_1,
            anim_price_achieve_pack_1);
        if (prefs.IsSet(Keys.gamemode_crash_active))
        {
            Hide(buy_button_game_crash);
            Hide(item_price_game_crash);
            Hide(anim_bought_game_crash);
            Show(unlocked_image_game_crash);
        }
        WriteOwnedCount();
    }

    /// <summary>How many items the save says are owned: each theme, each charm, the music as one
    /// (however many tracks), the pack and the crash game.</summary>
    public static int OwnedCount(IPreferences prefs)
    {
        var count = 0;
        foreach (var skin in Skins.ForSale) count += skin.Owned(prefs) ? 1 : 0;
        count += Owned(prefs, Keys.charm_active) + Owned(prefs, Keys.charm_r_active) + Owned(prefs, Keys.charm_c_active);
        count += Owned(prefs, Keys.music_active) + Owned(prefs, Keys.achieve_pack_1_active) + Owned(prefs, Keys.gamemode_crash_active);
        return count;
    }

    private static int Owned(IPreferences prefs, IntKey key) => prefs.IsSet(key) ? 1 : 0;

    /// <summary>The count is written on every restore and after every purchase, so the saved figure
    /// never lags behind what is owned.</summary>
    private void WriteOwnedCount() => Engine.Prefs.Set(Keys.stats_store_total_unlocked, OwnedCount(Engine.Prefs));

    private void RestoreOwned(IntKey key, Button? buy, Button? owned, Image? price, Image? bought)
    {
        if (Engine.Prefs.IsSet(key)) RestoreTrack(true, buy, owned, price, bought);
    }

    /// <summary>An owned item shows its badge or play button; a track not owned shows its offer again
    /// (the other track may be the one that was bought).</summary>
    private static void RestoreTrack(bool owned, Button? buy, Button? play, Image? price, Image? bought)
    {
        buy?.GameObject.SetActive(!owned);
        play?.GameObject.SetActive(owned);
        price?.GameObject.SetActive(!owned);
        bought?.GameObject.SetActive(!owned);
    }

    /// <summary>Each buy button can be pressed only while the balance covers its price.</summary>
    public void CheckTotalBalance()
    {
        var balance = GameData.total_balance;
        foreach (var skin in Skins.ForSale) SetInteractable(Card(skin.Id).Buy, balance >= skin.Price);
        SetInteractable(buy_music_item, balance >= StorePrices.Music);
        SetInteractable(buy_music2_item, balance >= StorePrices.Music);
        SetInteractable(buy_achieve_pack_1_item, balance >= StorePrices.AchievementPack);
        var charm = balance >= StorePrices.Charm;
        SetInteractable(buy_charm_item, charm);
        SetInteractable(buy_charm_r_item, charm);
        SetInteractable(buy_charm_c_item, charm);
        SetInteractable(buy_button_game_crash, balance >= StorePrices.CrashGameMode);
    }
}
