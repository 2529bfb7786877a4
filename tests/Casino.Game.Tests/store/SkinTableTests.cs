/*
 * Holds the theme table, Skins.All, against what depends on it: the save keys, the prices, the art
 * and palettes, and the cards of a freshly built store. The theme number is the common index, so
 * the tests walk the rows and look things up by Id. A new theme has to satisfy all three tests.
 */
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Themes;

namespace Casino.Game.Tests.Store;

/// <summary>The theme table is the one list of themes: every row must have what the rest of the
/// game looks up by theme number, and every card the store builds from it.</summary>
public class SkinTableTests
{
    [Fact]
    public void The_rows_follow_the_theme_numbers_and_only_the_default_is_free()
    {
        // Compares order as well as content, so moving a row fails here even when nothing is
        // missing.
        Assert.Equal(Enum.GetValues<SkinId>(), Skins.All.Select(s => s.Id));
        Assert.Equal(Skins.Count, Skins.All.Select(s => s.Suffix).Distinct().Count());
        Assert.Equal([SkinId.Default], Skins.All.Where(s => !s.ForSale).Select(s => s.Id));
        Assert.All(Skins.ForSale, s =>
        {
            Assert.Contains(s.Purchased!.Value.Name, Keys.All);
            // The expected price follows from the theme number: Emerald and later ids are premium,
            // earlier ones standard, so a theme's place in the enum decides its price group.
            Assert.Equal(s.Id >= SkinId.Emerald ? StorePrices.PremiumSkin : StorePrices.Skin, s.Price);
            Assert.Equal([2], s.AchievementChecks);
        });
    }

    [Fact]
    public void Every_theme_has_its_pictures_and_palettes()
    {
        Assert.Equal(Skins.Count, ThemeArt.Colors.Length);
        Assert.Equal(Skins.Count, ThemeArt.Wheels.Length);
        Assert.All(Skins.All, s =>
        {
            var n = (int)s.Id;
            // The suffix catches pictures listed in the wrong order, which the length checks
            // cannot: theme 8 must give bg_menu_summer.
            Assert.EndsWith("_" + s.Suffix, ThemeArt.BgMenu(n).Key);
            Assert.EndsWith("_" + s.Suffix, ThemeArt.BgSkin(n).Key);
            Assert.EndsWith("_" + s.Suffix, ThemeArt.BgSubmenu(n).Key);
            Assert.EndsWith("_" + s.Suffix, StoreArt.MiniWheel(n).Key);
            Assert.NotNull(RoulettePalette.For(n));
            Assert.NotNull(CrashPalette.For(n));
            Assert.NotNull(CursorPalette.For(n));
            Assert.NotNull(HistoryPalette.For(n));
            Assert.NotNull(ColorChoicePalette.Red(n));
            Assert.NotNull(ColorChoicePalette.Black(n));
            Assert.NotNull(ColorChoicePalette.Green(n));
        });
    }

    [Fact]
    public void Every_row_has_a_card_and_every_theme_for_sale_its_offer_and_preview()
    {
        var store = new StoreWorld(0).Store;
        foreach (var skin in Skins.All)
        {
            var name = skin.Name.ToLowerInvariant();
            var card = store.SkinWidgets((int)skin.Id);
            Assert.Equal(name + "_skin_status_text", card.Status!.GameObject.Name);
            Assert.NotNull(card.Equip);
            // The default theme has nothing to buy, and its names do not follow the pattern below:
            // its status text is default_skin_status_text but its equip button is
            // equip_button_def.
            if (!skin.ForSale) continue;
            Assert.Equal("equip_button_" + name, card.Equip!.GameObject.Name);
            Assert.Equal("buy_button_" + name, card.Buy!.GameObject.Name);
            Assert.Equal("skin_price_" + name, card.Price!.GameObject.Name);
            Assert.Equal("skin_" + name + "_preview_button", card.PreviewButton!.GameObject.Name);
            Assert.Equal("anim_bought_" + name, card.Bought!.GameObject.Name);
            Assert.Equal("skin_" + name + "_preview", card.Preview!.GameObject.Name);
        }
        // The names the scene gives the widgets reach the same cards.
        Assert.Same(store.SkinWidgets(1).Buy, store.buy_button_dark);
        Assert.Same(store.SkinWidgets(8).Preview, store.skin_summer_preview);
        Assert.Same(store.SkinWidgets(0).Equip, store.equip_button_def);
    }
}
