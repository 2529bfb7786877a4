using System.Diagnostics;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Opens a link with the system's handler: xdg-open on Linux, open on macOS, the shell's
/// URL handler on Windows. The URL goes to the opener as one argument, never through a command
/// shell, and only web, mail and the game's deep-link schemes are opened. Whether anything took
/// the link is known when the opener ends (Linux, macOS) or at once (Windows); the opener is
/// watched off the game's thread so the frame never waits for it.</summary>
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

    /// <summary>Starts the opener for the URL; failures are written to the log when one is given.</summary>
    public static UrlOpening Open(string url, ILog? log) => Open(url, log, StartInfo(url));

    /// <summary>Starts the given opener for the URL (tests point it at a stand-in program).</summary>
    public static UrlOpening Open(string url, ILog? log, ProcessStartInfo opener)
    {
        var opening = new UrlOpening(url);
        var problem = Problem(url);
        if (problem != null) return Failed(opening, log, problem);
        Process? process;
        try
        {
            process = Process.Start(opener);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return Failed(opening, log, $"no program could open it ({e.Message})");
        }
        // The Windows shell hands the link over before it returns and may give no process back.
        if (process == null || opener.UseShellExecute)
        {
            process?.Dispose();
            opening.Finish(true);
            return opening;
        }
        _ = Watch(process, opening, log);
        return opening;
    }

    private static async Task Watch(Process process, UrlOpening opening, ILog? log)
    {
        using (process)
        {
            try
            {
                // A program the opener starts may keep its output open for as long as it runs, so
                // the answer is the opener's exit code alone; what it said is read only briefly.
                _ = process.StandardOutput.ReadToEndAsync();
                var errors = process.StandardError.ReadToEndAsync();
                await process.WaitForExitAsync().ConfigureAwait(false);
                if (process.ExitCode == 0)
                {
                    opening.Finish(true);
                    return;
                }
                var said = await Task.WhenAny(errors, Task.Delay(500)).ConfigureAwait(false) == errors ? errors.Result.Trim() : "";
                Failed(opening, log, $"the opener ended with code {process.ExitCode}" + (said.Length > 0 ? $": {FirstLine(said)}" : ""));
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                Failed(opening, log, $"the opener could not be watched ({e.Message})");
            }
        }
    }

    private static UrlOpening Failed(UrlOpening opening, ILog? log, string why)
    {
        log?.Line($"could not open {opening.Url}: {why}");
        opening.Finish(false);
        return opening;
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        return Watched(OperatingSystem.IsMacOS() ? "open" : "xdg-open", url);
    }

    /// <summary>A program started without a shell, with the URL as its one argument and its output
    /// read, so its exit code can say whether the link was taken.</summary>
    public static ProcessStartInfo Watched(string program, string url)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }
}
