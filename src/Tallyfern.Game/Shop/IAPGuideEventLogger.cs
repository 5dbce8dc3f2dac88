/*
 * Sends purchase-guide events to the platform: each Log method fixes a category and action, and
 * Report adds the player-state label and forwards all three, keeping no state between calls.
 */
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Shop;

/// <summary>The purchase guide's reports: one real-time event each, with the player's level, coins, stars and props.</summary>
public static class IAPGuideEventLogger
{
    /// <summary>
    /// Both categories use the action "show", so only the category tells the floating button's
    /// events from the dialog's.
    /// </summary>
    public const string FloatCategory = "iap_float";
    public const string GuideCategory = "iap_guide";

    public static void LogFloatShow() => Report(FloatCategory, "show");

    public static void LogFloatClick() => Report(FloatCategory, "click");

    public static void LogGuideDialogShow() => Report(GuideCategory, "show");

    public static void LogGuideDialogClose() => Report(GuideCategory, "close");

    public static void LogGuidePurchase() => Report(GuideCategory, "purchase");

    public static void LogGuidePurchaseSuccesss() => Report(GuideCategory, "purchase_success");

    /// <summary>"level@coins@stars@hints@big hints@hammers".</summary>
    public static string GetPlayerStateLabel() => StatLines.Info();

    /// <summary>
    /// The label is built anew on each call, so calling before or after a coin change can alter
    /// what is reported.
    /// </summary>
    private static void Report(string category, string action) =>
        AppGlobals.PlatformAPI.ReportRealTimeEvent(category, action, GetPlayerStateLabel());
}
