/*
 * Turns short musical ideas into calls on a clip builder, which collects the layers of one sound.
 * Gestures take a start time t in seconds and a strength amp, and add their layers at t or later,
 * so callers can stack them freely. Larger ones are made of smaller ones: Arpeggio repeats Chime,
 * Fanfare uses Brass and Sparkle, Shatter uses Clank. Pitches come either as hertz or as MIDI
 * numbers passed through Hz. The class keeps no state; chance comes from b.Random, so the order of
 * draws affects the result.
 */
namespace Tallyfern.Content.Audio;

/// <summary>The small sound gestures the effects are built from: chimes, pops, whooshes, thuds, coins, crowds.</summary>
public static class EffectMotifs
{
    public static double Hz(double midi) => Oscillator.MidiToHz(midi);

    public static void Click(ClipBuilder b, double t, double amp, double hz = 1800)
    {
        b.Tone(t, 0, hz, Envelope.Struck(0.012, 0.02), Waveform.Sine, amp);
        b.Noise(t, 0, amp * 0.6, Envelope.Struck(0.006, 0.01), 5000, 0, NoiseFilter.HighPass);
    }

    /// <summary>
    /// The quick upward glide makes the pop: at the default it runs from 520 to 1196 Hz in 0.05.
    /// </summary>
    public static void Pop(ClipBuilder b, double t, double amp, double hz = 520)
    {
        b.Tone(t, 0, hz, Envelope.Struck(0.045, 0.05), Waveform.Sine, amp, glideToHz: hz * 2.3, glideTime: 0.05);
        b.Noise(t, 0, amp * 0.25, Envelope.Struck(0.008, 0.01), 2500, 0, NoiseFilter.BandPass);
    }

    public static void Chime(ClipBuilder b, double t, double midi, double amp, double decay = 0.6)
    {
        b.Bell(t, Hz(midi), amp, decay, 0.6);
        b.Tone(t, 0, Hz(midi), Envelope.Struck(decay * 0.8, 0.1), Waveform.Sine, amp * 0.35);
    }

    /// <summary>
    /// Note i starts at t + i * gap, and with a decay longer than the gap the chimes ring into a
    /// chord. An empty list adds nothing.
    /// </summary>
    public static void Arpeggio(ClipBuilder b, double t, IReadOnlyList<double> midis, double gap, double amp, double decay = 0.5)
    {
        for (var i = 0; i < midis.Count; i++) Chime(b, t + i * gap, midis[i], amp, decay);
    }

    /// <summary>
    /// Start times are spread over the given seconds, but a bell struck late rings on past them.
    /// Rounding keeps the pitches on whole semitones. Every bell takes four draws: time, note,
    /// strength and decay.
    /// </summary>
    public static void Sparkle(ClipBuilder b, double t, double seconds, int count, double lowMidi, double highMidi, double amp)
    {
        for (var i = 0; i < count; i++)
        {
            var at = t + b.Random.Range(0, seconds);
            var note = Math.Round(b.Random.Range(lowMidi, highMidi));
            b.Bell(at, Hz(note), amp * b.Random.Range(0.5, 1.0), b.Random.Range(0.12, 0.3), 0.9);
        }
    }

    public static void Whoosh(ClipBuilder b, double t, double seconds, double amp, double fromHz, double toHz)
    {
        // The 0.45 hold and 0.55 release add up to the requested seconds, and the attack fills the
        // whole hold, so the sound peaks just before the middle: at 0.315 for a whoosh of 0.7.
        b.Noise(t, seconds * 0.45, amp, new Envelope(seconds * 0.45, 1, 1, seconds * 0.55), fromHz, toHz, NoiseFilter.BandPass, 0.9);
    }

    /// <summary>
    /// The pitch falls through hz and doesn't stay on it: the default 110 starts at 187 and ends at
    /// 77.
    /// </summary>
    public static void Thud(ClipBuilder b, double t, double amp, double hz = 110)
    {
        b.Tone(t, 0, hz * 1.7, Envelope.Struck(0.11, 0.12), Waveform.Sine, amp, glideToHz: hz * 0.7, glideTime: 0.12);
        b.Noise(t, 0, amp * 0.5, Envelope.Struck(0.04, 0.05), 380, 0, NoiseFilter.LowPass, 1.0);
    }

