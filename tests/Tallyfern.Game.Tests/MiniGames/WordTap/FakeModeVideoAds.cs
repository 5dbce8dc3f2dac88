using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>
/// The revive and reward videos as the ad side plays them: ready or not, a load answered by the test
/// (<see cref="Loaded"/>), and a watch that plays to its end (rewarded, then closed) or is closed early.
/// </summary>
internal sealed class FakeModeVideoAds : IModeVideoAds
{
    public readonly HashSet<VideoAdPlace> Ready = [];
    public readonly List<VideoAdPlace> Loads = [];
    public readonly List<VideoAdPlace> Watched = [];
    public int CountedWatches;

    /// <summary>Whether a watched video plays to its end.</summary>
    public bool WatchToEnd = true;

    public bool IsReady(VideoAdPlace place) => Ready.Contains(place);

    public void Load(VideoAdPlace place) => Loads.Add(place);

    public bool TryWatch(VideoAdPlace place)
    {
        if (!Ready.Remove(place)) return false;
        Watched.Add(place);
        var (rewarded, closed) = place == VideoAdPlace.NewModeRevive
            ? (AppEventNames.NewModeRevive_VIDEO_REWARDED, AppEventNames.NewModeRevive_VIDEO_CLOSED)
            : (AppEventNames.NewModeReward_VIDEO_REWARDED, AppEventNames.NewModeReward_VIDEO_CLOSED);
        if (WatchToEnd) AppGlobals.EventDispatcher.DispatchEventWith(rewarded, place);
        AppGlobals.EventDispatcher.DispatchEventWith(closed, place);
        return true;
    }

    public void CountWatched() => CountedWatches++;

    /// <summary>The ad side reports a video of the place loaded.</summary>
    public void Loaded(VideoAdPlace place)
    {
        Ready.Add(place);
        var key = place == VideoAdPlace.NewModeRevive ? AppEventNames.NewModeRevive_VIDEO_LOADED : AppEventNames.NewModeReward_VIDEO_LOADED;
        AppGlobals.EventDispatcher.DispatchEventWith(key, place);
    }
}
