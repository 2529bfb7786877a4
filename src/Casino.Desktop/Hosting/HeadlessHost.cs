using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>A run without a window or speakers, for scripts, tests and servers: the screen is the
/// canvas, inset by --safe-area if given, and the game is built and started on this thread.</summary>
internal sealed class HeadlessHost(SafeAreaInset? safeArea, string? audioOut = null) : IGameHost
{
    public IApp CreateApp(ILog log) => new HeadlessApp
    {
        Version = AppVersion.Text,
        SafeArea = safeArea?.On(Canvas.Width, Canvas.Height) ?? Canvas.Rect,
        Log = log,
    };

    /// <summary>Silent; with --audio-out, the mix is made in game time and written to the file.</summary>
    public IAudioOutput CreateAudio(ILog log) =>
        audioOut != null ? new Audio.RaylibAudioOutput(log, useDevice: false, capturePath: audioOut) : new SilentAudio();

    public IFrameDriver Open(GameSetup setup)
    {
        var engine = setup.Build();
        setup.Start();
        return new HeadlessDriver(engine);
    }
}