    public static void Buzz(ClipBuilder b, double t, double seconds, double amp, double hz = 110)
    {
        var env = new Envelope(0.01, 1, 1, 0.05);
        b.Tone(t, seconds, hz, env, Waveform.Square, amp * 0.6, lowpassHz: 900);
        // Tuned 1.2 percent sharp so that it beats against the square wave, which gives the rough
        // edge.
        b.Tone(t, seconds, hz * 1.012, env, Waveform.Saw, amp * 0.45, lowpassHz: 700);
    }

    public static void CoinPing(ClipBuilder b, double t, double amp, double midi = 93)
    {
        b.Fm(t, 0, Hz(midi), 3.51, 1.2, 0.03, Envelope.Struck(0.14, 0.2), amp * 0.6);
        // The second ping, five semitones up and longer, gives the two-note coin sound.
        b.Fm(t + 0.07, 0, Hz(midi + 5), 3.51, 1.2, 0.03, Envelope.Struck(0.22, 0.3), amp * 0.6);
    }

    public static void Marimba(ClipBuilder b, double t, double midi, double amp, double decay = 0.3)
    {
        b.Fm(t, 0, Hz(midi), 4.0, 1.4, 0.035, Envelope.Struck(decay, 0.1), amp);
        b.Tone(t, 0, Hz(midi), Envelope.Struck(decay * 1.2, 0.1), Waveform.Sine, amp * 0.4);
    }

    public static void Woodblock(ClipBuilder b, double t, double midi, double amp)
    {
        b.Tone(t, 0, Hz(midi), Envelope.Struck(0.05, 0.05), Waveform.Sine, amp);
        b.Noise(t, 0, amp * 0.4, Envelope.Struck(0.015, 0.02), Hz(midi) * 2, 0, NoiseFilter.BandPass, 0.4);
    }

    public static void Brass(ClipBuilder b, double t, double gate, double midi, double amp)
    {
        var hz = Hz(midi);
        b.Tone(t, gate, hz, new Envelope(0.03, 0.25, 0.7, 0.12), Waveform.Saw, amp, vibratoHz: 5.5, vibratoSemitones: 0.08,
            lowpassHz: hz * 2, lowpassEndHz: hz * 6);
        // A slightly sharp second saw thickens the tone, while the filter of the first opens from
        // twice to six times the pitch.
        b.Tone(t, gate, hz * 1.004, new Envelope(0.04, 0.25, 0.7, 0.12), Waveform.Saw, amp * 0.6, lowpassHz: hz * 3);
    }

    /// <summary>
    /// Three short notes climb the major triad 0.13 apart, then the full chord with the octave
    /// lands at t + 0.4. Its four notes are played at 0.6 of amp because they sound together. Some
    /// recipes time a kick, claps or a crowd to that 0.4.
    /// </summary>
    public static void Fanfare(ClipBuilder b, double t, double root, double amp)
    {
        Brass(b, t, 0.11, root, amp);
        Brass(b, t + 0.13, 0.11, root + 4, amp);
        Brass(b, t + 0.26, 0.11, root + 7, amp);
        foreach (var n in new[] { root, root + 4, root + 7, root + 12 }) Brass(b, t + 0.4, 0.75, n, amp * 0.6);
        b.Snare(t + 0.4, amp * 0.5, 200, 0.15);
        Sparkle(b, t + 0.45, 0.9, 10, 88, 100, amp * 0.35);
    }

    public static void Clank(ClipBuilder b, double t, double amp, double hz = 900, double decay = 0.12)
    {
        // The ratios are not whole numbers, which sounds like metal and not like a tuned note.
        // Higher partials are weaker and shorter: the fifth has a third of the strength.
        double[] ratios = [1.0, 1.48, 2.13, 2.87, 3.61];
        for (var i = 0; i < ratios.Length; i++)
            b.Tone(t, 0, hz * ratios[i], Envelope.Struck(decay / (1 + i * 0.4), 0.05), Waveform.Sine, amp / (1 + i * 0.5));
        b.Noise(t, 0, amp * 0.5, Envelope.Struck(0.01, 0.02), 4000, 0, NoiseFilter.HighPass);
    }

