using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;

namespace Casino.Game.Store;

/// <summary>
/// The store panel of the menu: fifteen items bought with credits (eight themes, three charms, two
/// music tracks, the achievement pack and the crash game), equipping a theme, choosing the music
/// track, the three category pages with their scrolling rows, the theme previews and the about
/// panels. Every purchase is in the save by the end of its frame; the widgets are rebuilt from the
/// save each time the menu is built.
/// </summary>
public sealed partial class StoreUIManager : Component
{
    private static StoreUIManager? _instance;

    public SFXManager? sfx;
    public AchievementsManager? Achievement;
    public GameObject? music;
    public IStoreHost? menuui;
    public Text? balance_minus_text;

    public Button? buy_charm_item, buy_charm_r_item, buy_charm_c_item;
    public Button? active_charm_button, active_charm_r_button, active_charm_c_button;
    public Image? price_charm, price_charm_r, price_charm_c;
    public Image? anim_price_charm, anim_price_charm_r, anim_price_charm_c;

    public Button? buy_music_item, buy_music2_item;
    public Button? active_music_button, active_music2_button;
    public Text? active_music_text, active_music2_text;
    public Image? price_music, price_music2;
    public Image? anim_price_music, anim_price_music2;

    public Button? buy_achieve_pack_1_item;
    public Button? active_achieve_pack_1_button;
    public Image? price_achieve_pack_1;
    public Image? anim_price_achieve_pack_1;

    public Text? default_skin_status_text, dark_skin_status_text, dawn_skin_status_text, sky_skin_status_text, teal_skin_status_text,
        fusion_skin_status_text, smoothie_skin_status_text, emerald_skin_status_text, summer_skin_status_text;

    public Button? buy_button_dark, buy_button_dawn, buy_button_sky, buy_button_teal, buy_button_fusion, buy_button_smoothie,
        buy_button_emerald, buy_button_summer;

    public Button? equip_button_def, equip_button_dark, equip_button_dawn, equip_button_sky, equip_button_teal, equip_button_fusion,
        equip_button_smoothie, equip_button_emerald, equip_button_summer;

    public Image? skin_price_dark, skin_price_dawn, skin_price_sky, skin_price_teal, skin_price_fusion, skin_price_smoothie,
        skin_price_emerald, skin_price_summer;

    public Button? skin_dark_preview_button, skin_dawn_preview_button, skin_sky_preview_button, skin_teal_preview_button,
        skin_fusion_preview_button, skin_smoothie_preview_button, skin_emerald_preview_button, skin_summer_preview_button;

    public Image? anim_bought_dark, anim_bought_dawn, anim_bought_sky, anim_bought_teal, anim_bought_fusion, anim_bought_smoothie,
        anim_bought_emerald, anim_bought_summer;

    public Image? anim_bought_game_crash;
    public Image? item_price_game_crash;
    public Button? unlocked_image_game_crash;
    public Button? buy_button_game_crash;

    /// <summary>The store of the loaded menu; where there is none (the statistics screen asking for
    /// the count from elsewhere) an empty one that still counts from the save.</summary>
    public static StoreUIManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    protected override void OnStart()
    {
        SnapToOriginalPos();
        CheckPurchases();
        CheckActiveSkin();
    }

    protected override void OnFrame()
    {
        CheckTotalBalance();
        if (Engine.App.BackKeyReleased) HidePreviews();
        FollowFocus();
    }

    private void Tap() => SFXManager.Play(sfx?.ui_tap);

    private static void Show(Component? widget) => widget?.GameObject.SetActive(true);

    private static void Hide(Component? widget) => widget?.GameObject.SetActive(false);

    private static void SetInteractable(Button? button, bool value) => button?.Interactable = value;
}
