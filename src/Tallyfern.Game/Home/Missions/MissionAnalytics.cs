/*
 * Builds mission reports from live controller, reward and stock state at the moment of each call,
 * keeping nothing between calls. The public log methods choose an event name and figures, then
 * pass them to one of two senders: RealTime hands them straight to the platform, while Behaviour
 * first checks the platform's log switch. Callers must therefore report at the right point, such
 * as after a mission opens or before its claim ends it.
 */
using System.Globalization;
using System.Text.Json;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.Missions;

/// <summary>
/// The mission reports: real-time events for opening, tapping and claiming, and the behaviour-log events named
/// after the mission kind, each with the player's mission and stock figures joined by "@".
/// </summary>
public static class MissionAnalytics
{
    /// <summary>
    /// Indexed by mission id minus one, so the order must follow the ids: id 1 gives "extraword".
    /// </summary>
    private static readonly string[] KindNames = { "extraword", "findword", "4letter", "specialletter", "postcard", "levels" };

    public static void LogMissionTrigger() => RealTime("mission_trigger", Name(), MissionStats());

    public static void LogMissionEntryClick() => RealTime("mission_entry_clk", Name(), MissionStats());

    /// <summary>
    /// Shares the entry tap's event name; the fixed label tells the two apart, since Name() gives
    /// "null" during a wait.
    /// </summary>
    public static void LogMissionCountdownClick() => RealTime("mission_entry_clk", "count_down", MissionStats());

    /// <summary>
    /// Log this before the countdown starts, because Name() needs the mission still running.
    /// </summary>
    public static void LogMissionRewardClaim() => RealTime("mission_reward_claim", Name(), RewardStats());

    public static void LogMissionEntryClickByFirebase() => Behaviour(KindEvent("_click"), MissionStats());

    public static void LogMissionRewardClaimByFirebase() => Behaviour(KindEvent("_reward_claim"), RewardStats());

    public static void LogMissionByFirebase(string name) => Behaviour(name, MissionStats());

    /// <summary>The report name of the reward about to be claimed.</summary>
    public static string GetMissionRewardEventName() => MissionRewards.GetRewardIndex() switch
    {
        1 => "Reward_hints",
        2 or 4 => "Reward_infinite_hint",
        3 or 7 => ConsumableManager.GetCredits() >= MissionRewards.CoinsRewardBelow ? "Reward_discount_prop" : "Reward_coins",
        5 => "Reward_chest_triple",
        _ => "null",
    };

    /// <summary>"id@triggers@level@coins@hints@big hints@hammers".</summary>
    public static string MissionStats()
    {
        // Without a controller the id and triggers read 0, while level and stock are still
        // reported.
        var missions = MissionController.Instance;
        return string.Format(CultureInfo.InvariantCulture, "{0}@{1}@{2}@{3}@{4}@{5}@{6}",
            missions?.GetCurrentMissionId() ?? 0, missions?.GetMissionTriggerTimes() ?? 0, SceneNavigator.CurrentLevel(),
            ConsumableManager.GetCredits(), ConsumableManager.GetHints(), ConsumableManager.GetBigHints(), ConsumableManager.GetBombs());
    }

    /// <summary>The reward index, then the mission stats.</summary>
    public static string RewardStats() =>
        MissionRewards.GetRewardIndex().ToString(CultureInfo.InvariantCulture) + "@" + MissionStats();

    private static string Name() => MissionController.Instance?.GetName() ?? "null";

    private static string KindEvent(string suffix)
    {
        int id = MissionController.Instance?.GetCurrentMissionId() ?? 0;
        // Id 4 with "_click" gives "Mission_specialletter_click"; id 0 or one past the table gives
        // "null". Unlike Name(), this doesn't need a running mission.
        return id >= 1 && id <= KindNames.Length ? "Mission_" + KindNames[id - 1] + suffix : "null";
    }

    private static void RealTime(string name, string label, string value) => AppGlobals.PlatformAPI.ReportRealTimeEvent(name, label, value);

    private static void Behaviour(string name, string info)
    {
        if (!AppGlobals.PlatformAPI.IsUserBehaviorLogEnable()) return;
        UserBehaviorReporter.SendEvent(name, JsonSerializer.Serialize(new Dictionary<string, string> { ["info"] = info }));
    }
}
