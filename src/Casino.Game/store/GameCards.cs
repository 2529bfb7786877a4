/*
 * Fills the games row with three cards, of which only the crash card can be bought. Build stores
 * that card's controls in StoreUIManager's fields, while the roulette and coinflip cards are fixed
 * displays that the store gets no reference to. Emblem draws the picture on each of them, and
 * Picture opens the disc-and-glyph form of that drawing to other pages.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Store;

/// <summary>The games page: the roulette every player has, the crash game for sale, and the coin
/// flip that comes with it in the game chooser.</summary>
public static class GameCards
{
    /// <summary>
    /// Kept by hand to match the three cards Build makes.
    /// </summary>
    public const int Count = 3;

    public const string CrashAbout = "A multiplier climbs from x1.00 and crashes at a random moment. Set your stake and a target: if the "
        + "multiplier passes your target before it crashes, you win your stake times the target. Once unlocked, PLAY on the menu lets you "
        + "choose between the roulette, the crash game and the coinflip.";

    public static void Build(GameObject row, float width, StoreUIManager store, GameObject overlays)
    {
        var roulette = StoreCard.Build(row, "game_card_roulette", width, "ROULETTE", "Red or black pays x2, green pays x10.");
        Emblem(roulette.Picture, "game_card_roulette", HouseArt.Emblem, null, new Color(212, 36, 48, 90));
        roulette.PriceCaption("game_card_roulette_price", "INCLUDED");
        // Badges are created hidden. Roulette has no purchase that would reveal this one, so it is
        // shown straight away.
        roulette.Badge("game_card_roulette_owned", "OWNED").GameObject.SetActive(true);

        var crash = StoreCard.Build(row, "game_card_crash", width, "CRASH", "Cash out before the multiplier crashes.");
        Emblem(crash.Picture, "game_card_crash", Look.Circle, GlyphKind.Rocket, HouseArt.Violet);
        // Made before the buy button, which takes this tag and dims its coin and amount when
        // credits are short.
        store.item_price_game_crash = crash.PriceTag("item_price_game_crash", StorePrices.CrashGameMode);
        store.anim_bought_game_crash = crash.Stamp("anim_bought_game_crash", "UNLOCKED");
        store.buy_button_game_crash = crash.Buy("buy_button_game_crash", StorePrices.CrashGameMode, store.item_price_game_crash, store.BuyCrashGameMode);
        store.unlocked_image_game_crash = crash.Badge("unlocked_image_game_crash", "UNLOCKED");
        store.about_button_game_crash = crash.Secondary("about_button_game_crash", "ABOUT", store.ShowGameCrashAbout);
        store.about_panel_game_crash = StoreOverlays.About(overlays, store, "about_panel_game_crash", "CRASH GAME", GlyphKind.Rocket,
            HouseArt.Violet, CrashAbout);

        // Has a caption but no button, because the coinflip is unlocked by buying the crash game.
        var coin = StoreCard.Build(row, "game_card_coinflip", width, "COINFLIP", "Heads or tails: a win pays x1.95.");
        Emblem(coin.Picture, "game_card_coinflip", Look.Circle, GlyphKind.Coin, Look.Gold);
        coin.PriceCaption("game_card_coinflip_price", "COMES WITH CRASH");
    }

    /// <summary>A game's picture: a glow behind its emblem on the theme's game background.</summary>
    private static void Emblem(GameObject area, string name, Sprite badge, GlyphKind? glyph, Color tint)
    {
        // Skin 0 is fixed, so the backdrop does not follow the theme in use.
        Ui.Fill(area, name + "_bg", ThemeArt.BgSkin(0), Color.White);
        var size = area.Rect.SizeDelta;
        // Sized from the shorter side so the emblem fits either way. An area of 600 by 580 gives
        // 348, and the glow at 1.6 times that is about 557, still inside the 580.
        var d = MathF.Min(size.X, size.Y) * 0.6f;
        Ui.Picture(area, name + "_glow", HouseArt.Glow, new() { Tint = tint with { A = 140 }, Size = new(d * 1.6f, d * 1.6f) });
        // Without a glyph the badge is finished art, and white keeps its own colours; with one,
        // the badge is a plain disc that takes the tint.
        var emblem = Ui.Picture(area, name + "_emblem", badge, new() { Tint = glyph == null ? Color.White : tint, Size = new(d, d) });
        if (glyph is { } g)
        {
            Ui.Picture(emblem.GameObject, name + "_glyph", Look.Icon(g), new() { Tint = Look.Ink, Size = new(d * 0.56f, d * 0.56f) });
        }
        else
        {
            // Only the emblem without a glyph turns, so a glyph stays upright. At 10 degrees a
            // second, one round takes 36 seconds.
            emblem.GameObject.AddComponent(new SteadyTurn { DegreesPerSecond = 10 });
        }
    }

    /// <summary>The same picture for the extras page.</summary>
    public static void Picture(GameObject area, string name, GlyphKind glyph, Color tint) => Emblem(area, name, Look.Circle, glyph, tint);
}
