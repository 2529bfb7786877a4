using System.Collections.Concurrent;
using System.Diagnostics;
using Casino.Desktop.Drawing;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// Opening the window takes a good part of the time to the first frame, and it must happen on
/// the thread that will draw. Meanwhile other threads read the font, build the game and paint the
/// first frame's sprites and glyphs in memory; the window's thread turns each into a texture as
/// soon as both are ready.
/// </summary>
internal sealed class WindowStartup
{
    private WindowStartup(GameEngine engine, GameWindow window, bool ownsWindow, UiRenderer renderer)
    {
        Engine = engine;
        Window = window;
        OwnsWindow = ownsWindow;
        Renderer = renderer;
    }

    public GameEngine Engine { get; }
    public GameWindow Window { get; }
    public bool OwnsWindow { get; }
    public UiRenderer Renderer { get; }

    /// <summary>Milliseconds from the start to: the window open, the game built, the first frame's
    /// pictures painted, and them all taken in (for the start-up benchmark).</summary>
    public static (double Window, double Game, double Painted, double Ready) LastTimings { get; private set; }

    public static WindowStartup Open(WindowOptions options, Func<GameEngine> startGame, GameWindow? shared)
    {
        var clock = Stopwatch.StartNew();
        var notes = new ConcurrentQueue<string>();
        var icon = Task.Run(() => WindowIcon.Pixels(WindowIcon.Size));
        var font = Task.Run(() => FontFace.TryLoad(options.BuiltInFont ? null : options.FontPath ?? FontLocator.Find(), notes.Enqueue));
        var warm = font.ContinueWith(f => CodeWarmer.Warm(f.Result), TaskScheduler.Default);
        var painted = new BlockingCollection<object>();
        var planned = new TaskCompletionSource<UiRenderer?>(TaskCreationOptions.RunContinuationsAsynchronously);
        double built = 0, paintedAt = 0;
        var game = Task.Run(() =>
        {
            try
            {
                var engine = startGame();
                built = clock.Elapsed.TotalMilliseconds;
                if (engine.App is not DesktopApp)
                {
                    throw new ArgumentException($"the engine's app service is a {engine.App.GetType().Name}; the window needs a {nameof(DesktopApp)}");
                }
                var face = font.GetAwaiter().GetResult();
                var renderer = face == null ? null : new UiRenderer(face);
                var plan = renderer?.Plan(engine, new CanvasView(options.Width, options.Height));
                planned.SetResult(renderer);
                plan?.Paint(painted.Add);
                paintedAt = clock.Elapsed.TotalMilliseconds;
                return (engine, renderer);
            }
            finally
            {
                planned.TrySetResult(null);
                painted.CompleteAdding();
            }
        });
        GameWindow window;
        try
        {
            window = shared ?? GameWindow.Open(options, () => icon.GetAwaiter().GetResult());
        }
        catch
        {
            // Let the game finish building before the caller disposes what it shares with it.
            game.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default).Wait();
            throw;
        }
        try
        {
            var opened = clock.Elapsed.TotalMilliseconds;
            // Each picture becomes a texture as soon as it is painted.
            var planner = planned.Task.GetAwaiter().GetResult();
            foreach (var item in painted.GetConsumingEnumerable()) planner?.Adopt(item);
            var (engine, prepared) = game.GetAwaiter().GetResult();
            warm.Wait();
            while (notes.TryDequeue(out var note)) engine.Log.Line(note);
            var renderer = prepared ?? new UiRenderer(FontFace.BuiltIn());
            LastTimings = (opened, built, paintedAt, clock.Elapsed.TotalMilliseconds);
            return new WindowStartup(engine, window, shared == null, renderer);
        }
        catch (Exception e)
        {
            if (options.ExplainStartFailure is { } explain)
            {
                warm.Wait();
                StartFailureScreen.Show(window, font.GetAwaiter().GetResult() ?? FontFace.BuiltIn(), explain(e));
            }
            if (shared == null) window.Dispose();
            throw;
        }
    }
}
