using System.Numerics;
using Casino.Desktop.Hosting;
using Casino.Desktop.Input;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Testing;

/// <summary>The window fixture: a real game window on the test's display, playing a scene with
/// input the test feeds through the host's own input mapping. It owns the display check, the
/// engine's set-up and the one window of the process; open it inside <see cref="WindowThread.Run"/>.</summary>
internal sealed class WindowRun : GameWorld, IDisposable
{
    /// <summary>The canvas shown at half size: the window a phone-shaped game opens at.</summary>
    public const int Width = 540, Height = 960;

    private WindowRun(GameEngine engine, DesktopApp app, WindowDriver driver, FakeInput input, string dataDir)
        : base(engine)
    {
        App = app;
        Driver = driver;
        Input = input;
        DataDirectory = dataDir;
    }

    public DesktopApp App { get; }
    public WindowDriver Driver { get; }
    public FakeInput Input { get; }
    public string DataDirectory { get; }
    public CanvasView View => Driver.View;

    /// <summary>Where the pictures go: $CASINO_TEST_SCREENSHOTS, else next to the tests.</summary>
    public static string ScreenshotFolder =>
        Environment.GetEnvironmentVariable("CASINO_TEST_SCREENSHOTS") is { Length: > 0 } dir ? dir : Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>Opens the window (or brings it back to this size) on a new engine with in-memory
    /// services and a fixed clock and seed, the first scene loaded after <paramref name="prepare"/>;
    /// the input is the test's <see cref="Input"/> unless <paramref name="source"/> reads another.</summary>
    public static WindowRun Open(SceneRegistry scenes, string first, Func<ILog, IAudioOutput>? audio = null, int width = Width, int height = Height,
        Action<GameEngine>? prepare = null, string? fontPath = null, bool builtInFont = false, IPreferences? prefs = null, AdMode ads = AdMode.Fill,
        Action<GameRandom>? draws = null, IInputSource? source = null)
    {
        Display.Require();
        var dataDir = Path.Combine(Path.GetTempPath(), "casino-window-tests", Guid.NewGuid().ToString("N"));
        var app = new DesktopApp();
        var services = TestServices.With(prefs, app, audio, ads: ads, placements: Casino.Game.Core.AdPlacements.All);
        draws?.Invoke((GameRandom)services.Random);
        var engine = new GameEngine(services, scenes);
        prepare?.Invoke(engine);
        engine.Scenes.LoadNow(first);
        var input = new FakeInput();
        var options = new WindowOptions
        {
            DataDirectory = dataDir, Paced = false, Width = width, Height = height, Input = source ?? input, FontPath = fontPath, BuiltInFont = builtInFont,
        };
        var driver = new WindowDriver(engine, options, WindowThread.Window(options));
        return new WindowRun(engine, app, driver, input, dataDir);
    }

    /// <summary>A frame drawn in the window; what lasts one frame of the fed input is gone after it.</summary>
    protected override void Step(float seconds)
    {
        Driver.RunFrame(seconds);
        Input.EndFrame();
    }

    /// <summary>Where a point of an object's rectangle (fractions, 0.5,0.5 its centre) is drawn in the window.</summary>
    public Vector2 WindowPoint(GameObject obj, float fx = 0.5f, float fy = 0.5f)
    {
        var rect = UiLayout.LocalRect(obj);
        var local = new Vector2(rect.X + rect.Width * fx, rect.Y + rect.Height * fy);
        return View.ToWindow(Vector2.Transform(local, UiLayout.WorldMatrix(obj)));
    }

    public FramePixels Capture() => Driver.Capture();

    /// <summary>The colour the last frame shows at a point of the canvas.</summary>
    public Color PixelAt(Vector2 canvas) => Capture().At(View.ToWindow(canvas));

    /// <summary>Saves what the window shows under <see cref="ScreenshotFolder"/>; returns the file's path.</summary>
    public string Screenshot(string name)
    {
        var path = Path.Combine(ScreenshotFolder, name);
        Driver.Screenshot(path);
        return path;
    }

    /// <summary>Moves the mouse to a window point, presses and releases the left button, a frame each.</summary>
    public void ClickAt(Vector2 at)
    {
        Input.MousePosition = at;
        Frames(1);
        Input.MouseDown = true;
        Frames(1);
        Input.MouseDown = false;
        Frames(1);
    }

    public void Dispose()
    {
        Driver.Dispose();
        try
        {
            if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