    public static void Shatter(ClipBuilder b, double t, double amp)
    {
        b.Noise(t, 0, amp, Envelope.Struck(0.12, 0.2), 6000, 2500, NoiseFilter.HighPass, 0.8);
        Clank(b, t, amp * 0.7, 620, 0.25);
        for (var i = 0; i < 9; i++)
            Clank(b, t + 0.05 + b.Random.Range(0, 0.45), amp * b.Random.Range(0.15, 0.35), b.Random.Range(1400, 3200), 0.06);
    }

    public static void Crowd(ClipBuilder b, double t, double seconds, double amp, Vowel from, Vowel to,
        double pitchBend, int voices = 10)
    {
        for (var i = 0; i < voices; i++)
        {
            var hz = b.Random.Range(120, 280);
            var start = t + b.Random.Range(0, 0.12);
            var gate = seconds * b.Random.Range(0.6, 0.9);
            // Dividing by the square root of the voice count keeps the loudness roughly level as
            // voices are added, since unrelated voices add up in power; ten voices get about 0.32
            // of amp each.
            b.Voice(start, gate, hz, hz * pitchBend, from, to, amp / Math.Sqrt(voices), new Envelope(0.08, 1, 1, seconds * 0.3));
        }
        b.Noise(t, seconds * 0.6, amp * 0.25, new Envelope(0.1, 1, 1, seconds * 0.4), 1500, 900, NoiseFilter.BandPass, 1.2);
    }

    public static void Claps(ClipBuilder b, double t, double seconds, double amp, int count)
    {
        for (var i = 0; i < count; i++) b.Clap(t + b.Random.Range(0, seconds), amp * b.Random.Range(0.4, 0.8));
    }

    public static void Boing(ClipBuilder b, double t, double amp, double hz = 220)
    {
        b.Tone(t, 0.0, hz, Envelope.Struck(0.22, 0.1), Waveform.Triangle, amp, glideToHz: hz * 1.9, glideTime: 0.08,
            vibratoHz: 14, vibratoSemitones: 0.9);
    }

    public static void Whistle(ClipBuilder b, double t, double seconds, double fromHz, double toHz, double amp)
    {
        // The glide lasts the full seconds, through both the 0.8 hold and the 0.2 release, so the
        // pitch is still moving as the sound fades.
        b.Tone(t, seconds * 0.8, fromHz, new Envelope(0.03, 1, 1, seconds * 0.2), Waveform.Sine, amp, glideToHz: toHz, glideTime: seconds);
        b.Noise(t, seconds * 0.8, amp * 0.15, new Envelope(0.03, 1, 1, seconds * 0.2), fromHz, toHz, NoiseFilter.BandPass, 0.3);
    }

    public static void Boom(ClipBuilder b, double t, double amp)
    {
        b.Kick(t, amp, 45);
        b.Noise(t, 0, amp * 0.9, Envelope.Struck(0.35, 0.4), 900, 120, NoiseFilter.LowPass, 1.0);
    }

    /// <summary>
    /// Stacks root, fifth, octave and the major third above it, so 60 gives 60, 67, 72, 76. The
    /// attack takes half the time and the filter opens from 500 to 3000 Hz, so the chord grows
    /// brighter as well as louder.
    /// </summary>
    public static void Swell(ClipBuilder b, double t, double seconds, double root, double amp)
    {
        foreach (var n in new[] { root, root + 7, root + 12, root + 16 })
            b.Tone(t, seconds * 0.6, Hz(n), new Envelope(seconds * 0.5, 1, 1, seconds * 0.4), Waveform.Saw, amp * 0.3,
                vibratoHz: 4.5, vibratoSemitones: 0.06, lowpassHz: 500, lowpassEndHz: 3000);
    }
}
