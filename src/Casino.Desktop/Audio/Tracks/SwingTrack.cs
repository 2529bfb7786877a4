using Casino.Desktop.Audio.Instruments;
using Casino.Desktop.Audio.Mixing;
using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Tracks;

/// <summary>Track 1: a medium swing in F, thirty-two bars in the usual A A B A form, played as a
/// band plays a tune through a set: a four-bar intro and the head, then a vibes solo, a piano
/// solo and the head again with its last A up an octave, round and round, every chorus drawn
/// afresh (solos, comping, the bass's walk, fills and touch). Vibes carry the tune over an
/// electric piano comping rootless voicings, a walking bass, ride cymbal, brushes and the
/// hi-hat on two and four.</summary>
internal static class SwingTrack
{
    private const double Bpm = 120;
    /// <summary>
    /// At 120 beats a minute a beat lasts 0.5 s, so a note written on the half beat sounds 0.32 s
    /// after the beat instead of 0.25 s.
    /// </summary>
    private const double Swing = 0.64;

    private const string ChartA1 = "Fmaj9 | D7b9 | Gm9 | C13 | Am7 D7b9 | Gm9 C13 | F69 | Gm9 C7b9";
    private const string ChartA2 = "Fmaj9 | D7b9 | Gm9 | C13 | Am7 D7b9 | Gm9 C13 | F69 | Cm9 F13";
    private const string Intro = "Gm9 C13 | Am7 D7b9 | Gm9 C13 | Gm9 C7b9";
    private const string ChartB = "Bbmaj9 | Bbm9 Eb13 | Am9 | D7b9 | Gm9 | C13 | Am7 D7b9 | Gm9 C13";

    private const string TuneA =
        "r:.5 A4:.5 C5:.5 E5:1.5 D5:.5 C5:.5 | A4:1 F#4:.5 A4:.5 C5:1.5 r:.5 | " +
        "r:.5 Bb4:.5 D5:.5 F5:1.5 E5:.5 D5:.5 | C5:1 Bb4:.5 G4:.5 E4:1.5 r:.5 | " +
        "C5:.5 E5:.5 G5:1 F#5:.5 E5:.5 D5:1 | Bb4:.5 D5:.5 F5:1 E5:.5 D5:.5 C5:1 | A4:2.5 G4:.5 F4:1 | ";
    /// <summary>
    /// A single bar, since the section above holds seven; together they match eight bars of chart.
    /// </summary>
    private const string TuneA1End = "r:2 D5:.5 C5:.5 Bb4:.5 G4:.5 | ";
    private const string TuneA2End = "r:2 Eb5:.5 D5:.5 C5:.5 A4:.5 | ";
    private const string TuneB =
        "D5:1.5 F5:.5 A5:1.5 G5:.5 | F5:1 Db5:1 Bb4:1 G4:1 | r:.5 C5:.5 E5:.5 G5:2 E5:.5 | " +
        "F#5:1.5 E5:.5 D5:.5 C5:.5 A4:1 | r:.5 Bb4:.5 D5:.5 F5:2 D5:.5 | E5:2 G5:.5 E5:.5 C5:1 | " +
        "C5:1 A4:1 F#4:1 A4:1 | G4:1.5 Bb4:.5 D5:.5 C5:.5 Bb4:.5 G4:.5 | ";

    /// <summary>Comping rhythms for a bar of one chord: (beat, length in beats).</summary>
    private static readonly (double Beat, double Length)[][] Comps =
    [
        [(0, 1.2), (1.5, 0.45)],
        [(1, 0.45), (3, 0.45)],
        [(0, 0.45), (2.5, 1.3)],
        [(1.5, 0.45), (3, 0.9)],
    ];

    /// <summary>
    /// Both hits fall where a chord starts, so neither chord of the bar goes unplayed.
    /// </summary>
    private static readonly (double Beat, double Length)[] TwoChordComp = [(0, 1.2), (2, 0.9)];

    private enum Chorus { Head, VibesSolo, PianoSolo, HeadOut }

    /// <summary>Part <paramref name="k"/>: one chorus (the first with the intro before it).</summary>
    public static TrackPart Part(ClipDefinition clip, int k)
    {
        var role = k == 0 ? Chorus.Head : (Chorus)(1 + (k - 1) % 3);
        var introBars = k == 0 ? 4 : 0;
        var form = $"{ChartA1} | {ChartA2} | {ChartB} | {ChartA1}";
        var chart = new ChordChart(introBars > 0 ? $"{Intro} | {form}" : form);
        var seed = (uint)(11 + 7919 * k);
        var session = new Performance(Bpm, Swing, chart.Bars, seed);
        var head = introBars * 4.0;
        PlayDrums(session, introBars);
        PlayBass(session, chart, k);
        PlayComping(session, chart, lighter: role == Chorus.PianoSolo);
        var tune = TuneA + TuneA1End + TuneA + TuneA2End + TuneB + TuneA + TuneA1End;
        switch (role)
        {
            case Chorus.Head:
                PlayTune(session, Melody.Parse(tune, head));
                break;
            case Chorus.HeadOut:
                // The last A an octave up, as the head goes out.
                PlayTune(session, Melody.Parse(tune, head), fromBeat: head + 96, lift: 12);
                break;
            case Chorus.VibesSolo:
                PlayTune(session, new Improviser(64, 86, seed).Solo(chart, introBars, chart.Bars));
                break;
            case Chorus.PianoSolo:
                PlaySoloPiano(session, new Improviser(67, 89, seed).Solo(chart, introBars, chart.Bars));
                break;
        }
        new Reverb(roomSize: 0.80f, damping: 0.35f).Apply(session.Mix, wet: 1.7f);
        return Master.Part(clip.Loudness, session.Mix);
    }

