namespace Tallyfern.Game.Home.Boosts;

/// <summary>The timed part of a reward (mission or chest) that takes <see cref="off"/> of prop prices for <see cref="seconds"/>.</summary>
public sealed class DiscountPropReward
{
    public bool enable;
    public int seconds;

    /// <summary>The fraction taken off (0.5 for half price).</summary>
    public float off;
}
