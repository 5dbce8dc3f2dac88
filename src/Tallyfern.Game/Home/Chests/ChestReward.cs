using Tallyfern.Game.Home.Boosts;

namespace Tallyfern.Game.Home.Chests;

/// <summary>
/// What one chest holds, copied by value: coins, the three props (the bomb is the hammer), the home entries its
/// opening unlocks (1 each) and the timed boosts it starts. An empty reward holds nothing.
/// </summary>
public record struct ChestReward
{
    public int coin;
    public int bomb;
    public int hint;
    public int bigHint;

    /// <summary>1: opening the chest unlocks the home screen's mission entry.</summary>
    public int mission;

    /// <summary>1: opening the chest unlocks the daily challenge entry.</summary>
    public int dailyChallenge;

    public InfiniteHintReward? InfiniteHint;
    public DiscountPropReward? DiscountProp;
    public SpecialOrderReward? SpecialOrder;

    public readonly bool IsEmpty => coin == 0 && bomb == 0 && hint == 0 && bigHint == 0 && mission == 0 && dailyChallenge == 0 &&
        InfiniteHint is null && DiscountProp is null && SpecialOrder is null;
}
