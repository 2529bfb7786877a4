/*
 * Sells the store's items for credits. Each purchase follows one path: Pay refuses or takes the
 * price, the caller writes the item's owned flag, the owned count is refreshed, the card changes
 * from offer to owned, and the achievement checks come last. Pay does not write the flag itself,
 * so a caller that left it out would charge again on the next press. The flag must also come
 * before the count, which is recounted from the save. CheckPurchases later rebuilds the cards from
 * the same flags.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Stats;

namespace Casino.Game.Store;

/// <summary>The fifteen purchases. Each tests the balance itself (a second press in the frame the
/// balance fell, or a key or script press, never reaches a disabled button's guard) and refuses an
/// item already owned; a refused purchase plays the invalid tap and changes nothing. All of a
/// purchase's writes land in the save in the same frame's commit.</summary>
public sealed partial class StoreUIManager
{
    /// <summary>
    /// These take no arguments so that ThemeCards can hand them to the buy buttons as plain
    /// actions. The number is the theme's own, 1 to 8; 0 is the free default theme.
    /// </summary>
    public void BuyDarkSkin() => BuySkin(1);
    public void BuyDawnSkin() => BuySkin(2);
    public void BuySkySkin() => BuySkin(3);
    public void BuyTealSkin() => BuySkin(4);
    public void BuyFusionSkin() => BuySkin(5);
    public void BuySmoothieSkin() => BuySkin(6);
    public void BuyEmeraldSkin() => BuySkin(7);
    public void BuySummerSkin() => BuySkin(8);

    public void BuyAdCharm()
    {
        if (!Pay(StorePrices.Charm, Keys.charm_active, sfx?.bet_win)) return;
        // From here Pay finds the charm owned and refuses it, and the count made in Spent includes
        // it.
        Engine.Prefs.Set(Keys.charm_active, 1);
        Spent(StorePrices.Charm);
        ShowCharmOwned(buy_charm_item, active_charm_button, price_charm);
        // The bought picture lasts only until the cards are next rebuilt, since RestoreTrack hides
        // it for an owned item.
        Show(anim_price_charm);
        Achievement?.CheckAchievementP15();
        Achievement?.CheckAchievement2();
        menuui?.CheckAdCharmStatus();
    }

    public void BuyRewardCharm()
    {
        if (!Pay(StorePrices.Charm, Keys.charm_r_active, sfx?.bet_win)) return;
        Engine.Prefs.Set(Keys.charm_r_active, 1);
        Spent(StorePrices.Charm);
        ShowCharmOwned(buy_charm_r_item, active_charm_r_button, price_charm_r);
        Show(anim_price_charm_r);
        Achievement?.CheckAchievementP15();
        Achievement?.CheckAchievement2();
        menuui?.CheckRewardCharmStatus();
    }

    public void BuyCodeCharm()
    {
        if (!Pay(StorePrices.Charm, Keys.charm_c_active, sfx?.bet_win)) return;
        Engine.Prefs.Set(Keys.charm_c_active, 1);
        Spent(StorePrices.Charm);
        ShowCharmOwned(buy_charm_c_item, active_charm_c_button, price_charm_c);
        Show(anim_price_charm_c);
        Achievement?.CheckAchievementP15();
        Achievement?.CheckAchievement2();
    }

    public void BuyMusic()
    {
        if (!Pay(StorePrices.Music, Keys.music1_purchased, sfx?.bet_win)) return;
        var prefs = Engine.Prefs;
        // Both tracks share music_active. CheckPurchases restores the music cards only when it is
        // 1, and OwnedCount reads it instead of the track flags, so buying a second track leaves
        // the count as it was.
        prefs.Set(Keys.music_active, 1);
        prefs.Set(Keys.music_track, 1);
        prefs.Set(Keys.music1_purchased, 1);
        Spent(StorePrices.Music);
        CheckMusicValidity();
        Hide(buy_music_item);
        Show(active_music_button);
        PlayMusic1();
        Hide(price_music);
        Show(anim_price_music);
        Achievement?.CheckAchievement9();
        Achievement?.CheckAchievement2();
    }

    public void BuyMusic2()
    {
        if (!Pay(StorePrices.Music, Keys.music2_purchased, sfx?.bet_win)) return;
        var prefs = Engine.Prefs;
        prefs.Set(Keys.music_active, 1);
        prefs.Set(Keys.music_track, 2);
        prefs.Set(Keys.music2_purchased, 1);
        Spent(StorePrices.Music);
        CheckMusicValidity();
        Hide(buy_music2_item);
        Show(active_music2_button);
        PlayMusic2();
        Hide(price_music2);
        Show(anim_price_music2);
        Achievement?.CheckAchievement9();
        Achievement?.CheckAchievement2();
    }

    public void BuyAchievementPack1()
    {
        if (!Pay(StorePrices.AchievementPack, Keys.achieve_pack_1_active, sfx?.bet_win)) return;
        Engine.Prefs.Set(Keys.achieve_pack_1_active, 1);
        Spent(StorePrices.AchievementPack);
        Hide(buy_achieve_pack_1_item);
        Show(active_achieve_pack_1_button);
        Hide(price_achieve_pack_1);
        Show(anim_price_achieve_pack_1);
        Achievement?.CheckAchievement2();
    }

    /// <summary>The crash game is a game mode, not spending: it stays out of the spent total.</summary>
    public void BuyCrashGameMode()
    {
        if (!Pay(StorePrices.CrashGameMode, Keys.gamemode_crash_active, sfx?.bet_win)) return;
        Engine.Prefs.Set(Keys.gamemode_crash_active, 1);
        // Spent normally refreshes the count; as it is not called here, the count is written
        // directly, after the flag it depends on.
        WriteOwnedCount();
        Hide(item_price_game_crash);
        Show(anim_bought_game_crash);
        Hide(buy_button_game_crash);
        Show(unlocked_image_game_crash);
        Achievement?.CheckAchievement2();
    }

    /// <summary>
    /// Expects 1 to 8. The key table has no entry for the default theme, so theme 8 uses entry 7,
    /// and 0 would index -1 and throw. The theme is unlocked but not put on: skin_in_use stays as
    /// it was until the player presses the equip button shown here.
    /// </summary>
    private void BuySkin(int skin)
    {
        var price = StorePrices.OfSkin(skin);
        var key = Keys.SkinPurchased[skin - 1];
        if (!Pay(price, key, sfx?.ui_tap_theme_purchased)) return;
        Engine.Prefs.Set(key, 1);
        Spent(price);
        var w = SkinWidgets(skin);
        Hide(w.Price);
        Hide(w.PreviewButton);
        Show(w.Bought);
        Show(w.Equip);
        Hide(w.Buy);
        Achievement?.CheckAchievement2();
    }

    /// <summary>Takes the price off the balance and shows it over the balance, or refuses when the
    /// balance is short or the item is already owned.</summary>
    private bool Pay(int price, IntKey owned, AudioPlayer? sound)
    {
        // A balance equal to the price is enough and leaves zero. Both tests come before any
        // change, so a refusal has nothing to undo.
        if (GameData.total_balance < price || Engine.Prefs.Get(owned, 0) == 1)
        {
            SFXManager.Play(sfx?.ui_tap_invalid);
            return false;
        }
        SFXManager.Play(sound);
        GameData.total_balance -= price;
        GameData.SaveBalance(Engine.Prefs);
        BalanceHistory.Record(Engine, BalanceEvent.Purchase);
        if (balance_minus_text != null)
        {
            balance_minus_text.Content = MinusText(price);
            Ui.Replay(balance_minus_text.GameObject);
        }
        return true;
    }

    /// <summary>The spending statistic, with the owned count that goes with it.</summary>
    private void Spent(int price)
    {
        Engine.Prefs.Raise(Keys.stats_total_spent, price);
        WriteOwnedCount();
    }

    private static void ShowCharmOwned(Button? buy, Button? owned, Image? price)
    {
        Hide(buy);
        Show(owned);
        Hide(price);
    }

    /// <summary>
    /// The written-out amounts must be kept in step with the constants beside them, because
    /// changing a constant does not change its text. A price without an arm is formatted the same
    /// way in every culture: 1234 gives "-1234".
    /// </summary>
    private static string MinusText(int price) => price switch
    {
        StorePrices.Skin => "-50000",
        StorePrices.PremiumSkin => "-75000",
        StorePrices.Charm => "-100000",
        StorePrices.CrashGameMode => "-150000",
        _ => "-" + price.ToString(CultureInfo.InvariantCulture),
    };
}
