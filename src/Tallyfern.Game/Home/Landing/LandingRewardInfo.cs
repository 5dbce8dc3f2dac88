namespace Tallyfern.Game.Home.Landing;

/// <summary>One day (1 to 7) of the seven-day series and its items, in the order they show.</summary>
public sealed class LandingRewardInfo
{
    public LandingRewardInfo(int index, params LandingRewardItem[] rewards)
    {
        Index = index;
        Rewards = new List<LandingRewardItem>(rewards);
    }

    public int Index { get; }

    public List<LandingRewardItem> Rewards { get; }

    public void AddRewards(params LandingRewardItem[] rewards) => Rewards.AddRange(rewards);

    public void Clear() => Rewards.Clear();
}
