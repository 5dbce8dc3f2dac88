/*
 * Renders one MusicStyle as a finished clip. Compose settles how many whole passes of the
 * progression to play, writes two melody phrases, lays down chords, bass, drums and counter line
 * bar by bar, and adds the melody after them. Harmony and melody start as scale degrees and become
 * MIDI notes through Semitones; positions start as beats and become seconds when a note is played.
 * One random generator goes to the clip and to both phrases, so changing the order or number of
 * draws changes the tune.
 */
namespace Tallyfern.Content.Audio;

/// <summary>
/// Writes a looping tune from a <see cref="MusicStyle"/>: a chord progression repeated a whole number of
/// times, a melody of two alternating phrases, accompaniment, bass and drums. The clip is built in looping
/// mode, so its end flows into its start.
/// </summary>
public static class MusicComposer
{
    public const double MinSeconds = 30;
    /// <summary>
    /// Limits repetition only: a single pass of the progression is never cut, even if it runs
    /// longer.
    /// </summary>
    public const double MaxSeconds = 90;

    /// <summary>
    /// Bar counts from the start of the phrase, and Beat and Beats are unswung beats, so the same
    /// phrase can be replayed in any cycle.
    /// </summary>
    private readonly record struct MelodyNote(int Bar, double Beat, double Beats, double Midi);

    public static ClipBuilder Compose(MusicStyle style, int seed, int sampleRate)
    {
        var random = new DeterministicRandom(seed, "music:" + style.Name);
        var beat = 60.0 / style.Bpm;
        var bar = beat * style.BeatsPerBar;
        var progressionBars = Math.Max(1, style.Progression.Length);
        // Picks the repeat count nearest the target length. At 100 bpm a four-bar progression
        // lasts 9.6 s, so 48 s gives 5 cycles, which the next step makes 6, or 57.6 s.
        var cycles = Math.Max(2, (int)Math.Round(style.TargetSeconds / (progressionBars * bar)));
        if (cycles % 2 == 1) cycles++; // the two melody phrases alternate, so an even count loops cleanly
        while (cycles > 2 && cycles * progressionBars * bar > MaxSeconds) cycles -= 2;
        while (cycles * progressionBars * bar < MinSeconds) cycles += 2;
        // Still too long here means that even two passes exceed the limit, because the loops above
        // change the count in pairs.
        if (cycles * progressionBars * bar > MaxSeconds) cycles = 1; // a long, slow progression: play it once, phrase A only
        var bars = cycles * progressionBars;

        var clip = new ClipBuilder(sampleRate, bars * bar, random, looping: true);
        // Both phrases are drawn even when a single cycle will play only the first.
        var phrases = new[] { MakePhrase(style, random, progressionBars), MakePhrase(style, random, progressionBars) };

        for (var i = 0; i < bars; i++)
        {
            var barStart = i * bar;
            var degree = style.Progression[i % progressionBars];
            // Wraps to the first chord after the last bar, so a walking bass leads across the loop
            // point.
            var nextDegree = style.Progression[(i + 1) % progressionBars];
            var chord = ChordMidis(style, degree, style.KeyRoot);
            PlayComp(clip, style, chord, barStart, beat);
            PlayBass(clip, style, degree, nextDegree, barStart, beat);
            PlayDrums(clip, style, i, barStart, beat);
            // Holds one note an octave above the top chord note for nearly two bars, so it enters
            // on even bars only and stays put when the chord changes beneath it.
            if (style.Counter is { } counter && i % 2 == 0)
                InstrumentVoices.Play(clip, counter, barStart, bar * 2 * 0.95, chord[^1] + 12, 0.18);
        }

        // The melody: phrase A in even cycles, phrase B in odd ones.
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            foreach (var note in phrases[cycle % 2])
            {
                var start = (cycle * progressionBars + note.Bar) * bar + SwingOffset(style, note.Beat, beat);
                InstrumentVoices.Play(clip, style.Lead, start, note.Beats * beat * 0.92, note.Midi, 0.42);
            }
        }

