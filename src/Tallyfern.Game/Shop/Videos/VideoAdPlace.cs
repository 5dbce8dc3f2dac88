namespace Tallyfern.Game.Shop.Videos;

/// <summary>Where a rewarded video is watched; every video event carries the place of the placement that fired.</summary>
public enum VideoAdPlace
{
    None = 0,
    FreeCoins = 1,
    ShopPanel = 2,
    ErrorFeedback = 3,
    NewModeRevive = 4,
    NewModeReward = 5,
}
