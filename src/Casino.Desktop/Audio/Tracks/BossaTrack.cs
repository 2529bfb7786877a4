/*
 * Builds one chorus of the bossa as a finished, mastered part. The part number fixes the chart,
 * the chorus's role and the seed, so the same number draws the same notes and touch again. Bass,
 * guitar and soloists read their harmony from one chord chart, while everyone plays into one
 * session that holds the mix, a scratch buffer and the random state. Because those draws are
 * shared, reordering the players or adding a draw changes what later ones play. Reverb and
 * mastering come last, over the complete mix.
 */
using Casino.Desktop.Audio.Instruments;
using Casino.Desktop.Audio.Mixing;
using Casino.Desktop.Audio.Synthesis;
using Casino.Engine;

namespace Casino.Desktop.Audio.Tracks;

/// <summary>Track 2: a bossa nova in D, straight eighths, thirty-two bars (A A B A), played through
/// as a set: a four-bar intro and the head, then a flute solo, an electric piano solo and the
/// head again with its last A up an octave, round and round, each chorus drawn afresh. A flute
/// sings long lines over a nylon guitar's syncopated chords, the bass's dotted-quarter pulse, a
/// cross-stick clave, a shaker and a soft bass drum.</summary>
internal static class BossaTrack
{
    /// <summary>
    /// At this tempo a 32-bar chorus is 128 beats, about 61 seconds; the first part, with its
    /// intro, is 144 beats, about 68.6.
    /// </summary>
    private const double Bpm = 126;

    private const string ChartA1 = "Dmaj9 | Dmaj9 | E9 | E9 | Em9 | A13 | Dmaj9 | A7b9";
    /// <summary>
    /// Differs from the first A only in its last bar, whose two chords lead to the Gmaj9 that opens
    /// the B section.
    /// </summary>
    private const string ChartA2 = "Dmaj9 | Dmaj9 | E9 | E9 | Em9 | A13 | Dmaj9 | Am9 D13";
    private const string Intro = "Em9 | A13 | Dmaj9 | A7sus4 A13";
    private const string ChartB = "Gmaj9 | Gmaj9 | Gm9 | C13 | F#m9 | B7b9 | Em9 | A7sus4 A13";

    /// <summary>
    /// Six bars, completed to eight by either ending. Each tune string closes with a bar line so
    /// that they can be joined directly, and the parser rejects a bar that does not add up to four
    /// beats.
    /// </summary>
    private const string TuneA =
        "A5:2.5 F#5:.5 E5:1 | F#5:3 r:.5 E5:.5 | G#5:2.5 F#5:.5 E5:1 | D5:3 r:.5 E5:.5 | " +
        "G5:2.5 F#5:.5 E5:1 | F#5:2 E5:1 C#5:1 | ";
    private const string TuneA1End = "D5:1.5 E5:.5 F#5:2 | r:1.5 G5:.5 E5:1 C#5:1 | ";
    private const string TuneA2End = "D5:2 r:1 A4:1 | C5:1.5 E5:.5 F#5:1 E5:1 | ";
    private const string TuneB =
        "D5:1 F#5:1 A5:2 | B5:2.5 A5:.5 F#5:1 | Bb5:3 A5:1 | G5:2 E5:1 D5:1 | " +
        "A5:2.5 G#5:.5 F#5:1 | F#5:1.5 D#5:.5 C5:1 A4:1 | G5:2.5 F#5:.5 E5:1 | D5:2 C#5:1 E5:1 | ";

    /// <summary>The guitar's two-bar patterns (one drawn for each pair of bars) and the clave, in eighths.</summary>
    private static readonly int[][] GuitarPatterns = [[0, 2, 5, 7, 9, 12, 14], [0, 3, 5, 8, 10, 13], [0, 2, 5, 7, 10, 12, 15]];
    private static readonly int[] ClaveEighths = [0, 3, 6, 10, 12];

    /// <summary>
    /// The order matters: Part casts a number from 1 to 3 to this type.
    /// </summary>
    private enum Chorus { Head, FluteSolo, PianoSolo, HeadOut }

