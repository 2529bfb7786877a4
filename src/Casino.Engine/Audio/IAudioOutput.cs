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

    /// <summary>Every start, in order, for tests.</summary>
    public List<string> Started { get; } = [];

    public void Play(AudioPlayer player)
    {
        playing.Add(player);
        Started.Add(player.Clip?.Name ?? "");
    }

    public void Stop(AudioPlayer player) => playing.Remove(player);

    public bool IsPlaying(AudioPlayer player) => playing.Contains(player);
}
