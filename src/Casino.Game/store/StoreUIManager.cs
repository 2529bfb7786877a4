using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Themes;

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
    public const string CurrentText = "CURRENT";
    public const string UseText = "USE";

    public const string ActiveText = "ACTIVE";
    public const string PlayText = "PLAY";

    /// <summary>The most items the count can reach: eight themes, three charms, the music as one,
    /// the pack and the crash game.</summary>
    public const int MostUnlocked = 14;

    // Each row's content is centred on the left edge of its page, so these positions (half of each
    // row's width) show the row's first card at the left edge.
    public const float SCROLL_CAT_THEME_SNAP_POS = 2562.9f;

    public const float SCROLL_CAT_GAMES_SNAP_POS = 1292.6f;
    public const float SCROLL_CAT_MISC_SNAP_POS = 1869.0f;
    public static readonly Color SelectedTab = new(199, 255, 0, 112);
    public static readonly Color UnselectedTab = new(255, 255, 255, 112);
    public GameObject? theme_scroll, game_scroll, misc_scroll;
    public Image? ThemeScroll, GameScroll, MiscScroll;
    public Button? theme_cat_button, game_cat_button, misc_cat_button;
    public Image? about_charm_item, about_charm_r_item, about_charm_c_item;
    public Image? about_music_item, about_music2_item;
    public Image? about_achieve_pack_1_item;
    public Image? about_panel_game_crash;
    public Button? about_button_game_crash;
    private int focusCard = -1;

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

    public Image? anim_bought_game_crash;
    public Image? item_price_game_crash;
    public Button? unlocked_image_game_crash;
    public Button? buy_button_game_crash;

    /// <summary>Each theme's card, in theme order; empty until the store's scene binds them.</summary>
    private readonly SkinCard[] skinCards = new SkinCard[Skins.Count];

    /// <summary>The store of the loaded menu; where there is none (the statistics screen asking for
    /// the count from elsewhere) an empty one that still counts from the save.</summary>
    public static StoreUIManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    protected override void OnStart()
    {
        SnapToOriginalPos();
        CheckPurchases();
        CheckActiveSkin();
    }

    protected override void OnEnable() => Engine.Input.KeyFocus.Changed += FollowFocus;

    protected override void OnDisable() => Engine.Input.KeyFocus.Changed -= FollowFocus;

    protected override void OnFrame()
    {
        CheckTotalBalance();
        if (Engine.App.BackKeyReleased) HidePreviews();
    }

    private void Tap() => SFXManager.Play(sfx?.ui_tap);

    private static void Show(Component? widget) => widget?.GameObject.SetActive(true);

    private static void Hide(Component? widget) => widget?.GameObject.SetActive(false);

    private static void SetInteractable(Button? button, bool value) => button?.Interactable = value;
}
