using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;

namespace Casino.Game.Menu;

/// <summary>The menu's panels, the back key, the sound switch, the charm icons and the way into a game.</summary>
public sealed partial class MenuUIManager
{
    private void Tap() => SFXManager.Play(sfx?.ui_tap);

    private static bool Shown(Image? panel) => panel != null && panel.GameObject.ActiveSelf;

    private static void Show(Image? panel) => panel?.GameObject.SetActive(true);

    private static void Hide(Image? panel) => panel?.GameObject.SetActive(false);

    /// <summary>The back key closes the panel on top, and on the main menu asks whether to quit. The
    /// settings panel lies over every other panel, so it is offered the key first.</summary>
    private void CheckBackButton()
    {
        if (!Engine.App.BackKeyReleased) return;
        if (Settings?.TakeBackKey() == true) return;
        if (Shown(menu_ui) && (!Shown(stats_ui) || !Shown(store_ui) || !Shown(reward_ui)))
        {
            Show(quit_ui);
            Tap();
        }
        if (Shown(stats_ui))
        {
            Hide(stats_ui);
            Hide(quit_ui);
            FadeOutEffect();
            Tap();
        }
        if (Shown(store_ui))
        {
            if (Shown(reward_ui)) Hide(reward_ui);
            else LeaveStore();
            Hide(quit_ui);
            FadeOutEffect();
            Tap();
        }
        if (Shown(achievement_ui))
        {
            Hide(achievement_ui);
            Hide(quit_ui);
            FadeOutEffect();
            Tap();
        }
    }

    /// <summary>The closing fade: the panel's background clears away over the menu.</summary>
    public void FadeOutEffect()
    {
        if (game_fade_in_effect != null) Ui.Replay(game_fade_in_effect.GameObject);
    }

    public void CheckSoundToggle()
    {
        var toggle = Engine.Prefs.Get(Keys.sound_toggle, 1);
        if (toggle == 1)
        {
            sound_toggle_image?.Sprite = sound_toggle_on;
            Engine.Audio.GlobalPause = false;
        }
        else if (toggle == 0)
        {
            sound_toggle_image?.Sprite = sound_toggle_off;
            Engine.Audio.GlobalPause = true;
        }
    }

    /// <summary>The sound switch is the app's global pause of all audio, music included.</summary>
    public void ToggleSound()
    {
        var on = SoundSwitch.Toggle(Engine);
        ShowSoundToggle(on);
        if (on) Tap();
    }

    private void ShowSoundToggle(bool on) => sound_toggle_image?.Sprite = on ? sound_toggle_on : sound_toggle_off;

    public void CheckAdCharmStatus() => charm_ad_active_icon?.GameObject.SetActive(Engine.Prefs.IsSet(Keys.charm_active));

    public void CheckRewardCharmStatus() => charm_r_active_icon?.GameObject.SetActive(Engine.Prefs.IsSet(Keys.charm_r_active));

    public void ShowStatsUI()
    {
        Tap();
        Show(stats_ui);
        StatsUI?.UpdateData();
        Achievement?.CheckAchievement10();
    }

    public void StatsBackPressed()
    {
        Tap();
        Hide(stats_ui);
        FadeOutEffect();
    }

    public void ShowRewardsUI()
    {
        Tap();
        Show(reward_ui);
    }

    public void ShowStoreUI()
    {
        Tap();
        Show(store_ui);
    }

    public StoreUIManager? OpenStore()
    {
        if (StoreUI == null || store_ui == null || bg_loading_ui is { GameObject.ActiveSelf: true }) return null;
        if (!store_ui.GameObject.ActiveSelf) ShowStoreUI();
        return StoreUI;
    }

    public void StoreBackPressed()
    {
        Tap();
        LeaveStore();
        FadeOutEffect();
    }

    /// <summary>The store closes with its rows back at their starts and nothing left open over them
    /// (the store's own back-key handling does not run once its panel is hidden).</summary>
    private void LeaveStore()
    {
        Hide(store_ui);
        StoreUI?.HidePreviews();
        StoreUI?.SnapToOriginalPos();
    }

    public void ShowAchievementsUI()
    {
        Tap();
        Show(achievement_ui);
        AchieveUI?.UpdateAchievements();
    }

    public void HideAchievementsUI()
    {
        Tap();
        Hide(achievement_ui);
        FadeOutEffect();
    }

    /// <summary>The quit dialog from its button on the main menu (the back key opens it too).</summary>
    public void ShowQuitUI()
    {
        Tap();
        Show(quit_ui);
    }

    public void QuitNoPressed()
    {
        Tap();
        FadeOutEffect();
        Show(menu_ui);
        Hide(quit_ui);
    }

    public void QuitYesPressed() => Engine.App.Quit();

    /// <summary>Straight into the roulette, or the chooser once the crash game is owned.</summary>
    public void PlayGame()
    {
        Tap();
        if (Engine.Prefs.IsSet(Keys.gamemode_crash_active))
        {
            Show(game_modes_panel);
            return;
        }
        StartScene(RouletteIndex);
    }

    public void CloseGameModesPanel()
    {
        Tap();
        Hide(game_modes_panel);
    }

    public void PlayRoulette()
    {
        Tap();
        StartScene(RouletteIndex);
    }

    public void PlayCrash()
    {
        Tap();
        StartScene(CrashIndex);
    }

    public void PlayCoinFlip() => StartScene(CoinflipIndex);

    private void StartScene(int loadIndex)
    {
        Show(bg_loading_ui);
        if (LPInstance != null) StartRoutine(LPInstance.LoadMenuSceneWithProgress(loadIndex, SceneLoadingBar, LoadingOperation));
    }
}
