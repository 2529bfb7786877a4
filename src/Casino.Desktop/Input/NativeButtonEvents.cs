using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Desktop.Input;

/// <summary>
/// Hears the window's own mouse button events, each press and release in the order they came.
/// raylib keeps only whether a button is down after each poll of the window, so a press and
/// release that arrive in one poll (a touchpad tap, a quick click) leave no trace in it. On Linux
/// the raylib library we ship carries its window layer inside it, unexported but named in its
/// symbol table: we find its "set the button callback" function there and put ours in front of
/// raylib's, handing every event on to raylib so all it does with them stays as it was.
/// Everywhere else (Windows, macOS, a library built otherwise) <see cref="Find"/> says no and
/// the caller reads raylib's button state instead.
/// </summary>
internal static unsafe class NativeButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string RaylibCallback = "MouseButtonCallback";
    private const int LeftButton = 0, Released = 0, Pressed = 1;

    // Far more than a frame's worth of clicks; past it, edges are dropped and the button's state
    // (which the mapper follows as well) still says where it ended up.
    private static readonly ButtonEdge[] Edges = new ButtonEdge[64];
    private static int first, count;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> forward;

    /// <summary>The window layer's functions that <see cref="Listen"/> needs, or null with why not.
    /// Reads files, so it may run on any thread, once raylib's window is open.</summary>
    public static Dictionary<string, nint>? Find(out string why)
    {
        if (OperatingSystem.IsLinux()) return RaylibLibrary.Locate([SetCallback, RaylibCallback], out why);
        why = "this system's raylib names no window functions";
        return null;
    }

    /// <summary>On the window's thread: starts hearing the open window's button events through
    /// <paramref name="functions"/> (from <see cref="Find"/>; again, for a window opened since),
    /// forgetting any not yet read; false, with the reason, where that cannot be done safely.</summary>
    public static bool Listen(Dictionary<string, nint> functions, out string why)
    {
        first = count = 0;
        why = "";
        var window = Window;
        if (window == 0)
        {
            why = "no window is open";
            return false;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)functions[SetCallback];
        var before = set(window, &OnButton);
        // Ours already (this window was listened to before): raylib's is still the one handed on to.
        if (before == (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton && forward != null) return true;
        if (before != functions[RaylibCallback])
        {
            // Not raylib's own callback: this is not the window layer we think it is; leave it as it was.
            set(window, (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)before);
            why = "the window's button callback is not raylib's";
            return false;
        }
        forward = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)before;
        return true;
    }

    /// <summary>raylib's window: on Linux the window layer's own handle.</summary>
    public static nint Window => (nint)Raylib.GetWindowHandle();

    /// <summary>The next press or release heard since the last read, or None.</summary>
    public static ButtonEdge Next()
    {
        if (count == 0) return ButtonEdge.None;
        var edge = Edges[first];
        first = (first + 1) % Edges.Length;
        count--;
        return edge;
    }

    // Called by the window layer on the window's thread, inside raylib's poll of events: it must not
    // throw or allocate.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && (action == Pressed || action == Released) && count < Edges.Length)
        {
            Edges[(first + count) % Edges.Length] = action == Pressed ? ButtonEdge.Press : ButtonEdge.Release;
            count++;
        }
        if (forward != null) forward(window, button, action, mods);
    }
}
