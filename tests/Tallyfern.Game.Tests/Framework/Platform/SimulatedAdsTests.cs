/*
 * Calls the ad layer by method name, as the ad bridge does, and compares the messages it sends
 * back with the expected order. Start puts a Receiver at the ads address, builds a bridge with the
 * chosen SimulatedAdMode and returns its AdBridgeClass. A test then loads, steps the host so that
 * answers can arrive, shows, and steps again. Showing uses up the loaded ad, so another show needs
 * another load.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Tests.Framework.Platform;

/// <summary>The desktop's ad layer as the ad bridge meets it: its answers, their order, and the ad screen.</summary>
public sealed class SimulatedAdsTests : IDisposable
{
    private readonly GameTestHost _host = new();
    /// <summary>
    /// Null until Start runs, so Received may only be called after it.
    /// </summary>
    private DesktopPlatformTests.Receiver _ads = null!;

    public void Dispose() => _host.Dispose();

    private IPlatformClass Start(SimulatedAdMode mode, float loadDelay = 0f)
    {
        _ads = new GameObject(PlatformReceivers.Ads).AddComponent<DesktopPlatformTests.Receiver>();
        var bridge = new DesktopPlatformBridge(new DesktopPlatformOptions
        {
            DataFolder = _host.DataFolder,
            ResourceRoot = _host.Host.ResourceRootPath,
            Ads = mode,
            AdLoadDelaySeconds = loadDelay,
        });
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        return bridge.AdBridgeClass!;
    }

    private List<string> Received() => _ads.Received;

    /// <summary>
    /// Placement 2 closes without a reward even in Reward mode, while 4 and 17 earn one just before
    /// closing. Skip closes 6 unrewarded. When the load fails, the later show sends nothing, as
    /// there is no ad to play.
    /// </summary>
    [Theory]
    [InlineData(SimulatedAdMode.Reward, 4, "OnAdLoaded(4)", "OnVideoShown() OnAdRewarded(4) OnAdClosed(4) OnVideoClosed()")]
    [InlineData(SimulatedAdMode.Reward, 17, "OnAdLoaded(17)", "OnVideoShown() OnAdRewarded(17) OnAdClosed(17) OnVideoClosed()")]
    [InlineData(SimulatedAdMode.Reward, 2, "OnAdLoaded(2)", "OnVideoShown() OnAdClosed(2) OnVideoClosed()")]
    [InlineData(SimulatedAdMode.Skip, 6, "OnAdLoaded(6)", "OnVideoShown() OnAdClosed(6) OnVideoClosed()")]
    [InlineData(SimulatedAdMode.LoadFails, 4, "OnAdFailure(4)", "")]
    public void A_load_and_a_show_answer_in_the_phone_order_and_never_inside_the_call(SimulatedAdMode mode, int placement, string loaded, string shown)
    {
        var layer = Start(mode);
        Assert.Equal(false, layer.CallStatic("isAdLoaded", placement));

        layer.CallStatic("loadAd", placement);
        // An answer arriving inside the call would re-enter the caller before loadAd had returned,
        // so the list must stay empty until a frame runs. The same holds for showAd below.
        Assert.Empty(Received());
        _host.Host.Steps(2);
        Assert.Equal(loaded, string.Join(' ', Received()));
        bool ready = mode != SimulatedAdMode.LoadFails;
        Assert.Equal(ready, layer.CallStatic("isAdLoaded", placement));
        Assert.Equal(ready, layer.CallStatic("isAdLoadedWhenShow", placement));

        Received().Clear();
        layer.CallStatic("showAd", placement);
        Assert.Empty(Received());
        _host.Host.Steps(4);
        Assert.Equal(shown, string.Join(' ', Received()));
        // The ad was spent by showing it, so the placement reports not loaded until it is loaded
        // again.
        Assert.Equal(false, layer.CallStatic("isAdLoaded", placement));
        Assert.False(SimulatedScreen.IsShowing);
    }

    [Fact]
    public void Only_an_answered_load_can_show_and_a_second_load_is_answered_again()
    {
        var layer = Start(SimulatedAdMode.Reward, loadDelay: 2f);
        // Nothing is loaded yet, so this show is dropped. It is not remembered either: no ad
        // starts when the load is answered later.
        layer.CallStatic("showAd", 4);
        layer.CallStatic("loadAd", 4);
        // With a delay of 2 seconds, 1.5 is too early for an answer. The 0.6 further down brings
        // the total to 2.1, just past it.
        _host.Host.RunFor(1.5f);
        Assert.Empty(Received());
        Assert.Equal(false, layer.CallStatic("isAdLoadedWhenShow", 4));
        layer.CallStatic("showAd", 4);
        Assert.Null(AdScreen.Current);

        _host.Host.RunFor(0.6f);
        Assert.Equal(new[] { "OnAdLoaded(4)" }, Received());
        // Loading a placement that is already ready is not swallowed: it waits its own 2 seconds
        // and sends a second OnAdLoaded, and the ad stays available.
        layer.CallStatic("loadAd", 4);
        _host.Host.RunFor(2.1f);
        Assert.Equal(new[] { "OnAdLoaded(4)", "OnAdLoaded(4)" }, Received());
        Assert.Equal(true, layer.CallStatic("isAdLoaded", 4));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(10, true)]
    [InlineData(17, true)]
    [InlineData(18, true)]
    public void Rewarded_placements_ask_to_be_loaded_again_when_they_close(int placement, bool reload)
    {
        var layer = Start(SimulatedAdMode.Reward);
        Assert.Equal(reload, layer.CallStatic("isLoadAdOnVideoClose", placement));
        Assert.Equal("", layer.CallStatic("getTransferFlowAds"));
    }

    [Fact]
    public void On_screen_a_click_is_reported_the_reward_comes_once_played_and_an_early_close_earns_nothing()
    {
        var layer = Start(SimulatedAdMode.Watch);
        layer.CallStatic("loadAd", 4);
        _host.Host.Step();
        layer.CallStatic("showAd", 4);
        var ad = AdScreen.Current!;
        _host.Host.Click(ad.AdButton.GameObject);
        // Stops half a second before the ad has played out, where the click is reported but the
        // reward is not. The next 0.6 seconds pass the end by 0.1 and bring the reward.
        _host.Host.RunFor(AdScreen.PlaySeconds - 0.5f);
        Assert.Equal(new[] { "OnAdLoaded(4)", "OnVideoShown()", "OnAdClicked(4)" }, Received());
        _host.Host.RunFor(0.6f);
        Assert.Equal("OnAdRewarded(4)", Received()[^1]);
        Assert.True(ad.IsAlive(), "the player closes a watched ad");
        // In Watch mode the reward does not close the ad. The two closing messages come only after
        // the player acts, here with the back key.
        _host.Host.PressBack();
        _host.Host.Steps(2);
        Assert.Equal(new[] { "OnAdClosed(4)", "OnVideoClosed()" }, Received().TakeLast(2));

        Received().Clear();
        layer.CallStatic("loadAd", 4);
        _host.Host.Step();
        layer.CallStatic("showAd", 4);
        _host.Host.RunFor(1f);
        _host.Host.Click(AdScreen.Current!.CloseButton.GameObject);
        // Runs for a full ad length after the early close, so a reward timer still going would
        // show up as an extra OnAdRewarded.
        _host.Host.RunFor(AdScreen.PlaySeconds);
        Assert.Equal(new[] { "OnAdLoaded(4)", "OnVideoShown()", "OnAdClosed(4)", "OnVideoClosed()" }, Received());
    }
}
