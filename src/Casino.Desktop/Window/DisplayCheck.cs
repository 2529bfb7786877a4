using System.Globalization;
using System.Net.Sockets;

namespace Casino.Desktop.Window;

/// <summary>Whether a window can open here. On Linux the display server the environment names must
/// answer: raylib's window set-up crashes the process, with no message, on one that does not.</summary>
public static class DisplayCheck
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);
    private static readonly DisplayProbe Probe = new();

    /// <summary>Why no window can open on this machine now, or null. The connection that answered
    /// is kept until <see cref="Release"/>, and the display is not asked again meanwhile.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        return Probe.Check(Environment.GetEnvironmentVariable, Connect, XClient.Available ? XClient.Open : null);
    }

    /// <summary>An X server that took the connection and then refused us: it wants an authorisation
    /// (a key in the file XAUTHORITY names, or ~/.Xauthority) that we do not have.</summary>
    public static string Refused(string display, string? xauthority) =>
        $"no display (DISPLAY={display} refused the connection: no authorisation in " +
        (string.IsNullOrEmpty(xauthority) ? "~/.Xauthority, XAUTHORITY is not set)" : $"XAUTHORITY={xauthority})");

    /// <summary>Closes the connection the check kept, once the window has its own (or could not open).</summary>
    public static void Release() => Probe.Release();

    /// <summary>Why no window can open, or null; <paramref name="answers"/> tries a socket.</summary>
    public static string? Problem(Func<string, string?> environment, Func<EndPointSpec, bool> answers)
    {
        var x = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)) return "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        if (!string.IsNullOrEmpty(x))
        {
            var socket = XSocket(x);
            if (socket == null) return $"no display (DISPLAY={x} is not a display name)";
            return answers(socket) ? null : $"no display (DISPLAY={x} does not answer)";
        }
        var path = Path.IsPathRooted(wayland) ? wayland : Path.Combine(environment("XDG_RUNTIME_DIR") ?? "/run/user", wayland!);
        return answers(new EndPointSpec(path, null, 0)) ? null : $"no display (WAYLAND_DISPLAY={wayland} does not answer)";
    }

    /// <summary>Where an X display listens: "[host]:N[.screen]" is a local socket for N, or a TCP port
    /// 6000 + N on host; a name starting with '/' is the socket itself.</summary>
    public static EndPointSpec? XSocket(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        var number = display[(colon + 1)..];
        var dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > 59535) return null;
        if (host.StartsWith('/')) return new EndPointSpec(host, null, 0);
        return host is "" or "unix" ? new EndPointSpec($"/tmp/.X11-unix/X{n}", null, 0) : new EndPointSpec(null, host, 6000 + n);
    }

    /// <summary>An open connection to the display server, or null when it does not answer.</summary>
    internal static IDisposable? Connect(EndPointSpec where)
    {
        if (where.SocketPath != null)
        {
            // The X server listens on the socket file and, on Linux, the abstract name of the same path.
            return LocalSocket.TryConnect(where.SocketPath)
                ?? (where.SocketPath.StartsWith("/tmp/.X11-unix/", StringComparison.Ordinal) ? LocalSocket.TryConnect("\0" + where.SocketPath) : null);
        }
        var client = new TcpClient();
        try
        {
            if (client.ConnectAsync(where.Host!, where.Port).Wait(ConnectTimeout) && client.Connected) return client;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
        }
        client.Dispose();
        return null;
    }
}

/// <summary>A local socket by path, or a TCP host and port.</summary>
public sealed record EndPointSpec(string? SocketPath, string? Host, int Port);
