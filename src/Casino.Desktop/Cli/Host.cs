using Casino.Desktop.Audio;
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>How a run meets the player: the app and audio services, and the frame driver that
/// starts the game and plays it, headless or in the window.</summary>
internal sealed record Host(
    IApp App,
    Func<ILog, IAudioOutput> Audio,
    Func<Func<GameSession>, Action<GameSession>, IFrameDriver> OpenDriver)
{
    public static Host Headless(LaunchOptions options)
    {
        var app = CompositionRoot.HeadlessApp(options);
        return new Host(app, _ => new SilentAudio(), (build, start) =>
        {
            var session = build();
            start(session);
            app.Log = session.Engine.Log;
            return new HeadlessDriver(session.Engine, app);
        });
    }

    /// <summary>The window, its drawing and input, and sound through the audio device. The game
    /// is set up beside the opening window and its first scene created on the window's thread. A script in the window
    /// plays at the game's frame rate, so it can be watched.</summary>
    /// <param name="explainFailure">When set, a game that cannot start has this message shown in
    /// the window until the player closes it.</param>
    public static Host Window(LaunchOptions options, string dataDir, Func<Exception, string>? explainFailure)
    {
        var window = new WindowOptions { DataDirectory = dataDir, ExplainStartFailure = explainFailure };
        return new Host(
            new DesktopApp(options.SafeArea),
            log => new RaylibAudioOutput(log),
            (build, start) =>
            {
                GameSession? session = null;
                var driver = WindowDriver.Open(window, () => (session = build()).Engine, _ => start(session!));
                if (session!.Notice is { } notice) driver.Notice.Show(notice);
                return driver;
            });
    }
}
