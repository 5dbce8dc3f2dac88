using System.Collections;
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Desktop.Platform;

/// <summary>
/// The desktop's ad layer, the only sender of ad messages on the desktop. Every load of a placement is answered,
/// after <see cref="DesktopPlatformOptions.AdLoadDelaySeconds"/> of real time, by exactly one <c>OnAdLoaded</c>
/// (also when it was loaded already) or, in "load fails", <c>OnAdFailure</c>; from that answer until its next show
/// the placement is loaded. Showing a loaded placement plays the <see cref="AdScreen"/> and reports, in the phone's
/// order, <c>OnVideoShown</c>, <c>OnAdClicked</c> for each click on the ad, <c>OnAdRewarded</c> once a rewarded
/// placement has played to its end, then on closing <c>OnAdClosed</c> and <c>OnVideoClosed</c>; showing one that is
/// not loaded sends nothing. Every message goes through the platform's queue, so it arrives at the start of a later
/// frame, never inside the call that caused it. The placement travels as decimal text.
/// </summary>
public sealed class SimulatedAds : IAdScreenEvents
{
    /// <summary>The placements whose ads pay a reward (the interstitial, 2, does not).</summary>
    public static readonly IReadOnlySet<int> RewardedPlacements = new HashSet<int> { 4, 6, 10, 17, 18 };

    private readonly DesktopPlatformOptions _options;
    private readonly HashSet<int> _loaded = new();

    public SimulatedAds(DesktopPlatformOptions options) => _options = options;

    public SimulatedAdMode Mode => _options.Ads;

    public bool IsLoaded(int placement) => _loaded.Contains(placement);

    /// <summary>A rewarded placement is loaded again as soon as its ad closes.</summary>
    public static bool IsLoadAdOnVideoClose(int placement) => RewardedPlacements.Contains(placement);

    public void Load(int placement)
    {
        float delay = _options.AdLoadDelaySeconds;
        if (delay <= 0f) AnswerLoad(placement);
        else DelayedTaskHost.Instance.StartRoutine(AnswerLoadAfter(placement, delay));
    }

    public void Show(int placement)
    {
        if (!_loaded.Contains(placement))
        {
            Log.Info($"Simulated ads: placement {Text(placement)} is not loaded; nothing is shown.");
            return;
        }
        if (AdScreen.Current.IsAlive())
        {
            Log.Warn($"Simulated ads: placement {Text(placement)} asked to show while another ad shows; nothing is shown.");
            return;
        }
        _loaded.Remove(placement);
        var (seconds, end) = Mode switch
        {
            SimulatedAdMode.Reward => (0f, AdScreenEnd.WhenPlayed),
            SimulatedAdMode.Skip => (AdScreen.PlaySeconds, AdScreenEnd.AtOnce),
            _ => (AdScreen.PlaySeconds, AdScreenEnd.Player),
        };
        AdScreen.Open(placement, RewardedPlacements.Contains(placement), seconds, end, this);
    }

    /// <summary>The test hook: sends any ad message with any text, as the phone could.</summary>
    public void Send(string method, string argument)
    {
        Log.Info($"Simulated ads: {method}({argument}).");
        PlatformMessages.Post(PlatformReceivers.Ads, method, argument);
    }

    void IAdScreenEvents.Shown(int placement) => Send(PlatformMessageNames.OnVideoShown, "");

    void IAdScreenEvents.Clicked(int placement) => Send(PlatformMessageNames.OnAdClicked, Text(placement));

    void IAdScreenEvents.Rewarded(int placement) => Send(PlatformMessageNames.OnAdRewarded, Text(placement));

    void IAdScreenEvents.Closed(int placement)
    {
        Send(PlatformMessageNames.OnAdClosed, Text(placement));
        Send(PlatformMessageNames.OnVideoClosed, "");
    }

    private IEnumerator AnswerLoadAfter(int placement, float delay)
    {
        yield return Wait.UnscaledSeconds(delay);
        AnswerLoad(placement);
    }

    private void AnswerLoad(int placement)
    {
        if (Mode == SimulatedAdMode.LoadFails)
        {
            Send(PlatformMessageNames.OnAdFailure, Text(placement));
            return;
        }
        _loaded.Add(placement);
        Send(PlatformMessageNames.OnAdLoaded, Text(placement));
    }

    private static string Text(int placement) => placement.ToString(CultureInfo.InvariantCulture);
}
