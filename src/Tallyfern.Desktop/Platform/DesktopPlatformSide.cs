using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// What stands for the phone on a desktop: remote configuration from files, analytics to a log, links through the
/// desktop's opener, a simulated store and ad screen, and notifications as stored flags. Its answers come back
/// through the same main-thread messages the phone would send.
/// </summary>
public sealed class DesktopPlatformSide : IPlatformSide
{
    private readonly Dictionary<string, Func<DesktopClass>> _classes;

    public DesktopPlatformSide(DesktopPlatformOptions options, UrlOpener? opener = null)
    {
        Options = options;
        Config = new RemoteConfigFile(options.ResourceRoot, options.DataFolder);
        Analytics = new AnalyticsLog(options.DataFolder);
        Links = PlatformLinks.Load(options.ResourceRoot);
        Opener = opener ?? new UrlOpener();
        Confirmer = new ScreenPurchaseConfirmer();
        Store = new SimulatedStore(this);
        Ads = new SimulatedAds(options);
        _classes = new Dictionary<string, Func<DesktopClass>>(StringComparer.Ordinal)
        {
            [AppGlobals.GetJavaClassName(PlatformClassNames.Activity)] = () => new DesktopActivity(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.Utility)] = () => new DesktopUtility(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.Analytics)] = () => new DesktopAnalytics(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.Firebase)] = () => new DesktopBehaviourAnalytics(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.Notification)] = () => new DesktopNotifications(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.RemoteConfig)] = () => new DesktopRemoteConfig(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.AdBridge)] = () => new DesktopAdLayer(this),
            [AppGlobals.GetJavaClassName(PlatformClassNames.NotificationUtil)] = () => new DesktopNotificationUtil(this),
        };
    }

    public DesktopPlatformOptions Options { get; }
    public RemoteConfigFile Config { get; }
    public AnalyticsLog Analytics { get; }
    public PlatformLinks Links { get; }
    public UrlOpener Opener { get; }

    public SimulatedStore Store { get; }

    /// <summary>Asks the player about a purchase when the store asks: the store's sheet on screen.</summary>
    public IPurchaseConfirmer Confirmer { get; set; }

    /// <summary>The simulated ad layer: loads, the ad screen and their messages.</summary>
    public SimulatedAds Ads { get; }

    public IPlatformClass Bind(string className) =>
        _classes.TryGetValue(className, out var make) ? make() : throw new TypeLoadException($"No platform class '{className}'.");
}
