using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>One run of the game, from its set-up to its close: the engine with its services, the
/// log and the data folder; closing it commits the save (or not, after a crash) and ends the log.</summary>
public sealed class GameRun : IDisposable
{
    private readonly GameDefinition game;
    private readonly FileLog log;
    private bool closed;

    internal GameRun(GameEngine engine, GameDefinition game, FileLog log, string dataDir, string? notice)
    {
        Engine = engine;
        this.game = game;
        this.log = log;
        DataDirectory = dataDir;
        Notice = notice;
    }

    public GameEngine Engine { get; }
    public string DataDirectory { get; }
    public string LogPath => log.Path;

    /// <summary>Something the player must be told at start (a damaged save moved aside), or null.</summary>
    public string? Notice { get; }

    /// <summary>Sends log lines to this writer as well (the console, in scripted runs).</summary>
    public void EchoLog(TextWriter? echo) => log.Echo = echo;

    /// <summary>Runs the game's launch step: what lasts the whole run, made before any scene, with
    /// what it wrote committed as a frame's writes are. It touches no window, so the window host runs
    /// it on the set-up's worker while the window opens, and the first frame has nothing to commit.</summary>
    public void Prepare()
    {
        game.Prepare(Engine);
        Engine.Prefs.Commit();
    }

    /// <summary>Loads the first scene: the one asked for, else the first the game registers.
    /// Returns the scene's name, or null when the game has none.</summary>
    public string? Start(string? scene)
    {
        var first = FirstScene(scene);
        if (first == null)
        {
            log.Line("the game has no scenes: the engine runs empty");
            return null;
        }
        Engine.Scenes.LoadNow(first);
        return first;
    }

    private string? FirstScene(string? asked) => asked ?? Engine.Scenes.Registry.Names.FirstOrDefault();

    /// <summary>Ends the run. Writes made between frames are committed only when the run ended
    /// cleanly: after a crash inside a frame, half an operation must not reach the save. Returns,
    /// when the last commit failed, what the player must be told: those changes are lost.</summary>
    public string? Close(bool commit)
    {
        if (closed) return null;
        closed = true;
        string? lost = null;
        try
        {
            if (commit)
            {
                Engine.Prefs.Commit();
                if (Engine.Prefs.SaveProblem is { } problem)
                {
                    lost = $"the last changes were not saved. {problem}";
                    log.Line(lost);
                }
            }
        }
        finally
        {
            (Engine.Prefs as IDisposable)?.Dispose();
            (Engine.Audio as IDisposable)?.Dispose();
            log.Echo = null;
            log.Line($"casino stopped at {DateTime.Now:yyyy-MM-dd HH:mm:ss}");
            log.Dispose();
        }
        return lost;
    }

    public void Crashed(Exception e) => log.Line($"the game stopped on an error: {e}");

    public void Dispose() => Close(commit: false);
}
