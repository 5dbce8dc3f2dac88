using System.Globalization;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;

namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// The running game's event dispatcher and platform bridge, a few constants, and run-time flags through which
/// screens of different scenes pass small facts. Each name reads the current runtime's object (the flags are an
/// <see cref="AppState"/>), so a new game starts fresh; nothing here is stored.
/// </summary>
public static class AppGlobals
{
    public const string PackageName = "com.brackwood.tallyfern.logbook";
    public const int SkipLevelCostCredits = 100;

    private static AppState State => GameServices.Get<AppState>();

    /// <summary>The global event dispatcher.</summary>
    public static EventDispatcher EventDispatcher => GameServices.Get<EventDispatcher>();

    /// <summary>The platform bridge. Without a platform it answers every operation's default.</summary>
    public static IPlatformBridge PlatformAPI
    {
        get => State.PlatformAPI;
        set => State.PlatformAPI = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The game server's base URL, a deployment setting; empty plays offline.</summary>
    public static string Domain { get => State.Domain; set => State.Domain = value; }

    public static bool isShowFreeCoinsDialog { get => State.isShowFreeCoinsDialog; set => State.isShowFreeCoinsDialog = value; }
    public static bool IsMissionNotifyShow { get => State.IsMissionNotifyShow; set => State.IsMissionNotifyShow = value; }
    public static bool IsDailyChallengeNotifyShow { get => State.IsDailyChallengeNotifyShow; set => State.IsDailyChallengeNotifyShow = value; }
    public static int GambleChapter { get => State.GambleChapter; set => State.GambleChapter = value; }
    public static int GambleLevel { get => State.GambleLevel; set => State.GambleLevel = value; }
    public static int LastSawStarsProgress { get => State.LastSawStarsProgress; set => State.LastSawStarsProgress = value; }
    public static bool IsAddFbLoginFreeCoins { get => State.IsAddFbLoginFreeCoins; set => State.IsAddFbLoginFreeCoins = value; }
    public static bool IsNOAdFree { get => State.IsNOAdFree; set => State.IsNOAdFree = value; }
    /// <summary>An interstitial ad has been shown in this run.</summary>
    public static bool IsShowInterstitialAd { get => State.IsShowInterstitialAd; set => State.IsShowInterstitialAd = value; }
    public static bool IsFirstEnterGamePage { get => State.IsFirstEnterGamePage; set => State.IsFirstEnterGamePage = value; }
    public static bool IsJumpToHelpGuide { get => State.IsJumpToHelpGuide; set => State.IsJumpToHelpGuide = value; }
    public static bool IsLoginFromSync { get => State.IsLoginFromSync; set => State.IsLoginFromSync = value; }
    public static float IphoneXTop { get => State.IphoneXTop; set => State.IphoneXTop = value; }
    public static float IphoneXBottom { get => State.IphoneXBottom; set => State.IphoneXBottom = value; }

    /// <summary>The adaptive help's trigger score, kept for the run.</summary>
    public static int _helpTriggerScore { get => State.HelpTriggerScore; set => State.HelpTriggerScore = value; }
    public static bool _showHelpTestInfo { get => State.ShowHelpTestInfo; set => State.ShowHelpTestInfo = value; }

    public static string GetJavaClassName(string name) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", PackageName, name);

    public static string GetUrl(string path) => Domain + path;

    /// <summary>The levels whose content is fixed rather than picked by skill.</summary>
    public static int GetFixedLevelId(int level, float ignored = 0f) => level is 1 or 8 or 18 ? level : -1;

    /// <summary>The levels that carry a tutorial.</summary>
    public static bool IsGuideLevel(int level) => level is 1 or 3 or 8 or 10 or 18 or 20 or 30;
}
