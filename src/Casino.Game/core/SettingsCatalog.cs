using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The player's settings, each under its own key of the save. A saved value that is not
/// one the setting takes (a volume of 900, an interval of 7) reads as the nearest one it takes,
/// with one log line, so a damaged or hand-edited save never breaks a screen.</summary>
public static class SettingsCatalog
{
    public static readonly IntKey music_volume = new("settings_music_volume");
    public static readonly IntKey effects_volume = new("settings_effects_volume");
    public static readonly IntKey fullscreen = new("settings_fullscreen");
    public static readonly IntKey reduced_motion = new("settings_reduced_motion");
    public static readonly IntKey colorblind_marks = new("settings_colorblind_marks");
    public static readonly IntKey reality_check_minutes = new("settings_reality_check_minutes");
    public static readonly IntKey frame_cap = new("settings_frame_cap");

    // The window's place as it last closed, kept by the desktop host: its position and size in
    // the desktop's units, and the name of the monitor it was on.
    public static readonly IntKey window_x = new("settings_window_x");
    public static readonly IntKey window_y = new("settings_window_y");
    public static readonly IntKey window_width = new("settings_window_width");
    public static readonly IntKey window_height = new("settings_window_height");
    public static readonly TextKey window_monitor = new("settings_window_monitor");

    /// <summary>The reality check's intervals in minutes; 0 is off.</summary>
    public static readonly int[] RealityCheckChoices = [0, 30, 60, 120];

    /// <summary>The frame-rate caps: the game's 120, 60, or 0 for the display's own rate.</summary>
    public static readonly int[] FrameCapChoices = [120, 60, 0];

    public static readonly Setting MusicVolume = new(music_volume, 100, 0, 100);
    public static readonly Setting EffectsVolume = new(effects_volume, 100, 0, 100);
    public static readonly Setting Fullscreen = new(fullscreen, 0, 0, 1);
    public static readonly Setting ReducedMotion = new(reduced_motion, 0, 0, 1);
    public static readonly Setting ColorBlindMarks = new(colorblind_marks, 1, 0, 1);
    public static readonly Setting RealityCheckMinutes = new(reality_check_minutes, 60, RealityCheckChoices);
    public static readonly Setting FrameCap = new(frame_cap, 120, FrameCapChoices);

    public static readonly Setting[] All = [MusicVolume, EffectsVolume, Fullscreen, ReducedMotion, ColorBlindMarks, RealityCheckMinutes, FrameCap];
}

/// <summary>One setting: its key, its default, and the values it takes (a range, or a list of
/// choices).</summary>
public sealed class Setting
{
    private readonly int[]? choices;

    public Setting(IntKey key, int defaultValue, int min, int max)
    {
        Key = key;
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    public Setting(IntKey key, int defaultValue, int[] choices)
    {
        Key = key;
        Default = defaultValue;
        this.choices = choices;
        Min = choices.Min();
        Max = choices.Max();
    }

    public IntKey Key { get; }
    public int Default { get; }
    public int Min { get; }
    public int Max { get; }

    /// <summary>The nearest value the setting takes (between two choices, the larger).</summary>
    public int Nearest(int value)
    {
        if (choices == null) return Math.Clamp(value, Min, Max);
        var best = choices[0];
        foreach (var c in choices)
        {
            var d = Math.Abs((long)c - value);
            var bestD = Math.Abs((long)best - value);
            if (d < bestD || (d == bestD && c > best)) best = c;
        }
        return best;
    }

    /// <summary>The saved value, or the default; nonsense reads as the nearest valid value, logged.</summary>
    public int Read(IPreferences prefs, ILog log)
    {
        var saved = prefs.Get(Key, Default);
        var valid = Nearest(saved);
        if (valid != saved) log.Line($"setting {Key.Name} held {saved}, which it does not take: read as {valid}");
        return valid;
    }

    public void Write(IPreferences prefs, int value) => prefs.Set(Key, Nearest(value));
}
