/*
 * Follows the free-coins button from the press to the coins, or to the dialog that tells why there
 * are none. AdPlay starts the game with simulated ads that reward, skip, load late or fail to
 * load. A press opens the offer, or plays the video at once when the explanation is turned off,
 * and the video's end opens the success or the failure dialog. The tests read the balance, the
 * stored view counters and the ad's log entry, so they check both what the player sees and what is
 * kept.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Bridge.Simulated;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Shop.Monetization;
using Tallyfern.Game.Tests.Shop.Ads;

namespace Tallyfern.Game.Tests.Shop.Videos;

/// <summary>The game page's free-coins button on level 41, through the offer, the desktop's ads and the result dialogs.</summary>
public sealed class FreeCoinsFlowTests
{
    /// <summary>
    /// The log entry for this button's video. Counting it tells whether a video really started,
    /// which the dialogs alone don't prove.
    /// </summary>
    private const string Shows = "Simulated ad: placement 4 shows";

    /// <summary>
    /// Reads true when the key is missing, so a player who never touched the toggle gets the
    /// explanation.
    /// </summary>
    private static bool Explains => LocalPrefs.GetBool(FreeHintVideo.ExplainedKey, true);

    [Fact]
    public void A_watched_video_grants_its_coins_once_however_fast_the_player_collects()
    {
        using var play = new AdPlay(SimulatedAdMode.Reward);
        play.PressFreeCoins();
        var offer = Assert.IsType<FreeCoinsDialog>(play.Top);
        Assert.Equal("+25", offer.coinsText!.Content);

        play.Press(offer.watchButton);
        Assert.Equal(1, play.Count(Shows));
        var success = Assert.IsType<FreeCoinsSuccessDialog>(play.Top);
        // Two calls in a row, with no frame between them, act as a double tap that arrives before
        // the dialog can close. The balance must end at 25, not 50.
        success.OnCollectClicked();
        success.OnCollectClicked();
        // Leaves time for the coins to be credited and the dialogs to close before the final state
        // is read.
        play.Host.RunFor(3f);

        Assert.Equal(25, ConsumableManager.GetCredits());
        Assert.False(DialogManager.IsDialogShowing());
        // Both view counters rise by one for the one video, however often its coins were
        // collected.
        Assert.Equal(1, IAPGuideManager.GetVideoAdWactchCnt());
        Assert.Equal(1, LocalPrefs.GetInt(UserData.VideoAdViewKey));
        Assert.True(Explains, "an unticked toggle explains the offer again next time");
    }

    /// <summary>
    /// The choice is stored on watching and not on ticking: a ticked toggle followed by close
    /// leaves the explanation on.
    /// </summary>
    [Theory]
    [InlineData(true, "watch", false)]
    [InlineData(false, "watch", true)]
    [InlineData(true, "close", true)]
    public void The_toggle_stops_the_explanation_only_when_the_player_watches(bool tick, string press, bool explainsAfter)
    {
        using var play = new AdPlay(SimulatedAdMode.Reward);
        play.PressFreeCoins();
        var offer = Assert.IsType<FreeCoinsDialog>(play.Top);
        if (tick) play.Host.Click(offer.toggle!.GameObject);
        play.Press(press == "watch" ? offer.watchButton : offer.closeButton);
        Assert.Equal(explainsAfter, Explains);
        // After a watched video its success dialog is on top and must close before the button can
        // be pressed again. After a plain close there is none, and the step is passed over.
        if (play.Top is FreeCoinsSuccessDialog success) play.Press(success.closeButton);

        // Without the explanation the button plays the video at once.
        play.PressFreeCoins();
        if (explainsAfter) Assert.IsType<FreeCoinsDialog>(play.Top);
        else Assert.IsType<FreeCoinsSuccessDialog>(play.Top);
    }

    [Fact]
    public void A_video_not_ready_yet_plays_as_soon_as_it_loads_and_keeps_the_toggle()
    {
        // With a load delay of five seconds the video can't be ready at the press, which forces
        // the path where the offer waits.
        using var play = new AdPlay(SimulatedAdMode.Reward, loadDelay: 5f);
        play.PressFreeCoins();
        var offer = Assert.IsType<FreeCoinsDialog>(play.Top);
        play.Host.Click(offer.toggle!.GameObject);
        play.Press(offer.watchButton);

        Assert.Same(offer, play.Top);
        // This flag marks the offer as waiting, so the video starts without a second press once it
        // has loaded. Meanwhile the button is locked and the spinner takes the place of its label.
        Assert.True(offer.canAutoShowAd);
        Assert.False(offer.watchButton!.Interactable);
        Assert.True(offer.loading!.ActiveSelf);
        Assert.False(offer.buttonText!.GameObject.ActiveSelf);
        Assert.Equal(0, play.Count(Shows));

        // Runs the whole load delay with no further press: the video that now shows was started by
        // the waiting offer, which is gone afterwards.
        play.Host.RunFor(5f);
        Assert.Equal(1, play.Count(Shows));
        Assert.False(offer.IsAlive());
        Assert.False(Explains, "the ticked toggle counts on the path that had to load");
        var success = Assert.IsType<FreeCoinsSuccessDialog>(play.Top);
        play.Press(success.collectButton);
        play.Host.RunFor(3f);
        Assert.Equal(25, ConsumableManager.GetCredits());
    }

    [Fact]
    public void An_offer_closed_while_it_waits_leaves_nothing_to_play_when_the_video_loads()
    {
        using var play = new AdPlay(SimulatedAdMode.Reward, loadDelay: 5f);
        play.PressFreeCoins();
        var offer = Assert.IsType<FreeCoinsDialog>(play.Top);
        play.Press(offer.watchButton);
        play.Press(offer.closeButton);

        // Six seconds outlast the five-second load, so the video has arrived by now and would have
        // played if the closed offer still waited for it.
        play.Host.RunFor(6f);
        Assert.Equal(0, play.Count(Shows));
        Assert.False(DialogManager.IsDialogShowing());
        Assert.True(FreeHintVideo.IsLoaded(), "the video loaded meanwhile waits for the next press");
    }

    [Fact]
    public void A_skipped_video_says_so_and_grants_nothing()
    {
        using var play = new AdPlay(SimulatedAdMode.Skip);
        play.PressFreeCoins();
        play.Press(Assert.IsType<FreeCoinsDialog>(play.Top).watchButton);
        var failed = Assert.IsType<FreeCoinsFailedDialog>(play.Top);
        play.Press(failed.okButton);

        // The skipped video leaves both the coins and the count of watched videos at zero.
        Assert.Equal(0, ConsumableManager.GetCredits());
        Assert.Equal(0, IAPGuideManager.GetVideoAdWactchCnt());
        Assert.False(DialogManager.IsDialogShowing());
    }

    [Fact]
    public void A_failed_load_leaves_the_spinner_until_the_player_closes()
    {
        using var play = new AdPlay(SimulatedAdMode.LoadFails);
        play.PressFreeCoins();
        var offer = Assert.IsType<FreeCoinsDialog>(play.Top);
        play.Press(offer.watchButton);
        // A failed load neither closes the offer nor gives the button back, so closing the dialog
        // is the player's way out.
        play.Host.RunFor(3f);
        Assert.Same(offer, play.Top);
        Assert.True(offer.loading!.ActiveSelf);

        play.Press(offer.closeButton);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.Equal(0, play.Count(Shows));
        Assert.Equal(0, ConsumableManager.GetCredits());
    }

    [Fact]
    public void With_videos_off_the_press_only_explains_why()
    {
        // An ad-limit player past level 20 (this one has passed 40) inside a window.
        using var play = new AdPlay(SimulatedAdMode.Reward, remoteConfig: $$"""{"ad_test_type": {{MonetizationRules.AdLimitGroup}}}""",
            ints: new Dictionary<string, int> { [MonetizationRules.KEY_AD_LIMIT_END_TIME] = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 600 });
        // The window's end lies 600 seconds ahead of the clock, so it stays open for the whole
        // test. The rule is checked first, because the rest means nothing if videos are on.
        Assert.False(MonetizationRules.IsVideoAdEnable());
        play.Hud.OnFreeHintClicked();
        play.Host.RunFor(0.6f);
        var notice = Assert.IsType<VideoFailureReminderDialog>(play.Top);
        Assert.False(FreeHintVideo.IsLoaded(), "no video is loaded while videos are off");
        play.Press(notice.okButton);
        Assert.False(DialogManager.IsDialogShowing());
        // The notice replaces the video altogether: closing it leaves neither a dialog nor an ad
        // on the screen.
        Assert.Null(AdScreen.Current);
    }
}
