/*
 * Turns typed calls from the game into by-name calls on eight device classes and turns their
 * loosely typed answers back into strings, ints and bools. Initialize has to run first: it fills
 * the class fields, and until then they are null. Nearly all operations pass through Call, which
 * skips a null class, and each then applies its own default when the answer is missing or of the
 * wrong type. RemoteInt does this for the numeric remote settings. Arguments that need a fixed
 * text form are made culture-independent before they cross.
 */
using System.Globalization;
using System.Reflection;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Bridge;

/// <summary>
/// The bridge over a device side: binds the package's classes once and forwards each operation to one static
/// method. Only the binding is guarded; an operation whose class is unbound answers its fixed default, and a
/// failure inside a bound call reaches the caller.
/// </summary>
public class PlatformBridge : IPlatformBridge
{
    private readonly IPlatformSide? _side;
    /// <summary>
    /// These eight fields stay null until Initialize binds them, and null is the only sign of an
    /// unbound class, so each operation must allow for it.
    /// </summary>
    private IPlatformClass? activityClass;
    private IPlatformClass? utilityClass;
    private IPlatformClass? analyticsClass;
    private IPlatformClass? firebaseClass;
    private IPlatformClass? notificationClass;
    private IPlatformClass? remoteConfigClass;
    private IPlatformClass? adBridgeClass;
    private IPlatformClass? notificationUtilClass;

    /// <param name="side">The device side; null for none, when every operation answers its default.</param>
    public PlatformBridge(IPlatformSide? side) => _side = side;

    /// <summary>The ad layer's class, for the ad bridge that calls it directly.</summary>
    public IPlatformClass? AdBridgeClass => adBridgeClass;

    /// <summary>
    /// This class is bound last, after the other seven have succeeded, so true also means that all
    /// eight are bound.
    /// </summary>
    public bool IsNotificationUtilBound => notificationUtilClass is not null;

    public virtual void Initialize()
    {
        if (_side is null) return;
        try
        {
            // The order decides what survives a failure, since the first Bind that throws skips
            // the rest. If Firebase fails, the activity, utility and analytics classes stay bound,
            // and on a first run the other five stay null.
            activityClass = Bind(PlatformClassNames.Activity);
            utilityClass = Bind(PlatformClassNames.Utility);
            analyticsClass = Bind(PlatformClassNames.Analytics);
            firebaseClass = Bind(PlatformClassNames.Firebase);
            notificationClass = Bind(PlatformClassNames.Notification);
            remoteConfigClass = Bind(PlatformClassNames.RemoteConfig);
            adBridgeClass = Bind(PlatformClassNames.AdBridge);
            notificationUtilClass = Bind(PlatformClassNames.NotificationUtil);
        }
        catch (Exception e)
        {
            // The exception ends here, so startup goes on and the caller gets no sign of the
            // failure beyond the log.
            Log.Error("API initialize failed!");
            Log.Debug($"  {e.GetType().Name}: {e.Message}");
        }
    }

    public void HidePlatformSplash() => Call(activityClass, "hideAndroidSplash");

    public string? GetHttpHeader() => Call(utilityClass, "getHttpHeader") as string;

    public string GetReferKeyword() => Call(activityClass, "getUserKeyword") as string ?? "";

    /// <summary>
    /// Falls back to the assembly's own version both when the class is unbound and when its answer
    /// is not a string.
    /// </summary>
    public string GetVersionName() =>
        activityClass is null ? EngineVersion() : Call(activityClass, "getVersionName") as string ?? EngineVersion();

    public void ShowToast(string text) => Call(activityClass, "showToast", text);

    public void PerformHapticFeedback() => Call(activityClass, "performHapticFeedback");

    public string? GetSkuPrice(string sku) => Call(activityClass, "getSkuPrice", sku) as string;

    public void MakePurchase(string sku)
    {
        // Leaves before the remote switch is read; with no class bound, no purchase is started.
        if (activityClass is null) return;
        Call(activityClass, "buyCredits", sku, RemoteSwitches.GetVerifyIapEnabled().ToString(CultureInfo.InvariantCulture));
    }

    public void ConsumePurchase(string sku) => Call(activityClass, "consumePurchase", sku);

    /// <summary>
    /// "is true" accepts only a real bool: null, 1 or the text "true" all count as false. The other
    /// yes-or-no operations read their answers the same way.
    /// </summary>
    public bool IsAdFreeUser() => Call(activityClass, "getRemoveAdsUnlocked") is true;

    public string? GetViewConfig(int kind) => Call(activityClass, "getViewConfig", kind) as string;

    public void ShareGame() => Call(activityClass, "shareApp");

    public void ContactUs() => Call(activityClass, "sendFeedback");

    public void RateUs() => Call(activityClass, "rateUs");

    /// <summary>The device side's own verdict; an empty code is refused without asking.</summary>
    public bool TryVerifyGiftCode(string code)
    {
        if (string.IsNullOrEmpty(code) || activityClass is null) return false;
        return Call(activityClass, "verifyGiftCode", code) is true;
    }

    public bool IsAppInstalled(string package) => Call(utilityClass, "isAppInstalled", package) is true;

    public bool OpenInMarket(string package) => Call(utilityClass, "openInMarket", package) is true;

    public string? GetLaunchUrlString() => Call(activityClass, "getLaunchURLString") as string;

