/*
 * Forwards game moments such as chest rewards, refills and strategy triggers to the platform's
 * real-time event call. The public methods fix the event name, pass their first argument as the
 * category and, guest login apart, let StatLines build the value. Stats are read during the call,
 * so log after the player's stock has changed if the line should show it.
 */
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Framework.Analytics;

/// <summary>Real-time events with a statistics line, sent through the platform bridge.</summary>
public static class RealTimeEventLogger
{
    public static void LogChestReward(string source, ChestRewardSummary reward) =>
        Send("reward", source, StatLines.ChestReward(reward));

    public static void LogGusetLogin(string stage) => Send("login_guest", stage, "");

    public static void LogChestStrategyTrigger(string kind, float factor, int count) =>
        Send("chest_strategy_trigger", kind, StatLines.ChestStrategy(factor, count));

    public static void LogLevelMatchStrategyTrigger(string name, float a, float b, float c) =>
        Send("match_strategy_trigger", name, StatLines.MatchStrategy(a, b, c));

    public static void LogRefill(string source) => Send("refill", source, StatLines.Usage());

    public static void LogLevelOrderGuide(string action, string sku) =>
        Send("level_order_guide", action, StatLines.LevelOrder(sku));

    private static void Send(string name, string category, string value) =>
        AppGlobals.PlatformAPI.ReportRealTimeEvent(name, category, value);
}
