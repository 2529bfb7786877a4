using System.Collections.Concurrent;
using System.Diagnostics;
using Casino.Desktop.Drawing;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// Opens the window and starts the game in it. The game's scenes are created and run on the
/// window's thread only. What knows nothing of scenes is done beside the opening window, as the
/// start-up benchmark shows it pays: the save, the log, the services and the game's launch step are
/// set up on one worker, the pictures the first scene declared are painted on another, the fonts are
/// read and the icon painted; once the scene is built, whatever else its first frame needs is
/// painted in parallel.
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

    /// <summary>Milliseconds from the start-up's start to the window open, the game built (its
    /// save and services) and its first scene ready with its pictures (the log tells them).</summary>
    public (double Window, double Game, double Ready) Timings { get; private init; }

    /// <summary>When the process started (read beside the opening window: asking loads a library).</summary>
    public DateTime ProcessStarted { get; private init; }

    /// <param name="game">Built beside the opening window, then started on this thread.</param>
    /// <param name="shared">A window that stays open after this game (tests), instead of a new one.</param>
    public static WindowStartup Open(WindowOptions options, IWindowGame game, GameWindow? shared)
    {
        var clock = Stopwatch.StartNew();
        var processStarted = Task.Run(static () =>
        {
            using var process = Process.GetCurrentProcess();
            return process.StartTime;
        });
        var notes = new ConcurrentQueue<string>();
        var fonts = Task.Run(() => options.BuiltInFont ? null : FontSet.Load(options.FontPath, notes.Enqueue));
        var icon = shared == null ? Task.Run(() => WindowIcon.Pixels(WindowIcon.Size)) : null;
        // The window opens at its asked size; a window the screen made larger only paints again.
        var startView = shared?.View ?? new CanvasView(options.Width, options.Height);
        var built = Task.Run(() =>
        {
            var engine = game.Build();
            return (Engine: engine, At: clock.Elapsed.TotalMilliseconds);
        });
        var ahead = Task.Run(() => FirstPictures.Paint(game.FirstPictures(), startView));
        GameWindow window;
        try
        {
            window = shared ?? GameWindow.Open(options, () => icon!.GetAwaiter().GetResult(), refused => EndWithoutWindow(options, game, refused, built, ahead));
        }
        catch
        {
            // The caller disposes what the game set up: let it finish first.
            LetFinish(built, ahead);
            throw;
        }
        var opened = clock.Elapsed.TotalMilliseconds;
        UiRenderer? renderer = null;
        try
        {
            var (engine, builtAt) = built.GetAwaiter().GetResult();
            if (engine.App is not DesktopApp)
            {
                throw new ArgumentException($"the engine's app service is a {engine.App.GetType().Name}; the window needs a {nameof(DesktopApp)}");
            }
            // The game's own window goes back where the player left it; a shared one (tests) stays.
            if (shared == null && WindowPlacement.Read(engine.Prefs) is { } saved) window.Place(saved);
            game.Start();
            var loaded = fonts.GetAwaiter().GetResult();
            renderer = new UiRenderer(loaded ?? FontSet.BuiltIn());
            if (loaded != null) PaintFirstFrame(renderer, engine, window.View, ahead.GetAwaiter().GetResult());
            while (notes.TryDequeue(out var note)) engine.Log.Line(note);
            return new WindowStartup(engine, window, shared == null, renderer)
            {
                Timings = (opened, builtAt, clock.Elapsed.TotalMilliseconds),
                ProcessStarted = processStarted.GetAwaiter().GetResult(),
            };
        }
        catch (Exception e)
        {
            renderer?.Dispose();
            if (options.ExplainStartFailure is { } explain)
            {
                var loaded = fonts.ContinueWith(static t => t.IsCompletedSuccessfully ? t.Result : null, TaskScheduler.Default).Result;
                StartFailureScreen.Show(window, loaded ?? FontSet.BuiltIn(), explain(e));
            }
            if (shared == null) window.Dispose();
            throw;
        }
    }

    /// <summary>The driver cannot make the window, and the library's set-up that asked for it would
    /// crash the process on return: the game's set-up is let finish (it writes in the data folder)
    /// and closed, the start is reported as failed, and the process ends here.</summary>
    private static void EndWithoutWindow(WindowOptions options, IWindowGame game, WindowUnavailableException refused, params Task[] running)
    {
        LetFinish(running);
        game.Abandon();
        Environment.Exit(options.EndFailedStart(refused));
    }

    /// <summary>Waits for work started beside the window, whatever it threw: the caller reports the failure it has.</summary>
    private static void LetFinish(params Task[] running) =>
        Task.WhenAll(running).ContinueWith(static t => _ = t.Exception, TaskScheduler.Default).Wait();

    /// <summary>The first frame's sprites and glyphs, painted in memory on all cores (no game code
    /// runs there) and taken in as textures here as each is done, so the uploads overlap the
    /// painting; those the scene declared were painted already and go first.</summary>
    private static void PaintFirstFrame(UiRenderer renderer, GameEngine engine, CanvasView view, IReadOnlyList<PaintedSprite> ahead)
    {
        using var painted = new BlockingCollection<object>();
        var plan = renderer.Plan(engine, view);
        var painting = Task.Run(() =>
        {
            try
            {
                plan.Paint(painted.Add, ahead);
            }
            finally
            {
                painted.CompleteAdding();
            }
        });
        foreach (var item in painted.GetConsumingEnumerable()) renderer.Adopt(item);
        painting.GetAwaiter().GetResult();
    }
}
