/*
 * Plays cleared levels through AdPlay and checks when the simulated interstitial appears. The
 * first test clears levels 26, 27 and 28 in one run and counts the Shows text after each clear.
 * The second puts a PlatformBridge over a fake platform and reads the recorded ad calls instead.
 */
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Tests.Framework.Bridge;

namespace Tallyfern.Game.Tests.Shop.Ads;

/// <summary>Interstitials after cleared main levels, on the default schedule (every third level from 21 to 80).</summary>
public sealed class InterstitialTests
{
    private const string Shows = "Simulated ad: placement 2 shows";

    [Fact]
    public void A_scheduled_level_clear_shows_one_but_never_the_first_clear_of_a_run()
    {
        using var play = new AdPlay(level: 26);
        play.Player.Clear();
        play.Host.RunFor(2f);
        Assert.Equal(0, play.Count(Shows));
        Assert.False(AppGlobals.IsFirstEnterGamePage);

        play.Player.Continue();
        play.Player.WaitUntilPlayable(27);
        // Level 27 is on the schedule (21 + 2 × 3), and its ad has to be loaded before the clear,
        // not because of it.
        Assert.True(AdBridgeLoaded());
        play.Player.Clear();
        // The ad appears between 0.5 and 1 second after the clear, so the count is read on both
        // sides of that delay.
        play.Host.RunFor(0.5f);
        Assert.Equal(0, play.Count(Shows));
        play.Host.RunFor(0.5f);
        Assert.Equal(1, play.Count(Shows));
        Assert.True(AppGlobals.IsShowInterstitialAd);
        Assert.True(LocalPrefs.HasKey(GameRules.LastInterstitialTimeKey));
        play.Host.RunFor(1f);
        Assert.False(SimulatedScreen.IsShowing);

        play.Player.Continue();
        play.Player.WaitUntilPlayable(28);
        Assert.False(AdBridgeLoaded(), "level 28 is off the schedule: nothing is loaded for it");
        play.Player.Clear();
        play.Host.RunFor(2f);
        Assert.Equal(1, play.Count(Shows));
    }

    [Fact]
    public void An_ad_free_player_gets_no_interstitial_but_keeps_the_rewarded_videos()
    {
        var side = new FakePlatformSide();
        // The platform reports ads as loaded, so a missing ad cannot be blamed on an empty
        // placement.
        side.Answers["getRemoveAdsUnlocked"] = _ => true;
        side.Answers["isAdLoadedWhenShow"] = _ => true;
        using var play = new AdPlay(level: 26, platform: () =>
        {
            var bridge = new PlatformBridge(side);
            return bridge;
        });
        play.Player.Clear();
        play.Player.Continue();
        play.Player.WaitUntilPlayable(27);
        play.Player.Clear();
        play.Host.RunFor(2f);

        var adCalls = side.Calls.Where(c => c.Method is "loadAd" or "showAd").Select(c => $"{c.Method}({c.Args[0]})").ToList();
        Assert.DoesNotContain("loadAd(2)", adCalls);
        Assert.DoesNotContain("showAd(2)", adCalls);
        // Placement 4 still being loaded shows that the ad code ran, which gives the two absences
        // above their meaning.
        Assert.Contains("loadAd(4)", adCalls);
    }

    private static bool AdBridgeLoaded() => Tallyfern.Game.Shop.Ads.AdBridge.Instance!.IsAdLoaded(Tallyfern.Game.Shop.Ads.AdPlacement.Interstitial);
}
