using Tallyfern.Game.Data.Rewards;

namespace Tallyfern.Game.Home.Landing;

/// <summary>One item of a day of the seven-day series: a count of a kind.</summary>
public sealed class LandingRewardItem(int count, LandingRewardType itemType)
{
    public int Count { get; } = count;

    public LandingRewardType ItemType { get; } = itemType;
}