    /// <summary>Part <paramref name="k"/>: one chorus (the first with the intro before it).</summary>
    public static TrackPart Part(ClipDefinition clip, int k)
    {
        // Part 0 is the head; then 1, 2, 3 give flute solo, piano solo, head out, and part 4 is a
        // flute solo again.
        var role = k == 0 ? Chorus.Head : (Chorus)(1 + (k - 1) % 3);
        var introBars = k == 0 ? 4 : 0;
        var form = $"{ChartA1} | {ChartA2} | {ChartB} | {ChartA1}";
        var chart = new ChordChart(introBars > 0 ? $"{Intro} | {form}" : form);
        var seed = (uint)(23 + 7919 * k);
        var session = new Performance(Bpm, 0.5, chart.Bars, seed);
        var head = introBars * 4.0;
        PlayPercussion(session);
        PlayBass(session, chart);
        PlayGuitar(session, chart);
        // Starting at the head's beat (16 in part 0, otherwise 0) keeps the tune clear of the
        // intro and lined up with the chart.
        var tune = Melody.Parse(TuneA + TuneA1End + TuneA + TuneA2End + TuneB + TuneA + TuneA1End, head);
        switch (role)
        {
            case Chorus.Head:
                PlayTune(session, tune);
                break;
            case Chorus.HeadOut:
                // Three eight-bar sections last 96 beats, so the lift of an octave begins with the
                // final A.
                PlayTune(session, tune, fromBeat: head + 96, lift: 12);
                break;
            case Chorus.FluteSolo:
                PlayTune(session, new Improviser(62, 86, seed).Solo(chart, introBars, chart.Bars));
                break;
            case Chorus.PianoSolo:
                PlaySoloPiano(session, new Improviser(64, 86, seed).Solo(chart, introBars, chart.Bars));
                break;
        }
        new Reverb(roomSize: 0.84f, damping: 0.3f).Apply(session.Mix, wet: 1.7f);
        return Master.Part(clip.Loudness, session.Mix);
    }

    private static void PlayPercussion(Performance s)
    {
        var rim = s.Takes(3, Drums.RimClick);
        var shaker = s.Takes(4, Drums.Shaker);
        var kick = s.Takes(1, (Span<float> o, ref Noise _) => Drums.Kick(o));
        // The clave spans two bars, so the loop steps eight beats and relies on an even number of
        // bars, here 36 or 32.
        for (var pair = 0; pair < s.Beats / 8; pair++)
        {
            var start = pair * 8.0;
            foreach (var e in ClaveEighths) s.Place(start + e * 0.5, rim, s.Vary(0.11f), 0.62f, 0.15f);
        }
        for (var sixteenth = 0; sixteenth < s.Beats * 4; sixteenth++)
        {
            // The off-beat eighth is loudest, the beat itself softer, and the sixteenths between
            // are softest.
            var level = (sixteenth % 4) switch { 0 => 0.05f, 2 => 0.085f, _ => 0.028f };
            s.Place(sixteenth * 0.25, shaker, s.Vary(level, 0.12f), 0.3f, 0.08f, 0.003);
        }
        for (var bar = 0; bar < s.Beats / 4; bar++)
        {
            var start = bar * 4.0;
            // Zero lateness pins the bass drum to the exact frame of the beat, while the other
            // players may fall slightly behind it.
            s.Place(start, kick, s.Vary(0.22f), 0.5f, 0f, 0);
            s.Place(start + 1.5, kick, s.Vary(0.12f), 0.5f, 0f, 0);
            s.Place(start + 2, kick, s.Vary(0.27f), 0.5f, 0f, 0);
        }
    }

