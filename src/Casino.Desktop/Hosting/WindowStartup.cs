using System.Collections.Concurrent;
using System.Diagnostics;
using Casino.Desktop.Drawing;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// Builds the game and opens its window, all on one thread: the game's scenes are created and run
/// there and nowhere else. What knows nothing of the game runs beside it, because the start-up
/// benchmark shows it to pay: reading the font and loading SQLite while the game is built, and
/// painting the first frame's pictures in memory, in parallel, while the window opens.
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

    /// <summary>Milliseconds from the start-up's start to the game built and to the window open
    /// with the first frame's pictures taken in (the log tells them).</summary>
    public (double Game, double Window) Timings { get; private init; }

    public static WindowStartup Open(WindowOptions options, Func<GameEngine> startGame, GameWindow? shared)
    {
        var clock = Stopwatch.StartNew();
        var notes = new ConcurrentQueue<string>();
        var font = Task.Run(() =>
        {
            PreferencesFile.WarmUp();
            return FontFace.TryLoad(options.BuiltInFont ? null : options.FontPath ?? FontLocator.Find(), notes.Enqueue);
        });
        var icon = shared == null ? Task.Run(() => WindowIcon.Pixels(WindowIcon.Size)) : null;

        GameEngine engine;
        UiRenderer? renderer = null;
        var painted = new ConcurrentQueue<object>();
        Task painting = Task.CompletedTask;
        try
        {
            engine = startGame();
            if (engine.App is not DesktopApp)
            {
                throw new ArgumentException($"the engine's app service is a {engine.App.GetType().Name}; the window needs a {nameof(DesktopApp)}");
            }
            if (font.GetAwaiter().GetResult() is { } face)
            {
                renderer = new UiRenderer(face);
                var plan = renderer.Plan(engine, new CanvasView(options.Width, options.Height));
                painting = Task.Run(() => plan.Paint(painted.Enqueue));
            }
        }
        catch (Exception e)
        {
            renderer?.Dispose();
            ShowFailure(options, shared, icon, font, e);
            throw;
        }
        var built = clock.Elapsed.TotalMilliseconds;

        GameWindow window;
        try
        {
            window = shared ?? GameWindow.Open(options, () => icon!.GetAwaiter().GetResult());
        }
        catch
        {
            painting.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default).Wait();
            renderer?.Dispose();
            throw;
        }
        painting.GetAwaiter().GetResult();
        renderer ??= new UiRenderer(FontFace.BuiltIn());
        while (painted.TryDequeue(out var item)) renderer.Adopt(item);
        while (notes.TryDequeue(out var note)) engine.Log.Line(note);
        return new WindowStartup(engine, window, shared == null, renderer)
        {
            Timings = (built, clock.Elapsed.TotalMilliseconds),
        };
    }

    /// <summary>A game that cannot start says why in a window of its own until the player closes it,
    /// when the options ask for that.</summary>
    private static void ShowFailure(WindowOptions options, GameWindow? shared, Task<byte[]>? icon, Task<FontFace?> font, Exception e)
    {
        if (options.ExplainStartFailure is not { } explain) return;
        var message = explain(e);
        GameWindow window;
        try
        {
            window = shared ?? GameWindow.Open(options, () => icon!.GetAwaiter().GetResult());
        }
        catch (WindowUnavailableException)
        {
            return;
        }
        try
        {
            var face = font.ContinueWith(static t => t.IsCompletedSuccessfully ? t.Result : null, TaskScheduler.Default).Result;
            StartFailureScreen.Show(window, face ?? FontFace.BuiltIn(), message);
        }
        finally
        {
            if (shared == null) window.Dispose();
        }
    }
}
