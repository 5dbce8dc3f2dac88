using System.Globalization;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// Process-wide objects (the event dispatcher, the platform bridge), a few constants, and run-time flags through
/// which screens of different scenes pass small facts. Nothing here is stored; every run starts fresh.
/// </summary>
public static class AppGlobals
{
    public const string PackageName = "com.brackwood.tallyfern.logbook";
    public const int SkipLevelCostCredits = 100;

    private static IPlatformBridge _platformAPI = new PlatformBridge(side: null);

    /// <summary>The global event dispatcher.</summary>
    public static EventDispatcher EventDispatcher { get; private set; } = new();

    /// <summary>The platform bridge. Without a platform it answers every operation's default.</summary>
    public static IPlatformBridge PlatformAPI
    {
        get => _platformAPI;
        set => _platformAPI = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The game server's base URL, a deployment setting; empty plays offline.</summary>
    public static string Domain { get; set; } = "";

    public static bool isShowFreeCoinsDialog;
    public static bool IsMissionNotifyShow;
    public static bool IsDailyChallengeNotifyShow;
    public static int GambleChapter = 1;
    public static int GambleLevel = 1;
    public static int LastSawStarsProgress;
    public static bool IsAddFbLoginFreeCoins;
    public static bool IsNOAdFree;
    /// <summary>An interstitial ad has been shown in this run.</summary>
    public static bool IsShowInterstitialAd;
    public static bool IsFirstEnterGamePage = true;
    public static bool IsJumpToHelpGuide;
    public static bool IsLoginFromSync;
    public static float IphoneXTop = 90f;
    public static float IphoneXBottom = 44f;

    /// <summary>The adaptive help's trigger score, kept for the run.</summary>
    public static int _helpTriggerScore = 5;
    public static bool _showHelpTestInfo;

    public static string GetJavaClassName(string name) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", PackageName, name);

    public static string GetUrl(string path) => Domain + path;

    /// <summary>The levels whose content is fixed rather than picked by skill.</summary>
    public static int GetFixedLevelId(int level, float ignored = 0f) => level is 1 or 8 or 18 ? level : -1;

    /// <summary>The levels that carry a tutorial.</summary>
    public static bool IsGuideLevel(int level) => level is 1 or 3 or 8 or 10 or 18 or 20 or 30;

    internal static void ResetForTests()
    {
        EventDispatcher.Dispose();
        EventDispatcher = new EventDispatcher();
        _platformAPI = new PlatformBridge(side: null);
        Domain = "";
        isShowFreeCoinsDialog = false;
        IsMissionNotifyShow = false;
        IsDailyChallengeNotifyShow = false;
        GambleChapter = 1;
        GambleLevel = 1;
        LastSawStarsProgress = 0;
        IsAddFbLoginFreeCoins = false;
        IsNOAdFree = false;
        IsShowInterstitialAd = false;
        IsFirstEnterGamePage = true;
        IsJumpToHelpGuide = false;
        IsLoginFromSync = false;
        IphoneXTop = 90f;
        IphoneXBottom = 44f;
        _helpTriggerScore = 5;
        _showHelpTestInfo = false;
    }
}
