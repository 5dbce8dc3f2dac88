/*
 * Tests the free-hint button from the press to the dialog and the credits, with a fake platform in
 * place of the ad service. InstallAds fixes whether a video is loaded and whether it is watched to
 * the end, and must run before the button is pressed. The three tests cover the first press, which
 * only explains the offer, a video that is watched or skipped, and a player for whom videos are
 * off.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Tests.Framework.Bridge;
using Tallyfern.Game.Tests.Puzzle.Hud;

namespace Tallyfern.Game.Tests.Puzzle.Props;

/// <summary>The free-hint video button on a real main page, with an ad side that plays or skips the video.</summary>
public sealed class FreeHintVideoTests
{
    /// <summary>
    /// Builds a platform that answers showAd at once by posting messages: the reward, if the video
    /// was watched, and then the close. The close is posted in both cases, so only the reward
    /// message tells a watched video from a skipped one. The placement received is passed back
    /// unchanged. The returned side keeps its Calls for the tests to search.
    /// </summary>
    private static FakePlatformSide InstallAds(bool loaded, bool watched)
    {
        var side = new FakePlatformSide();
        side.Answers["isAdLoadedWhenShow"] = _ => loaded;
        side.Answers["showAd"] = args =>
        {
            string placement = args[0]!.ToString()!;
            if (watched) PlatformMessages.Post(PlatformReceivers.Ads, PlatformMessageNames.OnAdRewarded, placement);
            PlatformMessages.Post(PlatformReceivers.Ads, PlatformMessageNames.OnAdClosed, placement);
            return null;
        };
        var bridge = new PlatformBridge(side);
        bridge.Initialize();
        AppGlobals.PlatformAPI = bridge;
        return side;
    }

    [Fact]
    public void TheFirstPressExplainsTheOfferAndStillReportsThePress() =>
        HudScene.Play((game, player, hud) =>
        {
            var side = InstallAds(loaded: true, watched: true);
            game.Host.Click(hud.freehintButton!.GameObject);
            game.Host.RunFor(0.5f);
            Assert.True(DialogManager.IsDialogShowing(PropDialogNames.FreeCoins));
            // The press is reported even though no video is shown for it.
            Assert.Contains(side.Calls, c => c.Method == "sendEvents" && Equals(c.Args[1], "click_freecoins_btn"));
            Assert.DoesNotContain(side.Calls, c => c.Method == "showAd");
        }, coins: 0);

    [Theory]
    [InlineData(true, PropDialogNames.FreeCoinsSuccess, FreeHintVideo.RewardCredits)]
    [InlineData(false, PropDialogNames.FreeCoinsFailed, 0)]
    public void AWatchedVideoRewardsAndASkippedOneSaysSo(bool watched, string dialog, int credits) =>
        HudScene.Play((game, player, hud) =>
        {
            // With this key at false the explanation is skipped and the press goes straight to the
            // video.
            LocalPrefs.SetBool(FreeHintVideo.ExplainedKey, false);
            var side = InstallAds(loaded: true, watched: watched);
            game.Host.Click(hud.freehintButton!.GameObject);
            game.Host.RunFor(0.6f);
            Assert.Contains(side.Calls, c => c.Method == "showAd" && Equals(c.Args[0], FreeHintVideo.Placement));
            Assert.True(DialogManager.IsDialogShowing(dialog), $"{dialog} did not open");
            // The flag must be down again, or still down, by the time either dialog is open.
            Assert.False(hud.isFreeCoinsRewarded);
            var top = Assert.IsType<StandInDialog>(DialogManager.Top);
            // The credits are read after the dialog has been closed. The player starts with 0
            // coins, so the balance equals the reward, or 0 for a skipped video.
            game.Host.Click(top.closeButton!.GameObject);
            game.Host.RunFor(0.6f);
            Assert.Equal(credits, ConsumableManager.GetCredits());
        }, coins: 0);

    [Fact]
    public void WithVideosOffThePressOnlyExplainsWhy() =>
        HudScene.Play((game, player, hud) =>
        {
            // A video is loaded and would be watched, so only the ad limit can keep it from
            // playing.
            var side = InstallAds(loaded: true, watched: true);
            // An ad-limit player past level 20 (this one has passed 40) inside a window.
            side.Answers["getAdTestType"] = _ => MonetizationRules.AdLimitGroup;
            // Ends the window 600 seconds after the current server time, so the press falls inside
            // it.
            LocalPrefs.SetInt(MonetizationRules.KEY_AD_LIMIT_END_TIME, (int)ServerClock.Now + 600);
            hud.OnFreeHintClicked();
            game.Host.RunFor(0.5f);
            Assert.True(DialogManager.IsDialogShowing(PropDialogNames.VideoFailureReminder));
            // Neither showing nor loading may be asked for, so the limit has to be checked before
            // the ad side is used.
            Assert.DoesNotContain(side.Calls, c => c.Method is "showAd" or "loadAd");
        }, coins: 0);
}
