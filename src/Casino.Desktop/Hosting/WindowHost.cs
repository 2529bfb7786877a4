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
        return Run(driver, notice);
    }

    /// <summary>Builds the game with <paramref name="startGame"/> on another thread while the
    /// window opens (the first frame comes sooner), then plays it; returns the exit code (0).</summary>
    /// <exception cref="WindowUnavailableException">There is no display to open the window on.</exception>
    public static int Run(WindowOptions options, Func<GameEngine> startGame, Func<string?>? notice = null)
    {
        using var driver = WindowDriver.Open(options, startGame);
        return Run(driver, notice?.Invoke());
    }

    private static int Run(WindowDriver driver, string? notice)
    {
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
