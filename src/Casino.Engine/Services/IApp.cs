namespace Casino.Engine;

/// <summary>The app and its device, as the game sees them.</summary>
public interface IApp
{
    string Version { get; }

    /// <summary>Frames per second the host paces itself at; 0 or less means the host's own choice.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Asks the device to open a link with whatever handles it; the answer tells, now or
    /// a moment later, whether anything did.</summary>
    UrlOpening OpenUrl(string url);

    void Quit();

    /// <summary>The screen in pixels; the game's canvas maps onto it.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>The part of the screen nothing covers, in pixels, from the lower-left corner.</summary>
    RectF SafeArea { get; }

    /// <summary>Whether the back key was released this frame.</summary>
    bool BackKeyReleased { get; }

    /// <summary>Whether the window fills the screen. The host owns the window's mode: the player's
    /// own switch (F11) and the game's requests change it, and <see cref="FullscreenChanged"/> tells.</summary>
    bool Fullscreen { get; }

    /// <summary>Asks for the whole screen (true) or a window; the host follows at its next frame.</summary>
    void RequestFullscreen(bool on);

    /// <summary>Raised with the new mode each time the window's mode changed, whoever changed it.</summary>
    event Action<bool>? FullscreenChanged;

    /// <summary>Takes this frame's back key, so the screens under an overlay that closed on it do
    /// not see it too.</summary>
    void ConsumeBackKey();

    /// <summary>Makes the back key read as released for the rest of this frame: a control that stands
    /// for it where it means pause (a pad's Start on a game) does what the back key does there.</summary>
    void ReleaseBackKey();
}

/// <summary>The app for headless runs and tests: everything is settable and nothing opens. Links
/// are recorded (and written to <see cref="Log"/> when one is set) and count as opened unless
/// <see cref="UrlsOpen"/> says nothing handles them. There is no window: a request for full screen
/// is recorded and is the mode at once.</summary>
public sealed class HeadlessApp : IApp
{
    public string Version { get; set; } = "1.0.0";
    public int TargetFrameRate { get; set; }
    public int ScreenWidth { get; set; } = Canvas.Width;
    public int ScreenHeight { get; set; } = Canvas.Height;
    public RectF SafeArea { get; set; } = new(0, 0, Canvas.Width, Canvas.Height);
    public bool BackKeyReleased { get; set; }
    public List<string> OpenedUrls { get; } = [];
    public bool QuitRequested { get; private set; }

    public ILog? Log { get; set; }

    /// <summary>Whether a link asked for counts as opened.</summary>
    public bool UrlsOpen { get; set; } = true;

    public UrlOpening OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Log?.Line($"open link (not opened in a headless run): {url}");
        return UrlOpening.Settled(url, UrlsOpen);
    }
    public void Quit() => QuitRequested = true;
    public void ConsumeBackKey() => BackKeyReleased = false;
    public void ReleaseBackKey() => BackKeyReleased = true;

    public bool Fullscreen { get; private set; }
    public event Action<bool>? FullscreenChanged;

    /// <summary>Every request for a mode, in order.</summary>
    public List<bool> FullscreenRequests { get; } = [];

    public void RequestFullscreen(bool on)
    {
        FullscreenRequests.Add(on);
        SwitchFullscreen(on);
    }

    /// <summary>The mode changes as a player's own switch would change it (F11 in the window).</summary>
    public void SwitchFullscreen(bool on)
    {
        if (on == Fullscreen) return;
        Fullscreen = on;
        FullscreenChanged?.Invoke(on);
    }
}

/// <summary>The reference canvas every scene is laid out on.</summary>
public static class Canvas
{
    public const int Width = 1080;
    public const int Height = 1920;
    public static readonly RectF Rect = new(0, 0, Width, Height);
}
