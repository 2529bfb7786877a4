/*
 * Builds one store card per entry of Skins.All, in that order, and hands each card's widgets to
 * the store through BindSkinCard. The buttons call back into the store with the theme's id, and
 * object names come from the lower-cased theme name, so Dark gives equip_button_dark. Previews are
 * built under the overlays object, not in the scrolling row.
 */
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>The themes page: the free default theme, then the themes for sale, each with its
/// preview.</summary>
public static class ThemeCards
{
    public static void Build(GameObject row, float width, StoreUIManager store, GameObject overlays)
    {
        foreach (var skin in Skins.All)
        {
            var id = skin.Id;
            var card = StoreCard.Build(row, "skin_card_" + skin.Suffix, width, skin.Name.ToUpperInvariant(), skin.Line);
            ThemeMiniature.CardPicture(card.Picture, "skin_card_" + skin.Suffix, (int)id);
            var name = skin.Name.ToLowerInvariant();
            var equip = card.StateButton(skin.ForSale ? "equip_button_" + name : "equip_button_def", StoreUIManager.UseText,
                () => store.UseSkin(id), name + "_skin_status_text");
            // The caption is found by the name just given to StateButton; the two strings must
            // stay equal.
            var status = equip.GameObject.FindChild(name + "_skin_status_text")!.GetComponent<Text>()!;
            if (!skin.ForSale)
            {
                card.PriceCaption("skin_price_def", "FREE");
                store.BindSkinCard(id, new(status, equip, null, null, null, null, null));
                continue;
            }
            // Unlike the free theme's, this equip button starts hidden; the store reaches it
            // through the bound card.
            equip.GameObject.SetActive(false);
            var price = card.PriceTag("skin_price_" + name, skin.Price);
            var bought = card.Stamp("anim_bought_" + name, "UNLOCKED");
            var buy = card.Buy("buy_button_" + name, skin.Price, price, () => store.BuySkin(id));
            var previewButton = card.Secondary("skin_" + name + "_preview_button", "PREVIEW", () => store.ViewSkin(id));
            var preview = StoreOverlays.Preview(overlays, store, "skin_" + name + "_preview", (int)id);
            store.BindSkinCard(id, new(status, equip, buy, price, previewButton, bought, preview));
        }
    }
}
