using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// Sets a run of the game up in two steps, so that a window can open meanwhile. <see cref="Build"/>
/// (any thread) prepares the data folder, makes the log, the save, the services and the engine, and
/// runs the game's launch step, which touches no window; <see cref="Start"/> (the thread that runs
/// the game) creates its first scene. What was built is kept in <see cref="Run"/>, for the launcher to play and close.
/// </summary>
internal sealed class GameSetup(LaunchOptions options, string dataDir, GameDefinition game, IGameHost host, TextWriter error, TextWriter? logEcho)
    : IWindowGame
{
    // Made on first use by whichever thread asks first: the window host paints the first scene's
    // pictures while the run is built on another worker.
    private readonly Lazy<SceneRegistry> scenes = new(game.CreateScenes);

    /// <summary>The built run; null until <see cref="Build"/> got that far.</summary>
    public GameRun? Run { get; private set; }

    /// <exception cref="StartRefusedException">The data folder cannot be made or written.</exception>
    /// <exception cref="SaveUnavailableException">The save cannot be opened.</exception>
    public GameEngine Build()
    {
        // SQLite's library loads while the data folder and the log are made.
        var sqlite = Task.Run(PreferencesFile.Preload);
        if (DataDirectory.Prepare(dataDir, out var why) == null) throw new StartRefusedException($"{why}; choose another folder with --data-dir DIR");
        var run = CompositionRoot.Build(options, dataDir, game, scenes.Value, host);
        sqlite.Wait();
        Run = run;
        if (run.Notice != null) error.WriteLine($"casino: {run.Notice}");
        if (logEcho != null) run.EchoLog(new PrefixedWriter(logEcho, "log: "));
        run.Prepare();
        return run.Engine;
    }

    public IReadOnlyList<ScenePicture> FirstPictures() =>
        (options.Scene ?? scenes.Value.Names.FirstOrDefault()) is { } first ? scenes.Value.FirstPictures(first) : [];

    public void Abandon() => Run?.Dispose();

    /// <summary>Loads the scene --scene asked for, else the game's first.</summary>
    public void Start() => (Run ?? throw new InvalidOperationException("the game is started before it was built")).Start(options.Scene);
}
