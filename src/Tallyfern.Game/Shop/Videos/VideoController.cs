using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Shop.Ads;

namespace Tallyfern.Game.Shop.Videos;

/// <summary>
/// Every rewarded video of the game, on the application root. A screen asks for a video by the place it is watched
/// (<see cref="TryLookVideo"/>): when the place's placement is ready it plays, otherwise nothing happens and the
/// screen loads it through the ad bridge and waits. The placements' answers go out as the place's four events
/// (loaded, rewarded, closed, clicked), each carrying the place of the placement that answered, so a screen hears
/// only its own video even when another place asked last. Rewarded videos bypass the ad-removal gate.
/// </summary>
public sealed class VideoController : MonoSingleton<VideoController>, IStartupStep
{
    /// <summary>The place of the last request; it stays until the next one.</summary>
    public VideoAdPlace currentPlace = VideoAdPlace.None;

    private readonly record struct PlaceEvents(
        VideoAdPlace Place,
        AdPlacement Placement,
        EventKey<VideoAdPlace> Loaded,
        EventKey<VideoAdPlace> Rewarded,
        EventKey<VideoAdPlace> Closed,
        EventKey<VideoAdPlace> Clicked);

    /// <summary>The rewarded places, their placements (one to one) and their events.</summary>
    private static readonly PlaceEvents[] Places =
    [
        new(VideoAdPlace.FreeCoins, AdPlacement.FreeCoins, AppEventNames.FREECOINS_VIDEO_LOADED,
            AppEventNames.FREECOINS_VIDEO_REWARDED, AppEventNames.FREECOINS_VIDEO_CLOSED, AppEventNames.FREECOINS_VIDEO_CLICKED),
        new(VideoAdPlace.ShopPanel, AdPlacement.ShopVideo, AppEventNames.SHOP_VIDEO_LOADED,
            AppEventNames.SHOP_VIDEO_REWARDED, AppEventNames.SHOP_VIDEO_CLOSED, AppEventNames.SHOP_VIDEO_CLICKED),
        new(VideoAdPlace.ErrorFeedback, AdPlacement.ErrorFeedback, AppEventNames.ErrorFeedback_VIDEO_LOADED,
            AppEventNames.ErrorFeedback_VIDEO_REWARDED, AppEventNames.ErrorFeedback_VIDEO_CLOSED, AppEventNames.ErrorFeedback_VIDEO_CLICKED),
        new(VideoAdPlace.NewModeRevive, AdPlacement.NewModeRevive, AppEventNames.NewModeRevive_VIDEO_LOADED,
            AppEventNames.NewModeRevive_VIDEO_REWARDED, AppEventNames.NewModeRevive_VIDEO_CLOSED, AppEventNames.NewModeRevive_VIDEO_CLICKED),
        new(VideoAdPlace.NewModeReward, AdPlacement.NewModeReward, AppEventNames.NewModeReward_VIDEO_LOADED,
            AppEventNames.NewModeReward_VIDEO_REWARDED, AppEventNames.NewModeReward_VIDEO_CLOSED, AppEventNames.NewModeReward_VIDEO_CLICKED),
    ];

    /// <summary>Fills the rewarded placements' answers once every manager, the ad bridge among them, is up.</summary>
    public void OnStart()
    {
        foreach (var entry in Places)
        {
            if (!RewardAdView.TryGetRewardAd(entry.Placement, out var view)) continue;
            var e = entry;
            view.OnVideoLoaded = _ => Dispatch(e.Loaded, e.Place);
            view.OnVideoRewarded = _ => Dispatch(e.Rewarded, e.Place);
            view.OnVideoClosed = _ => Dispatch(e.Closed, e.Place);
            view.OnVideoClicked = _ => Dispatch(e.Clicked, e.Place);
        }
    }

    protected override void OnDestroy()
    {
        RewardAdView.DestroyAll();
        base.OnDestroy();
    }

    /// <summary>Plays the place's video when it is ready and answers true; otherwise answers false (nothing is loaded here).</summary>
    public bool TryLookVideo(VideoAdPlace place)
    {
        currentPlace = place;
        if (!IsLoaded(place) || !TryGetAdPlacement(place, out var placement)) return false;
        AdBridge.Instance!.ShowAd(placement);
        return true;
    }

    /// <summary>The place's video can be shown now; false for <see cref="VideoAdPlace.None"/> and unknown places.</summary>
    public bool IsLoaded(VideoAdPlace place) =>
        TryGetAdPlacement(place, out var placement) && AdBridge.Instance?.IsAdLoadedWhenShow(placement) == true;

    /// <summary>The place's placement; false (and <see cref="AdPlacement.FreeCoins"/>) for a place without one.</summary>
    public static bool TryGetAdPlacement(VideoAdPlace place, out AdPlacement placement)
    {
        foreach (var entry in Places)
            if (entry.Place == place)
            {
                placement = entry.Placement;
                return true;
            }
        placement = AdPlacement.FreeCoins;
        return false;
    }

    private static void Dispatch(EventKey<VideoAdPlace> key, VideoAdPlace place)
    {
        Log.Info($"Rewarded video: {key.Name} ({place}).");
        AppGlobals.EventDispatcher.DispatchEventWith(key, place);
    }
}
