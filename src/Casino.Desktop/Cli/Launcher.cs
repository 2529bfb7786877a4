using Casino.Desktop.Hosting;
using Casino.Desktop.Scripting;
using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>Carries out a checked command line: reads the script, prepares the data directory,
/// builds the game and runs it headless or in the window. Everything that can be refused is
/// refused before the data directory is touched.</summary>
public sealed class Launcher(GameDefinition game, TextWriter output, TextWriter error)
{
    private const int MaxErrorsShown = 20;

    public int Run(LaunchOptions options)
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptPath != null)
        {
            script = ReadScript(options.ScriptPath);
            if (script == null) return ExitCode.Usage;
        }
        var dataDir = PrepareDataDirectory(options.DataDir);
        if (dataDir == null) return ExitCode.Failed;
        return Play(options, dataDir, script, options.Headless ? Host.Headless(options) : Host.Window(options, dataDir));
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

    private string? PrepareDataDirectory(string? asked)
    {
        var path = asked ?? DataDirectory.Default();
        if (path == null)
        {
            error.WriteLine("casino: cannot tell where to keep the save (no home folder is set); choose a folder with --data-dir DIR");
            return null;
        }
        var full = DataDirectory.Prepare(path, out var why);
        if (full == null) error.WriteLine($"casino: {why}; choose another folder with --data-dir DIR");
        return full;
    }

    private int Play(LaunchOptions options, string dataDir, IReadOnlyList<ScriptCommand>? script, Host host)
    {
        // The window's host builds and starts the game on another thread while the window opens;
        // whatever it throws comes back here, once the window has opened or failed to.
        GameSession? session = null;
        IFrameDriver driver;
        try
        {
            driver = host.OpenDriver(() =>
            {
                session = CompositionRoot.Build(options, dataDir, game, host.App, host.Audio);
                if (session.Notice != null) error.WriteLine($"casino: {session.Notice}");
                if (script != null) session.EchoLog(new PrefixedWriter(output, "log: "));
                session.Start(options.Scene);
                return session;
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return FailedToStart(session, e);
        }
        using var started = session!;
        try
        {
            using (driver)
            {
                if (script != null) return RunScript(started, driver, script);
                using var stop = new CancellationTokenSource();
                using var signals = new StopSignals(stop.Cancel);
                driver.RunRealTime(stop.Token);
            }
            started.Close(commit: true);
            return ExitCode.Ok;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            started.Crashed(e);
            error.WriteLine($"casino: the game stopped on an error: {e.GetType().Name}: {e.Message} (details in {started.LogPath})");
            return ExitCode.Failed;
        }
    }

    /// <summary>The save could not be opened, there is no window, or the game failed as it started;
    /// nothing reaches the save.</summary>
    private int FailedToStart(GameSession? session, Exception e)
    {
        using (session)
        {
            var message = e switch
            {
                SaveUnavailableException => e.Message,
                WindowUnavailableException => $"cannot open a window: {e.Message}. Run with --headless to play without a window.",
                _ when session != null => $"the game stopped on an error: {e.GetType().Name}: {e.Message} (details in {session.LogPath})",
                _ => $"cannot start the game: {e.GetType().Name}: {e.Message}",
            };
            if (e is not (SaveUnavailableException or WindowUnavailableException)) session?.Crashed(e);
            error.WriteLine($"casino: {message}");
        }
        return ExitCode.Failed;
    }

    private int RunScript(GameSession session, IFrameDriver driver, IReadOnlyList<ScriptCommand> script)
    {
        var runner = new ScriptRunner(driver, output);
        var failure = runner.Run(script);
        if (failure?.Crash is { } crash) session.Crashed(crash);
        session.Close(commit: failure?.Crash == null);
        if (failure != null)
        {
            error.WriteLine(failure);
            return ExitCode.Failed;
        }
        foreach (var unused in runner.UnusedDraws)
        {
            error.WriteLine($"note: line {unused.Line}: {unused.Source}: the game never made that draw");
        }
        return ExitCode.Ok;
    }
}
