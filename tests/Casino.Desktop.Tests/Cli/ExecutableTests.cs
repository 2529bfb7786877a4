using System.Diagnostics;

namespace Casino.Desktop.Tests.Cli;

/// <summary>The built casino executable, run as a player or a CI job would run it.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-exe-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Theory]
    [InlineData("frames 5\nprint prefs\n", 0)]
    [InlineData("frames 1\nexpect scene no_such_scene\n", 1)]
    [InlineData("frames many\n", 2)]
    public void Runs_a_script_headless_and_exits_with_its_code(string script, int code)
    {
        var file = Path.Combine(temp, "script.txt");
        File.WriteAllText(file, script);

        var (exit, error) = Run("--headless", "--script", file, "--data-dir", Path.Combine(temp, "data"));

        Assert.True(exit == code, $"exit {exit}, expected {code}; stderr: {error}");
    }

    [SkippableFact]
    public void Without_a_display_the_window_run_says_so_and_points_to_headless()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are how Linux finds a display");

        var (exit, error) = Run(["--data-dir", Path.Combine(temp, "data")], withoutDisplay: true);

        Assert.Equal(1, exit);
        Assert.Contains("casino: cannot open a window: no display", error);
        Assert.Contains("Run with --headless", error);
    }

    private static (int Exit, string Error) Run(params string[] args) => Run(args, withoutDisplay: false);

    private static (int Exit, string Error) Run(string[] args, bool withoutDisplay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "casino.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("casino did not exit within two minutes");
        }
        return (process.ExitCode, error.Result);
    }
}
