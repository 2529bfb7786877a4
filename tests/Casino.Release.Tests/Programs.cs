/*
 * Runs a child process to its end and returns its exit code and both outputs, failing the test
 * after a minute; on request it first hides dotnet from the child's environment.
 */
using System.Diagnostics;

namespace Casino.Release.Tests;

/// <summary>Runs a program as a player's shell would, with its output collected.</summary>
internal static class Programs
{
    public static (int Exit, string Out, string Error) Run(string program, IEnumerable<string> args, bool withoutDotnet = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (withoutDotnet) RemoveDotnet(start.Environment);
        // Applied after the removal, so a caller can still set a DOTNET_ variable or PATH of its
        // own.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        // A program that reads its input sees the end at once instead of waiting.
        process.StandardInput.Close();
        // Both outputs are read at the same time: a child that filled an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} did not exit within a minute");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>No DOTNET_ variable (DOTNET_ROOT, DOTNET_HOST_PATH...) and no folder on the PATH that holds a dotnet.</summary>
    private static void RemoveDotnet(IDictionary<string, string?> environment)
    {
        // ToList takes a copy, because the loop removes keys.
        foreach (var key in environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase)).ToList()) environment.Remove(key);
        var path = (environment.TryGetValue("PATH", out var p) ? p ?? "" : "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        environment["PATH"] = string.Join(Path.PathSeparator, path.Where(d => !File.Exists(Path.Combine(d, "dotnet"))));
    }
}