        // The delay is three quarters of a beat, so repeats fall between the beats at any tempo.
        // Normalising comes last so that the echoes count towards the final level.
        clip.Echo(beat * 0.75, 0.32, style.EchoMix, 3200);
        clip.Normalize(0.72);
        return clip;
    }

    /// <summary>
    /// Returns the whole position in seconds from the bar start, not just the shift. Only positions
    /// halfway through a beat move, by Swing sixths of a beat: with swing 0.8, beat 1.5 plays at
    /// 1.633. A swing of 1 would give a triplet feel, at two thirds of the beat.
    /// </summary>
    private static double SwingOffset(MusicStyle style, double beatPosition, double beat)
    {
        var t = beatPosition * beat;
        var fraction = beatPosition - Math.Floor(beatPosition);
        if (style.Swing > 0 && Math.Abs(fraction - 0.5) < 1e-6) t += style.Swing * beat / 6.0;
        return t;
    }

    /// <summary>Scale degree (0-based, may exceed the octave) to semitones above the key root.</summary>
    private static int Semitones(MusicStyle style, int degree)
    {
        // Floor and the double remainder keep negative degrees right, where plain integer division
        // would round towards zero. In a major scale, degree 8 gives 2 + 12 = 14 semitones and
        // degree -1 gives 11 - 12 = -1.
        var n = style.Scale.Length;
        var octave = (int)Math.Floor((double)degree / n);
        var index = ((degree % n) + n) % n;
        return style.Scale[index] + 12 * octave;
    }

    /// <summary>
    /// Stacks every other scale degree, then folds each note by octaves into the range around - 5
    /// to around + 7, which keeps successive chords close together. For degree 3 in major on 60,
    /// the notes 65, 69 and 72 become 65, 57 and 60, sorted to 57, 60, 65. Index 0 is therefore the
    /// lowest note, not always the root.
    /// </summary>
    private static double[] ChordMidis(MusicStyle style, int degree, int around)
    {
        var steps = style.Sevenths ? new[] { 0, 2, 4, 6 } : new[] { 0, 2, 4 };
        var notes = new List<double>();
        foreach (var step in steps)
        {
            double midi = style.KeyRoot + Semitones(style, degree + step);
            while (midi < around - 5) midi += 12;
            while (midi > around + 7) midi -= 12;
            notes.Add(midi);
        }
        notes.Sort();
        return notes.ToArray();
    }

    /// <summary>
    /// Walks up and down the scale in small steps, one rhythm pattern per bar, and pulls important
    /// notes onto the chord. The position carries over between bars, so the line stays connected.
    /// </summary>
    private static List<MelodyNote> MakePhrase(MusicStyle style, DeterministicRandom random, int bars)
    {
        var notes = new List<MelodyNote>();
        var position = 7 + random.Next(0, 3); // scale index, an octave above the key root
        for (var barIndex = 0; barIndex < bars; barIndex++)
        {
            var degree = style.Progression[barIndex];
            // Chord membership is tested modulo 7 whatever the octave, so the scale must have
            // seven notes.
            var chordDegrees = new HashSet<int> { Mod(degree, 7), Mod(degree + 2, 7), Mod(degree + 4, 7) };
            var rhythm = barIndex == bars - 1 ? Cadence(style) : PickRhythm(style, random);
            foreach (var (beatPosition, length) in rhythm)
            {
                // A density of 0.45 keeps about 70% of the notes after the downbeat, and from 0.75
                // up none are skipped. A skipped note leaves the position unchanged. The draw
                // comes first in the test, so it is made for downbeats too.
                if (random.NextDouble() > 0.25 + style.LeadDensity && beatPosition > 0) continue; // breathe
                // Single steps are listed twice to make them likelier than leaps or repeats.
                int[] steps = [-2, -1, -1, 0, 1, 1, 2];
                position += random.Pick(steps);
                // Nudges the line back towards degrees 4 to 12 rather than clamping it; the chord
                // snap below can still land just outside.
                if (position < 4) position += 2;
                if (position > 12) position -= 2;
                // Strong notes fall on whole, even beats: 0 and 2.
                var strong = Math.Abs(beatPosition - Math.Round(beatPosition)) < 1e-6 && ((int)Math.Round(beatPosition) % 2 == 0);
                if (strong || barIndex == bars - 1)
                {
                    // Tries one degree up, then one below the starting point. One of these always
                    // fits a triad built on alternate degrees: over degree 0, position 12 goes to
                    // 13, then to 11, which is the fifth an octave up.
                    for (var d = 0; d < 4 && !chordDegrees.Contains(Mod(position, 7)); d++)
                        position += d % 2 == 0 ? 1 : -2;
                }
                notes.Add(new MelodyNote(barIndex, beatPosition, length, style.KeyRoot + Semitones(style, position)));
            }
        }
        return notes;
    }

    /// <summary>
    /// C# remainders take the sign of the dividend, so the extra addition turns -1 modulo 7 into 6.
    /// </summary>
    private static int Mod(int a, int n) => ((a % n) + n) % n;

    /// <summary>
    /// The last bar gets a long note; in four beats a short one follows and leads into the next
    /// cycle.
    /// </summary>
    private static (double Beat, double Length)[] Cadence(MusicStyle style) =>
        style.BeatsPerBar == 3 ? [(0, 3)] : [(0, 3), (3, 1)];

    /// <summary>
    /// Returns pairs of start beat and length. The pools are chosen by bar length and mixed so that
    /// bars vary within a style.
    /// </summary>
    private static (double, double)[] PickRhythm(MusicStyle style, DeterministicRandom random)
    {
        (double, double)[][] sparse3 = [[(0, 3)], [(0, 2), (2, 1)]];
        (double, double)[][] medium3 = [[(0, 1), (1, 1), (2, 1)], [(0, 1.5), (1.5, 0.5), (2, 1)]];
        (double, double)[][] busy3 = [[(0, 0.5), (0.5, 0.5), (1, 1), (2, 1)], [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1)]];
        (double, double)[][] sparse4 = [[(0, 2), (2, 2)], [(0, 3), (3, 1)], [(0, 1.5), (1.5, 2.5)]];
        (double, double)[][] medium4 = [[(0, 1), (1, 1), (2, 2)], [(0, 1.5), (1.5, 0.5), (2, 2)], [(0, 2), (2, 1), (3, 1)], [(0.5, 0.5), (1, 1), (2, 1.5), (3.5, 0.5)]];
        (double, double)[][] busy4 = [[(0, 0.5), (0.5, 0.5), (1, 1), (2, 0.5), (2.5, 0.5), (3, 1)], [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1), (3, 0.5), (3.5, 0.5)]];
        var three = style.BeatsPerBar == 3;
        var roll = random.NextDouble();
        // Below 0.4, 70% of bars are sparse and the rest medium. From 0.4 to below 0.65, 70% are
        // medium and the rest sparse. From 0.65 up, 60% are busy and the rest medium.
        var set = style.LeadDensity < 0.4
            ? (roll < 0.7 ? (three ? sparse3 : sparse4) : (three ? medium3 : medium4))
            : style.LeadDensity < 0.65
                ? (roll < 0.7 ? (three ? medium3 : medium4) : (three ? sparse3 : sparse4))
                : (roll < 0.6 ? (three ? busy3 : busy4) : (three ? medium3 : medium4));
        return random.Pick(set);
    }

    private static void PlayComp(ClipBuilder clip, MusicStyle style, double[] chord, double barStart, double beat)
    {
        var beats = style.BeatsPerBar;
        var instrument = style.Chords;
        var amp = 0.3;
        switch (style.Comp)
        {
            case ChordStyle.Held:
                foreach (var n in chord) InstrumentVoices.Play(clip, instrument, barStart, beats * beat * 0.98, n, amp * 0.9);
                break;
            case ChordStyle.Arpeggio:
                {
                    // Goes up to the octave and back without repeating either end. A triad gives
                    // the order 0, 1, 2, 3, 2, 1, which fills the six half beats of a three-beat
                    // bar exactly; in four beats it wraps and restarts at the next bar.
                    var pattern = new List<double>(chord) { chord[0] + 12 };
                    for (var k = pattern.Count - 2; k > 0; k--) pattern.Add(pattern[k]);
                    for (var e = 0; e < beats * 2; e++)
                        InstrumentVoices.Play(clip, instrument, barStart + SwingOffset(style, e * 0.5, beat), beat * 0.9, pattern[e % pattern.Count], amp * 0.8);
                    break;
                }
            case ChordStyle.Alberti:
                {
                    // Low, high, middle, high: 57, 60, 65 plays as 57, 65, 60, 65. With sevenths
                    // the top note is left out.
                    int[] order = [0, 2, 1, 2];
                    for (var e = 0; e < beats * 2; e++)
                        InstrumentVoices.Play(clip, instrument, barStart + e * beat * 0.5, beat * 0.6, chord[Math.Min(order[e % 4], chord.Length - 1)], amp * 0.75);
                    break;
                }
            case ChordStyle.OffbeatStabs:
                for (var q = 0; q < beats; q++)
                    foreach (var n in chord) InstrumentVoices.Play(clip, instrument, barStart + (q + 0.5) * beat, beat * 0.25, n, amp * 0.55);
                break;
            case ChordStyle.Comping:
                // Only the hit at 1.5 is off the beat, so swing delays that one alone.
                foreach (var (at, length) in new[] { (0.0, 1.4), (1.5, 0.4), (3.0, 0.8) })
                    foreach (var n in chord) InstrumentVoices.Play(clip, instrument, barStart + SwingOffset(style, at, beat), length * beat, n, amp * 0.6);
                break;
            case ChordStyle.Waltz:
                InstrumentVoices.Play(clip, instrument, barStart, beat * 0.9, chord[0] - 12, amp);
                for (var q = 1; q < beats; q++)
                    foreach (var n in chord.Skip(1)) InstrumentVoices.Play(clip, instrument, barStart + q * beat, beat * 0.5, n, amp * 0.5);
                break;
        }
    }

    private static void PlayBass(ClipBuilder clip, MusicStyle style, int degree, int nextDegree, double barStart, double beat)
    {
        if (style.Bass == BassStyle.None) return;
        var beats = style.BeatsPerBar;
        // Two octaves below the key, then folded into MIDI 36 to 50. The range is wider than an
        // octave, so the two loops cannot undo each other.
        double root = style.KeyRoot - 24 + Semitones(style, degree);
        while (root < 36) root += 12;
        while (root > 50) root -= 12;
        // The interval comes from the scale, so it may not be a perfect fifth: on degree 6 of a
        // major scale it is 6 semitones. Added to the folded root, it always lies above it.
        double fifth = root + (Semitones(style, degree + 4) - Semitones(style, degree));
        double third = root + (Semitones(style, degree + 2) - Semitones(style, degree));
        double nextRoot = style.KeyRoot - 24 + Semitones(style, nextDegree);
        while (nextRoot < 36) nextRoot += 12;
        while (nextRoot > 50) nextRoot -= 12;
        var plucked = style.Bass is BassStyle.Walking or BassStyle.RootFifth;
        const double amp = 0.5;
        switch (style.Bass)
        {
            case BassStyle.Root:
                InstrumentVoices.Bass(clip, plucked, barStart, beats * beat * 0.95, root, amp);
                break;
            case BassStyle.RootFifth:
                for (var q = 0; q < beats; q += 2)
                    InstrumentVoices.Bass(clip, plucked, barStart + q * beat, beat * 1.6, q % 4 == 0 ? root : fifth, amp);
                break;
            case BassStyle.Walking:
                {
                    // The last note sits a semitone from the next root, below it if the line rises
                    // and above it otherwise. In major on 58, degree 1 moving to degree 4 plays
                    // 36, 39, 43, 40 and then lands on 41.
                    var approach = nextRoot + (nextRoot > root ? -1 : 1);
                    double[] line = beats == 3 ? [root, fifth, approach] : [root, third, fifth, approach];
                    for (var q = 0; q < line.Length; q++)
                        InstrumentVoices.Bass(clip, plucked, barStart + q * beat, beat * 0.9, line[q], amp);
                    break;
                }
            case BassStyle.Pulse:
                for (var e = 0; e < beats * 2; e++)
                    InstrumentVoices.Bass(clip, plucked, barStart + e * beat * 0.5, beat * 0.4, root, amp * (e % 2 == 0 ? 0.9 : 0.6));
                break;
            case BassStyle.Drone:
                {
                    // A pedal note: it follows the key, not the chord, and so holds still while
                    // the harmony moves. It uses the pad voice instead of Bass, with a fixed
                    // perfect fifth on top.
                    double tonic = style.KeyRoot - 24;
                    while (tonic < 38) tonic += 12;
                    InstrumentVoices.Play(clip, Instrument.Pad, barStart, beats * beat, tonic, 0.35);
                    InstrumentVoices.Play(clip, Instrument.Pad, barStart, beats * beat, tonic + 7, 0.2);
                    break;
                }
        }
    }

    private static void PlayDrums(ClipBuilder clip, MusicStyle style, int barIndex, double barStart, double beat)
    {
        var beats = style.BeatsPerBar;
        // Sends drum hits through the same swing as chords and melody, so that off-beats line up
        // between the parts.
        double At(double b) => barStart + SwingOffset(style, b, beat);
        switch (style.Drums)
        {
            case DrumStyle.Soft:
                clip.Kick(At(0), 0.35);
                if (beats == 4) clip.Snare(At(2), 0.18, 200, 0.07);
                for (var e = 0; e < beats * 2; e++) clip.HiHat(At(e * 0.5), e % 2 == 0 ? 0.05 : 0.03);
                break;
            case DrumStyle.Brush:
                clip.Kick(At(0), 0.28);
                for (var q = 0; q < beats; q++)
                {
                    // The brush sweep swells over a fifth of a beat and is louder on every second
                    // beat, the backbeat.
                    clip.Noise(At(q), beat * 0.5, q % 2 == 1 ? 0.12 : 0.07, new Envelope(beat * 0.2, 1, 1, beat * 0.3), 3500, 2500, NoiseFilter.BandPass, 1.2);
                    clip.Noise(At(q), 0, 0.07, Envelope.Struck(0.25, 0.3), 7000, 0, NoiseFilter.HighPass, 0.7); // ride
                    // The extra ride stroke after each backbeat is swung, which gives the usual
                    // jazz pattern.
                    if (q % 2 == 1) clip.Noise(At(q + 0.5), 0, 0.05, Envelope.Struck(0.15, 0.2), 7000, 0, NoiseFilter.HighPass, 0.7);
                }
                break;
            case DrumStyle.Pop:
                clip.Kick(At(0), 0.42);
                if (beats == 4) { clip.Kick(At(2), 0.35); clip.Kick(At(2.5), 0.2); clip.Snare(At(1), 0.2); clip.Snare(At(3), 0.2); }
                else clip.Snare(At(2), 0.2);
                for (var e = 0; e < beats * 2; e++) clip.HiHat(At(e * 0.5), e % 2 == 0 ? 0.06 : 0.035);
                break;
            case DrumStyle.Chip:
                for (var q = 0; q < beats; q++)
                {
                    // Even beats get a falling square tone as a kick, and odd beats a noise burst
                    // as a snare.
                    if (q % 2 == 0) clip.Tone(At(q), 0, 180, Envelope.Struck(0.06, 0.05), Waveform.Square, 0.3, glideToHz: 50, glideTime: 0.06);
                    else clip.Noise(At(q), 0, 0.3, Envelope.Struck(0.08, 0.05), 3000, 0, NoiseFilter.BandPass, 1.5);
                    clip.Noise(At(q + 0.5), 0, 0.08, Envelope.Struck(0.02, 0.02), 9000, 0, NoiseFilter.HighPass, 1.0);
                }
                break;
            case DrumStyle.Shaker:
                // Four strokes to the beat, placed without swing, with every other one softer.
                for (var s = 0; s < beats * 4; s++)
                    clip.Noise(barStart + s * beat * 0.25, 0, s % 2 == 0 ? 0.06 : 0.035, new Envelope(0.01, 0.03, 0, 0.04), 6500, 0, NoiseFilter.HighPass, 1.0);
                if (barIndex % 2 == 0) clip.Kick(At(0), 0.3);
                break;
            case DrumStyle.Toms:
                clip.Kick(At(0), 0.55);
                clip.Kick(At(1.5), 0.35);
                if (beats == 4)
                {
                    clip.Kick(At(2), 0.45);
                    // Two falling tones, the second lower, form a fill that leads into the next
                    // bar.
                    clip.Tone(At(3), 0, 160, Envelope.Struck(0.2, 0.1), Waveform.Sine, 0.35, glideToHz: 110, glideTime: 0.15);
                    clip.Tone(At(3.5), 0, 130, Envelope.Struck(0.2, 0.1), Waveform.Sine, 0.35, glideToHz: 90, glideTime: 0.15);
                }
                for (var e = 0; e < beats * 2; e++) clip.HiHat(At(e * 0.5), 0.05);
                break;
        }
    }
}
