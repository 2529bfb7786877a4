using System.Numerics;
using Casino.Desktop.Hosting;
using Raylib_cs;

namespace Casino.Desktop.Window;

/// <summary>
/// The one raylib window: opened resizable, sized for the screen's DPI, with its icon; Escape is
/// left to the game. Fullscreen is a borderless window over the whole monitor, which keeps the
/// desktop's resolution. raylib keeps global state, so only one is open at a time.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static bool open;

    private GameWindow()
    {
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>The window's size in its own units, and pixels per unit.</summary>
    public CanvasView View
    {
        get
        {
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            var ratio = w > 0 ? Raylib.GetRenderWidth() / (float)w : 1;
            return new CanvasView(w, h, ratio);
        }
    }

    /// <summary>Loads raylib's native library (and its wrapper), some milliseconds, on any thread
    /// and without touching a window: a start runs it while the display is asked.</summary>
    public static void LoadLibrary() => _ = Raylib.IsWindowReady();

    /// <summary>Opens the window; <paramref name="icon"/> gives the icon's pixels, painted
    /// elsewhere meanwhile (see <see cref="WindowIcon.Pixels"/>). When the graphics driver cannot
    /// make the window, <paramref name="endRun"/> is given the reason and ends the process: the
    /// library would crash it on return (see <see cref="ContextRefusal"/>).</summary>
    public static GameWindow Open(WindowOptions options, Func<byte[]>? icon = null, Action<WindowUnavailableException>? endRun = null)
    {
        if (open) throw new InvalidOperationException("A game window is already open; raylib allows one at a time");
        var noDisplay = DisplayCheck.Problem();
        if (noDisplay != null) throw new WindowUnavailableException(noDisplay);
        // The library's high-DPI mode: on a screen scaled by 2 the window has twice the pixels each
        // way and the game is painted at that density, in the same window units as at 1 (on macOS
        // the system scales the window and a Retina framebuffer holds the pixels).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow);
        try
        {
            using var watch = ContextRefusal.Watch(why => (endRun ?? EndRun)(new WindowUnavailableException(why)));
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        finally
        {
            DisplayCheck.Release();
        }
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened (no display or graphics driver)");
        open = true;
        var window = new GameWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        FitToScreen();
        SetIcon(icon?.Invoke() ?? WindowIcon.Pixels(WindowIcon.Size));
        return window;
    }

    /// <summary>With no one to hand the run to: the reason on standard error, and exit 1.</summary>
    private static void EndRun(WindowUnavailableException e) => Environment.Exit(Report(e));

    /// <summary>Says on standard error why no window opened; the exit code that goes with it.</summary>
    internal static int Report(WindowUnavailableException e)
    {
        Console.Error.WriteLine($"casino: cannot open a window: {e.Message}");
        return 1;
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Where the window is now and on which monitor; null in fullscreen or minimised,
    /// when it has no place of its own.</summary>
    public WindowPlacement? Placement
    {
        get
        {
            if (IsFullscreen || IsMinimized) return null;
            var at = Raylib.GetWindowPosition();
            // In the units the window is sized in: points on macOS, pixels elsewhere.
            var (width, height) = OperatingSystem.IsMacOS() ? (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var monitor = Raylib.GetCurrentMonitor();
            var name = MonitorNameHandle(monitor);
            // Asked every second while the game runs: a window that has not moved gets the same
            // place back, so the frames that ask allocate nothing.
            if (lastPlace is { } last && last.X == (int)at.X && last.Y == (int)at.Y && last.Width == width && last.Height == height
                && name == lastMonitorName)
            {
                return last;
            }
            lastMonitorName = name;
            return lastPlace = new WindowPlacement((int)at.X, (int)at.Y, width, height, MonitorName(monitor));
        }
    }

    private WindowPlacement? lastPlace;
    private nint lastMonitorName;

    /// <summary>Where the library keeps the monitor's name: it stays while that monitor is connected.</summary>
    private static unsafe nint MonitorNameHandle(int monitor) => (nint)Raylib.GetMonitorName(monitor);

    /// <summary>Moves and sizes the window to a saved place, brought inside the monitors there are now.</summary>
    public void Place(WindowPlacement saved)
    {
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(i =>
        {
            var at = Raylib.GetMonitorPosition(i);
            return new MonitorArea(MonitorName(i), (int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }).ToList();
        var fit = saved.Fit(monitors);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
        Raylib.PollInputEvents(); // so the first frame already has the new size
    }

    private static string MonitorName(int monitor) => Raylib.GetMonitorName_(monitor) ?? "";

    /// <summary>Back to a plain window of the given size, for a new game in the same window.</summary>
    public void Restore(WindowOptions options)
    {
        if (IsFullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowTitle(options.Title);
        Raylib.SetWindowSize(options.Width, options.Height);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        if (!open) return;
        // raylib keeps its window flags after closing: leave fullscreen so the next window starts windowed.
        if (IsFullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.CloseWindow();
        open = false;
    }

    /// <summary>Keeps the window, which the screen's scale already made larger, within the
    /// monitor's height, keeping its shape.</summary>
    private static void FitToScreen()
    {
        if (OperatingSystem.IsMacOS()) return;
        var monitor = Raylib.GetCurrentMonitor();
        var scale = MathF.Max(1, Raylib.GetWindowScaleDPI().Y);
        // Leave room for a title bar and a task bar.
        var room = Raylib.GetMonitorHeight(monitor) - 64f * scale;
        float width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (room <= 0 || height <= room) return;
        var w = (int)MathF.Round(width * room / height);
        var h = (int)MathF.Round(room);
        Raylib.SetWindowSize(w, h);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + (Raylib.GetMonitorWidth(monitor) - w) / 2, (int)at.Y + (Raylib.GetMonitorHeight(monitor) - h) / 2);
        Raylib.PollInputEvents(); // so the first frame already has the new size
    }

    private static unsafe void SetIcon(byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = p, Width = WindowIcon.Size, Height = WindowIcon.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Reads the frame being drawn (call before it is shown) as RGBA rows, top first.</summary>
    public static unsafe FramePixels ReadFrame()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new FramePixels(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Saves the frame being drawn as a PNG; false when the file could not be written.</summary>
    public static unsafe bool SaveFrame(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
            fixed (byte* p = bytes) return Raylib.ExportImage(image, (sbyte*)p);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

/// <summary>A frame's pixels, RGBA, rows from the top.</summary>
internal sealed record FramePixels(int Width, int Height, byte[] Rgba)
{
    public Vector4 At(int x, int y)
    {
        var o = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return new Vector4(Rgba[o], Rgba[o + 1], Rgba[o + 2], Rgba[o + 3]);
    }
}
