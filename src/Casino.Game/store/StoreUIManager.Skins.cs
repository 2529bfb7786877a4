using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>Equipping a theme. The menu applies the saved theme every frame after the buttons are
/// handled, so the new look shows in the frame the player chose it.</summary>
public sealed partial class StoreUIManager
{
    /// <summary>The widgets of one theme's card.</summary>
    public readonly record struct SkinCard(Text? Status, Button? Equip, Button? Buy, Image? Price, Button? PreviewButton, Image? Bought,
        Image? Preview);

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
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        if (Skins.IsSkin(skin)) UseSkin((SkinId)skin);
    }

    private void UseSkin(SkinId id)
    {
        Tap();
        Engine.Prefs.Set(Keys.skin_in_use, (int)id);
        for (var skin = 0; skin < Skins.Count; skin++)
        {
            var card = SkinWidgets(skin);
            var current = skin == (int)id;
            card.Status?.Content = current ? CurrentText : UseText;
            SetInteractable(card.Equip, !current);
        }
    }

    public const string CurrentText = "CURRENT";
    public const string UseText = "USE";

    /// <summary>The widgets of the theme with this number; the default theme has only its caption and
    /// equip button.</summary>
    public SkinCard SkinWidgets(int skin) => skin switch
    {
        0 => new(default_skin_status_text, equip_button_def, null, null, null, null, null),
        1 => new(dark_skin_status_text, equip_button_dark, buy_button_dark, skin_price_dark, skin_dark_preview_button, anim_bought_dark,
            skin_dark_preview),
        2 => new(dawn_skin_status_text, equip_button_dawn, buy_button_dawn, skin_price_dawn, skin_dawn_preview_button, anim_bought_dawn,
            skin_dawn_preview),
        3 => new(sky_skin_status_text, equip_button_sky, buy_button_sky, skin_price_sky, skin_sky_preview_button, anim_bought_sky,
            skin_sky_preview),
        4 => new(teal_skin_status_text, equip_button_teal, buy_button_teal, skin_price_teal, skin_teal_preview_button, anim_bought_teal,
            skin_teal_preview),
        5 => new(fusion_skin_status_text, equip_button_fusion, buy_button_fusion, skin_price_fusion, skin_fusion_preview_button,
            anim_bought_fusion, skin_fusion_preview),
        6 => new(smoothie_skin_status_text, equip_button_smoothie, buy_button_smoothie, skin_price_smoothie, skin_smoothie_preview_button,
            anim_bought_smoothie, skin_smoothie_preview),
        7 => new(emerald_skin_status_text, equip_button_emerald, buy_button_emerald, skin_price_emerald, skin_emerald_preview_button,
            anim_bought_emerald, skin_emerald_preview),
        8 => new(summer_skin_status_text, equip_button_summer, buy_button_summer, skin_price_summer, skin_summer_preview_button,
            anim_bought_summer, skin_summer_preview),
        _ => default,
    };
}
