using Casino.Desktop.Input;
using Casino.Desktop.Window;

namespace Casino.Desktop.Hosting;

/// <summary>How the game window is opened.</summary>
public sealed record WindowOptions
{
    /// <summary>Where screenshots are saved (the data directory).</summary>
    public required string DataDirectory { get; init; }

    public string Title { get; init; } = "Casino";

    /// <summary>The window's size before it is scaled for the screen's DPI.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Wait between frames to hold the app's target frame rate; off for tests and
    /// benchmarks, which run as fast as the machine allows.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>A font file to use instead of looking for one on the system.</summary>
    public string? FontPath { get; init; }

    /// <summary>Use raylib's built-in font even when a TrueType font is found.</summary>
    public bool BuiltInFont { get; init; }

    /// <summary>When set, a game that fails to start once the window is open has this message shown
    /// in the window until the player closes it (the window then closes and the failure is thrown).</summary>
    public Func<Exception, string>? ExplainStartFailure { get; init; }

    /// <summary>Reports a start that failed where it cannot be thrown (inside the library's window
    /// set-up, which would crash the process on return) and gives the exit code the process ends
    /// with; by default the reason goes to standard error and the code is 1.</summary>
    public Func<WindowUnavailableException, int> EndFailedStart { get; init; } = GameWindow.Report;

    /// <summary>Where mouse and keyboard come from (tests feed their own).</summary>
    internal IInputSource? Input { get; init; }
}
