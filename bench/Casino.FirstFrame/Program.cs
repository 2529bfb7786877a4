using System.Diagnostics;
using Raylib_cs;

// The baseline of the start-up benchmark: a bare Raylib-cs program that opens a window like the
// game's, clears it once and reports that first frame. The benchmark stops it there.
var clock = Stopwatch.StartNew();
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Casino");
if (!Raylib.IsWindowReady()) return 1;
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine($"first frame after {clock.Elapsed.TotalMilliseconds:F1} ms");
Raylib.CloseWindow();
return 0;
