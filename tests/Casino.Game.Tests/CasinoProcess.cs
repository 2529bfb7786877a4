/*
 * Starts casino.dll under the dotnet host with the given arguments, waits for it to end, and
 * returns its exit code with all it wrote to both streams.
 */
using System.Diagnostics;

namespace Casino.Game.Tests;

/// <summary>Runs the built casino executable in a process of its own, as a player would start it.</summary>
internal static class CasinoProcess
{
    public static (int Exit, string Output, string Error) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "casino.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Closed at once, so that a read from standard input meets its end instead of waiting.
        process.StandardInput.Close();
        // Both streams are drained while the process runs; a full pipe would otherwise block it
        // and the wait below would time out.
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
