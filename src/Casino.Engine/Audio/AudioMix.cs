namespace Casino.Engine;

/// <summary>What a player's sound is part of: the background music or the effects.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}

/// <summary>The player's two volume controls, 0 to 1, over every player's own volume. The output
/// reads each player's <see cref="AudioPlayer.Level"/> every frame, so a change is heard at once.</summary>
public sealed class AudioMix
{
    private float music = 1f;
    private float effects = 1f;

    public float Music
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    public float Effects
    {
        get => effects;
        set => effects = Math.Clamp(value, 0f, 1f);
    }

    public float Of(AudioChannel channel) => channel == AudioChannel.Music ? music : effects;
}
