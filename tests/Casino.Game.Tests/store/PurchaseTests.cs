/*
 * Checks what buying in the store does to the balance, the save and the widgets. A StoreWorld
 * opens the store on a chosen balance; the purchase then goes through a button or straight through
 * a method of its Store. Two balances are compared: GameData.total_balance is the static one in
 * memory, which can hold half credits, and s.Balance is the whole number in the preferences. Two
 * theories take their rows from Items, so a new row there is tested both with enough credit and
 * with too little.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Store;

public class PurchaseTests : GameDataTest
{
    /// <summary>Every item: its buy operation, button, price, ownership key, sound and whether the
    /// price counts as spending.</summary>
    public static readonly TheoryData<string, int, string, string, bool> Items = new()
    {
        { "buy_button_dark", 50000, "skin_dark_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_dawn", 50000, "skin_dawn_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_sky", 50000, "skin_sky_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_teal", 50000, "skin_teal_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_fusion", 50000, "skin_fusion_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_smoothie", 50000, "skin_smoothie_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_emerald", 75000, "skin_emerald_purchased", "ui_tap_theme_purchased", true },
        { "buy_button_summer", 75000, "skin_summer_purchased", "ui_tap_theme_purchased", true },
        { "buy_charm_item", 100000, "charm_active", "bet_win", true },
        { "buy_charm_r_item", 100000, "charm_r_active", "bet_win", true },
        { "buy_charm_c_item", 100000, "charm_c_active", "bet_win", true },
        { "buy_music_item", 50000, "music1_purchased", "bet_win", true },
        { "buy_music2_item", 50000, "music2_purchased", "bet_win", true },
        { "buy_achieve_pack_1_item", 50000, "achieve_pack_1_active", "bet_win", true },
        { "buy_button_game_crash", 150000, "gamemode_crash_active", "bet_win", false },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_purchase_takes_the_price_writes_the_key_and_counts_the_spending(string button, int price, string key, string sound, bool spends)
    {
        // 200000 covers the dearest row, 150000, so no row is refused: Dark leaves 150000 and the
        // crash game 50000.
        var s = new StoreWorld(200000);
        s.Press(button);

        Assert.Equal(200000 - price, s.Balance);
        Assert.Equal(200000 - price, GameData.total_balance);
        Assert.Equal(1, s.Saved(new IntKey(key)));
        // The crash game takes its 150000 from the balance but leaves the spending total at 0; the
        // other rows add their full price.
        Assert.Equal(spends ? price : 0, s.Saved(Keys.stats_total_spent));
        Assert.Equal(1, s.Played(sound));
        Assert.Equal("-" + price, s.Text("balance_minus_text"));
        Assert.True(s.ShownOnItsPage("balance_minus_text"));
        Assert.False(s.ShownOnItsPage(button));
        Assert.Equal(2, s.Saved(Keys.AchievementNumber(2).Progress));
        // The history entry holds the balance left, not the price.
        var history = Casino.Game.Stats.BalanceHistory.Of(s.Prefs).Last!.Value;
        Assert.Equal(("purchase", 200000.0 - price), (history.Kind, history.Value));
    }

    /// <summary>Every buy tests the balance itself: a press that reaches a button before the frame's
    /// affordability update (a second press in the same frame, a key or a script) pays nothing.</summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void A_purchase_with_too_little_credit_changes_nothing(string button, int price, string key, string sound, bool spends)
    {
        // The rows have five columns and the method must accept them all, even the two it has no
        // use for.
        _ = sound;
        _ = spends;
        // The extra 20000 opens the store with the button enabled. The balance is cut after
        // Reveal, which may step frames, because a frame with too little credit would disable the
        // button before the press under test.
        var s = new StoreWorld(price + 20000);
        var buy = s.Get<Button>(button);
        s.Reveal(button);
        GameData.total_balance = price - 0.5;
        Assert.True(buy.Interactable);

        s.Click(button);
        s.Frames(1);

        Assert.Equal(price - 0.5, GameData.total_balance);
        Assert.Equal(0, s.Saved(new IntKey(key)));
        Assert.Equal(0, s.Saved(Keys.stats_total_spent));
        Assert.Equal(1, s.Played("ui_tap_invalid"));
        Assert.True(s.ShownOnItsPage(button));
        Assert.False(buy.Interactable);
    }

    [Fact]
    public void Two_purchases_in_one_frame_never_take_the_balance_below_zero()
    {
        // 120000 pays for one charm at 100000 but not for two: the first leaves 20000, so the
        // second must be refused although its button was enabled when the store opened.
        var s = new StoreWorld(120000);
        s.Click("buy_charm_item");
        s.Click("buy_charm_r_item");
        s.Frames(1);

        Assert.Equal(20000, s.Balance);
        Assert.Equal(1, s.Saved(Keys.charm_active));
        Assert.Equal(0, s.Saved(Keys.charm_r_active));
    }

    [Theory]
    [InlineData(50000, true, 0)]
    [InlineData(49999.5, false, 49999.5)]
    public void Exactly_the_price_buys_and_half_a_credit_less_does_not(double balance, bool interactable, double after)
    {
        var s = new StoreWorld(1000);
        // Set in memory because the saved balance is a whole number; the frame then lets the
        // button take up the new value.
        GameData.total_balance = balance;
        s.Frames(1);
        Assert.Equal(interactable, s.Interactable("buy_button_dark"));

        // Called directly, past the button, so that the 49999.5 row tests the method's own check
        // and not the disabled button.
        s.Store.BuyDarkSkin();

        Assert.Equal(after, GameData.total_balance);
    }

    [Fact]
    public void Emerald_at_60000_is_refused()
    {
        // 60000 would pay for a theme at 50000 but not for Emerald at 75000.
        var s = new StoreWorld(60000);
        s.Store.BuyEmeraldSkin();
        s.Frames(1);

        Assert.Equal(60000, GameData.total_balance);
        Assert.Equal(60000, s.Balance);
        Assert.Equal(0, s.Saved(Keys.skin_emerald_purchased));
        Assert.Equal(1, s.Played("ui_tap_invalid"));
    }

    [Fact]
    public void An_item_already_owned_is_not_sold_again()
    {
        // 500000 would pay for the charm twice, so it is ownership that stops the second call: one
        // price goes, 500000 to 400000.
        var s = new StoreWorld(500000);
        s.Store.BuyAdCharm();
        s.Store.BuyAdCharm();
        s.Frames(1);

        Assert.Equal(400000, s.Balance);
        Assert.Equal(100000, s.Saved(Keys.stats_total_spent));
    }

    [Fact]
    public void A_skin_bought_shows_its_equip_button_and_is_not_equipped()
    {
        var s = new StoreWorld(60000);
        s.Press("buy_button_dark");

        Assert.True(s.ShownOnItsPage("equip_button_dark"));
        Assert.True(s.ShownOnItsPage("anim_bought_dark"));
        Assert.False(s.ShownOnItsPage("skin_price_dark"));
        Assert.False(s.ShownOnItsPage("skin_dark_preview_button"));
        Assert.Equal(0, s.Saved(Keys.skin_in_use));
        Assert.Equal("USE", s.Text("dark_skin_status_text"));
    }
}
