using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Stats;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>The fifteen purchases. Each tests the balance itself (a second press in the frame the
/// balance fell, or a key or script press, never reaches a disabled button's guard) and refuses an
/// item already owned; a refused purchase plays the invalid tap and changes nothing. All of a
/// purchase's writes land in the save in the same frame's commit.</summary>
public sealed partial class StoreUIManager
{
    public void BuyDarkSkin() => BuySkin(SkinId.Dark);
    public void BuyDawnSkin() => BuySkin(SkinId.Dawn);
    public void BuySkySkin() => BuySkin(SkinId.Sky);
    public void BuyTealSkin() => BuySkin(SkinId.Teal);
    public void BuyFusionSkin() => BuySkin(SkinId.Fusion);
    public void BuySmoothieSkin() => BuySkin(SkinId.Smoothie);
    public void BuyEmeraldSkin() => BuySkin(SkinId.Emerald);
    public void BuySummerSkin() => BuySkin(SkinId.Summer);

    public void BuyAdCharm() =>
        BuyCharm(Keys.charm_active, buy_charm_item, active_charm_button, price_charm, anim_price_charm, host => host.CheckAdCharmStatus());

    public void BuyRewardCharm() => BuyCharm(Keys.charm_r_active, buy_charm_r_item, active_charm_r_button, price_charm_r, anim_price_charm_r,
        host => host.CheckRewardCharmStatus());

    /// <summary>The code charm's icon is on the code panel, which looks at the save when it opens.</summary>
    public void BuyCodeCharm() => BuyCharm(Keys.charm_c_active, buy_charm_c_item, active_charm_c_button, price_charm_c, anim_price_charm_c, null);

    public void BuyMusic() => BuyTrack(1, Keys.music1_purchased, buy_music_item, active_music_button, price_music, anim_price_music);

    public void BuyMusic2() => BuyTrack(2, Keys.music2_purchased, buy_music2_item, active_music2_button, price_music2, anim_price_music2);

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

    internal void BuySkin(SkinId id)
    {
        var skin = Skins.Of(id);
        if (skin.Purchased is not { } key || !Pay(skin.Price, key, sfx?.ui_tap_theme_purchased)) return;
        Engine.Prefs.Set(key, 1);
        Spent(skin.Price);
        var w = Card(id);
        Hide(w.Price);
        Hide(w.PreviewButton);
        Show(w.Bought);
        Show(w.Equip);
        Hide(w.Buy);
        foreach (var number in skin.AchievementChecks) Achievement?.Check(number);
    }

    /// <summary>A charm: owned at once and for good; the menu shows the icon of those it has one for.</summary>
    private void BuyCharm(IntKey key, Button? buy, Button? owned, Image? price, Image? bought, Action<IStoreHost>? showOnMenu)
    {
        if (!Pay(StorePrices.Charm, key, sfx?.bet_win)) return;
        Engine.Prefs.Set(key, 1);
        Spent(StorePrices.Charm);
        Hide(buy);
        Show(owned);
        Hide(price);
        Show(bought);
        Achievement?.CheckAchievementP15();
        Achievement?.CheckAchievement2();
        if (menuui != null) showOnMenu?.Invoke(menuui);
    }

    /// <summary>A music track: the music is on from now on and the bought track is the one that plays.</summary>
    private void BuyTrack(int track, IntKey purchased, Button? buy, Button? play, Image? price, Image? bought)
    {
        if (!Pay(StorePrices.Music, purchased, sfx?.bet_win)) return;
        var prefs = Engine.Prefs;
        prefs.Set(Keys.music_active, 1);
        prefs.Set(Keys.music_track, track);
        prefs.Set(purchased, 1);
        Spent(StorePrices.Music);
        CheckMusicValidity();
        Hide(buy);
        Show(play);
        PlayTrack(track);
        Hide(price);
        Show(bought);
        Achievement?.CheckAchievement9();
        Achievement?.CheckAchievement2();
    }

    /// <summary>Takes the price off the balance and shows it over the balance, or refuses when the
    /// balance is short or the item is already owned.</summary>
    private bool Pay(int price, IntKey owned, AudioPlayer? sound)
    {
        if (GameData.total_balance < price || Engine.Prefs.IsSet(owned))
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

    private static string MinusText(int price) => "-" + price.ToString(CultureInfo.InvariantCulture);
}
