using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Casino.Bench;

/// <summary>
/// From starting a process to its first frame on screen: a bare Raylib-cs program that opens a
/// window and clears it, against the game as it starts (services, save, first scene, fonts and
/// sprites, window host). Each run is a fresh process of Casino.FirstFrame; it is stopped once it
/// reports its first frame. Needs a display (run under xvfb-run on a server).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 40)]
public class RenderFirstFrame
{
    private string program = "";

    [GlobalSetup]
    public void Setup()
    {
        // A published build (ReadyToRun, say) can be timed instead: point this at its dll.
        if (Environment.GetEnvironmentVariable("CASINO_FIRST_FRAME_PROGRAM") is { Length: > 0 } given)
        {
            program = Path.GetFullPath(given);
            return;
        }
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Casino.sln"))) dir = Path.GetDirectoryName(dir);
        program = Path.Combine(dir ?? ".", "bench", "Casino.FirstFrame", "bin", "Release", "net10.0", "Casino.FirstFrame.dll");
        if (!File.Exists(program)) throw new FileNotFoundException($"build it first: dotnet build -c Release bench/Casino.FirstFrame ({program})");
    }

    [Benchmark(Baseline = true)]
    public void BareWindow() => FirstFrame("bare");

    [Benchmark]
    public void CasinoWindow() => FirstFrame("game");

    private void FirstFrame(string mode)
    {
        var data = Path.Combine(Path.GetTempPath(), "casino-first-frame-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(program);
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(data);
        using var process = Process.Start(info)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("first frame", StringComparison.Ordinal)) break;
        }
        // Timing ends at the first frame; what the program does to close is not part of it.
        process.Kill();
        process.WaitForExit();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }
}
