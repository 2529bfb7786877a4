using Casino.Desktop.Audio;
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>How a run meets the player: the app and audio services, a frame driver for scripts,
/// and the real-time loop of an unscripted game, which plays until the game quits, the window
/// closes or the process is interrupted.</summary>
internal sealed record Host(
    IApp App,
    Func<ILog, IAudioOutput> Audio,
    Func<GameSession, IFrameDriver> OpenDriver,
    Action<GameSession> RunRealTime)
{
    public static Host Headless(LaunchOptions options)
    {
        var app = CompositionRoot.HeadlessApp(options);
        return new Host(app, _ => new SilentAudio(), session => new HeadlessDriver(session.Engine, app), session =>
        {
            using var driver = new HeadlessDriver(session.Engine, app);
            using var stop = new CancellationTokenSource();
            using var signals = new StopSignals(stop.Cancel);
            driver.RunRealTime(stop.Token);
        });
    }

    /// <summary>The window, its drawing and input, and sound through the audio device. A script
    /// in the window plays at the game's frame rate, so it can be watched.</summary>
    public static Host Window(LaunchOptions options, string dataDir)
    {
        var window = new WindowOptions { DataDirectory = dataDir };
        return new Host(
            new DesktopApp(options.SafeArea),
            log => new RaylibAudioOutput(log),
            session =>
            {
                var driver = new WindowDriver(session.Engine, window);
                if (session.Notice != null) driver.Notice.Show(session.Notice);
                return driver;
            },
            session =>
            {
                // Quit only raises the app's flag, which the window loop reads each frame.
                using var signals = new StopSignals(session.Engine.App.Quit);
                WindowHost.Run(session.Engine, window, session.Notice);
            });
    }
}
