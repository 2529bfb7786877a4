namespace Casino.Engine;

/// <summary>The app and its device, as the game sees them.</summary>
public interface IApp
{
    string Version { get; }

    /// <summary>Frames per second the host paces itself at; 0 or less means the host's own choice.</summary>
    int TargetFrameRate { get; set; }

    void OpenUrl(string url);
    void Quit();

    /// <summary>The screen in pixels; the game's canvas maps onto it.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>The part of the screen nothing covers, in pixels, from the lower-left corner.</summary>
    RectF SafeArea { get; }

    /// <summary>Whether the back key was released this frame.</summary>
    bool BackKeyReleased { get; }

    /// <summary>Takes this frame's back key, so the screens under an overlay that closed on it do
    /// not see it too.</summary>
    void ConsumeBackKey();
}

/// <summary>The app for headless runs and tests: everything is settable and nothing opens.</summary>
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

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
    public void ConsumeBackKey() => BackKeyReleased = false;
}

/// <summary>The reference canvas every scene is laid out on.</summary>
public static class Canvas
{
    public const int Width = 1080;
    public const int Height = 1920;
    public static readonly RectF Rect = new(0, 0, Width, Height);
}
