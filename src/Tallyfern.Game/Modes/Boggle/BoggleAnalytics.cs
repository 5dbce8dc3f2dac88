using System.Globalization;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Modes.Boggle;

/// <summary>Boggle's analytics: every action goes out twice, as the real-time event "boggle" and as "boggle_" and the action.</summary>
public static class BoggleAnalytics
{
    public const string Category = "boggle";

    /// <summary>Reports the action with the player's basic information and props.</summary>
    public static void Report(string action) => Report(action, ConsumableManager.GetHomeClickInfo());

    /// <summary>The running totals after a game: stored wins and ability, "wins@ability".</summary>
    public static void ReportTotal() =>
        Report("total", string.Format(CultureInfo.InvariantCulture, "{0}@{1}", LocalPrefs.GetInt(BoggleKeys.WinCount), LocalPrefs.GetInt(BoggleKeys.Ability)));

    private static void Report(string action, string value)
    {
        AppGlobals.PlatformAPI.ReportRealTimeEvent(Category, action, value);
        UserBehaviorReporter.SendEvent(Category + "_" + action, value);
    }
}
