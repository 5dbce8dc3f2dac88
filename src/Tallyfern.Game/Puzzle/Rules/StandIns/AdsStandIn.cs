using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Waits for the platform bridge (<c>IPlatformBridge</c>), the ad bridge (<c>AdBridge</c>), the monetisation
/// rules' <c>IsVideoAdEnable</c> and the server clock <c>SyncData</c>. Reports land in <see cref="Reports"/> so
/// tests can read what the game would have sent.
/// </summary>
internal static class PlatformStandIn
{
    static PlatformStandIn() => GameStatics.Register(Reset);

    public static List<string> Reports { get; } = new();

    public static Func<bool> IsVideoAdEnable { get; set; } = () => true;

    public static Func<DateTime> ServerTime { get; set; } = () => DateTime.Now;

    public static Func<bool> IsErrorFeedbackAdReady { get; set; } = () => false;

    public static int ErrorFeedbackAdLoads { get; set; }

    public static void LoadErrorFeedbackAd() => ErrorFeedbackAdLoads++;

    public static void PrintLog(string text) => Tallyfern.Engine.Log.Debug(text);

    public static void ReportEvent(string category, string action, int label) =>
        Reports.Add(string.Join('@', category, action, label.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public static void RecordCurrentStatus(int level, int chest, int due) =>
        Reports.Add(FormattableString.Invariant($"status@{level}@{chest}@{due}"));

    public static void Reset()
    {
        Reports.Clear();
        IsVideoAdEnable = () => true;
        ServerTime = () => DateTime.Now;
        IsErrorFeedbackAdReady = () => false;
        ErrorFeedbackAdLoads = 0;
    }
}
