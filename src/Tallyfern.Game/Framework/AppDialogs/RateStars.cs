namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>The star count of the rating slider.</summary>
public static class RateStars
{
    public const int Max = 5;

    /// <summary>
    /// ceil(v × 5) in single precision: 0.2 is just above a fifth as a float, and widened to double it would give
    /// two stars where the player touched the first.
    /// </summary>
    public static int FromSlider(float value)
    {
        if (!float.IsFinite(value)) return 0;
        float product = value * Max;
        return Math.Clamp((int)MathF.Ceiling(product), 0, Max);
    }
}
