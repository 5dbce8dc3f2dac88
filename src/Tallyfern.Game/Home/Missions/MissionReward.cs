using Tallyfern.Game.Home.Boosts;

namespace Tallyfern.Game.Home.Missions;

/// <summary>What one mission claim gives: props or coins, or one timed boost. Parts that do not apply are disabled.</summary>
public sealed class MissionReward
{
    public int coins;
    public int hints;
    public int hammers;

    /// <summary>Big hints; mission rewards give none.</summary>
    public int superHints;

    public MultipleReward multipleReward = new();
    public InfiniteHintReward infiniteHint = new();
    public DiscountPropReward discountProp = new();

    /// <summary>Absent in the reward of the first index.</summary>
    public SpecialOrderReward? specialOrder = new();
}
