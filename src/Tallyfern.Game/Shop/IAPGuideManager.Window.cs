using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Boosts;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop.Monetization;

namespace Tallyfern.Game.Shop;

/// <summary>
/// When the purchase guide's window opens, at most once: the tenth watched rewarded video or the twentieth wrong
/// word of a main level of a qualifying player (level 50 or more, under 200 coins, no hint, a prop bought with
/// coins before), or, in purchase-guide group 2 only, entering a level of 50 or more with under 200 coins. Nothing
/// counts for a player who has paid, while the mission's special order runs, or in group 2. The window lasts 48
/// hours on the server clock.
/// </summary>
public static partial class IAPGuideManager
{
    public const int IAP_GUIDE_VALID_TIME = 172800;
    public const string ZERO_TIME = "00:00:00";
    public const int TARGET_LEVEL = 50;
    public const int TARGET_AD_COUNT = 10;
    public const int TARGET_ERROR_TIMES = 20;
    public const int TARGET_COIN = 200;

    /// <summary>The purchase-guide group whose players get the offer on entering a level instead of by counting.</summary>
    public const int LevelEntryGroup = 2;

    /// <summary>Counts a rewarded video watched to the end; the tenth of a qualifying player opens the window.</summary>
    public static void AddVideoAdWactchCnt()
    {
        if (!IsCounting()) return;
        bool counted = LocalPrefs.HasKey(KEY_VIDEO_AD_WATCH_COUNT);
        int count = counted ? LocalPrefs.GetInt(KEY_VIDEO_AD_WATCH_COUNT) + 1 : 1;
        if (counted && count >= TARGET_AD_COUNT && IsShortOfHelp(CurrentLevel()))
        {
            OpenWindow(AppEventNames.SHOW_FLOAT_IAP_GUIDE, storeSource: true);
            return;
        }
        LocalPrefs.SetInt(KEY_VIDEO_AD_WATCH_COUNT, count);
        LocalPrefs.Save();
        Load().VideoAdWatchCount = count;
    }

    /// <summary>After a wrong word in a main level: the twentieth of the level, for a qualifying player, opens the window.</summary>
    public static void RecordPlayErrorCount(int level)
    {
        if (!IsCounting() || LevelPlayStats.Instance.GetIllegalCount(level, GameType.Main) < TARGET_ERROR_TIMES) return;
        if (level >= TARGET_LEVEL && IsShortOfHelp(level)) OpenWindow(AppEventNames.SHOW_FLOAT_IAP_GUIDE, storeSource: true);
    }

    /// <summary>As a main level loads: in group 2, a player of level 50 or more short of coins gets the offer, once.</summary>
    public static void ShowIAPGuide()
    {
        if (GetIsIAPGuideTriggered() || GetIsPurchased() || MonetizationRules.GetIapGuideTestMode() != LevelEntryGroup) return;
        if (CurrentLevel() >= TARGET_LEVEL && ConsumableManager.GetCredits() < TARGET_COIN)
            OpenWindow(AppEventNames.SHOW_IAP_GUIDE_IN_GAME, storeSource: false);
    }

    /// <summary>Whether the floating offer shows now: never once the player paid or the window is over.</summary>
    public static bool ShouldIAPGuideShow()
    {
        if (GetIsPurchased() || ServerClock.Now >= GetIAPGuideEndTime())
        {
            SetIAPGuideEnabelShow(false);
            return false;
        }
        if (Load().IapGuideEnableShow = Flag(KEY_IAP_GUIDE_ENABLE_SHOW)) return true;
        return GetVideoAdWactchCnt() >= TARGET_AD_COUNT && GetIsPropCosumed() && CurrentLevel() >= TARGET_LEVEL &&
            ConsumableManager.GetCredits() < TARGET_COIN && ConsumableManager.GetHints() <= 0;
    }

    /// <summary>The window ends 48 hours from now.</summary>
    public static void RecordIAPGuideEndTime()
    {
        long end = ServerClock.Now + IAP_GUIDE_VALID_TIME;
        LocalPrefs.SetInt(KEY_IAP_GUIDE_END_TIME, (int)Math.Clamp(end, 0, int.MaxValue));
        LocalPrefs.Save();
    }

    public static int GetIAPGuideEndTime() => LocalPrefs.GetInt(KEY_IAP_GUIDE_END_TIME);

    public static bool IsInIAPGuideShowTime() => ServerClock.Now < GetIAPGuideEndTime();

    /// <summary>"hh:mm:ss" of the window left; "00:00:00" once it is over.</summary>
    public static string GetIAPGuideTimeLeft()
    {
        long left = GetIAPGuideEndTime() - ServerClock.Now;
        return left <= 0 ? ZERO_TIME : TimedBoosts.FormatHours((int)Math.Min(left, int.MaxValue));
    }

    /// <summary>Videos and wrong words count only before the window, for a player who never paid, outside group 2 and the special order.</summary>
    private static bool IsCounting() =>
        !GetIsIAPGuideTriggered() && !GetIsPurchased() && !TimedRewardClock.IsInSpecialOrderEnableTime() &&
        MonetizationRules.GetIapGuideTestMode() != LevelEntryGroup;

    /// <summary>At <paramref name="level"/> 50 or more, under 200 coins, no hint left, and a prop bought with coins before.</summary>
    private static bool IsShortOfHelp(int level) =>
        level >= TARGET_LEVEL && ConsumableManager.GetCredits() < TARGET_COIN && ConsumableManager.GetHints() <= 0 && GetIsPropCosumed();

    private static void OpenWindow(EventKey key, bool storeSource)
    {
        RecordIAPGuideEndTime();
        AppGlobals.EventDispatcher.DispatchEvent(key);
        if (storeSource) SetIapGuideSource(SourceGuide);
        SetIAPGuideEnabelShow(true);
        SetIAPGuideTriggered();
    }
}
