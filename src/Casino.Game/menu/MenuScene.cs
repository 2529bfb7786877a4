/*
 * Assembles the whole menu scene and wires its parts together through the fields of one
 * MenuUIManager. Creation order matters twice: it sets what is drawn over what, and many steps
 * read a field that an earlier step filled. The manager and the services come first, then the main
 * panel, the sub-panels and dialogs, the fades and the loading panel. The achievements, store and
 * statistics logic is attached after that, and the pop-up controller comes last because it refers
 * to pieces from nearly all of them.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Menu.Codes;
using Casino.Game.Stats;
using Casino.Game.Store;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>The panels of the menu scene that other screens fill with their content.</summary>
public sealed record MenuPanels(MenuUIManager Menu, GameObject StatsContent, GameObject StoreContent, GameObject RewardContent,
    GameObject AchievementContent);

/// <summary>The menu scene: its managers, the main panel, the sub-panels over it, the dialogs,
/// the two fades and the loading panel, in drawing order.</summary>
public static class MenuScene
{
    public static void Build(Scene scene) => BuildParts(scene);

    /// <summary>
    /// Does the building for Build and also returns the content objects of the four sub-panels, for
    /// a caller that adds to them.
    /// </summary>
    public static MenuPanels BuildParts(Scene scene)
    {
        var canvas = Ui.Group(null, "MenuCanvas");
        scene.Add(canvas);
        var menu = new GameObject(nameof(MenuUIManager), canvas).AddComponent<MenuUIManager>();
        menu.AssignThemeBackgrounds();
        // Runs before any screen is built: the main panel hooks its watch button to the returned
        // AdManager, and menu.sfx, set inside, is passed to the screens below.
        var ads = BuildManagers(canvas, menu);
        scene.Add(MusicSingleton.Build(canvas).GameObject);

        var main = Ui.Backdrop(canvas, "menu_ui", ThemeArt.BgMenu(0), Color.White);
        menu.menu_ui = main;
        var (badge, corners) = MenuMainPanel.Build(main.GameObject, menu, ads);

        MenuDialogs.BuildModeChooser(canvas, menu);
        var stats = PanelShell.Build(canvas, "stats_ui", "STATISTICS", "StatsBackButton", menu.StatsBackPressed, GlyphKind.Chart);
        var store = PanelShell.Build(canvas, "store_ui", "STORE", "StoreBackButton", menu.StoreBackPressed, GlyphKind.Cart);
        var achievements = PanelShell.Build(canvas, "achievement_ui", "ACHIEVEMENTS", "HideAchievementsUIButton",
            menu.HideAchievementsUI, GlyphKind.Trophy);
        // Created ahead of its panel because the shell takes codes.Back as the back button's
        // action; the panel is handed to it afterwards.
        var codes = new GameObject(nameof(CodeRewardsUIManager), canvas).AddComponent<CodeRewardsUIManager>();
        var rewards = PanelShell.Build(canvas, "reward_ui", "REWARDS", "BackButton", codes.Back, GlyphKind.Ticket);
        menu.stats_ui = stats.Panel;
        menu.store_ui = store.Panel;
        menu.achievement_ui = achievements.Panel;
        menu.reward_ui = rewards.Panel;
        // The badge's text is looked up by the name MenuMainPanel gave it, so renaming it there
        // makes this lookup fail while the scene is being built.
        menu.AchieveUI = AchievementsScreen.Build(achievements.Content, menu.sfx, badge,
            badge.GameObject.FindChild("AchievementIconNotifText")!.GetComponent<Text>()!);
        codes.CodeRewardsUI = rewards.Panel;
        codes.AchieveBadge = menu.AchieveUI;
        CodePanel.Build(rewards, codes, menu.player_current_balance_text!);

        var settings = SettingsPanel.Build(canvas, menu);
        MenuDialogs.BuildNotification(canvas, menu);
        MenuDialogs.BuildQuit(canvas, menu);
        // The settings panel and the code screen need the game fade, yet it must be drawn over the
        // settings panel. So it is made here and handed to both afterwards.
        BuildFades(canvas, menu);
        settings.game_fade_in_effect = menu.game_fade_in_effect;
        menu.Settings = settings;
        codes.FadeOutEffect = menu.game_fade_in_effect;

        var loading = LoadingPanel.Build(canvas, "bg_loading_ui", "SceneLoadingBar");
        menu.bg_loading_ui = loading.Panel;
        menu.SceneLoadingBar = loading.Bar;
        // The store takes the achievements manager and the statistics screen takes the store,
        // which fixes the order of these steps.
        menu.Achievement = AchievementsManager.Build(canvas);
        var storeUi = StoreScene.Build(store.Content, menu.sfx, menu.Achievement, menu);
        menu.StoreUI = storeUi;
        menu.StatsUI = StatsScreen.Build(stats.Content, menu.sfx, storeUi);
        var popups = new GameObject(nameof(MenuPopups), canvas).AddComponent<MenuPopups>();
        popups.Banner = menu.Achievement.AchieveNotifBox;
        popups.Notice = menu.ad_notif_panel;
        popups.CornerBand = corners;
        // MenuPopups does nothing on a frame while its title, band, banner or notice is null, so a
        // changed title name would stop its work without an error.
        popups.Title = main.GameObject.FindChild("menu_title");
        // A new sub-panel belongs in this list, or pop-ups will come over it. The mode chooser and
        // the quit dialog are not in it, so pop-ups do not wait for them.
        popups.Panels = [stats.Panel, store.Panel, achievements.Panel, rewards.Panel, settings.settings_ui!];
        return new MenuPanels(menu, stats.Content, store.Content, rewards.Content, achievements.Content);
    }

    private static AdManager BuildManagers(GameObject canvas, MenuUIManager menu)
    {
        var managers = new GameObject("Managers", canvas);
        managers.AddComponent<SafeAreaDetection>();
        menu.sfx = SFXManager.Build(managers);
        menu.LPInstance = new GameObject(nameof(LoadingProgressManager), managers).AddComponent<LoadingProgressManager>();
        AdOverlay.Watch(managers);
        return new GameObject(nameof(AdManager), managers).AddComponent<AdManager>();
    }

    /// <summary>
    /// Both fades start hidden and play only when shown; the themed one takes 0.45 seconds and the
    /// near-black one 0.9.
    /// </summary>
    private static void BuildFades(GameObject canvas, MenuUIManager menu)
    {
        var game = Ui.Fill(canvas, "game_fade_in_effect", ThemeArt.BgSubmenu(0), Color.White).Shows(ShowKind.FadeOut, 0.45f).Hidden();
        var first = Ui.Fill(canvas, "menu_fade_in_effect", Look.Fill, new Color(4, 4, 10)).Shows(ShowKind.FadeOut, 0.9f).Hidden();
        menu.game_fade_in_effect = game;
        menu.menu_fade_in_effect = first;
    }
}
