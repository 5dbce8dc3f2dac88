/*
 * Turns a note request into calls on a ClipBuilder, which does the drawing. Play converts the MIDI
 * pitch to hertz, then one switch case per instrument layers tones, noise, FM or plucks, with each
 * layer scaled from the caller's amp. Bass does the same for two bass sounds chosen by a flag.
 * Neither method keeps state, so notes can be requested in any time order.
 */
namespace Tallyfern.Content.Audio;

/// <summary>Plays one note of an instrument into a clip: start and length in seconds, pitch as a MIDI note.</summary>
public static class InstrumentVoices
{
    /// <summary>
    /// Some cases ignore length: the bowl, marimba, celesta and pizzicato set their own duration.
    /// The switch has no default, so an instrument added to the enum stays silent until it gets a
    /// case here.
    /// </summary>
    public static void Play(ClipBuilder b, Instrument instrument, double t, double length, double midi, double amp)
    {
        var hz = Oscillator.MidiToHz(midi);
        switch (instrument)
        {
            case Instrument.Piano:
                for (var k = 1; k <= 6; k++)
                {
                    // Partials are stretched slightly sharp, as on real strings: the sixth lands
                    // at 6.086 times the pitch, not 6.
                    var f = hz * k * (1 + 0.0004 * k * k);
                    // Stops short of half the sample rate, above which a partial would alias.
                    // Partials rise with k, so the later ones can be dropped too.
                    if (f > b.SampleRate * 0.45) break;
                    // High notes and high partials die sooner. MIDI 60 gives 0.85 s for the first
                    // partial and 0.425 s for the fourth; the 0.25 floor takes over from MIDI 108.
                    var decay = Math.Max(0.25, 1.6 - midi / 80.0) / Math.Sqrt(k);
                    b.Tone(t, length, f, new Envelope(0.003, decay, 0, 0.25), Waveform.Sine, amp * 0.5 / Math.Pow(k, 1.3));
                }
                b.Noise(t, 0, amp * 0.05, Envelope.Struck(0.01, 0.01), hz * 4, 0, NoiseFilter.BandPass, 1.0);
                break;
            case Instrument.ElectricPiano:
                b.Fm(t, length, hz, 1.0, 1.6, 0.3, new Envelope(0.003, 1.4, 0.15, 0.3), amp * 0.42);
                b.Fm(t, 0, hz, 14.0, 0.6, 0.02, Envelope.Struck(0.12, 0.05), amp * 0.06);
                break;
            case Instrument.Pad:
                // Detune is in semitones; the three close pitches drift against each other and
                // thicken the sound. The attack is capped at 40% of the length so that short notes
                // still reach full level.
                foreach (var detune in new[] { -0.09, 0.0, 0.1 })
                    b.Tone(t, length, hz * Math.Pow(2, detune / 12), new Envelope(Math.Min(0.8, length * 0.4), 1, 1, 1.2), Waveform.Saw, amp * 0.16,
                        lowpassHz: 900 + midi * 4, vibratoHz: 0.3, vibratoSemitones: 0.04);
                break;
            case Instrument.Strings:
                b.Tone(t, length, hz, new Envelope(Math.Min(0.35, length * 0.3), 1, 1, 0.6), Waveform.Saw, amp * 0.22,
                    lowpassHz: 2400, vibratoHz: 5.2, vibratoSemitones: 0.1);
                // A second voice 0.3% sharp beats slowly against the first, about 1.3 times a
                // second at 440 Hz.
                b.Tone(t, length, hz * 1.003, new Envelope(Math.Min(0.4, length * 0.3), 1, 1, 0.6), Waveform.Saw, amp * 0.16, lowpassHz: 1800);
                break;
            case Instrument.Pluck:
                b.Pluck(t, hz, amp * 0.5, Math.Min(2.0, length + 0.8), 0.6);
                break;
            case Instrument.Harp:
                b.Pluck(t, hz, amp * 0.5, Math.Min(2.5, length + 1.2), 0.25);
                break;
            case Instrument.Pizzicato:
                b.Pluck(t, hz, amp * 0.55, 0.45, 0.4);
                break;
            case Instrument.Marimba:
                EffectMotifs.Marimba(b, t, midi, amp * 0.6, 0.35);
                break;
            case Instrument.Celesta:
                b.Bell(t, hz, amp * 0.7, 0.9, 0.25);
                break;
            case Instrument.Flute:
                b.Tone(t, length, hz, new Envelope(0.07, 1, 1, 0.12), Waveform.Warm, amp * 0.4, vibratoHz: 5, vibratoSemitones: 0.12);
                b.Noise(t, length, amp * 0.05, new Envelope(0.05, 1, 1, 0.1), hz, 0, NoiseFilter.BandPass, 0.2);
                break;
            case Instrument.Clarinet:
                // A square wave holds odd harmonics only, which suits a clarinet. The cutoff
                // follows the pitch, so the tone colour stays alike across the range.
                b.Tone(t, length, hz, new Envelope(0.04, 1, 1, 0.1), Waveform.Square, amp * 0.3, lowpassHz: hz * 3.5, vibratoHz: 4.5, vibratoSemitones: 0.06);
                break;
            case Instrument.Sax:
                b.Tone(t, length, hz, new Envelope(0.05, 0.6, 0.75, 0.15), Waveform.Saw, amp * 0.3, lowpassHz: hz * 2.2, lowpassEndHz: hz * 3.5,
                    vibratoHz: 5, vibratoSemitones: 0.14);
                b.Noise(t, length, amp * 0.03, new Envelope(0.03, 1, 1, 0.1), hz * 2, 0, NoiseFilter.BandPass, 0.3);
                break;
            case Instrument.Organ:
                foreach (var (ratio, gain) in new[] { (1.0, 0.5), (2.0, 0.3), (3.0, 0.15), (4.0, 0.1) })
                    b.Tone(t, length, hz * ratio, new Envelope(0.01, 1, 1, 0.08), Waveform.Sine, amp * gain * 0.6, vibratoHz: 6, vibratoSemitones: 0.03);
                break;
            case Instrument.Chip:
                // Sounding for 85% of the length leaves a gap between repeated notes.
                b.Tone(t, length * 0.85, hz, new Envelope(0.002, 0.15, 0.6, 0.03), Waveform.Square, amp * 0.22, lowpassHz: 5000);
                break;
            case Instrument.SingingBowl:
                b.Tone(t, 0, hz, Envelope.Struck(3.5, 1.0), Waveform.Sine, amp * 0.45);
                // Beats against the tone above; the two upper partials are inharmonic and decay
                // faster.
                b.Tone(t, 0, hz * 1.004, Envelope.Struck(3.0, 1.0), Waveform.Sine, amp * 0.3);
                b.Tone(t, 0, hz * 2.71, Envelope.Struck(1.6, 0.5), Waveform.Sine, amp * 0.12);
                b.Tone(t, 0, hz * 5.1, Envelope.Struck(0.7, 0.3), Waveform.Sine, amp * 0.05);
                break;
        }
    }

    /// <summary>A bass note; the instrument follows the style of the tune.</summary>
    public static void Bass(ClipBuilder b, bool plucked, double t, double length, double midi, double amp)
    {
        var hz = Oscillator.MidiToHz(midi);
        if (plucked)
        {
            b.Pluck(t, hz, amp * 0.5, Math.Min(1.2, length + 0.2), 0.2);
            b.Tone(t, length, hz, new Envelope(0.005, 0.4, 0.3, 0.08), Waveform.Sine, amp * 0.5);
        }
        else
        {
            // The filtered saw gives the edge, and the sine keeps the fundamental strong under it.
            b.Tone(t, length, hz, new Envelope(0.01, 0.5, 0.7, 0.1), Waveform.Saw, amp * 0.35, lowpassHz: 380);
            b.Tone(t, length, hz, new Envelope(0.01, 0.5, 0.7, 0.1), Waveform.Sine, amp * 0.4);
        }
    }
}
