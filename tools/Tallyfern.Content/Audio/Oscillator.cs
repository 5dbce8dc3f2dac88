namespace Tallyfern.Content.Audio;

/// <summary>Band-limited oscillators (PolyBLEP for the edged shapes), one sample at a time.</summary>
public static class Oscillator
{
    /// <summary>The value of a waveform at phase in [0, 1), with the phase step per sample for anti-aliasing.</summary>
    public static double Sample(Waveform wave, double phase, double step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Math.Sin(2 * Math.PI * phase);
            case Waveform.Warm:
                return Math.Sin(2 * Math.PI * phase) * 0.8 + Math.Sin(4 * Math.PI * phase) * 0.15 + Math.Sin(6 * Math.PI * phase) * 0.05;
            case Waveform.Triangle:
                return 1.0 - 4.0 * Math.Abs(phase - 0.5);
            case Waveform.Saw:
                return 2.0 * phase - 1.0 - PolyBlep(phase, step);
            case Waveform.Square:
                {
                    var v = phase < 0.5 ? 1.0 : -1.0;
                    v += PolyBlep(phase, step);
                    v -= PolyBlep((phase + 0.5) % 1.0, step);
                    return v * 0.7;
                }
            default:
                return 0;
        }
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double MidiToHz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);
}
