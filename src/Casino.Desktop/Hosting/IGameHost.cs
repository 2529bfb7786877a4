using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>How a run meets the player: without a window (<see cref="HeadlessHost"/>) or in the
/// game window (<see cref="WindowHost"/>). The host makes the app and sound services once the
/// run's log exists, and opens the game that a <see cref="GameSetup"/> builds.</summary>
internal interface IGameHost
{
    /// <summary>The app and its device, writing to the run's log (called on any thread).</summary>
    IApp CreateApp(ILog log);

    /// <summary>Where the game's sound goes (called on any thread).</summary>
    IAudioOutput CreateAudio(ILog log);

    /// <summary>Builds and starts the game, then returns the driver that plays it.</summary>
    IFrameDriver Open(GameSetup setup);
}
