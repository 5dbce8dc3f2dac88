namespace Tallyfern.Game.Home.Chests;

/// <summary>The kind of one reward card of an opened chest. The bomb is the board's hammer prop.</summary>
public enum ChestRewardType
{
    coin = 0,
    bomb = 1,
    hint = 2,
    bighint = 3,
    misson = 4,
    dailyChallenge = 5,
    InfiniteHint = 6,
    DiscountProp = 7,
    SpecialOrder = 8,
}
