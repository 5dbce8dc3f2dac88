namespace Tallyfern.Game.Framework.Bridge;

/// <summary>The messages of the device side, by method name.</summary>
public static class PlatformMessageNames
{
    public const string OnReUpdate = "OnReUpdate";
    public const string OnReferKeyword = "OnReferKeyword";
    public const string OnHomeConfigRefresh = "OnHomeConfigRefresh";
    public const string OnTimestampSynced = "OnTimestampSynced";
    public const string PaymentSuccess = "PaymentSuccess";
    public const string PaymentFailure = "PaymentFailure";
    /// <summary>The player cancelled the purchase on the store's sheet (a failure the player chose).</summary>
    public const string PaymentCancelled = "PaymentCancelled";
    public const string OnAdLoaded = "OnAdLoaded";
    public const string OnAdRewarded = "OnAdRewarded";
    public const string OnAdClicked = "OnAdClicked";
    public const string OnAdClosed = "OnAdClosed";
    public const string OnAdFailure = "OnAdFailure";
    public const string OnVideoShown = "OnVideoShown";
    public const string OnVideoClosed = "OnVideoClosed";
}
