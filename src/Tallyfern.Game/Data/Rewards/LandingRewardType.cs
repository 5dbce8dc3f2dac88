namespace Tallyfern.Game.Data.Rewards;

/// <summary>What a landing-reward flight carries. Only hints, hammers and super hints (Disco) change a counter.</summary>
public enum LandingRewardType
{
    Coin = 0,
    Hint = 1,
    Hammer = 2,
    Disco = 3,
    All = 4,
    InfiniteHint = 5,
    Discount = 6,
    TrebleReward = 7,
}
