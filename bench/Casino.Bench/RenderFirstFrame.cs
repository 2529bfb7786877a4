using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casino.Desktop.Cli;
using Casino.Desktop.Hosting;

namespace Casino.Bench;

/// <summary>
/// From starting a process to its first frame on screen: a bare Raylib-cs program that opens a
/// window and clears it (Casino.FirstFrame), against the game itself started as a player starts
/// it, with no arguments and no save yet. The bare program says so on its output; the game writes its log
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
        // Published builds can be timed instead: point these at their dlls, or at the programs a
        // release publish makes (self-contained, one file), which start as the player's do.
        bare = Program("CASINO_BARE_WINDOW", Path.Combine("bench", "Casino.FirstFrame", "bin", "Release", "net10.0", "Casino.FirstFrame.dll"));
        game = Program("CASINO_GAME", Path.Combine("src", "Casino.Desktop", "bin", "Release", "net10.0", "casino.dll"));
    }

    // Left running when the frame is shown, and closed after the iteration: closing is not timed.
    private Process? running;
    private string? home;

    [Benchmark(Baseline = true)]
    public void BareWindow()
    {
        running = Start(bare);
        while (running.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("first frame", StringComparison.Ordinal)) break;
        }
    }

    [Benchmark]
    public void CasinoWindow()
    {
        // Started as a player starts it, without arguments: the data folder is the platform's, here
        // pointed at a fresh temporary one (on Linux and Windows).
        home = Path.Combine(Path.GetTempPath(), "casino-first-frame-" + Guid.NewGuid().ToString("N"));
        var log = Path.Combine(home, DataDirectory.FolderName, CompositionRoot.LogFileName);
        running = Start(game, new() { ["XDG_DATA_HOME"] = home, ["APPDATA"] = home });
        var deadline = Stopwatch.StartNew();
        while (!running.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(30) && !Shown(log)) Thread.Sleep(1);
    }

    [IterationCleanup]
    public void Close()
    {
        if (running != null)
        {
            if (!running.HasExited) running.Kill();
            running.WaitForExit();
            running.Dispose();
            running = null;
        }
        if (home != null) Directory.Delete(home, recursive: true);
        home = null;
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

    private static Process Start(string program, Dictionary<string, string>? environment = null)
    {
        var isDll = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var info = new ProcessStartInfo(isDll ? "dotnet" : program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (isDll) info.ArgumentList.Add(program);
        foreach (var (name, value) in environment ?? []) info.Environment[name] = value;
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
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
