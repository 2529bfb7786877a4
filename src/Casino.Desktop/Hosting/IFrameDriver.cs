using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Runs the engine one frame at a time, headless or in the window, so a script plays the
/// same way in both.</summary>
public interface IFrameDriver : IDisposable
{
    GameEngine Engine { get; }

    /// <summary>Runs one frame of this many seconds of game time (and draws it, in a window).</summary>
    void RunFrame(float seconds);

    /// <summary>Makes the back key read as released in the next frame.</summary>
    void ReleaseBackKey();

    /// <summary>Whether <see cref="Screenshot"/> can save a picture (windowed runs only).</summary>
    bool CanScreenshot { get; }

    /// <summary>Saves a PNG of the window as it was last drawn.</summary>
    void Screenshot(string path);

    /// <summary>Set once the game or the player asked to quit (the window closed).</summary>
    bool QuitRequested { get; }

    /// <summary>Plays in real time until the game or the player quits or <paramref name="stop"/>
    /// is signalled; each frame gets the time that really passed.</summary>
    void RunRealTime(CancellationToken stop);
}
