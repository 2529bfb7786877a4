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
        GameSession built;
        try
        {
            built = CompositionRoot.Build(options, dataDir, game, host.App, host.Audio);
        }
        catch (SaveUnavailableException e)
        {
            error.WriteLine($"casino: {e.Message}");
            return ExitCode.Failed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error.WriteLine($"casino: cannot start the game: {e.GetType().Name}: {e.Message}");
            return ExitCode.Failed;
        }
        using var session = built;
        try
        {
            if (session.Notice != null) error.WriteLine($"casino: {session.Notice}");
            if (script != null) session.EchoLog(new PrefixedWriter(output, "log: "));
            session.Start(options.Scene);
            if (script == null)
            {
                host.RunRealTime(session);
                session.Close(commit: true);
                return ExitCode.Ok;
            }
            using var driver = host.OpenDriver(session);
            return RunScript(session, driver, script);
        }
        catch (WindowUnavailableException e)
        {
            error.WriteLine($"casino: cannot open a window: {e.Message}. Run with --headless to play without a window.");
            return ExitCode.Failed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            session.Crashed(e);
            error.WriteLine($"casino: the game stopped on an error: {e.GetType().Name}: {e.Message} (details in {session.LogPath})");
            return ExitCode.Failed;
        }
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
