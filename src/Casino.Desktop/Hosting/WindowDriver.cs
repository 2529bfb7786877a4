using System.Diagnostics;
using Casino.Desktop.Audio;
using Casino.Desktop.Drawing;
using Casino.Desktop.Input;
using Casino.Desktop.Window;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Hosting;

/// <summary>
/// Runs the engine in the game window one frame at a time: window state and input first, then
/// the engine's frame, then the drawing of the scenes and the host's notices. Used by the
/// interactive loop (<see cref="RunRealTime"/>) and by windowed scripts.
/// </summary>
public sealed class WindowDriver : IFrameDriver
{
    internal static readonly Raylib_cs.Color Bars = new(6, 6, 10, 255);

    private readonly DesktopApp app;
    private readonly WindowOptions options;
    private readonly GameWindow window;
    private readonly bool ownsWindow;
    private readonly UiRenderer renderer;
    private readonly InputMapper input;
    private readonly AppPauseTracker pause;
    private readonly Screenshots screenshots;
    private readonly ScreenNotice notice = new();
    private int appliedFrameRate = -1;
    private bool closeRequested;
    private readonly RaylibAudioOutput? audio;
    private bool screenshotRequested;
    private bool backPending;
    private MouseCursor cursor = MouseCursor.Default;
    private bool shown;
    private string? shownSaveProblem;
    private string? saveProblem;
    private readonly (double Window, double Game, double Ready) startup;
    private readonly DateTime processStarted;
    private WindowPlacement? windowedPlace;
    private int framesSincePlaceCheck = PlaceCheckFrames - 1;

    /// <summary>How the log line that follows the first frame on screen begins (the start-up
    /// benchmark waits for it).</summary>
    public const string FirstFrameLine = "first frame shown";

    /// <summary>Opens the window for an engine whose app service is a <see cref="DesktopApp"/>.</summary>
    /// <exception cref="WindowUnavailableException">There is no display to open it on.</exception>
    public WindowDriver(GameEngine engine, WindowOptions options)
        : this(options, WindowStartup.Open(options, new StartedGame(engine), null))
    {
    }

    /// <summary>Drives a window that outlives this driver (tests play many games in one window,
    /// as raylib cannot open a second one in the same process reliably).</summary>
    internal WindowDriver(GameEngine engine, WindowOptions options, GameWindow shared)
        : this(options, WindowStartup.Open(options, new StartedGame(engine), shared))
    {
    }

    private WindowDriver(WindowOptions options, WindowStartup started)
    {
        Engine = started.Engine;
        app = (DesktopApp)Engine.App;
        this.options = options;
        window = started.Window;
        ownsWindow = started.OwnsWindow;
        startup = started.Timings;
        processStarted = started.ProcessStarted;
        renderer = started.Renderer;
        screenshots = new Screenshots(options.DataDirectory);
        input = new InputMapper(options.Input ?? new RaylibInputSource(Engine.Log));
        pause = new AppPauseTracker(Engine);
        audio = Engine.Audio as RaylibAudioOutput;
        FollowSaveProblem(Engine.Prefs.SaveProblem);
        Engine.Prefs.SaveProblemChanged += FollowSaveProblem;
    }

    /// <summary>Opens the window while the game is built (save, services) on another thread, then
    /// starts it on this thread, which runs the game from then on.</summary>
    /// <exception cref="WindowUnavailableException">There is no display to open it on.</exception>
    internal static WindowDriver Open(WindowOptions options, IWindowGame game) => new(options, WindowStartup.Open(options, game, null));

    public GameEngine Engine { get; }

    public bool CanScreenshot => true;
    public bool QuitRequested => closeRequested || app.QuitRequested;

    /// <summary>Minimised: the interactive loop waits instead of running frames.</summary>
    public bool IsMinimized => window.IsMinimized;

    internal CanvasView View => window.View;
    internal UiRenderer Renderer => renderer;
    internal ScreenNotice Notice => notice;
    internal bool IsFullscreen => window.IsFullscreen;

    /// <summary>Where the last screenshot the player asked for went (null until one was taken).</summary>
    public string? LastScreenshot { get; private set; }

    public void ReleaseBackKey() => backPending = true;

    /// <summary>Plays until the player closes the window, the game quits or <paramref name="stop"/>
    /// is signalled. While the window is minimised the game waits, and the time away does not
    /// count as game time.</summary>
    public void RunRealTime(CancellationToken stop)
    {
        var clock = Stopwatch.StartNew();
        while (!QuitRequested && !stop.IsCancellationRequested)
        {
            if (window.IsMinimized)
            {
                Idle();
                clock.Restart();
                continue;
            }
            var seconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            RunFrame(seconds);
        }
    }

    /// <summary>Stands in for the window's focus (the idle benchmark plays an unfocused window).</summary>
    internal bool? AssumeFocused { get; set; }

    private bool Focused => AssumeFocused ?? window.IsFocused;

    public void RunFrame(float seconds)
    {
        pause.Update(window.IsMinimized, Focused);
        ApplyFrameRate(Focused);
        var view = window.View;
        var commands = input.Update(Engine.Input, view, seconds);
        if (input.Moved) UpdateCursor();
        FollowFullscreen((commands & HostCommand.ToggleFullscreen) != 0);
        if ((commands & HostCommand.Screenshot) != 0) screenshotRequested = true;
        app.SetBackKeyReleased(backPending || (commands & HostCommand.Back) != 0);
        backPending = false;
        KeepPlace();
        Engine.Frame(seconds);
        app.SetBackKeyReleased(false);
        audio?.Update(seconds);
        ShowSaveProblem();
        Present(null);
    }

    /// <summary>Frames between two looks at where the window is (asking costs a round trip to the display).</summary>
    private const int PlaceCheckFrames = 60;

