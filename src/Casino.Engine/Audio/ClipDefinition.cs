namespace Casino.Engine;

/// <summary>The sounds the host's synthesizer makes. A clip's recipe names one; the game decides
/// which sound each of its clips is.</summary>
public enum SynthSound
{
    /// <summary>A dry wooden tick, as of a pointer flicking past a peg.</summary>
    WoodenTick,

    /// <summary>A short, crisp click.</summary>
    Click,

    /// <summary>A soft, round tap, like a fingertip on glass.</summary>
    GlassTap,

    /// <summary>Two low, rough buzzes, the second a little lower: "not possible".</summary>
    Buzz,

    /// <summary>A bright rising arpeggio with a bell on each note.</summary>
    RisingArpeggio,

    /// <summary>A falling minor line that bends down at its end.</summary>
    FallingLine,

    /// <summary>Three rising bell bars over round bells.</summary>
    Bells,

    /// <summary>Five rising bell bars over a warm electric-piano chord.</summary>
    WarmBells,

    /// <summary>Seven rising bell bars over the chord, with glitter scattered over the ring-out.</summary>
    GlitterBells,

    /// <summary>A fast roll of high bars over a trembling chord that swells and fades.</summary>
    Shimmer,

    /// <summary>A short blip at the recipe's note.</summary>
    Blip,

    /// <summary>A medium swing in F, looped.</summary>
    SwingTune,

    /// <summary>A bossa nova, looped.</summary>
    BossaTune,
}

/// <summary>How a clip is made: one of the synthesizer's sounds, at a MIDI note where it takes one.</summary>
public sealed record ClipRecipe(SynthSound Sound, int Note = 0);

/// <summary>One clip the game plays: the name its players ask for, its recipe, how many copies may
/// sound at once, how loud it is as heard on both speakers (LUFS: a track's integrated loudness,
/// an effect's loudest 400 ms), the channel it is part of, and whether each play is a shade
/// different in pitch and level (what is heard many times over).</summary>
public sealed record ClipDefinition(string Name, ClipRecipe Recipe, int Voices, double Loudness, AudioChannel Channel, bool Varies = false);
