/*
 * Checks the player's settings from stored integer to effect: reading a saved value, applying it
 * to the engine and app, and saving changes made in the panel or by the window. Most tests launch
 * a headless MenuWorld, act through PlayerSettings or the panel's buttons, and read the result
 * from the audio mix, frame rate or window. A second world built on the same MemoryPreferences
 * plays the part of the next run, since only the preferences pass between the two.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;

namespace Casino.Game.Tests.Menu;

[Collection("GameData")]
public class SettingsTests
{
    /// <summary>
    /// Rows are key, saved value and value read. Out of range goes to the nearer end, as 900 to
    /// 100. Halfway between two choices the higher wins: 45 lies 15 from both 30 and 60 and reads
    /// as 60, and a frame cap of 90 reads as 120. int.MinValue covers the far end, where a distance
    /// worked out in int would overflow.
    /// </summary>
    public static TheoryData<string, int, int> Nonsense() => new()
    {
        { "settings_music_volume", 900, 100 },
        { "settings_music_volume", -3, 0 },
        { "settings_effects_volume", int.MinValue, 0 },
        { "settings_reality_check_minutes", 7, 0 },
        { "settings_reality_check_minutes", 45, 60 },
        { "settings_reality_check_minutes", 100000, 120 },
        { "settings_frame_cap", 90, 120 },
        { "settings_frame_cap", 30, 60 },
        { "settings_frame_cap", -5, 0 },
        { "settings_fullscreen", 2, 1 },
        { "settings_colorblind_marks", -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void A_saved_value_the_setting_does_not_take_reads_as_the_nearest_one_with_one_log_line(string key, int saved, int expected)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(key, saved);
        var log = new MemoryLog();
        var setting = SettingsCatalog.All.Single(s => s.Key.Name == key);
        Assert.Equal(expected, setting.Read(prefs, log));
        // The line must name both the key and the rejected value, and Assert.Single fails on a
        // missing line as well as on a repeated one.
        Assert.Single(log.Lines, l => l.Contains(key, StringComparison.Ordinal) && l.Contains(saved.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void Defaults_are_applied_when_nothing_is_saved_and_valid_values_are_read_quietly()
    {
        var w = new MenuWorld(launch: true);
        w.Frames(2);
        var s = PlayerSettings.Instance(w.Engine);
        Assert.Equal((100, 100, false, false, true, 60, 120),
            (s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.ReducedMotion, s.ColorBlindMarks, s.RealityCheckMinutes, s.FrameCap));
        Assert.Equal(120, w.App.TargetFrameRate);
        // Nothing saved is a normal case, not a bad value, so start-up must log no line about a
        // setting.
        Assert.DoesNotContain(w.Log.Lines, l => l.StartsWith("setting ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_panel_saves_every_change_applies_it_at_once_and_the_next_run_reads_it_back()
    {
        var prefs = new MemoryPreferences();
        var w = new MenuWorld(prefs: prefs, launch: true);
        w.Frames(2);
        w.Click("ShowSettingsUIButton");
        w.Settle();
        // Each press moves a volume by 10: music goes from 100 to 80 and effects from 100 to 90.
        w.Click("MusicVolumeDownButton");
        w.Click("MusicVolumeDownButton");
        w.Click("EffectsVolumeDownButton");
        // Setting the slider from code is not a player's change: the effects mix below still reads
        // 0.9, not 0.
        w.Get<Slider>("EffectsVolumeSlider").Value = 0;
        w.Click("ReducedMotionOnButton");
        w.Click("ColorBlindMarksOffButton");
        w.Click("RealityCheck120Button");
        // The display choice is stored as 0, which reaches the app as a target frame rate of 0.
        w.Click("FrameCapDisplayButton");
        w.Click("FullscreenOnButton");
        w.Frames(1);

        Assert.Equal(0.8f, w.Engine.AudioMix.Music, 3);
        Assert.Equal(0.9f, w.Engine.AudioMix.Effects, 3);
        Assert.True(w.Engine.ReducedMotion);
        Assert.Equal(0, w.App.TargetFrameRate);
        Assert.True(w.App.Fullscreen);
        Assert.Equal("80%", w.Text("MusicVolumeText"));
        Assert.Equal(120, w.Get<SettingChoice>("RealityCheck_choice").Selected);

        // Raising past the top stays at 100.
        for (var i = 0; i < 5; i++) w.Click("EffectsVolumeUpButton");
        Assert.Equal("100%", w.Text("EffectsVolumeText"));

        // Music stays at 80, while effects come back as 100 because the presses after the first
        // checks raised them from 90 to the top.
        var again = new MenuWorld(prefs: prefs, launch: true);
        again.Frames(2);
        var s = PlayerSettings.Instance(again.Engine);
        Assert.Equal((80, 100, true, true, false, 120, 0),
            (s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.ReducedMotion, s.ColorBlindMarks, s.RealityCheckMinutes, s.FrameCap));
        Assert.Equal(0.8f, again.Engine.AudioMix.Music, 3);
    }

    [Fact]
    public void The_frame_cap_is_the_settings_alone_from_the_start_of_the_splash()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("settings_frame_cap", 60);
        var w = new MenuWorld(scene: SplashScene.Name, prefs: prefs, launch: true);
        // Read before any frame runs, then again in the menu: neither the splash nor the scene
        // change may put its own cap in place of the saved 60.
        Assert.Equal(60, w.App.TargetFrameRate);
        w.WaitForScene(GameData.SCENE_MENU);
        Assert.Equal(60, w.App.TargetFrameRate);
    }

    [Fact]
    public void The_window_mode_is_asked_for_once_per_choice_and_the_players_own_switch_is_saved()
    {
        var prefs = new MemoryPreferences();
        var w = new MenuWorld(prefs: prefs, launch: true);
        w.Frames(2);
        var s = PlayerSettings.Instance(w.Engine);
        // Start-up asks for the window mode once, even when it is the default. Three frames after
        // a change must add only one request, so the setting is not sent again every frame.
        Assert.Equal([false], w.App.FullscreenRequests);

        s.SetFullscreen(true);
        w.Frames(3);
        Assert.Equal([false, true], w.App.FullscreenRequests);

        // F11 in the window: the host switches, and the setting follows without asking again.
        w.App.SwitchFullscreen(false);
        w.Frames(1);
        Assert.False(s.Fullscreen);
        // The fallback of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, prefs.GetInt("settings_fullscreen", -1));
        Assert.Equal([false, true], w.App.FullscreenRequests);

        var again = new MenuWorld(prefs: prefs, launch: true);
        again.Frames(1);
        Assert.Equal([false], again.App.FullscreenRequests);
    }

    [Fact]
    public void The_back_key_closes_the_settings_and_does_not_open_the_quit_dialog()
    {
        var w = new MenuWorld(launch: true);
        w.Frames(2);
        w.Click("ShowSettingsUIButton");
        Assert.True(w.Shown("settings_ui"));
        // Pressed without settling first, since an open panel takes keys from its first frame. The
        // same release must not go on to the menu, where it would open the quit dialog.
        w.Back();
        Assert.False(w.Shown("settings_ui"));
        Assert.False(w.Shown("quit_ui"));
    }

    [Fact]
    public void A_music_players_level_follows_the_music_volume_and_an_effects_player_the_effects()
    {
        var w = new MenuWorld(launch: true);
        w.Frames(2);
        var music = w.Get<AudioPlayer>("JazzMusic1");
        var tap = SFXManager.Instance(w.Engine).ui_tap!;
        PlayerSettings.Instance(w.Engine).SetMusicVolume(50);
        PlayerSettings.Instance(w.Engine).SetEffectsVolume(20);
        // A player's level is its own volume times the setting over 100, so 50 gives half and 20 a
        // fifth, whatever volume the player was built with.
        Assert.Equal(music.Volume * 0.5f, music.Level, 3);
        Assert.Equal(tap.Volume * 0.2f, tap.Level, 3);
    }
}
