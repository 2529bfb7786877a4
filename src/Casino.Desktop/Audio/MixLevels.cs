namespace Casino.Desktop.Audio;

/// <summary>The peaks no clip may pass, whatever loudness the game sets for it
/// (<see cref="Casino.Engine.ClipDefinition.Loudness"/>). The mixer's own limiter keeps what sounds
/// together under full scale, so these only keep a single clip clean: a sting's attack is
/// rounded a little rather than the whole sting made quieter.</summary>
internal static class MixLevels
{
    /// <summary>No effect's sample goes past this share of full scale (-4 dBFS).</summary>
    public const float EffectCeiling = 0.63f;

    /// <summary>No music sample goes past this share of full scale (-6 dBFS).</summary>
    public const float MusicCeiling = 0.5f;
}
