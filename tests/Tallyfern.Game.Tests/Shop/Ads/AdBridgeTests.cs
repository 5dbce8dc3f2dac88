/*
 * Checks how ad messages and settings reach the game: rewards sent as text, the reload after a
 * video closes, a request without a place, and the placement configuration. The first three run in
 * an AdPlay, a started game on simulated ads whose host must be stepped before a message's effect
 * is read. The last uses a bare test host with a fake platform side, so that it can supply the
 * configuration and control the first launch.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Shop.Ads;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Videos;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Shop.Ads;

/// <summary>The ad bridge of a started game: what the ad layer's messages reach, and the reload after a close.</summary>
public sealed class AdBridgeTests
{
    /// <summary>
    /// Placement 4 is free coins. The rest must be dropped without a reward: another placement,
    /// empty text, a non-number, and 99999999999, which is beyond the int range of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("4", 1)]
    [InlineData("3", 0)]
    [InlineData("", 0)]
    [InlineData("x4", 0)]
    [InlineData("99999999999", 0)]
    public void A_reward_reaches_the_game_only_for_the_placement_its_text_names(string text, int rewards)
    {
        using var play = new AdPlay();
        var heard = new List<VideoAdPlace>();
        using var _ = AppGlobals.EventDispatcher.AddEventListener(AppEventNames.FREECOINS_VIDEO_REWARDED, heard.Add);
        play.Ads.Send(PlatformMessageNames.OnAdRewarded, text);
        play.Host.Steps(2);
        // Repeating zero times gives an empty list, so the same check covers the rejected texts.
        Assert.Equal(Enumerable.Repeat(VideoAdPlace.FreeCoins, rewards), heard);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_closed_video_is_loaded_again_unless_videos_are_off(bool limited, bool reloaded)
    {
        // Inside an ad-limit window for a player past level 20 (this one has passed 40), videos are off.
        using var play = new AdPlay(remoteConfig: limited ? $$"""{"ad_test_type": {{MonetizationRules.AdLimitGroup}}}""" : null,
            ints: limited ? new Dictionary<string, int> { [MonetizationRules.KEY_AD_LIMIT_END_TIME] = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 600 } : null);
        var bridge = AdBridge.Instance!;
        bridge.LoadAd(AdPlacement.ShopVideo);
        play.Host.Steps(2);
        // The video plays in both cases; only the load after its close may differ.
        Assert.True(VideoController.Instance!.TryLookVideo(VideoAdPlace.ShopPanel));
        play.Host.Steps(6);
        Assert.Equal(reloaded, bridge.IsAdLoaded(AdPlacement.ShopVideo));
    }

    [Fact]
    public void Asked_for_no_place_the_controller_shows_nothing()
    {
        using var play = new AdPlay();
        Assert.False(VideoController.Instance!.TryLookVideo(VideoAdPlace.None));
        Assert.False(VideoController.TryGetAdPlacement(VideoAdPlace.None, out _));
        play.Host.Steps(2);
        // The simulated layer logs each ad it shows, so zero such lines means none was opened.
        Assert.Equal(0, play.Count("Simulated ad: placement"));
    }

    [Fact]
    public void The_placement_configuration_is_read_but_never_during_the_first_launch()
    {
        using var host = new GameTestHost();
        var side = new FakePlatformSide();
        side.Answers["getViewConfig"] = _ => """{"enable": 1, "displayInterval": 30, "ads": [{"adNetwork": 2, "key": "unit-7", "priority": 3}]}""";
        var bridge = new PlatformBridge(side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        // The platform has an answer ready, so the null comes from the first launch and not from a
        // missing configuration.
        Assert.True(GameRules.IsFirstLaunch);
        Assert.Null(AdConfig.GetAdConfig(AdPlacement.FreeCoins));

        // The configuration is read only by the launch after the marked one, and the restarted
        // runtime is given the same bridge again.
        GameRules.MarkFirstLaunchUsed();
        host.Host.Restart();
        AppGlobals.PlatformAPI = bridge;
        var config = AdConfig.GetAdConfig(AdPlacement.FreeCoins)!;
        Assert.Equal(30, config.displayInterval);
        var unit = Assert.Single(config.ads);
        Assert.True(unit.IsAdmob);
        Assert.Equal(("unit-7", 3), (unit.key, unit.priority));
        // The platform was asked with the placement's number, the same 4 as in the reward text.
        Assert.Equal(4, side.Last("getViewConfig")[0]);
    }
}
