/*
 * Builds one store card per theme in theme-number order and hands the finished widgets to the
 * store's fields. Each card gets its picture from ThemeMiniature and its button actions from three
 * lookups that turn a theme number into a store method. Buying, restoring and equipping later
 * reach the widgets through StoreUIManager.SkinWidgets, so Build has to run before the store
 * restores its cards from the save; a field still null then is skipped without an error.
 */
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>The themes page: the free default theme, then the eight themes for sale, each with its
/// preview.</summary>
public static class ThemeCards
{
    /// <summary>
    /// Indexed by theme number, from 0 for the default theme to 8 for Summer. There must be a line
    /// for each number below Skins.Count, or Build throws when it reaches the missing one.
    /// </summary>
    private static readonly string[] Lines =
    [
        "The house look: deep violet and gold.",
        "Near black and steel, for the night owls.",
        "Violet dusk warming into peach.",
        "Clear blue skies and white clouds.",
        "Deep sea green with coral.",
        "Midnight blue burning into orange.",
        "Soft lilac and pink, sweet and bright.",
        "Jewel green with silver trim.",
        "Ocean blue into a sunset glow.",
    ];

    public static void Build(GameObject row, float width, StoreUIManager store, GameObject overlays)
    {
        for (var skin = 0; skin < Skins.Count; skin++)
        {
            var suffix = Skins.Suffix[skin];
            var card = StoreCard.Build(row, "skin_card_" + suffix, width, Skins.Names[skin].ToUpperInvariant(), Lines[skin]);
            ThemeMiniature.CardPicture(card.Picture, "skin_card_" + suffix, skin);
            // Widget names are made from this lower-case name, while the card itself uses the
            // suffix. A theme named Dawn gives "equip_button_dawn" and "dawn_skin_status_text".
            // Invariant casing keeps the names the same whatever the system language.
            var name = Skins.Names[skin].ToLowerInvariant();
            var equip = card.Primary(skin == 0 ? "equip_button_def" : "equip_button_" + name, StoreUIManager.UseText, Use(store, skin),
                name + "_skin_status_text");
            // The caption is looked up by the name just passed to card.Primary, so the two strings
            // must match; otherwise the lookup fails here with a null reference. The text is kept
            // because UseSkin switches it between USE and CURRENT.
            var status = equip.GameObject.FindChild(name + "_skin_status_text")!.GetComponent<Text>()!;
            // The default theme is never sold, so it gets no price tag, buy button or preview, and
            // SkinWidgets returns null for those.
            if (skin == 0)
            {
                card.PriceCaption("skin_price_def", "FREE");
                store.equip_button_def = equip;
                store.default_skin_status_text = status;
                continue;
            }
            // A theme for sale starts as not owned, with its equip button hidden. CheckPurchases
            // shows it for a theme owned in the save, and BuySkin shows it after a purchase.
            equip.GameObject.SetActive(false);
            var price = card.PriceTag("skin_price_" + name, StorePrices.OfSkin(skin));
            var bought = card.Stamp("anim_bought_" + name, "UNLOCKED");
            var buy = card.Primary("buy_button_" + name, "BUY", Buy(store, skin));
            var previewButton = card.Secondary("skin_" + name + "_preview_button", "PREVIEW", View(store, skin));
            var preview = StoreOverlays.Preview(overlays, store, "skin_" + name + "_preview", skin);
            Assign(store, skin, status, equip, buy, price, previewButton, bought, preview);
        }
    }

    /// <summary>
    /// The last arm serves theme 8 but also catches any other number, so a further theme needs its
    /// own arm here and in the two lookups below, or its button would act on Summer.
    /// </summary>
    private static Action Use(StoreUIManager s, int skin) => skin switch
    {
        0 => s.UseDefaultSkin, 1 => s.UseDarkSkin, 2 => s.UseDawnSkin, 3 => s.UseSkySkin, 4 => s.UseTealSkin,
        5 => s.UseFusionSkin, 6 => s.UseSmoothieSkin, 7 => s.UseEmeraldSkin, _ => s.UseSummerSkin,
    };