    private static void PlayDrums(Performance s, int introBars)
    {
        var beatFrames = s.Frames(0, 1);
        var ride = s.Takes(12, Drums.Ride);
        var hat = s.Takes(3, Drums.HatChick);
        var tap = s.Takes(4, Drums.BrushTap);
        var sweep = s.Takes(4, (Span<float> o, ref Noise noise) => Drums.BrushSweep(o, beatFrames, ref noise));
        var kick = s.Takes(1, (Span<float> o, ref Noise _) => Drums.Kick(o));
        for (var t = 0; t < s.Beats; t++)
        {
            // Ding, ding-da, ding, ding-da: the skip note is the swung eighth after two and four.
            var backbeat = t % 2 == 1;
            s.Place(t, ride, s.Vary(backbeat ? 0.15f : 0.12f), 0.68f, 0.15f);
            if (backbeat)
            {
                s.Place(t + 0.5, ride, s.Vary(0.08f), 0.68f, 0.15f);
                s.Place(t, hat, s.Vary(0.08f), 0.35f, 0.05f);
                s.Place(t, tap, s.Vary(0.12f), 0.5f, 0.12f);
            }
            s.Place(t, sweep, s.Vary(0.08f, 0.15f), 0.52f, 0.1f, 0);
            s.Place(t, kick, s.Vary(0.12f), 0.5f, 0f, 0);
        }
        // A fill of brush taps on the last two beats of every eighth bar, a different one each time.
        for (var bar = introBars + 7; bar < s.Beats / 4; bar += 8)
        {
            for (var eighth = 0; eighth < 4; eighth++)
            {
                if (s.Pick(3) == 0) continue;
                s.Place(bar * 4 + 2 + eighth * 0.5, tap, s.Vary(0.1f + 0.03f * eighth, 0.2f), 0.45f + 0.04f * eighth, 0.15f);
            }
        }
    }

    private static void PlayBass(Performance s, ChordChart chart, int variation)
    {
        var o = s.Scratch.AsSpan();
        foreach (var (beat, midi) in WalkingBass.Walk(chart, variation))
        {
            var accent = beat % 2 == 0 ? 0.85f : 0.75f;
            var frames = UprightBass.Render(o, Dsp.MidiToHz(midi), s.Frames(beat, 0.9), s.Vary(accent), ref s.Noise);
            s.Place(beat, frames, 0.25f, 0.5f, 0.05f, 0.002);
        }
    }

    /// <summary>Under a piano solo the comping thins out to a soft touch on the changes.</summary>
    private static void PlayComping(Performance s, ChordChart chart, bool lighter)
    {
        var o = s.Scratch.AsSpan();
        var voicer = new Voicer(low: 55, high: 76);
        for (var bar = 0; bar < chart.Bars; bar++)
        {
            var start = bar * 4.0;
            var hits = chart.ChangesAt(start + 2) ? TwoChordComp : Comps[s.Pick(Comps.Length)];
            if (lighter) hits = hits[..1];
            foreach (var (beat, length) in hits)
            {
                var voicing = voicer.Voice(chart.At(start + beat));
                var velocity = s.Vary((beat == 0 ? 0.55f : 0.48f) * (lighter ? 0.75f : 1f));
                foreach (var midi in voicing)
                {
                    var frames = ElectricPiano.Render(o, Dsp.MidiToHz(midi), s.Frames(start + beat, length), s.Vary(velocity, 0.04f), bark: 1.7f);
                    s.Place(start + beat, frames, 0.28f, 0.42f, 0.25f, 0.008);
                }
            }
        }
    }

    private static void PlayTune(Performance s, List<(double Beat, double Length, int Midi)> tune, double fromBeat = double.MaxValue, int lift = 0)
    {
        var o = s.Scratch.AsSpan();
        foreach (var (beat, length, midi) in tune)
        {
            var pitch = midi + (beat >= fromBeat ? lift : 0);
            var frames = Vibraphone.Render(o, Dsp.MidiToHz(pitch), s.Frames(beat, length * 0.92), s.Vary(0.7f), ref s.Noise);
            s.Place(beat, frames, 0.30f, 0.62f, 0.35f, 0.008);
        }
    }

    private static void PlaySoloPiano(Performance s, List<(double Beat, double Length, int Midi)> line)
    {
        var o = s.Scratch.AsSpan();
        foreach (var (beat, length, midi) in line)
        {
            var frames = ElectricPiano.Render(o, Dsp.MidiToHz(midi), s.Frames(beat, length * 0.9), s.Vary(0.72f), bark: 1.5f);
            s.Place(beat, frames, 0.34f, 0.58f, 0.3f, 0.01);
        }
    }
}
