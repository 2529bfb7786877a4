using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Themes;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Store;

/// <summary>What a card tells at a glance: an item the balance cannot pay for is locked, grey, with
/// the credits missing; the theme in use and the track playing are badges, not buttons.</summary>
public sealed class StoreStatesTests : GameDataTest
{
    [Theory]
    // Dark costs 50000: short by 44000, by a single credit, then enough.
    [InlineData(6000, "NEED 44000 MORE")]
    [InlineData(49999, "NEED 1 MORE")]
    [InlineData(50000, null)]
    public void A_buy_the_balance_cannot_pay_for_is_grey_locked_and_says_what_is_missing(int balance, string? missing)
    {
        var w = new StoreWorld(balance);
        var locked = missing != null;
        Assert.Equal(!locked, w.Interactable("buy_button_dark"));
        Assert.Equal(locked, w.Shown("buy_button_dark_lock"));
        Assert.Equal(locked, w.Shown("buy_button_dark_missing"));
        if (missing != null) Assert.Equal(missing, w.Text("buy_button_dark_missing"));
        Assert.Equal(locked ? ShortOfCredits.LockedFace : Look.PrimaryTint, w.Get<Image>("buy_button_dark").Color);
        Assert.Equal(locked ? Look.InkDim : Look.Gold, w.Get<Text>("skin_price_dark_amount").Color);
        Assert.Equal("BUY", w.Text("buy_button_dark_text"));
    }

    [Fact]
    public void The_missing_credits_follow_the_balance_and_the_lock_goes_once_it_pays()
    {
        var w = new StoreWorld(6000);
        GameData.total_balance = 45000;
        w.Frames(2);
        Assert.Equal("NEED 5000 MORE", w.Text("buy_button_dark_missing"));
        GameData.total_balance = 50000;
        w.Frames(2);
        Assert.True(w.Interactable("buy_button_dark"));
        Assert.False(w.Shown("buy_button_dark_missing"));
        Assert.False(w.Shown("buy_button_dark_lock"));
    }

    [Fact]
    public void The_theme_in_use_is_a_badge_and_the_others_owned_are_gold_buttons()
    {
        var w = new StoreWorld(200000);
        w.Press("buy_button_dark");
        w.Frames(2);
        // Default is in use: its CURRENT is a badge; Dark, just bought, offers USE on the gold face.
        Assert.Equal("CURRENT", w.Text("default_skin_status_text"));
        Assert.Same(StoreArt.BadgeFace, w.Get<Image>("equip_button_def").Sprite);
        Assert.True(w.Shown("equip_button_def_check"));
        Assert.Same(Look.ButtonFace, w.Get<Image>("equip_button_dark").Sprite);
        Assert.False(w.Shown("equip_button_dark_check"));

        w.Press("equip_button_dark");
        w.Frames(2);
        Assert.Same(StoreArt.BadgeFace, w.Get<Image>("equip_button_dark").Sprite);
        Assert.Same(Look.ButtonFace, w.Get<Image>("equip_button_def").Sprite);
        Assert.Equal(Look.PrimaryTint, w.Get<Image>("equip_button_def").Color);
    }
}
