/*
 * Starts casino.dll from the test's own folder under the dotnet host, collects both output streams
 * and returns them with the exit code. A run that lasts over two minutes is killed with its child
 * processes and fails the test.
 */
using System.Diagnostics;
using Xunit;

namespace Casino.Testing;

/// <summary>Runs the built casino executable in a process of its own, as a player would start it.</summary>
public static class CasinoProcess
{
    public static (int Exit, string Output, string Error) Run(params string[] args) => Run(args, []);

    /// <param name="environment">Variables set for it; a null value removes one.</param>
    public static (int Exit, string Output, string Error) Run(IEnumerable<string> args, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "casino.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // A program that reads its input sees the end at once and does not wait for more.
        process.StandardInput.Close();
        // Both reads start before the wait: a full pipe would block the program, and it would
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("casino did not exit within two minutes");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