    private static Action Buy(StoreUIManager s, int skin) => skin switch
    {
        1 => s.BuyDarkSkin, 2 => s.BuyDawnSkin, 3 => s.BuySkySkin, 4 => s.BuyTealSkin,
        5 => s.BuyFusionSkin, 6 => s.BuySmoothieSkin, 7 => s.BuyEmeraldSkin, _ => s.BuySummerSkin,
    };

    /// <summary>
    /// Has no arm for 0, because Build leaves the loop body before asking for a preview of the
    /// default theme.
    /// </summary>
    private static Action View(StoreUIManager s, int skin) => skin switch
    {
        1 => s.ViewDarkSkin, 2 => s.ViewDawnSkin, 3 => s.ViewSkySkin, 4 => s.ViewTealSkin,
        5 => s.ViewFusionSkin, 6 => s.ViewSmoothieSkin, 7 => s.ViewEmeraldSkin, _ => s.ViewSummerSkin,
    };

    /// <summary>
    /// The writing counterpart of StoreUIManager.SkinWidgets: both must pair a theme number with
    /// the same fields. Several parameters share a type, so swapping equip with buy, or price with
    /// bought, would still compile and put the wrong widget in the field.
    /// </summary>
    private static void Assign(StoreUIManager s, int skin, Text status, Button equip, Button buy, Image price, Button previewButton,
        Image bought, Image preview)
    {
        switch (skin)
        {
            case 1:
                (s.dark_skin_status_text, s.equip_button_dark, s.buy_button_dark, s.skin_price_dark) = (status, equip, buy, price);
                (s.skin_dark_preview_button, s.anim_bought_dark, s.skin_dark_preview) = (previewButton, bought, preview);
                break;
            case 2:
                (s.dawn_skin_status_text, s.equip_button_dawn, s.buy_button_dawn, s.skin_price_dawn) = (status, equip, buy, price);
                (s.skin_dawn_preview_button, s.anim_bought_dawn, s.skin_dawn_preview) = (previewButton, bought, preview);
                break;
            case 3:
                (s.sky_skin_status_text, s.equip_button_sky, s.buy_button_sky, s.skin_price_sky) = (status, equip, buy, price);
                (s.skin_sky_preview_button, s.anim_bought_sky, s.skin_sky_preview) = (previewButton, bought, preview);
                break;
            case 4:
                (s.teal_skin_status_text, s.equip_button_teal, s.buy_button_teal, s.skin_price_teal) = (status, equip, buy, price);
                (s.skin_teal_preview_button, s.anim_bought_teal, s.skin_teal_preview) = (previewButton, bought, preview);
                break;
            case 5:
                (s.fusion_skin_status_text, s.equip_button_fusion, s.buy_button_fusion, s.skin_price_fusion) = (status, equip, buy, price);
                (s.skin_fusion_preview_button, s.anim_bought_fusion, s.skin_fusion_preview) = (previewButton, bought, preview);
                break;
            case 6:
                (s.smoothie_skin_status_text, s.equip_button_smoothie, s.buy_button_smoothie, s.skin_price_smoothie) = (status, equip, buy, price);
                (s.skin_smoothie_preview_button, s.anim_bought_smoothie, s.skin_smoothie_preview) = (previewButton, bought, preview);
                break;
            case 7:
                (s.emerald_skin_status_text, s.equip_button_emerald, s.buy_button_emerald, s.skin_price_emerald) = (status, equip, buy, price);
                (s.skin_emerald_preview_button, s.anim_bought_emerald, s.skin_emerald_preview) = (previewButton, bought, preview);
                break;
            default:
                (s.summer_skin_status_text, s.equip_button_summer, s.buy_button_summer, s.skin_price_summer) = (status, equip, buy, price);
                (s.skin_summer_preview_button, s.anim_bought_summer, s.skin_summer_preview) = (previewButton, bought, preview);
                break;
        }
    }
}
