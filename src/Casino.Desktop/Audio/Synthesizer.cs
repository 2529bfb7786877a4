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
        SynthSound.SwingTune => SwingTrack.Render(clip),
        SynthSound.BossaTune => BossaTrack.Render(clip),
    };
#pragma warning restore CS8524
}
