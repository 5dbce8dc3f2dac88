using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Singletons;

namespace Tallyfern.Game.Shop.Ads;

/// <summary>
/// The game's half of the ad layer, on the application root ("AdBridge", where the device side sends its ad
/// messages). It asks the device side's ad class to load, show and report on a placement, and runs the action
/// registered for the placement when the device side answers (loaded, rewarded, clicked, closed, failure; the
/// placement as decimal text); an answer that names no placement, or one nobody registered, does nothing. While a
/// video plays the music pauses. Without a device-side ad class every load and show does nothing and every query
/// answers false, and a failing call is logged and answered the same way, so play goes on without ads.
/// Interstitials go through <see cref="AdService"/>; rewarded videos come here directly (through the video controller).
/// </summary>
public sealed class AdBridge : MonoSingleton<AdBridge>, IPlatformMessageHandler
{
    public const string ObjectName = PlatformReceivers.Ads;

    private readonly Dictionary<AdPlacement, Action> _loaded = new();
    private readonly Dictionary<AdPlacement, Action> _rewarded = new();
    private readonly Dictionary<AdPlacement, Action> _clicked = new();
    private readonly Dictionary<AdPlacement, Action> _closed = new();
    private readonly Dictionary<AdPlacement, Action> _failure = new();

    protected override void Awake()
    {
        base.Awake();
        RewardAdView.RegisterAllAdCallbacks(this);
    }

    public void LoadAd(AdPlacement placement) => Call("loadAd", placement);

    public void ShowAd(AdPlacement placement) => Call("showAd", placement);

    public bool IsAdLoaded(AdPlacement placement) => Call("isAdLoaded", placement) is true;

    /// <summary>An ad of the placement can be shown now: every show in the game asks this first.</summary>
    public bool IsAdLoadedWhenShow(AdPlacement placement) => Call("isAdLoadedWhenShow", placement) is true;

    /// <summary>The placement is to be loaded again as soon as its ad closes.</summary>
    public bool IsLoadAdOnVideoClose(AdPlacement placement) => Call("isLoadAdOnVideoClose", placement) is true;

    public string GetTransferFlowAds() => Call("getTransferFlowAds", null) as string ?? "";

    public void RegisterAdLoaded(AdPlacement placement, Action action) => _loaded[placement] = action;

    public void RegisterAdRewarded(AdPlacement placement, Action action) => _rewarded[placement] = action;

    public void RegisterAdClicked(AdPlacement placement, Action action) => _clicked[placement] = action;

    public void RegisterAdClosed(AdPlacement placement, Action action) => _closed[placement] = action;

    public void RegisterAdFailure(AdPlacement placement, Action action) => _failure[placement] = action;

    public void OnAdLoaded(string placement) => Run(_loaded, PlatformMessageNames.OnAdLoaded, placement);

    public void OnAdRewarded(string placement) => Run(_rewarded, PlatformMessageNames.OnAdRewarded, placement);

    public void OnAdClicked(string placement) => Run(_clicked, PlatformMessageNames.OnAdClicked, placement);

    public void OnAdClosed(string placement) => Run(_closed, PlatformMessageNames.OnAdClosed, placement);

    public void OnAdFailure(string placement) => Run(_failure, PlatformMessageNames.OnAdFailure, placement);

    public void OnVideoShown() => AudioController.Current.PauseBackgroundMusic();

    public void OnVideoClosed() => AudioController.Current.ResumeBackgroundMusic();

    public void OnPlatformMessage(string method, string argument)
    {
        switch (method)
        {
            case PlatformMessageNames.OnAdLoaded: OnAdLoaded(argument); break;
            case PlatformMessageNames.OnAdRewarded: OnAdRewarded(argument); break;
            case PlatformMessageNames.OnAdClicked: OnAdClicked(argument); break;
            case PlatformMessageNames.OnAdClosed: OnAdClosed(argument); break;
            case PlatformMessageNames.OnAdFailure: OnAdFailure(argument); break;
            case PlatformMessageNames.OnVideoShown: OnVideoShown(); break;
            case PlatformMessageNames.OnVideoClosed: OnVideoClosed(); break;
            default: Log.Warn($"The ad layer sent '{method}', which the game does not know; ignored."); break;
        }
    }

    private static void Run(Dictionary<AdPlacement, Action> actions, string method, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            Log.Warn($"The ad layer's {method}('{text}') names no placement; ignored.");
            return;
        }
        if (!actions.TryGetValue((AdPlacement)number, out var action)) return;
        try { action(); }
        catch (Exception e) { Log.Error($"The game's answer to {method}({number}) failed: {e}"); }
    }

    /// <summary>The device side's ad class, asked afresh each time: it is bound when the platform starts.</summary>
    private static object? Call(string method, AdPlacement? placement)
    {
        if ((AppGlobals.PlatformAPI as PlatformBridge)?.AdBridgeClass is not { } ads) return null;
        try
        {
            return placement is { } p ? ads.CallStatic(method, (int)p) : ads.CallStatic(method);
        }
        catch (Exception e)
        {
            Log.Warn($"The ad layer's {method} failed: {e.Message}");
            return null;
        }
    }
}
