using System.Diagnostics;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Runs the engine without a window: for scripts, tests and servers without a display.
/// The engine's app service must be a <see cref="HeadlessApp"/>, through which the back key is released.</summary>
public sealed class HeadlessDriver(GameEngine engine) : IFrameDriver
{
    private readonly HeadlessApp app = engine.App as HeadlessApp
        ?? throw new ArgumentException($"the engine's app service is a {engine.App.GetType().Name}; a headless run needs a {nameof(HeadlessApp)}", nameof(engine));

    private const double FrameSeconds = 1.0 / 120;

    private bool releaseBack;

    public GameEngine Engine => engine;

    public bool CanScreenshot => false;

    public bool QuitRequested => app.QuitRequested;

    public void RunFrame(float seconds)
    {
        app.BackKeyReleased = releaseBack;
        releaseBack = false;
        try
        {
            engine.Frame(seconds);
            (engine.Audio as Audio.RaylibAudioOutput)?.Update(seconds);
        }
        finally
        {
            app.BackKeyReleased = false;
        }
    }

    public void ReleaseBackKey() => releaseBack = true;

    public void Screenshot(string path) =>
        throw new NotSupportedException("a headless run has no window to take a picture of");

    /// <summary>Plays in real time, about 120 frames a second, until the game quits or
    /// <paramref name="stop"/> is signalled.</summary>
    public void RunRealTime(CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        var last = 0.0;
        var due = 0.0;
        while (!QuitRequested && !stop.IsCancellationRequested)
        {
            var now = watch.Elapsed.TotalSeconds;
            RunFrame((float)(now - last));
            last = now;
            due += FrameSeconds;
            var ahead = due - watch.Elapsed.TotalSeconds;
            if (ahead > 0) stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(ahead));
            else if (ahead < -0.25) due = watch.Elapsed.TotalSeconds;
        }
    }

    public void Dispose()
    {
    }
}
