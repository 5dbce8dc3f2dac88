namespace Tallyfern.Game.Home.Boosts;

/// <summary>The timed part of a reward (mission or chest) that makes hints free for <see cref="seconds"/>.</summary>
public sealed class InfiniteHintReward
{
    public bool enable;
    public int seconds;
}
