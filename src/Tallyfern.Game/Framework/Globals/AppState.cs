using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// The run-time flags of one running game, read and written through <see cref="AppGlobals"/>: the small facts
/// screens of different scenes pass each other. Nothing here is stored; a new game starts with these values.
/// </summary>
public sealed class AppState
{
    public IPlatformBridge PlatformAPI = new PlatformBridge(side: null);
    public string Domain = "";
    public bool isShowFreeCoinsDialog;
    public bool IsMissionNotifyShow;
    public bool IsDailyChallengeNotifyShow;
    public int GambleChapter = 1;
    public int GambleLevel = 1;
    public int LastSawStarsProgress;
    public bool IsAddFbLoginFreeCoins;
    public bool IsNOAdFree;
    public bool IsShowInterstitialAd;
    public bool IsFirstEnterGamePage = true;
    public bool IsJumpToHelpGuide;
    public bool IsLoginFromSync;
    public float IphoneXTop = 90f;
    public float IphoneXBottom = 44f;
    public int HelpTriggerScore = 5;
    public bool ShowHelpTestInfo;
}
