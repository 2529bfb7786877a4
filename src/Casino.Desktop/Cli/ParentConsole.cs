using System.Runtime.InteropServices;

namespace Casino.Desktop.Cli;

/// <summary>On Windows the game is a window program and gets no console of its own, so that none
/// opens beside the game. Started from a terminal, its --help, --version and script output go to
/// that terminal; output that was redirected to a file or pipe stays where it was sent.</summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11;
    private const int StdError = -12;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (!Missing(StdOutput) && !Missing(StdError)) return;
        AttachConsole(AttachParentProcess);
    }

    private static bool Missing(int handle) => GetStdHandle(handle) is 0 or -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
