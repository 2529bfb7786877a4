using System.Reflection;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// The app and its device on the desktop. The screen is the canvas (the window letterboxes it),
/// so sizes and the safe area are in canvas units; an inset can narrow the safe area to try a
/// phone's shape. The back key is Escape, released.
/// </summary>
public sealed class DesktopApp : IApp
{
    private readonly ILog? log;

    public DesktopApp(SafeAreaInset? inset = null, ILog? log = null, string? version = null)
    {
        Inset = inset ?? SafeAreaInset.None;
        var problem = Inset.Problem();
        if (problem != null) throw new ArgumentException($"safe area {Inset}: {problem}", nameof(inset));
        this.log = log;
        Version = version ?? AssemblyVersion(typeof(DesktopApp).Assembly);
    }

    public string Version { get; }
    public int TargetFrameRate { get; set; }
    public int ScreenWidth => Canvas.Width;
    public int ScreenHeight => Canvas.Height;
    public SafeAreaInset Inset { get; }
    public RectF SafeArea => Inset.SafeArea;
    public bool BackKeyReleased { get; private set; }

    /// <summary>Set once the game asked to quit; the window host then closes.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        var problem = UrlLauncher.Open(url);
        if (problem != null) log?.Line($"could not open {url}: {problem}");
    }

    /// <summary>The host says, before each frame, whether the back key was released.</summary>
    public void SetBackKeyReleased(bool released) => BackKeyReleased = released;

    /// <summary>The product version without the build's source revision ("1.0.0", not "1.0.0+abc").</summary>
    public static string AssemblyVersion(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
