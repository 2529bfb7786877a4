using System.Diagnostics;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>The interactive game: the window runs frames of real elapsed time until the player
/// closes it or the game quits. While the window is minimised the game waits, and the time away
/// does not count as game time.</summary>
public static class WindowHost
{
    /// <summary>Plays the engine's loaded scene in a window; returns the exit code (0).</summary>
    /// <param name="notice">What the player must be told as the window opens (a damaged save moved aside).</param>
    /// <exception cref="WindowUnavailableException">There is no display to open the window on.</exception>
    public static int Run(GameEngine engine, WindowOptions options, string? notice = null)
    {
        using var driver = new WindowDriver(engine, options);
        if (notice != null) driver.Notice.Show(notice);
        var clock = Stopwatch.StartNew();
        while (!driver.QuitRequested)
        {
            if (driver.IsMinimized)
            {
                driver.Idle();
                clock.Restart();
                continue;
            }
            var seconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            driver.RunFrame(seconds);
        }
        return 0;
    }
}
