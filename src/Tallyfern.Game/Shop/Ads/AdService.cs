using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Shop.Ads;

/// <summary>
/// The gate of interstitials: for a player who bought ad removal it loads and shows nothing and answers false;
/// otherwise it forwards to the ad bridge. Rewarded videos do not pass here, so they stay available to that player.
/// </summary>
public static class AdService
{
    public static void LoadAd(AdPlacement placement)
    {
        if (!IsAdFree()) AdBridge.Instance?.LoadAd(placement);
    }

    public static void ShowAd(AdPlacement placement)
    {
        if (!IsAdFree()) AdBridge.Instance?.ShowAd(placement);
    }

    public static bool IsAdLoaded(AdPlacement placement) => !IsAdFree() && AdBridge.Instance?.IsAdLoaded(placement) == true;

    public static bool IsAdLoadedWhenShow(AdPlacement placement) =>
        !IsAdFree() && AdBridge.Instance?.IsAdLoadedWhenShow(placement) == true;

    private static bool IsAdFree() => AppGlobals.PlatformAPI.IsAdFreeUser();
}
