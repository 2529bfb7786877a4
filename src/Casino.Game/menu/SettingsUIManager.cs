using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Game.Themes;

namespace Casino.Game.Menu;

/// <summary>
/// The settings panel of the menu: the two volumes (applied as they move), full screen, reduced
/// motion, the colour-blind marks, the reality check's interval and the frame-rate cap. Every
/// change is saved at once through <see cref="PlayerSettings"/>. The back key closes the panel:
/// the menu offers it here first, as the panel lies over the menu's others.
/// </summary>
public sealed class SettingsUIManager : Component
{
    public const int VolumeStep = 10;

    public Image? settings_ui;
    public Image? game_fade_in_effect;
    public SFXManager? sfx;
    public Slider? MusicVolumeSlider;
    public Slider? EffectsVolumeSlider;
    public Text? MusicVolumeText;
    public Text? EffectsVolumeText;
    public SettingChoice? FullscreenChoice;
    public SettingChoice? ReducedMotionChoice;
    public SettingChoice? ColorBlindMarksChoice;
    public SettingChoice? RealityCheckChoice;
    public SettingChoice? FrameCapChoice;
    public Button? ShowHintsAgainButton;

    private PlayerSettings Settings => PlayerSettings.Instance(Engine);

    protected override void OnStart() => Refresh();

    /// <summary>Closes the shown panel on the back key, taking the key; false when the panel is not shown.</summary>
    public bool TakeBackKey()
    {
        if (settings_ui == null || !settings_ui.GameObject.ActiveSelf || !Engine.App.BackKeyReleased) return false;
        Engine.App.ConsumeBackKey();
        SettingsBackPressed();
        return true;
    }

    public void ShowSettingsUI()
    {
        Tap();
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        if (Skins.IsSkin(skin)) settings_ui?.Sprite = ThemeArt.BgSubmenu(skin);
        Refresh();
        settings_ui?.GameObject.SetActive(true);
    }

    public void SettingsBackPressed()
    {
        Tap();
        settings_ui?.GameObject.SetActive(false);
        if (game_fade_in_effect != null) Ui.Replay(game_fade_in_effect.GameObject);
    }

    public void MusicVolumeDownPressed() => SetMusic(Settings.MusicVolume - VolumeStep);
    public void MusicVolumeUpPressed() => SetMusic(Settings.MusicVolume + VolumeStep);
    public void EffectsVolumeDownPressed() => SetEffects(Settings.EffectsVolume - VolumeStep);
    public void EffectsVolumeUpPressed() => SetEffects(Settings.EffectsVolume + VolumeStep);

    /// <summary>A slider moved by the pointer or the arrow keys, in percent.</summary>
    public void MusicVolumeSlid(float percent) => SetMusic((int)MathF.Round(percent));
    public void EffectsVolumeSlid(float percent) => SetEffects((int)MathF.Round(percent));

    public void Choose(SettingChoice choice, int value)
    {
        Tap();
        var s = Settings;
        if (choice == FullscreenChoice) s.SetFullscreen(value == 1);
        else if (choice == ReducedMotionChoice) s.SetReducedMotion(value == 1);
        else if (choice == ColorBlindMarksChoice) s.SetColorBlindMarks(value == 1);
        else if (choice == RealityCheckChoice) s.SetRealityCheckMinutes(value);
        else if (choice == FrameCapChoice) s.SetFrameCap(value);
        Refresh();
    }

    /// <summary>The three first-game hints show again, each the next time its screen is in front.</summary>
    public void ShowHintsAgainPressed()
    {
        Tap();
        Hints.ShowAgain(Engine.Prefs);
        Refresh();
    }

    private void SetMusic(int percent)
    {
        Settings.SetMusicVolume(percent);
        Tap();
        Refresh();
    }

    private void SetEffects(int percent)
    {
        Settings.SetEffectsVolume(percent);
        // The tap is heard at the new level, so the player hears what the effects sound like.
        Tap();
        Refresh();
    }

    /// <summary>Shows every control at the saved value.</summary>
    public void Refresh()
    {
        var s = Settings;
        MusicVolumeSlider?.Value = s.MusicVolume;
        EffectsVolumeSlider?.Value = s.EffectsVolume;
        MusicVolumeText?.Content = $"{s.MusicVolume}%";
        EffectsVolumeText?.Content = $"{s.EffectsVolume}%";
        FullscreenChoice?.Select(s.Fullscreen ? 1 : 0);
        ReducedMotionChoice?.Select(s.ReducedMotion ? 1 : 0);
        ColorBlindMarksChoice?.Select(s.ColorBlindMarks ? 1 : 0);
        RealityCheckChoice?.Select(s.RealityCheckMinutes);
        FrameCapChoice?.Select(s.FrameCap);
        // Usable while a hint is gone that it would bring back.
        ShowHintsAgainButton?.Interactable = Hints.AnyGone(Engine.Prefs);
    }

    private void Tap() => SFXManager.Play(sfx?.ui_tap);
}
