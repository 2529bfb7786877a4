using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Desktop.Window;

/// <summary>
/// raylib carries on when GLFW cannot make it the OpenGL 3.3 context it asks for, and crashes the
/// process a few calls later. GLFW says so first, through raylib's log; while the window opens that
/// line is watched for, and when it comes the run is ended from inside the library's call, where
/// returning would crash. So the driver is asked nothing when all goes well: only a refused start
/// asks it which version it offers, to say so.
/// </summary>
internal static unsafe partial class ContextRefusal
{
    // GLFW_VERSION_UNAVAILABLE: the driver makes no context of the version asked for.
    private const string Refused = "GLFW: Error: 65543 ";
    private const int LogWarning = 4, LogError = 5, LogFatal = 6;

    private static Action<string>? end;

    /// <summary>Watches raylib's log until disposed; <paramref name="endRun"/> is given the reason
    /// the window cannot be made and must not return.</summary>
    public static IDisposable Watch(Action<string> endRun)
    {
        end = endRun;
        Raylib.SetTraceLogLevel(OperatingSystem.IsLinux() ? TraceLogLevel.Warning : TraceLogLevel.Error);
        if (OperatingSystem.IsLinux()) Raylib.SetTraceLogCallback(&OnLog);
        return new Watching();
    }

    /// <summary>Why the driver refused the context, in words for the player.</summary>
    private static string Reason(string? display, string description) =>
        (display is { Length: > 0 } ? GlVersionCheck.Problem(display) : null)
        ?? $"the graphics driver refused the OpenGL {GlVersionCheck.Needed} context the game draws with ({description})";

    private sealed class Watching : IDisposable
    {
        public void Dispose()
        {
            end = null;
            if (OperatingSystem.IsLinux()) Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[1024];
        var length = vsnprintf(buffer, 1024, format, arguments);
        var text = length < 0 ? "" : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, 1023));
        // What raylib prints itself unwatched: its errors, never its warnings; a fatal one ends the run.
        if (level >= LogError) Console.Out.WriteLine($"{(level == LogFatal ? "FATAL" : "ERROR")}: {text}");
        if (level == LogFatal) Environment.Exit(1);
        if (level == LogWarning && text.StartsWith(Refused, StringComparison.Ordinal) && end is { } endRun)
        {
            var description = text.IndexOf("Description: ", StringComparison.Ordinal) is >= 0 and var at ? text[(at + 13)..] : text;
            endRun(Reason(Environment.GetEnvironmentVariable("DISPLAY"), description));
            Environment.Exit(1); // endRun does not return; should it, returning to raylib would crash
        }
    }

    // On Linux a va_list argument is a pointer, passed on as it came.
    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
