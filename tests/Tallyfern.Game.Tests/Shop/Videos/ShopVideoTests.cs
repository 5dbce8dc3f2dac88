/*
 * Covers the two ways the shop pays for videos: a dialog with a watch button, and a row whose
 * first press is free and whose later presses open that dialog. The dialog needs one press to ask
 * for a video and another to play it once loaded. The simulated ads report back through platform
 * messages that name the placement, and the coins follow a reported reward. Balance, label and
 * counters are read after enough frames for the load and the coins.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Bridge;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Shop.Videos;
using Tallyfern.Game.Tests.Shop.Ads;

namespace Tallyfern.Game.Tests.Shop.Videos;

/// <summary>The shop's videos on level 41: the shop free-coins dialog (opened by name) and the watch-ad row.</summary>
public sealed class ShopVideoTests
{
    /// <summary>
    /// Placement 6 tells the shop's video from that of the game page's free-coins button, so
    /// counting this entry leaves the other one out.
    /// </summary>
    private const string ShopShows = "Simulated ad: placement 6 shows";

    [Fact]
    public void Each_watched_shop_video_pays_once_and_counts_once_toward_the_ad_limit()
    {
        using var play = new AdPlay(loadDelay: 1f, remoteConfig: $$"""{"ad_test_type": {{MonetizationRules.AdLimitGroup}}}""");
        DialogManager.ShowDialog(FreeCoinsDialogNames.ShopFreeCoins, null, DialogShowMode.kStack);
        play.Host.RunFor(0.6f);
        var dialog = Assert.IsType<ShopFreeCoinsDialog>(play.Top);
        Assert.Equal("+25", dialog.coinsText!.Content);

        // This first press only requests the video, and the button stays locked until the load
        // delay of one second is over. The second press below plays it.
        play.Press(dialog.watchButton);
        Assert.False(dialog.watchButton!.Interactable, "no shop video yet: it is asked for");
        // The free-coins video was asked for last: the shop's answer still reaches the shop dialog.
        VideoController.Instance!.currentPlace = VideoAdPlace.FreeCoins;
        play.Host.RunFor(1f);
        Assert.True(dialog.watchButton.Interactable);

        play.Press(dialog.watchButton);
        play.Host.RunFor(3f);
        Assert.Equal(1, play.Count(ShopShows));
        Assert.Equal(25, ConsumableManager.GetCredits());
        Assert.Equal(1, LocalPrefs.GetInt(UserData.VideoAdViewKey));
        // The remote config puts the player in the ad-limit group, and the one video adds one to
        // the limit's count as it does to the view counters.
        Assert.Equal(1, LocalPrefs.GetInt(MonetizationRules.KEY_AD_LIMIT_COUNT));
        Assert.Equal(1, IAPGuideManager.GetVideoAdWactchCnt());
        Assert.Same(dialog, play.Top);
        Assert.True(dialog.watchButton.Interactable, "the closed video was loaded again");

        // A close without a new reward pays nothing.
        play.Ads.Send(PlatformMessageNames.OnAdClosed, "6");
        play.Host.RunFor(3f);
        // Still 25: the close message alone carries no reward, and the reward of the earlier video
        // is already used up.
        Assert.Equal(25, ConsumableManager.GetCredits());
    }

    [Fact]
    public void The_watch_ad_row_grants_its_first_coins_without_a_video_and_then_opens_the_offer_that_pays_for_videos()
    {
        using var play = new AdPlay(loadDelay: 1f);
        var row = WatchAdItemTemplate.Build(play.Hud.GameObject);
        row.Init();
        // Before the first grant the label reads Free and the video icon is hidden, since that
        // press shows no ad.
        Assert.Equal(("Free", false), (row.watchLabel!.Content, row.videoImage!.ActiveSelf));

        play.Press(row.watchButton);
        play.Host.RunFor(3f);
        Assert.Equal(ShopAdReward.ShopAdRewardCredits, ConsumableManager.GetCredits());
        Assert.Equal(("Watch", true), (row.watchLabel.Content, row.videoImage.ActiveSelf));
        Assert.True(row.watchButton!.Interactable, "the next press leads to a video even before one is ready");

        // No video is ready yet: the offer opens and waits for one; its watched video pays.
        play.Press(row.watchButton);
        play.Host.RunFor(0.6f);
        var offer = Assert.IsType<ShopFreeCoinsDialog>(play.Top);
        play.Press(offer.watchButton);
        // Slightly longer than the one-second load, so the next press finds the video ready and
        // plays it.
        play.Host.RunFor(1.2f);
        play.Press(offer.watchButton);
        play.Host.RunFor(4f);
        Assert.Equal(1, play.Count(ShopShows));
        // The sum of both sources: the row's free first coins and the dialog's reward for the one
        // video.
        Assert.Equal(ShopAdReward.ShopAdRewardCredits + ShopFreeCoinsDialog.RewardCredits, ConsumableManager.GetCredits());
        row.Dispose();
    }

    [Fact]
    public void While_videos_are_off_the_row_only_clicks()
    {
        using var play = new AdPlay(remoteConfig: $$"""{"ad_test_type": {{MonetizationRules.AdLimitGroup}}}""",
            ints: new Dictionary<string, int> { [MonetizationRules.KEY_AD_LIMIT_END_TIME] = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 600 });
        var row = WatchAdItemTemplate.Build(play.Hud.GameObject);
        row.Init();
        play.Press(row.watchButton);
        play.Host.RunFor(2f);
        // Even the free first grant is held back while videos are off. The label below still reads
        // Free, so it isn't used up either.
        Assert.Equal(0, ConsumableManager.GetCredits());
        Assert.Equal("Free", row.watchLabel!.Content);
    }
}
