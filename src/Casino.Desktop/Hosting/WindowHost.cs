using Casino.Desktop.Audio;
using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>The game window, its drawing and input, and sound through the audio device. The game
/// is built beside the opening window and started on the window's thread; a damaged save's notice
/// is shown once it is open. A script in the window plays at the game's frame rate, so it can be
/// watched.</summary>
internal sealed class WindowHost(SafeAreaInset? safeArea, WindowOptions window, string? audioOut = null) : IGameHost
{
    public IApp CreateApp(ILog log) => new DesktopApp(safeArea) { Log = log };

    public IAudioOutput CreateAudio(ILog log) => new RaylibAudioOutput(log, capturePath: audioOut);

    public IFrameDriver Open(GameSetup setup)
    {
        var driver = WindowDriver.Open(window, setup);
        if (setup.Run?.Notice is { } notice) driver.Notice.Show(notice);
        return driver;
    }
}
