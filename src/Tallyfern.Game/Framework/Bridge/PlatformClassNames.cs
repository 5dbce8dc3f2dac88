/*
 * Supplies compile-time string constants that name device-side classes; the compiler checks no
 * spelling, so a rename on the device side must be repeated here by hand.
 */
namespace Tallyfern.Game.Framework.Bridge;

/// <summary>The device-side classes, relative to the package id; bound in this order.</summary>
public static class PlatformClassNames
{
    public const string Activity = "PlinthPlayerActivity";
    /// <summary>
    /// The text before the dot is a subpackage: under the id "a.b" this means "a.b.util.Utility",
    /// while Activity, having no dot, sits directly in "a.b".
    /// </summary>
    public const string Utility = "util.Utility";
    public const string Analytics = "analytics.AnalyticsHelper";
    public const string Firebase = "analytics.FirebaseAnalyticsHelper";
    public const string Notification = "notification.UserNotificationManager";
    public const string RemoteConfig = "config.RemoteConfigHelper";
    public const string AdBridge = "adbridge.PlinthAdBridge";
    public const string NotificationUtil = "notification.NotificationUtil";
}
