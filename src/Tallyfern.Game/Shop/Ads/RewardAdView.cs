using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Shop.Ads;

/// <summary>
/// The game-side answers of one placement, which the video controller fills in: the ad bridge runs them when the
/// device side reports the placement loaded, rewarded, clicked, closed or failed. After a close the placement is
/// loaded again at once when the device side asks for that and rewarded videos may be offered. There is one view
/// per placement for the running game.
/// </summary>
public sealed class RewardAdView
{
    public Action<AdPlacement>? OnVideoLoaded;
    public Action<AdPlacement>? OnVideoRewarded;
    public Action<AdPlacement>? OnVideoClosed;
    public Action<AdPlacement>? OnVideoClicked;
    public Action<AdPlacement>? OnVideoFailure;

    private RewardAdView(AdPlacement viewId) => ViewId = viewId;

    public AdPlacement ViewId { get; }

    /// <summary>The running game's views, one for every placement, in ascending order.</summary>
    public sealed class Views
    {
        public readonly SortedDictionary<AdPlacement, RewardAdView> ByPlacement = new();

        public Views()
        {
            foreach (var placement in Enum.GetValues<AdPlacement>()) ByPlacement[placement] = new RewardAdView(placement);
        }
    }

    private static Views All => GameServices.Get<Views>();

    public static bool TryGetRewardAd(AdPlacement placement, out RewardAdView view) =>
        All.ByPlacement.TryGetValue(placement, out view!);

    /// <summary>Registers every view's five answers with the bridge, under the view's placement.</summary>
    public static void RegisterAllAdCallbacks(AdBridge bridge)
    {
        foreach (var view in All.ByPlacement.Values) view.RegisterCallbacks(bridge);
    }

    /// <summary>Forgets the game-side answers (the video controller is gone); the bridge's registrations then find nothing to call.</summary>
    public static void DestroyAll()
    {
        if (GameServices.Find<Views>() is not { } all) return;
        foreach (var view in all.ByPlacement.Values)
        {
            view.OnVideoLoaded = null;
            view.OnVideoRewarded = null;
            view.OnVideoClosed = null;
            view.OnVideoClicked = null;
        }
    }

    private void RegisterCallbacks(AdBridge bridge)
    {
        bridge.RegisterAdLoaded(ViewId, () => OnVideoLoaded?.Invoke(ViewId));
        bridge.RegisterAdRewarded(ViewId, () => OnVideoRewarded?.Invoke(ViewId));
        bridge.RegisterAdClicked(ViewId, () => OnVideoClicked?.Invoke(ViewId));
        bridge.RegisterAdFailure(ViewId, () => OnVideoFailure?.Invoke(ViewId));
        bridge.RegisterAdClosed(ViewId, () =>
        {
            OnVideoClosed?.Invoke(ViewId);
            if (bridge.IsLoadAdOnVideoClose(ViewId) && MonetizationRules.IsVideoAdEnable()) bridge.LoadAd(ViewId);
        });
    }
}
