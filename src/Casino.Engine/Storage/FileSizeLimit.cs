using System.Runtime.InteropServices;

namespace Casino.Engine;

/// <summary>A write past the file-size limit (ulimit -f) kills the process with SIGXFSZ unless the
/// signal is handled. Handled, the write fails as a full disk does, and the save and the log report
/// it as such (the save-problem notice, and an exit code of 1 when changes could not be saved).</summary>
public static class FileSizeLimit
{
    private const int SignalNumber = 25; // SIGXFSZ on Linux and macOS

    private static readonly Lock Gate = new();
    private static PosixSignalRegistration? registration;

    /// <summary>Makes an over-limit write fail instead of killing the game; once is enough.</summary>
    public static void Guard()
    {
        if (OperatingSystem.IsWindows()) return;
        lock (Gate)
        {
            if (registration != null) return;
            try
            {
                registration = PosixSignalRegistration.Create((PosixSignal)SignalNumber, static context => context.Cancel = true);
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // Without it the limit still ends the game, as it would have before.
            }
        }
    }
}
