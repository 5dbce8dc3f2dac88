namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Stand-in until the shop and ads are built: videos may show, the error-feedback ad is never loaded, and a load
/// asked for does nothing. The monetisation rules' <c>MonetizationRules.IsVideoAdEnable</c> and the ad bridge's
/// <c>AdBridge.IsAdLoadedWhenShow</c> / <c>AdBridge.LoadAd</c> replace it.
/// </summary>
public sealed class AdsStandIn : IAdsService
{
    public bool IsVideoAdEnable() => true;

    public bool IsErrorFeedbackAdReady() => false;

    public void LoadErrorFeedbackAd() { }
}
