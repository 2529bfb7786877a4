using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Desktop.Audio;

/// <summary>The game's clips (<see cref="SoundTable"/>), found by the name a player asks for and made
/// by the <see cref="Synthesizer"/>. Effects are made in the order of the game's list.</summary>
internal static class SoundLibrary
{
    private static readonly Dictionary<string, ClipDefinition> ByName =
        SoundTable.Effects.Concat(SoundTable.Music).ToDictionary(c => c.Name, StringComparer.Ordinal);

    public static readonly string[] EffectNames = [.. SoundTable.Effects.Select(c => c.Name)];

    public static readonly string[] MusicNames = [.. SoundTable.Music.Select(c => c.Name)];

    public static ClipDefinition Clip(string name) =>
        ByName.TryGetValue(name, out var clip) ? clip : throw new ArgumentException($"no sound is called '{name}'", nameof(name));

    public static bool IsMusic(string name) => ByName.TryGetValue(name, out var clip) && clip.Channel == AudioChannel.Music;

    /// <summary>How many copies of a clip may sound at once.</summary>
    public static int Voices(string name) => Clip(name).Voices;

    public static PcmClip Synthesize(string name) => Synthesizer.Render(Clip(name));
}
