using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Casino.Desktop.Audio.Mixing;

/// <summary>On a machine without a sound card, ALSA writes some thirty lines of its own errors to
/// standard error while the device is looked for. The game says it runs silent in one log line of
/// its own, so ALSA's messages are handed to a handler that drops them. Elsewhere (no ALSA, not
/// Linux) this does nothing.</summary>
internal static unsafe class AlsaMessages
{
    private static bool done;

    public static void Silence()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        // The library stays loaded: the audio device opens the same one, with this handler in it.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Drop);
    }

    // ALSA's handler is variadic; the arguments after the format are left unread, which the
    // calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
