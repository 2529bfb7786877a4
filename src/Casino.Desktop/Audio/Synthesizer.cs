using Casino.Desktop.Audio.Effects;
using Casino.Desktop.Audio.Tracks;
using Casino.Engine;

namespace Casino.Desktop.Audio;

/// <summary>Makes a clip from its recipe, at the loudness its definition sets.</summary>
internal static class Synthesizer
{
    // Every named sound has its case, so a sound added without a maker does not build.
#pragma warning disable CS8524
    public static PcmClip Render(ClipDefinition clip) => clip.Recipe.Sound switch
    {
        SynthSound.WoodenTick => UiSounds.WoodenTick(clip),
        SynthSound.Click => UiSounds.Click(clip),
        SynthSound.GlassTap => UiSounds.GlassTap(clip),
        SynthSound.Buzz => UiSounds.Buzz(clip),
        SynthSound.RisingArpeggio => Stings.RisingArpeggio(clip),
        SynthSound.FallingLine => Stings.FallingLine(clip),
        SynthSound.Bells => Chimes.Bells(clip),
        SynthSound.WarmBells => Chimes.WarmBells(clip),
        SynthSound.GlitterBells => Chimes.GlitterBells(clip),
        SynthSound.Shimmer => Chimes.Shimmer(clip),
        SynthSound.Blip => Blips.Blip(clip),
        SynthSound.SwingTune or SynthSound.BossaTune => throw new ArgumentException($"'{clip.Name}' is a track, made a part at a time", nameof(clip)),
    };

    /// <summary>Part <paramref name="k"/> of a track, from 0 on, each drawn afresh.</summary>
    public static Mixing.TrackPart Part(ClipDefinition clip, int k) => clip.Recipe.Sound switch
    {
        SynthSound.SwingTune => SwingTrack.Part(clip, k),
        SynthSound.BossaTune => BossaTrack.Part(clip, k),
        _ => throw new ArgumentException($"'{clip.Name}' is an effect, not a track", nameof(clip)),
    };
#pragma warning restore CS8524
}
