using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// What the mini-game dialogs ask of the ads: the revive (<see cref="VideoAdPlace.NewModeRevive"/>, placement 17)
/// and reward (<see cref="VideoAdPlace.NewModeReward"/>, placement 18) videos. Their loaded, rewarded and closed
/// callbacks come back as the "newmoderevive_video_…" and "newmodereward_video_…" events.
/// </summary>
public interface IModeVideoAds
{
    /// <summary>The place's video is ready to be shown now.</summary>
    bool IsReady(VideoAdPlace place);

    /// <summary>Asks for the place's video to be loaded.</summary>
    void Load(VideoAdPlace place);

    /// <summary>Shows the place's video when it is ready; false when it is not.</summary>
    bool TryWatch(VideoAdPlace place);

    /// <summary>Counts a watched rewarded video towards the purchase guide.</summary>
    void CountWatched();
}