    /// <summary>The window's place goes into the save as it changes, in the frame's own commit, so
    /// that the next start opens it there however this one ends.</summary>
    private void KeepPlace()
    {
        if (!ownsWindow || ++framesSincePlaceCheck < PlaceCheckFrames) return;
        framesSincePlaceCheck = 0;
        if (window.Placement is not { } place || place == windowedPlace) return;
        windowedPlace = place;
        place.Write(Engine.Prefs);
    }

    private void FollowSaveProblem(string? problem) =>
        saveProblem = problem != null ? problem + " The game keeps trying; nothing is lost while it runs." : null;

    /// <summary>While the save cannot be written the player is told, and the notice stays until it
    /// can (another notice, a screenshot's, may take its place for a moment).</summary>
    private void ShowSaveProblem()
    {
        var problem = saveProblem;
        if (problem != null && !notice.Visible) notice.Show(problem, stay: true);
        else if (problem == null && notice.Visible && notice.Message == shownSaveProblem) notice.Hide();
        if (problem != null && notice.Message == problem) shownSaveProblem = problem;
    }

    /// <summary>The host owns the window's mode: F11 switches it, over what the game asked for
    /// since the last frame; the app then tells the game of a change.</summary>
    private void FollowFullscreen(bool toggleAsked)
    {
        var want = app.TakeFullscreenRequest();
        if (toggleAsked) want = !window.IsFullscreen;
        if (want is { } on && on != window.IsFullscreen)
        {
            // Fullscreen covers the monitor: the place to keep is the window's from before.
            if (on) windowedPlace = window.Placement ?? windowedPlace;
            window.ToggleFullscreen();
        }
        app.SetFullscreen(window.IsFullscreen);
    }

    /// <summary>While minimised: keeps the window's events flowing without running the game.</summary>
    public void Idle()
    {
        pause.Update(window.IsMinimized, Focused);
        Raylib.WaitTime(1.0 / BackgroundFrameRate);
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose()) closeRequested = true;
    }

    public void Screenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string? error = null;
        Present(() => error = GameWindow.SaveFrame(path) ? null : $"could not write {path}");
        if (error != null) throw new IOException(error);
    }

    /// <summary>The window's pixels as they are drawn now (draws the current state again).</summary>
    internal FramePixels Capture()
    {
        FramePixels? pixels = null;
        Present(() => pixels = GameWindow.ReadFrame());
        return pixels!;
    }

    /// <summary>Draws the current state again and returns its draw calls (benchmarks replay them).</summary>
    internal List<GpuCall> RecordFrame()
    {
        var calls = new List<GpuCall>();
        renderer.Gpu.Recording = calls;
        try
        {
            Present(null);
        }
        finally
        {
            renderer.Gpu.Recording = null;
        }
        return calls;
    }

    /// <summary>Resizes the window (tests); the canvas follows on the next frame.</summary>
    internal void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        // Written before the run's last commit, which follows: the next start opens it here.
        if (ownsWindow && (window.Placement ?? windowedPlace) is { } place) place.Write(Engine.Prefs);
        Engine.Prefs.SaveProblemChanged -= FollowSaveProblem;
        renderer.Dispose();
        if (ownsWindow) window.Dispose();
    }

    private void Present(Action? beforeShow)
    {
        var view = window.View;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        renderer.Draw(Engine, view);
        if (screenshotRequested && beforeShow == null)
        {
            screenshotRequested = false;
            TakePlayerScreenshot();
        }
        notice.Draw(renderer, view, renderer.Frame, Engine.App.SafeArea);
        beforeShow?.Invoke();
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        if (Raylib.WindowShouldClose()) closeRequested = true;
        if (!shown) LogFirstFrame();
    }

    private void LogFirstFrame()
    {
        shown = true;
        Engine.Log.Line($"{FirstFrameLine} {(DateTime.Now - processStarted).TotalMilliseconds:F0} ms after the start "
            + $"(start-up: window open at {startup.Window:F0} ms, game set up at {startup.Game:F0}, first scene and its pictures ready at {startup.Ready:F0})");
    }

    /// <summary>F9 or Print Screen: the game as it is now, without the notice, into the data directory.</summary>
    private void TakePlayerScreenshot()
    {
        try
        {
            Directory.CreateDirectory(screenshots.Directory);
            var path = screenshots.NextPath(DateTime.Now);
            if (!GameWindow.SaveFrame(path)) throw new IOException($"could not write {path}");
            LastScreenshot = path;
            notice.Show($"Screenshot saved to {path}");
            Engine.Log.Line($"screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notice.Show($"Screenshot not saved: {e.Message}");
            Engine.Log.Line($"screenshot not saved: {e.Message}");
        }
    }

    /// <summary>Frames a second at most while the window is not focused (or minimised): the game's
    /// time goes on as before, each frame simply covers more of it.</summary>
    public const int BackgroundFrameRate = 15;

    /// <summary>The one place the host's frame pace is set: the game's cap (0 for the display's rate),
    /// and at most <see cref="BackgroundFrameRate"/> while the player is elsewhere.</summary>
    private void ApplyFrameRate(bool focused)
    {
        var rate = options.Paced ? app.TargetFrameRate > 0 ? app.TargetFrameRate : MonitorRate() : 0;
        if (options.Paced && !focused) rate = Math.Min(rate, BackgroundFrameRate);
        if (rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    private static int MonitorRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }

    private void UpdateCursor()
    {
        var want = input.Hovered switch
        {
            Button { Interactable: true } => MouseCursor.PointingHand,
            InputField { Interactable: true } => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        };
        if (want == cursor) return;
        cursor = want;
        Raylib.SetMouseCursor(want);
    }
}