    /// <summary>Dotted quarter and eighth twice a bar: root, then the fifth (or the new root when
    /// the chord changes on three), then the coming bar's root a little early.</summary>
    private static void PlayBass(Performance s, ChordChart chart)
    {
        var previous = 38;
        for (var bar = 0; bar < chart.Bars; bar++)
        {
            var start = bar * 4.0;
            var first = chart.At(start);
            var second = chart.At(start + 2);
            var root = Pitch.Nearest(first.Root, previous, 33, 50);
            // The sum is wrapped to 0-11 because Nearest matches pitch classes only. Over Dmaj9
            // with root 38, the fifth is class 9, and 33 wins over 45 as the closer A.
            var middle = !chart.ChangesAt(start + 2)
                ? Pitch.Nearest((first.Root + first.Fifth) % 12, root, 31, 50)
                : Pitch.Nearest(second.Root, root, 31, 50);
            // In the last bar this looks past the end of the chart, which wraps round to its first
            // chord.
            var coming = Pitch.Nearest(chart.At(start + 4).Root, middle, 33, 50);
            Pluck(start, 1.5, root, 0.85f);
            Pluck(start + 1.5, 0.5, middle, 0.6f);
            Pluck(start + 2, 1.5, middle, 0.8f);
            Pluck(start + 3.5, 0.5, coming, 0.55f);
            previous = root;

            void Pluck(double beat, double length, int midi, float velocity)
            {
                // Each note overwrites the scratch buffer, so it must be placed before the next is
                // rendered. Sounding for nine tenths of its length leaves a small gap.
                var frames = UprightBass.Render(s.Scratch, Dsp.MidiToHz(midi), s.Frames(beat, length * 0.9), s.Vary(velocity), ref s.Noise);
                s.Place(beat, frames, 0.26f, 0.5f, 0.05f, 0.002);
            }
        }
    }

    private static void PlayGuitar(Performance s, ChordChart chart)
    {
        var o = s.Scratch.AsSpan();
        var guitar = new NylonGuitar();
        var voicer = new Voicer(low: 52, high: 69);
        for (var pair = 0; pair < chart.Bars / 2; pair++)
        {
            var start = pair * 8.0;
            var pattern = GuitarPatterns[s.Pick(GuitarPatterns.Length)];
            for (var k = 0; k < pattern.Length; k++)
            {
                var beat = start + pattern[k] * 0.5;
                // The last stroke of a pattern rings towards eighth 16, the start of the next pair
                // of bars.
                var nextEighth = k + 1 < pattern.Length ? pattern[k + 1] : 16;
                // Eighths 2 and 5 lie 1.5 beats apart, giving 1.35 beats of sound; a wider gap
                // would be held to that same length.
                var length = Math.Min(1.5, (nextEighth - pattern[k]) * 0.5) * 0.9;
                var voicing = voicer.Voice(chart.At(beat));
                // Strokes on eighths 0 and 8, the downbeats of the two bars, are stronger. This
                // level is drawn once per chord, then varied a little for each note.
                var velocity = s.Vary(pattern[k] % 8 == 0 ? 0.6f : 0.5f);
                foreach (var midi in voicing)
                {
                    var frames = guitar.Render(o, Dsp.MidiToHz(midi), s.Frames(beat, length), s.Vary(velocity, 0.05f), ref s.Noise);
                    // Each note draws its own delay of up to 6 ms, so a chord's notes don't start
                    // at quite the same instant.
                    s.Place(beat, frames, 0.45f, 0.36f, 0.22f, 0.006);
                }
            }
        }
    }

    /// <summary>
    /// With the default fromBeat no note is reached by the lift, so heads and solos play as
    /// written.
    /// </summary>
    private static void PlayTune(Performance s, List<(double Beat, double Length, int Midi)> tune, double fromBeat = double.MaxValue, int lift = 0)
    {
        var o = s.Scratch.AsSpan();
        foreach (var (beat, length, midi) in tune)
        {
            var pitch = midi + (beat >= fromBeat ? lift : 0);
            var frames = Flute.Render(o, Dsp.MidiToHz(pitch), s.Frames(beat, length * 0.95), s.Vary(0.7f, 0.04f), ref s.Noise);
            s.Place(beat, frames, 0.26f, 0.6f, 0.35f, 0.01);
        }
    }

    private static void PlaySoloPiano(Performance s, List<(double Beat, double Length, int Midi)> line)
    {
        var o = s.Scratch.AsSpan();
        foreach (var (beat, length, midi) in line)
        {
            var frames = ElectricPiano.Render(o, Dsp.MidiToHz(midi), s.Frames(beat, length * 0.9), s.Vary(0.7f));
            s.Place(beat, frames, 0.3f, 0.6f, 0.3f, 0.01);
        }
    }
}
