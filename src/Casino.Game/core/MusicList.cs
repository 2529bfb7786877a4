using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The two music tracks.</summary>
public sealed class MusicList : Component
{
    public AudioPlayer? JazzMusic1;
    public AudioPlayer? JazzMusic2;
}
