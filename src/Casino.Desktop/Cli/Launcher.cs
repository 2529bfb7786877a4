using Casino.Desktop.Hosting;
using Casino.Desktop.Scripting;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>Carries out a checked command line: reads the script, prepares the data directory,
/// builds the game and runs it headless or in the window. Everything that can be refused is
/// refused before the data directory is touched. In the window the data directory is prepared
/// and the game set up beside the opening window, its scenes created on the window's thread.</summary>
public sealed class Launcher(GameDefinition game, TextWriter output, TextWriter error)
{
    private const int MaxErrorsShown = 20;

    private Exception? reported;

    public int Run(LaunchOptions options)
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptPath != null)
        {
            script = ReadScript(options.ScriptPath);
            if (script == null) return ExitCode.Usage;
        }
        var dataDir = ResolveDataDirectory(options.DataDir);
        if (dataDir == null) return ExitCode.Failed;
        // raylib's library loads while the display is asked.
        if (!options.Headless) _ = Task.Run(GameWindow.LoadLibrary);
        // Before anything is built: raylib crashes the process on a display that does not answer.
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            error.WriteLine($"casino: {StartFailure(null, new WindowUnavailableException(noDisplay))}");
            return ExitCode.Failed;
        }
        IGameHost host = options.Headless
            ? new HeadlessHost(options.SafeArea, options.AudioOut)
            : new WindowHost(options.SafeArea, new WindowOptions { DataDirectory = dataDir, ExplainStartFailure = StartFailureShown(script), EndFailedStart = e => FailedToStart(null, e) }, options.AudioOut);
        return Play(new GameSetup(options, dataDir, game, host, error, script != null ? output : null), host, script);
    }

    private IReadOnlyList<ScriptCommand>? ReadScript(string path)
    {
        string text;
        try
        {
            if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"casino: cannot read the script {path}: {e.Message}");
            return null;
        }
        var parsed = new ScriptParser(game.KeyHoldsText).Parse(text);
        // A file that is not a script at all would otherwise fill the terminal.
        foreach (var e in parsed.Errors.Take(MaxErrorsShown)) error.WriteLine(e);
        if (parsed.Errors.Count > MaxErrorsShown) error.WriteLine($"and {parsed.Errors.Count - MaxErrorsShown} more lines that cannot be read");
        return parsed.Ok ? parsed.Commands : null;
    }

    private string? ResolveDataDirectory(string? asked)
    {
        string? noDefault = null;
        var path = asked ?? DataDirectory.Default(out noDefault);
        if (path == null)
        {
            error.WriteLine($"casino: cannot tell where to keep the save ({noDefault}); choose a folder with --data-dir DIR");
            return null;
        }
        var full = DataDirectory.Resolve(path, out var why);
        if (full == null) error.WriteLine($"casino: {why}; choose another folder with --data-dir DIR");
        return full;
    }

    /// <summary>A player who started the game from the desktop sees no console: when the game
    /// cannot start, the window says why until it is closed. A script's run ends at once instead.</summary>
    private Func<Exception, string>? StartFailureShown(IReadOnlyList<ScriptCommand>? script) =>
        script != null ? null : e =>
        {
            // The console hears it first, not only once the window is closed.
            var why = StartFailure(null, e);
            error.WriteLine($"casino: {why}");
            reported = e;
            if (!why.EndsWith('.')) why += ".";
            return $"The game cannot start.\n\n{char.ToUpperInvariant(why[0])}{why[1..]}\n\nClose this window to quit.";
        };

    private int Play(GameSetup setup, IGameHost host, IReadOnlyList<ScriptCommand>? script)
    {
        // The window's host builds the game beside its opening window and starts it on its own
        // thread; whatever that throws comes back here (after the window said why, for a player's
        // start), with what was built so far in the set-up.
        IFrameDriver driver;
        try
        {
            driver = host.Open(setup);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return FailedToStart(setup.Run, e);
        }
        using var run = setup.Run!;
        try
        {
            using (driver)
            {
                if (script != null) return RunScript(run, driver, script);
                using var stop = new CancellationTokenSource();
                using var signals = new StopSignals(stop.Cancel);
                driver.RunRealTime(stop.Token);
            }
            return Closed(run, commit: true) ? ExitCode.Ok : ExitCode.Failed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            run.Crashed(e);
            error.WriteLine($"casino: the game stopped on an error: {e.GetType().Name}: {e.Message} (details in {run.LogPath})");
            return ExitCode.Failed;
        }
    }

    /// <summary>The data directory or the save cannot be used, there is no window, or the game
    /// failed as it started; nothing reaches the save.</summary>
    private int FailedToStart(GameRun? run, Exception e)
    {
        using (run)
        {
            if (e is not (StartRefusedException or SaveUnavailableException or WindowUnavailableException)) run?.Crashed(e);
            if (e != reported) error.WriteLine($"casino: {StartFailure(run, e)}");
        }
        return ExitCode.Failed;
    }

    private static string StartFailure(GameRun? run, Exception e) => e switch
    {
        StartRefusedException or SaveUnavailableException => e.Message,
        WindowUnavailableException => $"cannot open a window: {e.Message}. Run with --headless to play without a window.",
        _ when run != null => $"the game stopped on an error: {e.GetType().Name}: {e.Message} (details in {run.LogPath})",
        _ => $"cannot start the game: {e.GetType().Name}: {e.Message}",
    };

    private int RunScript(GameRun run, IFrameDriver driver, IReadOnlyList<ScriptCommand> script)
    {
        var runner = new ScriptRunner(driver, output);
        var failure = runner.Run(script);
        if (failure?.Crash is { } crash) run.Crashed(crash);
        var saved = Closed(run, commit: failure?.Crash == null);
        if (failure != null)
        {
            error.WriteLine(failure);
            return ExitCode.Failed;
        }
        foreach (var unused in runner.UnusedDraws)
        {
            error.WriteLine($"note: line {unused.Line}: {unused.Source}: the game never made that draw");
        }
        return saved ? ExitCode.Ok : ExitCode.Failed;
    }

    /// <summary>Closes the run; false, said on standard error, when its last changes did not reach the save.</summary>
    private bool Closed(GameRun run, bool commit)
    {
        var lost = run.Close(commit);
        if (lost != null) error.WriteLine($"casino: {lost}");
        return lost == null;
    }
}
