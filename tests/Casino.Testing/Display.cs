namespace Casino.Testing;

/// <summary>The one check every window test makes before it opens a window.</summary>
internal static class Display
{
    /// <summary>Skips the test, saying why, when there is no display to open a window on.</summary>
    public static void Require() =>
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display: window tests run under a display server (for example xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test)");
}
