/*
 * Remaps floats linearly between ranges and limits them to bounds.
 */
namespace Tallyfern.Game.Framework.Springs;

public static class SpringMath
{
    /// <summary>
    /// Does not clamp: 15 mapped from 0..10 to 0..100 gives 150. fromLow and fromHigh must differ.
    /// </summary>
    public static float MapValueFromRangeToRange(float value, float fromLow, float fromHigh, float toLow, float toHigh) =>
        (value - fromLow) / (fromHigh - fromLow) * (toHigh - toLow) + toLow;

    public static float Clamp(float value, float low, float high) => MathF.Min(MathF.Max(value, low), high);
}
