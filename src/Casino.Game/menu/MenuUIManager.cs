using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Store;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>
/// The main menu: loads the saved balance and counts it up, opens and closes the sub-panels and
/// the game-mode chooser, starts the games behind the loading panel, switches all sound, shows the
/// active charms, and carries the hourly gift and the rewarded-ad prizes. Built afresh on every
/// visit, so creation and the start sequence run again on each return from a game.
/// </summary>
public sealed partial class MenuUIManager : Component, IStoreHost
{
    public const int HourlyReward = RewardRounds.Gift;
    public const int HourlyRewardCharmed = RewardRounds.GiftCharmed;
    public const int HourlyRewardCharmedTop = RewardRounds.GiftCharmedTop;
    public const string ClaimNowText = "CLAIM NOW!";

    public const int RouletteIndex = 1;
    public const int CrashIndex = 2;
    public const int CoinflipIndex = 3;

    public const string WaitLabel = "PLEASE WAIT...";
    public const string WatchLabel = "TAP TO WATCH AD!";
    public const string WatchAgainLabel = "TAP HERE TO WATCH!";
    public static readonly Color ErrorColor = new(255, 0, 0, 255);
    public static readonly Color PrizeColor = new(255, 215, 0, 255);

    private static MenuUIManager? _instance;

    public SceneLoad? LoadingOperation;
    public LoadingProgressManager? LPInstance;
    public Slider? SceneLoadingBar;
    public SFXManager? sfx;

    /// <summary>The settings panel's manager, which the gear control opens.</summary>
    public SettingsUIManager? Settings;
    public StoreUIManager? StoreUI;
    public AchievementsManager? Achievement;
    public AchievementsUIManager? AchieveUI;
    public Stats.StatsUIManager? StatsUI;
    public Image? game_fade_in_effect;
    public Image? menu_fade_in_effect;

    public Sprite? bg_menu_def, bg_menu_dark, bg_menu_dawn, bg_menu_sky, bg_menu_teal,
        bg_menu_fusion, bg_menu_smoothie, bg_menu_emerald, bg_menu_summer;

    public Sprite? bg_submenu_def, bg_submenu_dark, bg_submenu_dawn, bg_submenu_sky, bg_submenu_teal,
        bg_submenu_fusion, bg_submenu_smoothie, bg_submenu_emerald, bg_submenu_summer;

    public Image? menu_ui;
    public Image? stats_ui;
    public Image? store_ui;
    public Image? quit_ui;
    public Image? reward_ui;
    public Image? achievement_ui;
    public Image? bg_loading_ui;
    public Image? bg_mode_chooser;

    public Image? bg_menu_ui, bg_stats_ui, bg_store_ui, bg_quit_ui, bg_reward_ui, bg_achievement_ui, bg_game_fade, bg_menu_fade;

    public Text? player_current_balance_text;
    public Button? play_button;
    public Text? play_button_text;
    public Image? game_modes_panel;
    public Button? hourly_reward_button;
    public Text? hreward_button_text;
    public Text? balance_plus_text;
    public Image? ad_notif_panel;
    public Text? ad_notif_text;
    public Text? ad_notif_msg_text;
    public Image? sound_toggle_image;
    public Sprite? sound_toggle_on, sound_toggle_off;
    public Image? charm_ad_active_icon, charm_r_active_icon;
    public Button? show_ad_button;
    public Text? ad_button_text;
    public Slider? hourly_reward_progress_bar;

    public bool hourlyRewardActive;
    public int hourlyRewardTimeRemainingMinutes, hourlyRewardTimeRemainingSeconds;
    public DateTime deviceCurrentDateAndTime, rewardClaimedDateAndTime;
    public TimeSpan rewardTimeDifference, tempTimeDifference;

    /// <summary>The zone the device's clock reads in; the claim time is saved as a moment and read
    /// back in this zone.</summary>
    public TimeZoneInfo DeviceZone = TimeZoneInfo.Local;

    public static MenuUIManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    private KeyShortcuts? keys;

    protected override void OnCreate() => InitComponents();

    protected override void OnEnable()
    {
        keys = Engine.FindComponent<KeyShortcuts>(includeHidden: true);
        keys?.SoundToggled += ShowSoundToggle;
    }

    protected override void OnDisable()
    {
        keys?.SoundToggled -= ShowSoundToggle;
        keys = null;
    }

    protected override void OnStart()
    {
        if (player_current_balance_text != null) StartRoutine(BalanceCounter.UpdateBalanceSlowly(player_current_balance_text));
        CheckClaimables();
        CheckDoneAchievements();
        CheckSoundToggle();
        CheckAdCharmStatus();
        CheckRewardCharmStatus();
        CheckIfRewardActiveOnStart();
    }

    protected override void OnFrame()
    {
        UpdateBalance();
        CheckBackButton();
        UpdateHourlyReward();
        CheckCurrentTheme();
    }

    protected override void OnAppPause(bool paused) => CheckIfRewardActiveOnStart();

    private void InitComponents()
    {
        CheckMusic();

        // The first menu of a run opens with its own fade; every return from a game with the game fade.
        var opening = GameData.firstTimeBoot ? menu_fade_in_effect : game_fade_in_effect;
        var other = GameData.firstTimeBoot ? game_fade_in_effect : menu_fade_in_effect;
        if (opening != null) Ui.Replay(opening.GameObject);
        other?.GameObject.SetActive(false);

        GameData.LoadBalance(Engine.Prefs);

        bg_menu_ui = menu_ui;
        bg_stats_ui = stats_ui;
        bg_store_ui = store_ui;
        bg_quit_ui = quit_ui;
        bg_reward_ui = reward_ui;
        bg_achievement_ui = achievement_ui;
        bg_game_fade = game_fade_in_effect;
        bg_menu_fade = menu_fade_in_effect;
    }

    /// <summary>A player who bought music before track 1 had its own key owns track 1.</summary>
    private void CheckMusic()
    {
        var prefs = Engine.Prefs;
        if (prefs.IsSet(Keys.music_active) && !prefs.IsSet(Keys.music2_purchased)) prefs.Set(Keys.music1_purchased, 1);
    }

    /// <summary>Re-checks the two purchase achievements from what the save says was bought.</summary>
    private void CheckDoneAchievements()
    {
        var prefs = Engine.Prefs;
        if (!prefs.IsSet(Keys.AchievementNumber(9).Claimed) && prefs.IsSet(Keys.music_active)) Achievement?.CheckAchievement9();
        if (prefs.IsSet(Keys.AchievementNumber(2).Claimed)) return;
        foreach (var key in PurchasesThatCount)
        {
            if (!prefs.IsSet(key)) continue;
            Achievement?.CheckAchievement2();
            return;
        }
    }

    private static readonly IntKey[] PurchasesThatCount =
    [
        Keys.skin_dark_purchased, Keys.skin_dawn_purchased, Keys.skin_sky_purchased, Keys.skin_teal_purchased,
        Keys.skin_fusion_purchased, Keys.skin_smoothie_purchased, Keys.charm_active, Keys.charm_r_active,
        Keys.music_active, Keys.gamemode_crash_active,
    ];

    private void CheckClaimables() => AchieveUI?.CheckClaimables();

    private void UpdateBalance()
    {
        if (GameData.total_balance <= 0)
        {
            play_button?.Interactable = false;
            play_button_text?.Content = "OUT OF CREDITS";
            return;
        }
        play_button?.Interactable = true;
        if (game_modes_panel is { IsActiveAndEnabled: true }) return;
        play_button_text?.Content = "PLAY";
    }
}
