namespace Tallyfern.Game.Puzzle.Props;

/// <summary>Where a rewarded video was asked for; the free-hint flow only answers its own place.</summary>
public enum VideoAdPlace
{
    None = 0,
    FreeCoins = 1,
    ShopPanel = 2,
    ErrorFeedback = 3,
    NewModeRevive = 4,
    NewModeReward = 5,
}
