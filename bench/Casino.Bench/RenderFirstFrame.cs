using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casino.Desktop.Hosting;

namespace Casino.Bench;

/// <summary>
/// From starting a process to its first frame on screen: a bare Raylib-cs program that opens a
/// window and clears it (Casino.FirstFrame), against the game itself started as a player starts
/// it, on a fresh data directory. The bare program says so on its output; the game writes its log
/// line once the frame is on screen. Each run is stopped there. Needs a display (xvfb-run on a server).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 40)]
public class RenderFirstFrame
{
    private string bare = "";
    private string game = "";

    [GlobalSetup]
    public void Setup()
    {
        // Published builds (ReadyToRun, say) can be timed instead: point these at their dlls.
        bare = Program("CASINO_BARE_WINDOW", Path.Combine("bench", "Casino.FirstFrame", "bin", "Release", "net10.0", "Casino.FirstFrame.dll"));
        game = Program("CASINO_GAME", Path.Combine("src", "Casino.Desktop", "bin", "Release", "net10.0", "casino.dll"));
    }

    [Benchmark(Baseline = true)]
    public void BareWindow()
    {
        using var process = Start(bare);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("first frame", StringComparison.Ordinal)) break;
        }
        Stop(process);
    }

    [Benchmark]
    public void CasinoWindow()
    {
        var data = Path.Combine(Path.GetTempPath(), "casino-first-frame-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var log = Path.Combine(data, CompositionRoot.LogFileName);
        using var process = Start(game, "--data-dir", data);
        var deadline = Stopwatch.StartNew();
        while (!process.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(30) && !Shown(log)) Thread.Sleep(1);
        Stop(process);
        Directory.Delete(data, recursive: true);
    }

    private static bool Shown(string log)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Contains(WindowDriver.FirstFrameLine, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static Process Start(string program, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    // Timing ends at the first frame; what the program does to close is not part of it.
    private static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    private static string Program(string variable, string inRepository)
    {
        if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } given) return Path.GetFullPath(given);
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Casino.sln"))) dir = Path.GetDirectoryName(dir);
        var path = Path.Combine(dir ?? ".", inRepository);
        if (!File.Exists(path)) throw new FileNotFoundException($"build it first: dotnet build -c Release (or set {variable}): {path}");
        return path;
    }
}
