/*
 * Maps linear progress to eased progress without keeping any state. Evaluate settles both ends
 * first, then picks the curve; several families derive their in, out and in-out forms from one
 * helper by mirroring and halving, so a change to the helper reaches all of them. Overshoot,
 * Amplitude and Swings read the parameter and replace NaN with a default. The flash eases call
 * Evaluate again with a plain shape for each swing.
 */
namespace Tallyfern.Engine;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 at the start, 1 at the end, back and elastic overshoot).</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// Evaluates an ease at progress <paramref name="t"/>. <paramref name="parameter"/> is the overshoot of the back eases,
    /// the amplitude of the elastic ones and the number of swings of the flash ones; NaN picks each family's default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float parameter = float.NaN)
    {
        // The exact ends come from these two tests, not from the formulas: InExpo would give about
        // 0.001 at progress 0. They also clamp progress outside 0..1.
        if (t <= 0f) return 0f;
        if (t >= 1f) return FlashEnd(ease, parameter);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return MathF.Pow(t, 5);
            case Ease.OutQuint: return 1f - MathF.Pow(1f - t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            case Ease.InBack: return InBack(t, Overshoot(parameter));
            case Ease.OutBack: return 1f - InBack(1f - t, Overshoot(parameter));
            case Ease.InOutBack:
            {
                float s = Overshoot(parameter) * 1.525f;
                return t < 0.5f ? InBack(2f * t, s) / 2f : (2f - InBack(2f - 2f * t, s)) / 2f;
            }
            case Ease.InElastic: return 1f - OutElastic(1f - t, Amplitude(parameter));
            case Ease.OutElastic: return OutElastic(t, Amplitude(parameter));
            case Ease.InOutElastic:
                return t < 0.5f ? (1f - OutElastic(1f - 2f * t, Amplitude(parameter))) / 2f : (1f + OutElastic(2f * t - 1f, Amplitude(parameter))) / 2f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash: return Flash(t, parameter, Ease.Linear);
            case Ease.InFlash: return Flash(t, parameter, Ease.InQuad);
            case Ease.OutFlash: return Flash(t, parameter, Ease.OutQuad);
            case Ease.InOutFlash: return Flash(t, parameter, Ease.InOutQuad);
            default: return 1f - (1f - t) * (1f - t);
        }
    }

    /// <summary>
    /// An even number of swings finishes back at the start value: 2 swings end at 0, 3 swings at 1.
    /// </summary>
    private static float FlashEnd(Ease ease, float parameter) =>
        ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash && Swings(parameter) % 2 == 0 ? 0f : 1f;

    /// <summary>
    /// The halves mirror each other and meet at 0.5: with power 2, 0.25 gives 2 * 0.0625 = 0.125
    /// and 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Stays below 0 until t passes s / (s + 1), about 0.63 with the default overshoot; t = 0.5
    /// then gives about -0.088.
    /// </summary>
    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float OutElastic(float t, float amplitude)
    {
        const float period = 0.3f;
        // An amplitude between 0 and 1 would hand Asin a value above 1, and the result would be
        // NaN.
        float a = MathF.Max(1f, amplitude);
        // Shifts the sine so the curve starts at 0: at t = 0 the sine is -1 / a, and a * (-1 / a)
        // + 1 = 0.
        float phase = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * (2f * MathF.PI) / period) + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // The arcs meet at 1: at t = 1 / d this one gives n / (d * d) = 1, since n is d squared.
        // The later arcs dip to 0.75, 0.9375 and 0.984375.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Each swing runs start → end or end → start with the given shape.
    private static float Flash(float t, float parameter, Ease shape)
    {
        int swings = Swings(parameter);
        float h = t * swings;
        // Rounding can lift h to the full swing count just before t = 1; the cap keeps it in the
        // last swing. With 2 linear swings, t = 0.6 gives h = 1.2, k = 1 and a result of 1 - 0.2 =
        // 0.8.
        int k = Math.Min((int)h, swings - 1);
        float f = Evaluate(shape, h - k);
        return k % 2 == 0 ? f : 1f - f;
    }

    /// <summary>
    /// Round takes a half to the even number, so 2.5 gives 2 swings and 3.5 gives 4.
    /// </summary>
    private static int Swings(float parameter) => float.IsNaN(parameter) || parameter < 1f ? 1 : (int)MathF.Round(parameter);

    private static float Overshoot(float p) => float.IsNaN(p) ? DefaultOvershoot : p;

    private static float Amplitude(float p) => float.IsNaN(p) ? 1f : p;
}
