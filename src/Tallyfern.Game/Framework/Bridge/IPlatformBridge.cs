namespace Tallyfern.Game.Framework.Bridge;

/// <summary>
/// Everything the game needs from the device: store, ads, analytics, remote configuration, notifications,
/// sharing, payload transforms, toasts. Operations answer fixed defaults where the platform cannot serve them.
/// Main thread only.
/// </summary>
public interface IPlatformBridge
{
    /// <summary>Binds the platform's classes; a failure is logged and leaves the rest unbound.</summary>
    void Initialize();

    void HidePlatformSplash();
    string? GetHttpHeader();
    string GetReferKeyword();
    string GetVersionName();
    void ShowToast(string text);
    void PerformHapticFeedback();
    string? GetSkuPrice(string sku);
    /// <summary>Starts a purchase; the result arrives later as a PaymentSuccess, PaymentFailure or PaymentCancelled message.</summary>
    void MakePurchase(string sku);
    /// <summary>
    /// Tells the store that a bought sku is settled: its goods are granted and saved. Until then the store keeps the
    /// purchase and reports it again at every start.
    /// </summary>
    void ConsumePurchase(string sku);
    bool IsAdFreeUser();
    string? GetViewConfig(int kind);
    void ShareGame();
    void ContactUs();
    void RateUs();
    bool TryVerifyGiftCode(string code);
    bool IsAppInstalled(string package);
    bool OpenInMarket(string package);
    string? GetLaunchUrlString();
    /// <summary>The remote configuration document (JSON), or null when there is none.</summary>
    string? GetConfigString(bool refresh);
    void PrintLog(string text);
    /// <summary>Asks for the server time; it arrives later as the OnTimestampSynced message.</summary>
    void SyncTime();
    void ShowFAQ();
    /// <summary>Decodes a transformed server reply; null or empty means it failed.</summary>
    string? eud(string text);
    /// <summary>Transforms a request body.</summary>
    string? eudd(string text);
    bool HasBang();
    void ReportEvent(string name, object value1, object value2);
    void ReportRealTimeEvent(string name, object value, string info);
    bool IsUserBehaviorLogEnable();
    void ReportEventByFireBase(string name, string json);
    void RecordFbAppEvent(string name);
    void RecordFbAppEvent(string name, string value1, string value2);
    void RecordPurchaseSuccess(string sku);
    bool IsFucEnableByRemoteKey(string key);
    int GetValueByRemoteKey(string key, int defaultValue);
    bool IsNotificationOn();
    void SetIsNotificationOn(bool on);
    bool IsLaunchFromNotification();
    void RequestNotification();
    void RecordCurrentStatus(int level, int a, int b);
    void RecordMaxPassedLevel(int level);
    void RecordMissionProgress(int a, int b, int c);
    bool IsFromDailyChallengeNotify();
    bool IsFromMissionNotify();
    void RecordMissionFuncEnable(bool enabled);
    int GetAdLimitTestType();
    int GetAdLimitCount();
    int GetAdLimitTime();
    int GetIAPGuideTestType();
    int GetPurchasedGuideTestType();
}
