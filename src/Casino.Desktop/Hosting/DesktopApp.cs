using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// The app and its device on the desktop. The screen is the canvas (the window letterboxes it),
/// so sizes and the safe area are in canvas units; an inset (--safe-area) narrows the safe area
/// to try a phone's shape. The back key is Escape, released.
/// </summary>
public sealed class DesktopApp(SafeAreaInset? inset = null, string? version = null) : IApp
{
    public string Version { get; } = version ?? AppVersion.Text;
    public int TargetFrameRate { get; set; }
    public int ScreenWidth => Canvas.Width;
    public int ScreenHeight => Canvas.Height;
    public RectF SafeArea { get; } = inset?.On(Canvas.Width, Canvas.Height) ?? Canvas.Rect;
    public bool BackKeyReleased { get; private set; }

    /// <summary>Set once the game asked to quit; the window host then closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Where refused or failed links are reported: the run's log.</summary>
    public ILog? Log { get; init; }

    public void Quit() => QuitRequested = true;

    public void ConsumeBackKey() => BackKeyReleased = false;
    public void ReleaseBackKey() => BackKeyReleased = true;

    private bool? fullscreenAsked;

    public bool Fullscreen { get; private set; }
    public event Action<bool>? FullscreenChanged;

    public void RequestFullscreen(bool on) => fullscreenAsked = on;

    /// <summary>The mode the game asked for since the host last looked, or null; taken once.</summary>
    internal bool? TakeFullscreenRequest()
    {
        var asked = fullscreenAsked;
        fullscreenAsked = null;
        return asked;
    }

    /// <summary>The host says, each frame, what the window's mode is; a change is told to the game.</summary>
    internal void SetFullscreen(bool on)
    {
        if (on == Fullscreen) return;
        Fullscreen = on;
        FullscreenChanged?.Invoke(on);
    }

    public UrlOpening OpenUrl(string url) => UrlLauncher.Open(url, Log);

    /// <summary>The host says, around each frame, whether the back key was released.</summary>
    internal void SetBackKeyReleased(bool released) => BackKeyReleased = released;
}
