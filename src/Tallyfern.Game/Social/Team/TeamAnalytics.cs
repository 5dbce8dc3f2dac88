using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Social.Team;

/// <summary>The team views' reports: category "team_page" as plain or real-time events, and user-behaviour names.</summary>
public static class TeamAnalytics
{
    public const string Category = "team_page";

    public static void Event(string action, string label) => AppGlobals.PlatformAPI.ReportEvent(Category, action, label);

    public static void RealTime(string action, string label) => AppGlobals.PlatformAPI.ReportRealTimeEvent(Category, action, label);

    public static void Behaviour(string name) => UserBehaviorReporter.recordUserBehavior(name);
}
