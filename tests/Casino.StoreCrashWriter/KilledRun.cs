using System.Diagnostics;

namespace Casino.StoreCrashWriter;

/// <summary>Runs the writer in a process of its own and kills it with SIGKILL, for the tests that
/// check what a killed game leaves in its save.</summary>
public static class KilledRun
{
    /// <summary>What a killed run reported: the last frame it said was committed (0 when none),
    /// whether it reported any, and what it wrote to standard error.</summary>
    public readonly record struct Outcome(int LastFrame, bool Reported, string Errors);

    /// <summary>Starts the writer with <paramref name="args"/>, waits for its first report when asked
    /// (at most <paramref name="firstWithin"/>), then the delay, and kills it.</summary>
    public static Outcome Run(string[] args, bool afterFirstFrame, TimeSpan delay, TimeSpan firstWithin)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Casino.StoreCrashWriter.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);

        var last = 0;
        using var firstFrame = new ManualResetEventSlim();
        using var writer = new Process { StartInfo = start };
        writer.OutputDataReceived += (_, line) =>
        {
            if (!int.TryParse(line.Data, out var frame)) return;
            Volatile.Write(ref last, frame);
            firstFrame.Set();
        };
        var errors = new System.Text.StringBuilder();
        writer.ErrorDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (errors) errors.AppendLine(line.Data);
        };
        writer.Start();
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();
        var reported = true;
        try
        {
            if (afterFirstFrame) reported = firstFrame.Wait(firstWithin);
            if (reported) Thread.Sleep(delay);
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }
        lock (errors) return new Outcome(Volatile.Read(ref last), reported, errors.ToString());
    }
}
