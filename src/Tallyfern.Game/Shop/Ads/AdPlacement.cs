namespace Tallyfern.Game.Shop.Ads;

/// <summary>The ad layer's placements: the number is what crosses to the device side.</summary>
public enum AdPlacement
{
    /// <summary>The interstitial after a cleared main level.</summary>
    Interstitial = 2,

    /// <summary>The rewarded video of the game page's free-coins button and the free-coins dialog.</summary>
    FreeCoins = 4,

    /// <summary>The rewarded video of the shop's watch-ad row and the shop free-coins dialog.</summary>
    ShopVideo = 6,

    /// <summary>The rewarded video made ready when the help balloon flies.</summary>
    ErrorFeedback = 10,

    /// <summary>A mini-game's continue by video.</summary>
    NewModeRevive = 17,

    /// <summary>A mini-game's reward by video.</summary>
    NewModeReward = 18,
}
