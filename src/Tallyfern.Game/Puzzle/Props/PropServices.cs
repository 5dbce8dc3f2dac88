using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Board.StandIns;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// The rules of the shop screens the prop flow reads, as replaceable seams until those screens land: free props,
/// the ad-limit mode and the purchase guide. The timed hints and discounts are the boosts' own (Home/Boosts).
/// </summary>
public static class PropServices
{
    static PropServices() => GameStatics.Register(Reset);

    /// <summary><c>IAPGuideManager.IsPropFree</c>; shared with the board so both agree.</summary>
    public static bool IsPropFree() => BoardServices.IsPropFree();

    /// <summary><c>MonetizationRules.IsAdLimitMode</c>.</summary>
    public static Func<bool> IsAdLimitMode { get; set; } = static () => false;

    /// <summary><c>IAPGuideManager.SetPropCosumed</c>.</summary>
    public static Action SetPropConsumed { get; set; } = static () => { };

    /// <summary><c>IAPGuideManager.AddVideoAdWactchCnt</c>.</summary>
    public static Action AddVideoAdWatchCount { get; set; } = static () => { };

    /// <summary><c>IAPGuideManager.ShouldShowLevelOrderGuide</c> (level order).</summary>
    public static Func<int, bool> ShouldShowLevelOrderGuide { get; set; } = static _ => false;

    /// <summary>
    /// <c>IAPGuideEventLogger.LogFloatShow</c>: the floating offer was shown. It already reports what the purchase
    /// guide would: the real-time event "iap_float" "show" with the player's level and stock.
    /// </summary>
    public static Action LogFloatShow { get; set; } = RunningLogFloatShow;

    /// <summary><c>IAPGuideManager.SetIapGuideSource</c>: why the offer is showing, stored and saved at once.</summary>
    public static Action<string> SetIapGuideSource { get; set; } = RunningSetIapGuideSource;

    public const string IapGuideSourceKey = "iap_guide_source";

    public static void Reset()
    {
        IsAdLimitMode = static () => false;
        SetPropConsumed = static () => { };
        AddVideoAdWatchCount = static () => { };
        ShouldShowLevelOrderGuide = static _ => false;
        LogFloatShow = RunningLogFloatShow;
        SetIapGuideSource = RunningSetIapGuideSource;
    }

    private static void RunningLogFloatShow() => AppGlobals.PlatformAPI.ReportRealTimeEvent("iap_float", "show", StatLines.Info());

    private static void RunningSetIapGuideSource(string source)
    {
        LocalPrefs.SetString(IapGuideSourceKey, source);
        LocalPrefs.Save();
    }
}
