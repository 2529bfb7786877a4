using System.Diagnostics;

namespace Casino.Desktop.Tests.Cli;

/// <summary>The data folder's files when they are not plain files, or cannot grow: the game goes on
/// or stops with the reason, and never hangs or dies on a signal.</summary>
public sealed class UnusualFilesTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("casino-files-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [SkippableFact]
    public void A_log_that_is_a_named_pipe_is_not_written_and_the_game_starts()
    {
        Skip.If(OperatingSystem.IsWindows(), "named pipes live elsewhere on Windows");
        var log = Path.Combine(data, "casino.log");
        Process.Start("mkfifo", [log]).WaitForExit();
        var script = Script("frames 5", "print prefs");

        var (exit, error) = Run($"exec \"$DOTNET\" \"$CASINO\" --headless --data-dir '{data}' --script '{script}'");

        Assert.True(exit == 0, $"exit {exit}: {error}");
        Assert.Contains($"cannot write the log {log}: it is not a regular file", error, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_file_size_limit_is_a_save_that_cannot_be_written_not_a_signal()
    {
        Skip.If(OperatingSystem.IsWindows(), "no ulimit");
        // Each sound switch is one commit; a few hundred outgrow a limit of 1 MB.
        var script = Script(["wait 2.1", "expect scene menu", .. Enumerable.Repeat("click ToggleSoundButton\nframes 1", 400)]);

        // The runtime's double-mapped code memory would itself outgrow so small a limit.
        var (exit, error) = Run($"ulimit -f 1024; DOTNET_EnableWriteXorExecute=0 exec \"$DOTNET\" \"$CASINO\" --headless --data-dir '{data}' --script '{script}'");

        Assert.True(exit == 1, $"exit {exit}: {error}");
        Assert.Contains("Your progress cannot be saved: the disk", error, StringComparison.Ordinal);
    }

    private string Script(params string[] lines)
    {
        var path = Path.Combine(data, "script.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>Runs a shell line with $DOTNET and $CASINO set, as a player's shell would start the game.</summary>
    private static (int Exit, string Error) Run(string shell)
    {
        var start = new ProcessStartInfo("bash", ["-c", shell])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.Environment["DOTNET"] = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        start.Environment["CASINO"] = Path.Combine(AppContext.BaseDirectory, "casino.dll");
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("casino did not exit within a minute");
        }
        return (process.ExitCode, error.Result);
    }
}
