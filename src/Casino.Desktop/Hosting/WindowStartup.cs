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

    /// <summary>Milliseconds from the start-up's start to: the window open, the game built, the
    /// first frame's pictures painted, and them all taken in (the log tells them).</summary>
    public (double Window, double Game, double Painted, double Ready) Timings { get; private init; }

    public static WindowStartup Open(WindowOptions options, Func<GameEngine> startGame, GameWindow? shared)
    {
        var clock = Stopwatch.StartNew();
        // One plain thread starts the rest: the thread pool's first use alone would hold up the window.
        var work = new Background(options, startGame, clock);
        new Thread(work.Run) { IsBackground = true, Name = "start-up" }.Start();
        GameWindow window;
        try
        {
            window = shared ?? GameWindow.Open(options, () => work.Icon.Task.GetAwaiter().GetResult());
        }
        catch
        {
            // Let the game finish building before the caller disposes what it shares with it.
            work.Game.Task.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default).Wait();
            throw;
        }
        try
        {
            var opened = clock.Elapsed.TotalMilliseconds;
            // Each picture becomes a texture as soon as it is painted.
            var planner = work.Planned.Task.GetAwaiter().GetResult();
            foreach (var item in work.Painted!.GetConsumingEnumerable()) planner?.Adopt(item);
            var (engine, prepared) = work.Game.Task.GetAwaiter().GetResult();
            work.Warm.Task.Wait();
            foreach (var note in work.TakeNotes()) engine.Log.Line(note);
            var renderer = prepared ?? new UiRenderer(FontFace.BuiltIn());
            return new WindowStartup(engine, window, shared == null, renderer)
            {
                Timings = (opened, work.BuiltAt, work.PaintedAt, clock.Elapsed.TotalMilliseconds),
            };
        }
        catch (Exception e)
        {
            if (options.ExplainStartFailure is { } explain)
            {
                // The warm-up may still be using the font.
                work.Warm.Task.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
                var face = work.Font.Task.IsCompletedSuccessfully ? work.Font.Task.Result : null;
                StartFailureScreen.Show(window, face ?? FontFace.BuiltIn(), explain(e));
            }
            if (shared == null) window.Dispose();
            throw;
        }
    }

    /// <summary>Everything but the window: the icon, the font, the code warm-up, the game, and the
    /// first frame's pictures, painted as the plan lists them.</summary>
    private sealed class Background(WindowOptions options, Func<GameEngine> startGame, Stopwatch clock)
    {
        private const TaskCreationOptions Async = TaskCreationOptions.RunContinuationsAsynchronously;

        private readonly List<string> notes = [];

        public TaskCompletionSource<byte[]> Icon { get; } = new(Async);
        public TaskCompletionSource<FontFace?> Font { get; } = new(Async);
        public TaskCompletionSource Warm { get; } = new(Async);
        public TaskCompletionSource<UiRenderer?> Planned { get; } = new(Async);
        public TaskCompletionSource<(GameEngine, UiRenderer?)> Game { get; } = new(Async);

        /// <summary>Set before <see cref="Planned"/> is; completed once everything is painted.</summary>
        public BlockingCollection<object>? Painted { get; private set; }

        public double BuiltAt { get; private set; }
        public double PaintedAt { get; private set; }

        public void Run()
        {
            Painted = new BlockingCollection<object>();
            try
            {
                Task.Run(() => Complete(Icon, () => WindowIcon.Pixels(WindowIcon.Size)));
                Task.Run(() =>
                {
                    if (Complete(Font, () => FontFace.TryLoad(options.BuiltInFont ? null : options.FontPath ?? FontLocator.Find(), Note)))
                    {
                        Complete(Warm, () => CodeWarmer.Warm(Font.Task.Result));
                    }
                    else
                    {
                        Warm.SetResult();
                    }
                });
                var engine = startGame();
                BuiltAt = clock.Elapsed.TotalMilliseconds;
                if (engine.App is not DesktopApp)
                {
                    throw new ArgumentException($"the engine's app service is a {engine.App.GetType().Name}; the window needs a {nameof(DesktopApp)}");
                }
                var face = Font.Task.GetAwaiter().GetResult();
                var renderer = face == null ? null : new UiRenderer(face);
                var plan = renderer?.Plan(engine, new CanvasView(options.Width, options.Height));
                Planned.SetResult(renderer);
                plan?.Paint(Painted.Add);
                PaintedAt = clock.Elapsed.TotalMilliseconds;
                Game.SetResult((engine, renderer));
            }
            catch (Exception e)
            {
                Game.TrySetException(e);
            }
            finally
            {
                Planned.TrySetResult(null);
                Painted.CompleteAdding();
            }
        }

        private static bool Complete<T>(TaskCompletionSource<T> done, Func<T> work)
        {
            try
            {
                done.SetResult(work());
                return true;
            }
            catch (Exception e)
            {
                done.SetException(e);
                return false;
            }
        }

        private static void Complete(TaskCompletionSource done, Action work)
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }

        public List<string> TakeNotes()
        {
            lock (notes) return [.. notes];
        }

        private void Note(string line)
        {
            lock (notes) notes.Add(line);
        }
    }
}
