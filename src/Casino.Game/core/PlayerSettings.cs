using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>
/// The settings as the game uses them: read once when it is made, applied at once (the volumes to
/// the audio mix, the frame cap to the app, reduced motion to the engine) and saved whenever the
/// player changes one. These settings are the only writer of the app's frame cap. The window's
/// mode belongs to the host: the setting asks for one, and follows the host's changes (F11 too)
/// so the saved choice stays in step.
/// </summary>
public sealed class PlayerSettings : Component
{
    private static PlayerSettings? _instance;

    public int MusicVolume { get; private set; } = SettingsCatalog.MusicVolume.Default;
    public int EffectsVolume { get; private set; } = SettingsCatalog.EffectsVolume.Default;
    public bool Fullscreen { get; private set; }
    public bool ReducedMotion { get; private set; }
    public bool ColorBlindMarks { get; private set; } = true;
    public int RealityCheckMinutes { get; private set; } = SettingsCatalog.RealityCheckMinutes.Default;
    public int FrameCap { get; private set; } = SettingsCatalog.FrameCap.Default;

    /// <summary>Raised after any setting changed.</summary>
    public event Action? Changed;

    public static PlayerSettings Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    protected override void OnCreate()
    {
        var prefs = Engine.Prefs;
        var log = Engine.Log;
        MusicVolume = SettingsCatalog.MusicVolume.Read(prefs, log);
        EffectsVolume = SettingsCatalog.EffectsVolume.Read(prefs, log);
        Fullscreen = SettingsCatalog.Fullscreen.Read(prefs, log) == 1;
        ReducedMotion = SettingsCatalog.ReducedMotion.Read(prefs, log) == 1;
        ColorBlindMarks = SettingsCatalog.ColorBlindMarks.Read(prefs, log) == 1;
        RealityCheckMinutes = SettingsCatalog.RealityCheckMinutes.Read(prefs, log);
        FrameCap = SettingsCatalog.FrameCap.Read(prefs, log);
        Apply();
        Engine.App.FullscreenChanged += FollowWindow;
        Engine.App.RequestFullscreen(Fullscreen);
    }

    protected override void OnDestroy() => Engine.App.FullscreenChanged -= FollowWindow;

    private void FollowWindow(bool on)
    {
        if (on == Fullscreen) return;
        Fullscreen = on;
        Save(SettingsCatalog.Fullscreen, on ? 1 : 0);
    }

    public void SetMusicVolume(int percent) => Change(() => MusicVolume = SettingsCatalog.MusicVolume.Nearest(percent), SettingsCatalog.MusicVolume, () => MusicVolume);
    public void SetEffectsVolume(int percent) => Change(() => EffectsVolume = SettingsCatalog.EffectsVolume.Nearest(percent), SettingsCatalog.EffectsVolume, () => EffectsVolume);
    public void SetFullscreen(bool on) => Change(() => Engine.App.RequestFullscreen(Fullscreen = on), SettingsCatalog.Fullscreen, () => Fullscreen ? 1 : 0);
    public void SetReducedMotion(bool on) => Change(() => ReducedMotion = on, SettingsCatalog.ReducedMotion, () => ReducedMotion ? 1 : 0);
    public void SetColorBlindMarks(bool on) => Change(() => ColorBlindMarks = on, SettingsCatalog.ColorBlindMarks, () => ColorBlindMarks ? 1 : 0);
    public void SetRealityCheckMinutes(int minutes) => Change(() => RealityCheckMinutes = SettingsCatalog.RealityCheckMinutes.Nearest(minutes), SettingsCatalog.RealityCheckMinutes, () => RealityCheckMinutes);
    public void SetFrameCap(int fps) => Change(() => FrameCap = SettingsCatalog.FrameCap.Nearest(fps), SettingsCatalog.FrameCap, () => FrameCap);

    private void Change(Action set, Setting setting, Func<int> value)
    {
        set();
        Save(setting, value());
        Apply();
        Changed?.Invoke();
    }

    private void Save(Setting setting, int value) => setting.Write(Engine.Prefs, value);

    private void Apply()
    {
        Engine.AudioMix.Music = MusicVolume / 100f;
        Engine.AudioMix.Effects = EffectsVolume / 100f;
        Engine.ReducedMotion = ReducedMotion;
        Engine.App.TargetFrameRate = FrameCap;
    }
}
