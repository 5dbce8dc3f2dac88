namespace Tallyfern.Game.Home.Boosts;

/// <summary>The timed part of a reward (mission or chest) that opens a special store order for <see cref="seconds"/>.</summary>
public sealed class SpecialOrderReward
{
    public bool enable;

    /// <summary>The order is the super bundle rather than the usual one.</summary>
    public bool isSuperBundle;

    public int seconds;

    /// <summary>The fraction taken off the order's price.</summary>
    public float off;
}
