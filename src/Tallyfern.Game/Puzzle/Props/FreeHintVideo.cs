using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>The free-coins video of the game page, played through the ad bridge's free-coins placement.</summary>
public static class FreeHintVideo
{
    public const int Placement = 4;
    public const int RewardCredits = 25;
    public const string RewardSource = "free_hint";
    public const string ExplainedKey = "is_clue_free_coin_show";

    public static bool IsLoaded() => Call("isAdLoadedWhenShow", Placement) is true;

    public static void Load() => Call("loadAd", Placement);

    /// <summary>Plays the video when one is ready, otherwise asks for one; reports which it was.</summary>
    public static void TryWatch(int level = 0, int shuffles = 0)
    {
        FreeHintAdReceiver.Ensure();
        string value = level.ToString(CultureInfo.InvariantCulture) + "@" + shuffles.ToString(CultureInfo.InvariantCulture);
        if (IsLoaded())
        {
            Call("showAd", Placement);
            AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_watch", value);
            UserBehaviorReporter.recordUserBehavior("Play_freehint_watch_ad");
            if (MonetizationRules.IsAdLimitMode()) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.HIDE_FREECOINS_BTN_ANIM);
        }
        else
        {
            Load();
            AppGlobals.PlatformAPI.ReportEvent("game_page", "freecoins_videoload", value);
            UserBehaviorReporter.recordUserBehavior("Play_freehint_no_ad");
        }
    }

    /// <summary>A failing ad side is logged and treated as "no video": the level goes on.</summary>
    private static object? Call(string method, int placement)
    {
        if ((AppGlobals.PlatformAPI as PlatformBridge)?.AdBridgeClass is not { } ads) return null;
        try
        {
            return ads.CallStatic(method, placement);
        }
        catch (Exception ex)
        {
            Log.Warn($"Ad bridge {method} failed: {ex.Message}");
            return null;
        }
    }
}
