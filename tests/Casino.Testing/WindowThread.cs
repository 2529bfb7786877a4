using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Casino.Desktop.Hosting;
using Casino.Desktop.Window;

namespace Casino.Testing;

/// <summary>
/// The one window of the test process and the one thread that draws in it. raylib's GL context
/// belongs to the thread that opened the window, and raylib does not reopen a window reliably in
/// one process, so every window test runs its body here, in the same window, one after another.
/// </summary>
internal static class WindowThread
{
    private static readonly BlockingCollection<Action> Work = [];
    private static readonly Lazy<Thread> Runner = new(Start);
    private static GameWindow? window;

    /// <summary>The window, opened on first use at the given size (or brought back to it).</summary>
    public static GameWindow Window(WindowOptions options)
    {
        if (window == null) window = GameWindow.Open(options);
        else window.Restore(options);
        return window;
    }

    /// <summary>Runs a test body on the window thread and waits for it, failures included.</summary>
    public static void Run(Action body)
    {
        Display.Require();
        _ = Runner.Value;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    private static Thread Start()
    {
        var thread = new Thread(() =>
        {
            foreach (var job in Work.GetConsumingEnumerable()) job();
        })
        { IsBackground = true, Name = "window" };
        thread.Start();
        return thread;
    }
}
