using System.Diagnostics;
using Casino.Desktop.Cli;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Raylib_cs;

// Opens a window, draws one frame and exits, as a bare Raylib-cs program ("bare") or as the game
// starts ("game": services, save, first scene, window host). The benchmark stops it at its first frame.
var mode = args.Length > 0 ? args[0] : "bare";
var clock = Stopwatch.StartNew();
if (mode == "bare")
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
    Raylib.InitWindow(540, 960, "Casino");
    if (!Raylib.IsWindowReady()) return 1;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    Raylib.EndDrawing();
    Console.WriteLine($"first frame after {clock.Elapsed.TotalMilliseconds:F1} ms");
    Raylib.CloseWindow();
    return 0;
}
var dataDir = args.Length > 1 ? args[1] : Directory.CreateTempSubdirectory("casino-first-frame").FullName;
Directory.CreateDirectory(dataDir);
GameSession? session = null;
try
{
    // As the command line starts the game: the game is built while the window opens.
    var options = new LaunchOptions { DataDir = dataDir };
    using (var driver = WindowDriver.Open(new WindowOptions { DataDirectory = dataDir }, () =>
    {
        session = CompositionRoot.Build(options, dataDir, GameDefinition.Casino, new DesktopApp(options.SafeArea), _ => new SilentAudio());
        session.Start(null);
        return session.Engine;
    }))
    {
        var before = clock.Elapsed.TotalMilliseconds;
        driver.RunFrame(0);
        Console.WriteLine($"first frame after {clock.Elapsed.TotalMilliseconds:F1} ms (start-up {WindowStartup.LastTimings}, frame {clock.Elapsed.TotalMilliseconds - before:F0})");
    }
    session!.Close(commit: true);
    return 0;
}
finally
{
    session?.Dispose();
    Directory.Delete(dataDir, recursive: true);
}
