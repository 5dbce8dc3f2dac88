/*
 * Holds formant triples in hertz for a set of named vowels and blends between two of them.
 */
namespace Tallyfern.Content.Audio;

/// <summary>The first three formant frequencies of a sung vowel.</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel Ah = new(800, 1200, 2600);
    public static readonly Vowel Aw = new(600, 900, 2500);
    public static readonly Vowel Oh = new(450, 800, 2600);
    public static readonly Vowel Oo = new(330, 700, 2400);
    public static readonly Vowel Eh = new(550, 1800, 2550);
    public static readonly Vowel Ee = new(300, 2300, 3000);
    public static readonly Vowel Yeh = new(320, 2200, 2900);

    /// <summary>
    /// Blends each formant separately: Ah to Oo at t = 0.5 gives 565, 950 and 2500. t is not
    /// clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Vowel Lerp(Vowel a, Vowel b, double t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}
