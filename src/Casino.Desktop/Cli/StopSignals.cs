using System.Runtime.InteropServices;

namespace Casino.Desktop.Cli;

/// <summary>Turns Ctrl+C and a termination signal into a clean stop of a real-time run, so the
/// save is committed and the log says goodbye instead of the process dying mid-frame.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;

    /// <param name="stop">Called on the signal's thread: it must only raise a flag the loop reads.</param>
    public StopSignals(Action stop)
    {
        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            stop();
        }
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
