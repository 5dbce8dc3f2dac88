using Tallyfern.Game.Puzzle.Props;

namespace Tallyfern.Game.MiniGames.Common.Dialogs;

/// <summary>
/// Stand-in until the ad bridge and the video controller serve placements 17 and 18: no video is ever ready, so the
/// continue and watch buttons wait behind their spinners and a game over always leads on to the result. The ad
/// bridge's <c>IsAdLoadedWhenShow</c> and <c>LoadAd</c>, <c>VideoController.TryLookVideo</c> and
/// <c>IAPGuideManager.AddVideoAdWactchCnt</c> replace it.
/// </summary>
public sealed class ModeVideoAdsStandIn : IModeVideoAds
{
    public bool IsReady(VideoAdPlace place) => false;

    public void Load(VideoAdPlace place)
    {
    }

    public bool TryWatch(VideoAdPlace place) => false;

    public void CountWatched()
    {
    }
}
