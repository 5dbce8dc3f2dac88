using System.Globalization;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Videos;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// The game page's free-coins video, once the player knows the offer: a ready video plays, otherwise one is asked
/// for (the button works again once it has loaded). Its reward is the remote video reward, granted by the success
/// dialog that the HUD opens when the rewarded video closes.
/// </summary>
public static class FreeHintVideo
{
    public const string RewardSource = "free_hint";

    /// <summary>Stored true while the free-coins dialog is to explain the offer before the video (default true).</summary>
    public const string ExplainedKey = PrefKeys.IS_CLUE_FREE_COIN_SHOW;

    public static int RewardCredits => RemoteSwitches.GetVideoRewardCoins();

    public static bool IsLoaded() => AdBridge.Instance?.IsAdLoadedWhenShow(AdPlacement.FreeCoins) == true;

    /// <summary>Plays the video when one is ready, otherwise asks for one; reports which it was.</summary>
    public static void TryWatch(int level = 0, int shuffles = 0)
    {
        string value = level.ToString(CultureInfo.InvariantCulture) + "@" + shuffles.ToString(CultureInfo.InvariantCulture);
        if (IsLoaded())
        {
            VideoController.Instance?.TryLookVideo(VideoAdPlace.FreeCoins);
            AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_watch", value);
            UserBehaviorReporter.recordUserBehavior("Play_freehint_watch_ad");
            if (MonetizationRules.IsAdLimitMode()) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_FREECOINS_BTN_ANIM);
        }
        else
        {
            AdBridge.Instance?.LoadAd(AdPlacement.FreeCoins);
            AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_videoload", value);
            UserBehaviorReporter.recordUserBehavior("Play_freehint_no_ad");
        }
    }
}
