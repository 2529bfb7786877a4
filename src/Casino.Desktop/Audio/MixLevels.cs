namespace Casino.Desktop.Audio;

/// <summary>The peaks no clip may pass, whatever loudness the game sets for it (<see cref="Casino.Engine.ClipDefinition.Loudness"/>).
/// The ceilings leave the headroom for the loudest things that can sound together (two stings or
/// chimes over the music) to stay under full scale.</summary>
internal static class MixLevels
{
    /// <summary>No effect's sample goes past this share of full scale (-9 dBFS).</summary>
    public const float EffectCeiling = 0.355f;

    /// <summary>No music sample goes past this share of full scale (-13 dBFS).</summary>
    public const float MusicCeiling = 0.224f;
}
