using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Desktop.Window;

/// <summary>Where the window was and how large, on which monitor: kept in the save when the game
/// closes and given back at the next start, inside what the monitors show now.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, string Monitor)
{
    /// <summary>The smallest window the game opens (its portrait shape at a third of its size).</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>Room kept free at a monitor's top (a title bar) and bottom (a task bar).</summary>
    private const int TitleBar = 32, TaskBar = 32;

    /// <summary>The saved place, or null when none was saved (or it is unusable: no size).</summary>
    public static WindowPlacement? Read(IPreferences prefs)
    {
        var width = prefs.Get(SettingsCatalog.window_width, 0);
        var height = prefs.Get(SettingsCatalog.window_height, 0);
        if (width <= 0 || height <= 0) return null;
        return new WindowPlacement(prefs.Get(SettingsCatalog.window_x, 0), prefs.Get(SettingsCatalog.window_y, 0), width, height,
            prefs.Get(SettingsCatalog.window_monitor, ""));
    }

    public void Write(IPreferences prefs)
    {
        prefs.Set(SettingsCatalog.window_x, X);
        prefs.Set(SettingsCatalog.window_y, Y);
        prefs.Set(SettingsCatalog.window_width, Width);
        prefs.Set(SettingsCatalog.window_height, Height);
        prefs.Set(SettingsCatalog.window_monitor, Monitor);
    }

    /// <summary>This place moved and shrunk as little as needed to lie inside a monitor: the one
    /// it was on if that is still there, else the first (the primary). With no monitor known it is
    /// kept as it is.</summary>
    public WindowPlacement Fit(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        var on = monitors.FirstOrDefault(m => m.Name == Monitor && Monitor.Length > 0) ?? monitors[0];
        var top = on.Y + Math.Min(TitleBar, on.Height / 10);
        var room = (Width: on.Width, Height: on.Height - (top - on.Y) - Math.Min(TaskBar, on.Height / 10));
        var width = Math.Clamp(Width, Math.Min(MinWidth, room.Width), Math.Max(MinWidth, room.Width));
        var height = Math.Clamp(Height, Math.Min(MinHeight, room.Height), Math.Max(MinHeight, room.Height));
        int x = X, y = Y;
        if (on.Name != Monitor)
        {
            // Its monitor has gone: the middle of the one it comes to.
            x = on.X + (on.Width - width) / 2;
            y = top + (room.Height - height) / 2;
        }
        x = Math.Clamp(x, on.X, Math.Max(on.X, on.X + on.Width - width));
        y = Math.Clamp(y, top, Math.Max(top, top + room.Height - height));
        return new WindowPlacement(x, y, width, height, on.Name);
    }
}

/// <summary>A monitor's name and its rectangle in the desktop.</summary>
public sealed record MonitorArea(string Name, int X, int Y, int Width, int Height);
