namespace Casino.Engine;

/// <summary>Where audio players sound. One global pause silences every player at once and
/// outlasts scene changes; lifting it lets the players that were playing go on.</summary>
public interface IAudioOutput
{
    void Play(AudioPlayer player);
    void Stop(AudioPlayer player);
    bool IsPlaying(AudioPlayer player);
    bool GlobalPause { get; set; }
}

/// <summary>No device: remembers what would be playing, so game logic and tests behave the same.</summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly HashSet<AudioPlayer> playing = [];

    public bool GlobalPause { get; set; }

    /// <summary>How many of the latest starts <see cref="Started"/> keeps at least; a long headless
    /// run (a spin asks for about a hundred) keeps no more than twice as many.</summary>
    public const int KeptStarts = 4096;

    /// <summary>The latest starts, in order, for tests.</summary>
    public List<string> Started { get; } = [];

    /// <summary>Every start since the run began.</summary>
    public long StartCount { get; private set; }

    public void Play(AudioPlayer player)
    {
        playing.Add(player);
        if (Started.Count >= 2 * KeptStarts) Started.RemoveRange(0, KeptStarts);
        Started.Add(player.Clip?.Name ?? "");
        StartCount++;
    }

    public void Stop(AudioPlayer player) => playing.Remove(player);

    public bool IsPlaying(AudioPlayer player) => playing.Contains(player);
}