    /// <summary>Sends the current level and coin balance so the device side can pick a variant by progress.</summary>
    public string? GetConfigString(bool refresh)
    {
        // Checked first so that the player's stats are not read when there is nobody to send them
        // to.
        if (activityClass is null) return null;
        var stats = PlayerStats.Source;
        // The device method takes eleven arguments by position, so the empty ones must stay. Level
        // 12 with 300 coins and a refresh sends "", "12", "300", seven empty texts and "True".
        return Call(activityClass, "getConfigString",
            "", Decimal(stats.CurrentLevel), Decimal(stats.Credits), "", "", "", "", "", "", "",
            refresh ? "True" : "False") as string;
    }

    /// <summary>
    /// Goes through the ad layer's class, so these lines are dropped while that class is unbound,
    /// even if the activity class is bound.
    /// </summary>
    public void PrintLog(string text) => Call(adBridgeClass, "logMsg", text);

    public void SyncTime() => Call(activityClass, "syncTimestamp");

    public void ShowFAQ() { }

    public string? eud(string text) => Call(activityClass, "EUD", text) as string;

    public string? eudd(string text) => Call(activityClass, "EUDD", text) as string;

    public bool HasBang() => false;

    /// <summary>
    /// Both values pass through Text: 1.5 crosses as "1.5" in any device language, and null as an
    /// empty text.
    /// </summary>
    public void ReportEvent(string name, object value1, object value2) =>
        Call(analyticsClass, "sendEvents", name, Text(value1), Text(value2));

    public void ReportRealTimeEvent(string name, object value, string info) =>
        Call(analyticsClass, "sendRealTimeEvents", name, Text(value), info);

    public bool IsUserBehaviorLogEnable() => Call(activityClass, "isUserBehaviorLogEnable") is true;

    public void ReportEventByFireBase(string name, string json) => Call(firebaseClass, "sendEvent", name, json);

    public void RecordFbAppEvent(string name) => Call(activityClass, "logEvent", name);

    public void RecordFbAppEvent(string name, string value1, string value2) => Call(activityClass, "logEvent", name, value1, value2);

    public void RecordPurchaseSuccess(string sku) => Call(activityClass, "purchaseSuccess", sku);

    public bool IsFucEnableByRemoteKey(string key) => Call(remoteConfigClass, "isKeyEnable", key) is true;

    /// <summary>
    /// The default is not sent along; it is used here when the class is unbound or the answer is
    /// not an int. An answer of 0 is kept as 0.
    /// </summary>
    public int GetValueByRemoteKey(string key, int defaultValue) => Call(remoteConfigClass, "getValueByKey", key) as int? ?? defaultValue;

    /// <summary>
    /// Unlike the other switches, this one answers true when its class is unbound; a bound class
    /// must answer true itself.
    /// </summary>
    public bool IsNotificationOn() => notificationClass is null || Call(notificationClass, "isNotificationOn") is true;

    /// <summary>
    /// The switch crosses as the int 1 or 0, not as a bool; RecordMissionFuncEnable does the same.
    /// </summary>
    public void SetIsNotificationOn(bool on) => Call(notificationClass, "setIsNotificationOn", on ? 1 : 0);

    public bool IsLaunchFromNotification() => Call(notificationClass, "isFromNotification") is true;

    public void RequestNotification() { }

    public void RecordCurrentStatus(int level, int a, int b) => Call(notificationClass, "recordCurrentStatus", level, a, b);

    public void RecordMaxPassedLevel(int level) => Call(notificationClass, "recordMaxPassedLevel", level);

    public void RecordMissionProgress(int a, int b, int c) => Call(notificationClass, "recordMissionProgress", a, b, c);

    public bool IsFromDailyChallengeNotify() => Call(activityClass, "isFromDailyChallengeNotify") is true;

    public bool IsFromMissionNotify() => Call(activityClass, "isFromMissionNotify") is true;

    public void RecordMissionFuncEnable(bool enabled) => Call(notificationClass, "recordMissionFuncEnable", enabled ? 1 : 0);

    public int GetAdLimitTestType() => RemoteInt("getAdTestType", 1);

    public int GetAdLimitCount() => RemoteInt("getAdLimitCount", 10);

    public int GetAdLimitTime() => RemoteInt("getAdLimitTime", 14400);

    public int GetIAPGuideTestType() => RemoteInt("getIapGuideTestType", 1);

    public int GetPurchasedGuideTestType() => RemoteInt("getPurchasedGuideTestType", 1);

    private IPlatformClass Bind(string relativeName)
    {
        var name = AppGlobals.GetJavaClassName(relativeName);
        // Initialize is the only caller and returns early without a side, so _side is not null
        // here. A null class is turned into an exception so that it stops the binding just as a
        // throwing side does.
        return _side!.Bind(name) ?? throw new InvalidOperationException($"Class '{name}' is not available.");
    }

    /// <summary>
    /// The array is handed on as it is, so CallStatic receives the same separate arguments. An
    /// unbound class gives null, which the callers turn into their defaults.
    /// </summary>
    private static object? Call(IPlatformClass? cls, string method, params object?[] args) => cls?.CallStatic(method, args);

    /// <summary>
    /// The fallback also covers an answer that is not an int: getAdLimitCount gives 10 for null,
    /// but 0 for 0.
    /// </summary>
    private int RemoteInt(string method, int whenUnbound) => Call(remoteConfigClass, method) as int? ?? whenUnbound;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Values cross as invariant text, so a device language never changes what analytics receive.</summary>
    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Cuts build details after a plus sign, so "2.3.1+abc" gives "2.3.1". Without that attribute
    /// it takes the first three parts of the assembly version, and "1.0.0" if there is none.
    /// </summary>
    private static string EngineVersion() =>
        typeof(PlatformBridge).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(PlatformBridge).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
