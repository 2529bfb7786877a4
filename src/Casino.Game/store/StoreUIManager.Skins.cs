/*
 * Keeps the number of the theme in use in the saved preferences and makes the theme cards agree
 * with it. The shared state is skinCards, one slot per SkinId: ThemeCards.Build fills it through
 * BindSkinCard, and Card, SkinWidgets and the named properties read it. Equipping runs through
 * UseSkin, which saves the number and then rewrites the cards; CheckActiveSkin, called from
 * OnStart, feeds the saved number back into it. Cards need binding before that, because an unbound
 * slot holds only nulls and its captions are skipped without an error.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>Equipping a theme, and the widgets of the theme cards. The menu applies the saved theme
/// every frame after the buttons are handled, so the new look shows in the frame the player chose it.</summary>
public sealed partial class StoreUIManager
{
    /// <summary>The widgets of one theme's card; the default theme has only its caption and equip button.</summary>
    public readonly record struct SkinCard(Text? Status, Button? Equip, Button? Buy, Image? Price, Button? PreviewButton, Image? Bought,
        Image? Preview);

    /// <summary>The widgets of the theme with this number; none for a number that is no theme.</summary>
    public SkinCard SkinWidgets(int skin) => Skins.IsSkin(skin) ? skinCards[skin] : default;

    /// <summary>
    /// Indexes the array directly, so SkinId values must run from 0 to Skins.Count - 1; a raw
    /// number has to pass Skins.IsSkin first, as in SkinWidgets.
    /// </summary>
    private SkinCard Card(SkinId id) => skinCards[(int)id];

    /// <summary>
    /// Replaces the theme's whole slot, so a rebuilt card must hand over all its widgets again.
    /// </summary>
    internal void BindSkinCard(SkinId id, SkinCard card) => skinCards[(int)id] = card;

    /// <summary>
    /// Fixed-theme forms of UseSkin that take no argument. The equip buttons built by ThemeCards
    /// call UseSkin with their own id instead.
    /// </summary>
    public void UseDefaultSkin() => UseSkin(SkinId.Default);
    public void UseDarkSkin() => UseSkin(SkinId.Dark);
    public void UseDawnSkin() => UseSkin(SkinId.Dawn);
    public void UseSkySkin() => UseSkin(SkinId.Sky);
    public void UseTealSkin() => UseSkin(SkinId.Teal);
    public void UseFusionSkin() => UseSkin(SkinId.Fusion);
    public void UseSmoothieSkin() => UseSkin(SkinId.Smoothie);
    public void UseEmeraldSkin() => UseSkin(SkinId.Emerald);
    public void UseSummerSkin() => UseSkin(SkinId.Summer);

    /// <summary>Marks the saved theme as the one in use; a saved number that is no theme leaves the
    /// captions as they are.</summary>
    public void CheckActiveSkin()
    {
        // With nothing saved this gives 0, the default theme, so a fresh save shows that card as
        // CURRENT.
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        // The enum cast accepts any integer. Without the check, a number that is no theme would be
        // matched by no card in UseSkin, leaving each caption at USE and no theme marked.
        if (Skins.IsSkin(skin)) UseSkin((SkinId)skin);
    }

    internal void UseSkin(SkinId id)
    {
        Tap();
        Engine.Prefs.Set(Keys.skin_in_use, (int)id);
        // Goes through all the themes, so the previous choice need not be known. Going from
        // Default to Dark, Default gets USE and an enabled button, Dark gets CURRENT and a
        // disabled one, and the rest are set to what they already showed.
        foreach (var skin in Skins.All)
        {
            var card = Card(skin.Id);
            var current = skin.Id == id;
            card.Status?.Content = current ? CurrentText : UseText;
            SetInteractable(card.Equip, !current);
        }
    }

    // The cards' widgets under the names the scene gives them.
    public Text? default_skin_status_text => Card(SkinId.Default).Status;
    /// <summary>
    /// Looked up on each read, so the result is null until the card is bound and follows a later
    /// rebinding.
    /// </summary>
    public Text? dark_skin_status_text => Card(SkinId.Dark).Status;
    public Text? dawn_skin_status_text => Card(SkinId.Dawn).Status;
    public Text? sky_skin_status_text => Card(SkinId.Sky).Status;
    public Text? teal_skin_status_text => Card(SkinId.Teal).Status;
    public Text? fusion_skin_status_text => Card(SkinId.Fusion).Status;
    public Text? smoothie_skin_status_text => Card(SkinId.Smoothie).Status;
    public Text? emerald_skin_status_text => Card(SkinId.Emerald).Status;
    public Text? summer_skin_status_text => Card(SkinId.Summer).Status;

    public Button? equip_button_def => Card(SkinId.Default).Equip;
    public Button? equip_button_dark => Card(SkinId.Dark).Equip;
    public Button? equip_button_dawn => Card(SkinId.Dawn).Equip;
    public Button? equip_button_sky => Card(SkinId.Sky).Equip;
    public Button? equip_button_teal => Card(SkinId.Teal).Equip;
    public Button? equip_button_fusion => Card(SkinId.Fusion).Equip;
    public Button? equip_button_smoothie => Card(SkinId.Smoothie).Equip;
    public Button? equip_button_emerald => Card(SkinId.Emerald).Equip;
    public Button? equip_button_summer => Card(SkinId.Summer).Equip;

    /// <summary>
    /// The default theme has no entry from here on: ThemeCards binds its buy, price, preview and
    /// stamp slots as null.
    /// </summary>
    public Button? buy_button_dark => Card(SkinId.Dark).Buy;
    public Button? buy_button_dawn => Card(SkinId.Dawn).Buy;
    public Button? buy_button_sky => Card(SkinId.Sky).Buy;
    public Button? buy_button_teal => Card(SkinId.Teal).Buy;
    public Button? buy_button_fusion => Card(SkinId.Fusion).Buy;
    public Button? buy_button_smoothie => Card(SkinId.Smoothie).Buy;
    public Button? buy_button_emerald => Card(SkinId.Emerald).Buy;
    public Button? buy_button_summer => Card(SkinId.Summer).Buy;

    public Image? skin_price_dark => Card(SkinId.Dark).Price;
    public Image? skin_price_dawn => Card(SkinId.Dawn).Price;
    public Image? skin_price_sky => Card(SkinId.Sky).Price;
    public Image? skin_price_teal => Card(SkinId.Teal).Price;
    public Image? skin_price_fusion => Card(SkinId.Fusion).Price;
    public Image? skin_price_smoothie => Card(SkinId.Smoothie).Price;
    public Image? skin_price_emerald => Card(SkinId.Emerald).Price;
    public Image? skin_price_summer => Card(SkinId.Summer).Price;

    public Button? skin_dark_preview_button => Card(SkinId.Dark).PreviewButton;
    public Button? skin_dawn_preview_button => Card(SkinId.Dawn).PreviewButton;
    public Button? skin_sky_preview_button => Card(SkinId.Sky).PreviewButton;
    public Button? skin_teal_preview_button => Card(SkinId.Teal).PreviewButton;
    public Button? skin_fusion_preview_button => Card(SkinId.Fusion).PreviewButton;
    public Button? skin_smoothie_preview_button => Card(SkinId.Smoothie).PreviewButton;
    public Button? skin_emerald_preview_button => Card(SkinId.Emerald).PreviewButton;
    public Button? skin_summer_preview_button => Card(SkinId.Summer).PreviewButton;

    public Image? anim_bought_dark => Card(SkinId.Dark).Bought;
    public Image? anim_bought_dawn => Card(SkinId.Dawn).Bought;
    public Image? anim_bought_sky => Card(SkinId.Sky).Bought;
    public Image? anim_bought_teal => Card(SkinId.Teal).Bought;
    public Image? anim_bought_fusion => Card(SkinId.Fusion).Bought;
    public Image? anim_bought_smoothie => Card(SkinId.Smoothie).Bought;
    public Image? anim_bought_emerald => Card(SkinId.Emerald).Bought;
    public Image? anim_bought_summer => Card(SkinId.Summer).Bought;

    public Image? skin_dark_preview => Card(SkinId.Dark).Preview;
    public Image? skin_dawn_preview => Card(SkinId.Dawn).Preview;
    public Image? skin_sky_preview => Card(SkinId.Sky).Preview;
    public Image? skin_teal_preview => Card(SkinId.Teal).Preview;
    public Image? skin_fusion_preview => Card(SkinId.Fusion).Preview;
    public Image? skin_smoothie_preview => Card(SkinId.Smoothie).Preview;
    public Image? skin_emerald_preview => Card(SkinId.Emerald).Preview;
    public Image? skin_summer_preview => Card(SkinId.Summer).Preview;
}
