namespace Casino.Engine;

/// <summary>Plays one clip: <see cref="Play"/> starts it from the beginning (restarting it if it is
/// playing), <see cref="Stop"/> ends it.</summary>
public sealed class AudioPlayer : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public AudioChannel Channel { get; set; }

    /// <summary>The level it sounds at: its own volume under its channel's volume, 0 to 1.</summary>
    public float Level => Math.Clamp(Volume * (Mix?.Of(Channel) ?? 1f), 0f, 1f);

    // A player not on an object yet (tests of the output) has no mix over it.
    private AudioMix? Mix => GameObject is { } obj ? obj.Engine?.AudioMix : null;

    public bool IsPlaying => GameObject.Engine?.Audio.IsPlaying(this) ?? false;

    public void Play()
    {
        if (Clip != null) Engine.Audio.Play(this);
    }

    public void Stop() => GameObject.Engine?.Audio.Stop(this);

    protected override void OnDestroy() => Stop();
}
