using System.Diagnostics;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Bench;

/// <summary>
/// The processor time an idle menu costs in the paced game window, focused (the game's 120 frames
/// a second) against unfocused (the host's background pace): for each, the menu plays in real time
/// for a few seconds and the process's CPU time per second of wall time is printed. Not a
/// BenchmarkDotNet benchmark (it measures CPU, not elapsed time): run it with
/// <c>dotnet run -c Release --project bench/Casino.Bench -- --idle-cpu</c>, under Xvfb on a server.
/// </summary>
public static class IdleCpu
{
    public const string Argument = "--idle-cpu";

    public static void Run(double seconds = 6)
    {
        var app = new DesktopApp();
        var test = EngineServices.ForTests();
        var services = new EngineServices
        {
            Preferences = test.Preferences, Clock = test.Clock, Random = test.Random, Ads = test.Ads, App = app, Audio = test.Audio, Log = test.Log,
        };
        BenchSave.NoRealityCheck(services.Preferences);
        var engine = new GameEngine(services, Casino.Game.GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        using var driver = new WindowDriver(engine, new WindowOptions { DataDirectory = Path.GetTempPath(), Paced = true });
        Console.WriteLine($"{"window",-10} {"frames/s",9} {"CPU ms/s",9} {"CPU per frame",14}");
        foreach (var focused in new[] { true, false, true, false })
        {
            driver.AssumeFocused = focused;
            Measure(driver, 1);
            var (frames, cpu) = Measure(driver, seconds);
            Console.WriteLine($"{(focused ? "focused" : "unfocused"),-10} {frames / seconds,9:0.0} {cpu / seconds,9:0.0} {cpu / frames,11:0.00} ms");
        }
    }

    private static (int Frames, double CpuMs) Measure(WindowDriver driver, double seconds)
    {
        using var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        var start = driver.Engine.Time.FrameCount;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        driver.RunRealTime(stop.Token);
        process.Refresh();
        return ((int)(driver.Engine.Time.FrameCount - start), (process.TotalProcessorTime - cpu0).TotalMilliseconds);
    }
}
