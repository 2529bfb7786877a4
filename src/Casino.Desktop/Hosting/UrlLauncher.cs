using System.Diagnostics;

namespace Casino.Desktop.Hosting;

/// <summary>Opens a link with the system's handler. The URL goes to the opener as one argument,
/// never through a shell, and only web, mail and the game's deep-link schemes are opened.</summary>
internal static class UrlLauncher
{
    private static readonly HashSet<string> Schemes = new(StringComparer.OrdinalIgnoreCase) { "http", "https", "mailto", "fb" };

    /// <summary>Why the URL is refused, or null when it may be opened.</summary>
    public static string? Problem(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "the link is empty";
        if (url.Any(char.IsControl) || url.Any(char.IsWhiteSpace)) return "the link contains spaces or control characters";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "the link is not an absolute URL";
        if (!Schemes.Contains(uri.Scheme)) return $"links of the kind '{uri.Scheme}:' are not opened";
        return null;
    }

    /// <summary>Starts the opener; returns null, or why nothing was opened.</summary>
    public static string? Open(string url)
    {
        var problem = Problem(url);
        if (problem != null) return problem;
        try
        {
            using var process = Process.Start(StartInfo(url));
            return null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return $"no program could open it ({e.Message})";
        }
    }

    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }
}
