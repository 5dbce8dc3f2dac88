using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Stand-in until the shop and ads are built: the monetisation rules' <c>MonetizationRules.IsVideoAdEnable</c> and
/// the ad bridge's <c>AdBridge.IsAdLoadedWhenShow</c> / <c>AdBridge.LoadAd</c> (error-feedback placement) replace it.
/// </summary>
internal static class AdsStandIn
{
    static AdsStandIn() => GameStatics.Register(Reset);

    public static Func<bool> IsVideoAdEnable { get; set; } = () => true;

    public static Func<bool> IsErrorFeedbackAdReady { get; set; } = () => false;

    public static int ErrorFeedbackAdLoads { get; private set; }

    public static void LoadErrorFeedbackAd() => ErrorFeedbackAdLoads++;

    public static void Reset()
    {
        IsVideoAdEnable = () => true;
        IsErrorFeedbackAdReady = () => false;
        ErrorFeedbackAdLoads = 0;
    }
}
