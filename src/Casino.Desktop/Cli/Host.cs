using System.Runtime.InteropServices;
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>How a run meets the player: the app and audio services, a frame driver for scripts,
/// and the real-time loop of an unscripted game.</summary>
internal sealed record Host(
    IApp App,
    Func<ILog, IAudioOutput> Audio,
    Func<GameEngine, IFrameDriver> OpenDriver,
    Action<GameEngine> RunRealTime)
{
    public static Host Headless(LaunchOptions options)
    {
        var app = CompositionRoot.HeadlessApp(options);
        return new Host(app, _ => new SilentAudio(), engine => new HeadlessDriver(engine, app), engine =>
        {
            using var driver = new HeadlessDriver(engine, app);
            RunUntilStopped(driver);
        });
    }

    /// <summary>A headless game without a script plays in real time until it quits or the process
    /// is interrupted (Ctrl+C or a termination signal), and then ends cleanly.</summary>
    private static void RunUntilStopped(HeadlessDriver driver)
    {
        using var stop = new CancellationTokenSource();
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        driver.RunRealTime(stop.Token);
    }
}
