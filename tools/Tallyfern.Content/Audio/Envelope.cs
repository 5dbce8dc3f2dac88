namespace Tallyfern.Content.Audio;

/// <summary>
/// An amplitude envelope: a linear attack to full level, an exponential fall towards <see cref="Sustain"/>
/// with time constant <see cref="Decay"/>, then after the note's gate a linear release to silence.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant attack, a ringing decay to nothing.</summary>
    public static Envelope Struck(double decay, double release = 0.05) => new(0.002, decay, 0, release);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Held(double attack, double release) => new(attack, 1, 1, release);

    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        var level = t < Attack ? t / Math.Max(Attack, 1e-6) : Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Math.Max(Decay, 1e-6));
        if (t > gate)
        {
            var r = (t - gate) / Math.Max(Release, 1e-6);
            if (r >= 1) return 0;
            level *= 1 - r;
        }
        return level;
    }

    public double Length(double gate) => gate + Release;
}
