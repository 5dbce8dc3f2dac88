using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>The mini-game videos through the ad bridge and the video controller, which turn their answers into the events.</summary>
public sealed class ModeVideoAds : IModeVideoAds
{
    public bool IsReady(VideoAdPlace place) =>
        VideoController.TryGetAdPlacement(place, out var placement) && AdBridge.Instance?.IsAdLoadedWhenShow(placement) == true;

    public void Load(VideoAdPlace place)
    {
        if (VideoController.TryGetAdPlacement(place, out var placement)) AdBridge.Instance?.LoadAd(placement);
    }

    public bool TryWatch(VideoAdPlace place) => VideoController.Instance?.TryLookVideo(place) == true;

    public void CountWatched() => IAPGuideManager.AddVideoAdWactchCnt();
}
