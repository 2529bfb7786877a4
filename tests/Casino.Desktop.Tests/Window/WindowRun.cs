/*
 * Runs the real window driver over an engine whose services are replaced by repeatable ones, so
 * that a test can play a scene frame by frame and look at the pixels. Open builds the services,
 * the engine, the first scene and then the driver; Showcase does the same for a ready-made scene.
 * A test sets Input, calls Frames to let the game react, and reads the result through Capture.
 * Dispose the run to release the driver and its data directory.
 */
using System.Numerics;
using Casino.Desktop.Hosting;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;

/// <summary>A real game window on the test's display, playing a scene with input the test feeds
/// through the host's own input mapping.</summary>
internal sealed class WindowRun : IDisposable
{
    /// <summary>
    /// The game time one frame stands for: Frames(60) plays half a second, however long the drawing
    /// takes.
    /// </summary>
    public const float FrameSeconds = 1f / 120;

    private WindowRun(GameEngine engine, DesktopApp app, WindowDriver driver, FakeInput input, string dataDir)
    {
        Engine = engine;
        App = app;
        Driver = driver;
        Input = input;
        DataDirectory = dataDir;
    }

    public GameEngine Engine { get; }
    public DesktopApp App { get; }
    public WindowDriver Driver { get; }
    public FakeInput Input { get; }
    public string DataDirectory { get; }
    /// <summary>
    /// Read from the driver at each use, so it follows a change of window size; a point worked out
    /// before the change has to be worked out again.
    /// </summary>
    public CanvasView View => Driver.View;

    /// <summary>Skips the test, saying why, when there is no display to open a window on.</summary>
    public static void RequireDisplay() =>
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display: window tests run under a display server (for example xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test)");

    public static WindowRun Open(SceneRegistry scenes, string first, Func<ILog, IAudioOutput>? audio = null, int width = 540, int height = 960,
        Action<GameEngine>? prepare = null, string? fontPath = null, bool builtInFont = false, IPreferences? prefs = null)
    {
        RequireDisplay();
        var dataDir = Path.Combine(Path.GetTempPath(), "casino-window-tests", Guid.NewGuid().ToString("N"));
        var app = new DesktopApp();
        var log = new MemoryLog();
        // The clock's start and the random seed are fixed, so a scene plays the same way in each
        // run unless the test passes its own preferences or audio.
        var services = new EngineServices
        {
            Preferences = prefs ?? new MemoryPreferences(),
            Clock = new VirtualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Ads = new HouseAdService(AdMode.Fill, Casino.Game.Core.AdPlacements.All),
            App = app,
            Audio = audio?.Invoke(log) ?? new SilentAudio(),
            Log = log,
        };
        var engine = new GameEngine(services, scenes);
        // Runs before the first scene loads, so preferences set here are already there when the
        // scene's objects are created.
        prepare?.Invoke(engine);
        engine.Scenes.LoadNow(first);
        var input = new FakeInput();
        var options = new WindowOptions
        {
            DataDirectory = dataDir, Paced = false, Width = width, Height = height, Input = input, FontPath = fontPath, BuiltInFont = builtInFont,
        };
        var driver = new WindowDriver(engine, options, WindowThread.Window(options));
        return new WindowRun(engine, app, driver, input, dataDir);
    }

    public static WindowRun Showcase(out Showcase scene, int width = 540, int height = 960, string? fontPath = null, bool builtInFont = false,
        IPreferences? prefs = null)
    {
        scene = new Showcase();
        // The scene's class needs its longer name here, because inside this class plain Showcase
        // means this method.
        var run = Open(scene.Registry(), Tests.Window.Showcase.SceneName, width: width, height: height, fontPath: fontPath, builtInFont: builtInFont,
            prefs: prefs);
        run.Frames(60);
        return run;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Driver.RunFrame(FrameSeconds);
            // Ends the input's frame after the driver has run, so what a test sets before calling
            // Frames is still there for the first frame.
            Input.EndFrame();
        }
    }

    /// <summary>Where a point of an object's rectangle (fractions, 0.5,0.5 its centre) is drawn in the window.</summary>
    public Vector2 WindowPoint(GameObject obj, float fx = 0.5f, float fy = 0.5f)
    {
        var rect = UiLayout.LocalRect(obj);
        // Fractions count from the rectangle's own X and Y: with X -50 and width 200, a fraction
        // of 0.25 gives local x 0.
        var local = new Vector2(rect.X + rect.Width * fx, rect.Y + rect.Height * fy);
        return View.ToWindow(Vector2.Transform(local, UiLayout.WorldMatrix(obj)));
    }

    public FramePixels Capture() => Driver.Capture();

    /// <summary>Moves to a window point, presses and releases the left button, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Input.MousePosition = at;
        Frames(1);
        // Press and release need a frame each: set and cleared between two frames, the button
        // would never be seen down.
        Input.MouseDown = true;
        Frames(1);
        Input.MouseDown = false;
        Frames(1);
    }

    public void Dispose()
    {
        Driver.Dispose();
        // The driver goes first, and a directory that still can't be deleted is left behind rather
        // than failing a test that has passed.
        try
        {
            if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
