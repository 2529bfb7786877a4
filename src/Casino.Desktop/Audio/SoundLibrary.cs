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

    /// <summary>Whether each play of the clip is a shade different (ticks and taps, heard many times over).</summary>
    public static bool Varies(string name) => ByName.TryGetValue(name, out var clip) && clip.Varies;

    /// <summary>Makes an effect, or a track's first part, with its later parts made wherever
    /// <paramref name="schedule"/> puts them (where they are asked for, by default).</summary>
    public static PcmClip Synthesize(string name, Action<Action>? schedule = null)
    {
        var clip = Clip(name);
        if (clip.Channel != AudioChannel.Music) return Synthesizer.Render(clip);
        var track = new Mixing.TrackStream(k => Synthesizer.Part(clip, k), schedule ?? (work => work()));
        return new PcmClip(name, 2, track.MakeFirst()) { Track = track };
    }
}
