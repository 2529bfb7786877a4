using System.Runtime.InteropServices;

namespace Casino.Desktop.Window;

/// <summary>A connection to an X server made as the window's own will be, through libX11: a server
/// that takes the socket can still refuse the client (no authorisation), and raylib's window set-up
/// crashes the process when it does.</summary>
internal sealed partial class XClient : IDisposable
{
    private const string LibX11 = "libX11.so.6";

    private XClient(nint display) => Display = display;

    /// <summary>The Xlib <c>Display*</c>; zero once disposed.</summary>
    public nint Display { get; private set; }

    /// <summary>Opens the display <paramref name="name"/> names; null when the server refuses us.
    /// Throws <see cref="DllNotFoundException"/> without libX11 (nothing to ask it with).</summary>
    public static XClient? Open(string name)
    {
        var display = XOpenDisplay(name);
        return display == 0 ? null : new XClient(display);
    }

    /// <summary>Whether libX11 is here to ask with; without it raylib cannot open an X window either,
    /// and says so itself.</summary>
    public static bool Available => NativeLibrary.TryLoad(LibX11, out _);

    public int DefaultScreen => XDefaultScreen(Display);

    public void Dispose()
    {
        if (Display == 0) return;
        _ = XCloseDisplay(Display);
        Display = 0;
    }

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(LibX11)]
    internal static partial int XSync(nint display, int discard);

    [LibraryImport(LibX11)]
    internal static partial int XFree(nint data);

    [LibraryImport(LibX11)]
    internal static unsafe partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
}
