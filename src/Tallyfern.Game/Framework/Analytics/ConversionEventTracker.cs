/*
 * Turns game actions into events that are sent once per threshold. A public method passes a
 * measure (a level, a star count or a stored counter) to AppMilestone and BehaviourMilestone,
 * which ask Fire whether the milestone is due and send only if it says yes. Flags and counters
 * live in LocalPrefs, so they outlast the session. The two kinds use separate flag prefixes and
 * thresholds, so one can fire without the other.
 */
using System.Globalization;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.Analytics;

/// <summary>
/// One-shot milestone events. Each milestone keeps a flag "&lt;prefix&gt;_&lt;threshold&gt;" in the preferences, so a
/// changed remote threshold makes a new milestone. App-event milestones also need their remote switch on.
/// </summary>
public static class ConversionEventTracker
{
    /// <summary>Counters stop here; above it an operation does nothing at all.</summary>
    private const int CounterCeiling = 5000;

    public static void OnLevelFinish(int level)
    {
        // Low and high share the flag prefix and differ only by threshold: 75 and 300 give
        // fb_lf_75 and fb_lf_300. Were the remote values equal, both would share one flag and the
        // first to fire would silence the second. A first call at level 300 fires both.
        int low = Threshold("evt_fb_lfx", 75), high = Threshold("evt_fb_lfz", 300);
        AppMilestone(level, low, "evt_fb_lfx_on", "fb_lf", AdEventNames.EVENT_LOW_LEVEL_FINISH);
        AppMilestone(level, high, "evt_fb_lfz_on", "fb_lf", AdEventNames.EVENT_HIGH_LEVEL_FINISH);
        int behaviourLow = Threshold("evt_aw_lfx", 75), behaviourHigh = Threshold("evt_aw_lfz", 300);
        BehaviourMilestone(level, behaviourLow, "adw_lf", "level_finish_");
        BehaviourMilestone(level, behaviourHigh, "adw_lf", "level_finish_");
    }

    public static void LogVideoAdShow() =>
        Counted("free_coins_video_cnt", measure =>
        {
            AppMilestone(measure, Threshold("evt_fb_cvi", 14), "evt_fb_cvi_on", "fb_vas", AdEventNames.EVENT_FREE_COINS_VIDEO);
            BehaviourMilestone(measure, Threshold("evt_aw_cvi", 14), "adw_vas", "free_coin_video_");
        });

    public static void LogCrownFinish(int stars)
    {
        AppMilestone(stars, Threshold("evt_fb_cqf", 40), "evt_fb_cqf_on", "fb_cfv", AdEventNames.EVENT_CROWN_FINISH);
        BehaviourMilestone(stars, Threshold("evt_aw_cqf", 40), "adw_cfv", "crown_quest_finish_");
    }

    public static void LogMissionFinish() =>
        Counted("mission_finish_cnt", measure =>
        {
            AppMilestone(measure, Threshold("evt_fb_dqf", 1), "evt_fb_dqf_on", "fb_mfv", AdEventNames.EVENT_MISSION_FINISH);
            BehaviourMilestone(measure, Threshold("evt_aw_dqf", 1), "adw_mfv", "daily_quest_finish_");
        });

    public static void LogChestClick() =>
        Counted("chest_click_cnt", measure =>
        {
            AppMilestone(measure, Threshold("evt_fb_rcc", 2), "evt_fb_rcc_on", "fb_ccv", AdEventNames.EVENT_CLICK_CHEST);
            BehaviourMilestone(measure, Threshold("evt_aw_rcc", 2), "adw_ccv", "reward_chest_click_");
        });

    /// <summary>Fires on the first call only.</summary>
    public static void LogFBLogin()
    {
        // With measure and threshold both 1 the flag alone decides. While the switch is off the
        // flag stays unset, so a later login can still send the app event.
        AppMilestone(1, 1, "evt_fb_fbl_on", "fb_loginFB", AdEventNames.EVENT_FB_LOGIN);
        if (Fire("adw_loginFB", 1, 1)) UserBehaviorReporter.SendEvent("login_with_fb", UserBehaviorReporter.InfoBody());
    }

    public static void LogOpenShop(string source)
    {
        // Sent on every opening, even once the counter below has stopped.
        AppGlobals.PlatformAPI.ReportEvent("shop_open", source, PlayerStats.Source.Credits);
        Counted("open_shop_cnt", measure => BehaviourMilestone(measure, Threshold("evt_aw_spo", 2), "adw_ostk", "shop_open_"));
    }

    /// <summary>
    /// Hands the callback the count including this call, and stores it only afterwards, so an
    /// exception in the callback leaves the counter where it was. A stored 5000 still passes the
    /// test: the callback gets 5001, 5001 is stored, and later calls return early. A threshold
    /// above 5001 is therefore never reached.
    /// </summary>
    private static void Counted(string counterKey, Action<int> testMilestones)
    {
        int counter = LocalPrefs.GetInt(counterKey, 0);
        if (counter > CounterCeiling) return;
        testMilestones(counter + 1);
        LocalPrefs.SetInt(counterKey, counter + 1);
        LocalPrefs.Save();
    }

    private static int Threshold(string key, int defaultValue) => AppGlobals.PlatformAPI.GetValueByRemoteKey(key, defaultValue);

    private static void AppMilestone(int measure, int threshold, string switchKey, string flagPrefix, string eventName)
    {
        // The switch is tested before Fire, because Fire uses up the flag. A milestone passed
        // while the switch is off can still be sent by a later call once it is on.
        if (!AppGlobals.PlatformAPI.IsFucEnableByRemoteKey(switchKey)) return;
        if (Fire(flagPrefix, threshold, measure)) AppGlobals.PlatformAPI.RecordFbAppEvent(eventName);
    }

    private static void BehaviourMilestone(int measure, int threshold, string flagPrefix, string eventPrefix)
    {
        if (Fire(flagPrefix, threshold, measure))
            UserBehaviorReporter.SendEvent(eventPrefix + Decimal(threshold), UserBehaviorReporter.InfoBody());
    }

    /// <summary>Sets and saves the milestone's flag when it is due; true when it fired now.</summary>
    private static bool Fire(string flagPrefix, int threshold, int measure)
    {
        var flag = flagPrefix + "_" + Decimal(threshold);
        // Compares with "at least", so a measure that jumps past the threshold still fires.
        if (LocalPrefs.GetBool(flag) || measure < threshold) return false;
        // The flag is saved before the caller sends, so a send that fails is not tried again.
        LocalPrefs.SetBool(flag, true);
        LocalPrefs.Save();
        return true;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
