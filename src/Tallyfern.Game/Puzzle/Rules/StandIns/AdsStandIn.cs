namespace Tallyfern.Game.Puzzle.Rules.StandIns;

/// <summary>
/// Stand-in until the ads are built: the error-feedback ad is never loaded, and a load asked for does nothing. The
/// ad bridge's <c>AdBridge.IsAdLoadedWhenShow</c> / <c>AdBridge.LoadAd</c> replace it.
/// </summary>
public sealed class AdsStandIn : IAdsService
{
    public bool IsErrorFeedbackAdReady() => false;

    public void LoadErrorFeedbackAd() { }
}
