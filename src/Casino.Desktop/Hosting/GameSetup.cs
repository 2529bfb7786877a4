using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>
/// Sets a run of the game up in two steps, so that a window can open meanwhile. <see cref="Build"/>
/// (any thread) prepares the data folder and makes the log, the save, the services and the engine;
/// <see cref="Start"/> (the thread that runs the game) runs the game's launch step and creates its
/// first scene. What was built is kept in <see cref="Run"/>, for the launcher to play and close.
/// </summary>
internal sealed class GameSetup(LaunchOptions options, string dataDir, GameDefinition game, IGameHost host, TextWriter error, TextWriter? logEcho)
    : IWindowGame
{
    /// <summary>The built run; null until <see cref="Build"/> got that far.</summary>
    public GameRun? Run { get; private set; }

    /// <exception cref="StartRefusedException">The data folder cannot be made or written.</exception>
    /// <exception cref="SaveUnavailableException">The save cannot be opened.</exception>
    public GameEngine Build()
    {
        if (DataDirectory.Prepare(dataDir, out var why) == null) throw new StartRefusedException($"{why}; choose another folder with --data-dir DIR");
        var run = CompositionRoot.Build(options, dataDir, game, host);
        Run = run;
        if (run.Notice != null) error.WriteLine($"casino: {run.Notice}");
        if (logEcho != null) run.EchoLog(new PrefixedWriter(logEcho, "log: "));
        return run.Engine;
    }

    public IReadOnlyList<ScenePicture> FirstPictures() => Run?.FirstPictures(options.Scene) ?? [];

    /// <summary>Loads the scene --scene asked for, else the game's first.</summary>
    public void Start() => (Run ?? throw new InvalidOperationException("the game is started before it was built")).Start(options.Scene);
}
