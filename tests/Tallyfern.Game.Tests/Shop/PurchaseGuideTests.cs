/*
 * Plays the purchase guide's triggers through AdPlay, a game started from seeded saved values, and
 * reads the outcome from IAPGuideManager's static getters and the HUD's offer entry. The default
 * group opens the window by a watched video or by wrong words in one level, while group two opens
 * it on entering a level short of coins. Each test seeds every condition but the one it examines,
 * so a failure points at a single rule. The last test covers the separate level-order guide, which
 * depends on the level and the free-props limit. IAPGuideManager is static, so a test must create
 * its AdPlay before asking it anything.
 */
using Tallyfern.Desktop.Platform;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Props;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Statistics;
using Tallyfern.Game.Shop;
using Tallyfern.Game.Shop.FreeCoins;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Game.Tests.Framework;
using Tallyfern.Game.Tests.Shop.Ads;

namespace Tallyfern.Game.Tests.Shop;

/// <summary>When the purchase guide's 48-hour window opens, played in real levels, and how long it lasts.</summary>
public sealed class PurchaseGuideTests
{
    /// <summary>A level-60 player with 150 coins, no hint and nine videos counted (unless given), who skips the offer's explanation.</summary>
    private static AdPlay Qualifying(int hints = 0, bool boughtProp = true, string? remoteConfig = null, int videos = 9, int coins = 150) => new(
        level: 60, coins: coins, remoteConfig: remoteConfig, ints: new Dictionary<string, int>
        {
            ["usr_hint_amount"] = hints,
            [IAPGuideManager.KEY_IS_PROP_COSUMED] = boughtProp ? 1 : 0,
            [IAPGuideManager.KEY_VIDEO_AD_WATCH_COUNT] = videos,
            [FreeHintVideo.ExplainedKey] = 0,
        });

    /// <summary>
    /// Takes the whole route of one free-coins video, from the button to collecting the reward.
    /// Collecting raises the player's coins, so a caller that needs a poor player must leave room
    /// for it. The success dialog has to be on top after the press, or the type check fails here.
    /// The 2.5 seconds let what follows the reward play out before the caller looks at the window.
    /// </summary>
    private static void WatchFreeCoinsVideo(AdPlay play)
    {
        play.PressFreeCoins();
        play.Press(Assert.IsType<FreeCoinsSuccessDialog>(play.Top).collectButton);
        play.Host.RunFor(2.5f);
    }

    private static bool OfferShows(AdPlay play) => play.Hud.specialOfferEntry!.ActiveSelf;

    [Fact]
    public void The_tenth_video_of_a_qualifying_player_opens_the_window_for_48_hours()
    {
        // Nine videos are already counted, so a single further one meets the condition.
        using var play = Qualifying();
        var clock = ManualServerClock.Install(play.Game.Runtime);
        Assert.False(OfferShows(play));

        WatchFreeCoinsVideo(play);

        Assert.True(IAPGuideManager.GetIsIAPGuideTriggered());
        Assert.True(OfferShows(play));
        // The end is the opening moment plus the valid time, so this equality also needs the
        // manual clock to have stood still while the frames ran.
        Assert.Equal(clock.Seconds + IAPGuideManager.IAP_GUIDE_VALID_TIME, IAPGuideManager.GetIAPGuideEndTime());
        Assert.Equal(IAPGuideManager.SourceGuide, IAPGuideManager.GetIapGuideSource());
        // The video that opens the window is not added to the count: it stays at 9 instead of
        // becoming 10.
        Assert.Equal(9, IAPGuideManager.GetVideoAdWactchCnt());
        Assert.True(IAPGuideManager.ShouldIAPGuideShow());
        Assert.Equal("48:00:00", IAPGuideManager.GetIAPGuideTimeLeft());

        // The end second itself lies outside the window. One second before it the countdown reads
        // 00:00:01 and the guide still shows; at the end it reads 00:00:00 and is over.
        clock.Advance(IAPGuideManager.IAP_GUIDE_VALID_TIME - 1);
        Assert.Equal(("00:00:01", true), (IAPGuideManager.GetIAPGuideTimeLeft(), IAPGuideManager.IsInIAPGuideShowTime()));
        clock.Advance(1);
        Assert.Equal(("00:00:00", false), (IAPGuideManager.GetIAPGuideTimeLeft(), IAPGuideManager.IsInIAPGuideShowTime()));
        Assert.False(IAPGuideManager.ShouldIAPGuideShow());
        Assert.Equal(0, LocalPrefs.GetInt(IAPGuideManager.KEY_IAP_GUIDE_ENABLE_SHOW));

        // Nothing opens it again.
        WatchFreeCoinsVideo(play);
        // The clock was advanced by exactly the valid time, so the old end equals the present
        // second. A reopened window would have moved the end 48 hours ahead.
        Assert.Equal(clock.Seconds, IAPGuideManager.GetIAPGuideEndTime());
    }

    [Fact]
    public void A_hint_left_holds_the_window_back_and_the_first_video_after_it_is_used_opens_it()
    {
        // Short of coins even after three videos' coins.
        using var play = Qualifying(hints: 1, coins: 100);
        // Unlike the video that opens the window, videos watched while it is held back are
        // counted, which takes the count from 9 to 11.
        WatchFreeCoinsVideo(play);
        WatchFreeCoinsVideo(play);
        Assert.Equal(11, IAPGuideManager.GetVideoAdWactchCnt());
        Assert.False(IAPGuideManager.GetIsIAPGuideTriggered());

        // Uses up the only hint, leaving none. The count is already past ten by then, so the next
        // video must open the window without the count having to land on an exact number.
        ConsumableManager.AddHints(-1, true, true);
        WatchFreeCoinsVideo(play);
        Assert.True(IAPGuideManager.GetIsIAPGuideTriggered());
        Assert.True(OfferShows(play));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, """{"iap_guide_test_type": 2}""")]
    public void Without_a_prop_bought_with_coins_or_in_group_two_videos_and_wrong_words_never_open_it(bool boughtProp, string? config)
    {
        // Thirty videos are far past the needed count, so only the missing prop purchase or the
        // test group can be what keeps the window shut.
        using var play = Qualifying(boughtProp: boughtProp, remoteConfig: config, videos: 30);
        if (config is not null)
        {
            // Group 2 opens it on entering a level instead: forget that here.
            play.Host.RunFor(2f);
            DialogManager.Close(PropDialogNames.IapGuide, false);
            LocalPrefs.DeleteKey(IAPGuideManager.KEY_IS_IAP_GUIDE_TRIGGER);
        }
        // Both triggers of the default group are tried in turn, and the one check below covers the
        // two together.
        WatchFreeCoinsVideo(play);
        SwipeWrongWords(play, IAPGuideManager.TARGET_ERROR_TIMES);
        Assert.False(IAPGuideManager.GetIsIAPGuideTriggered());
    }

    [Fact]
    public void The_twentieth_wrong_word_of_a_level_opens_it_and_an_earlier_level_s_do_not_count()
    {
        // With no videos counted, only wrong words can open the window. Fifteen in level 60 and
        // one less than the target in level 61 would exceed the target if the levels were added
        // up, so the False below proves that the count starts anew.
        using var play = Qualifying(videos: 0);
        SwipeWrongWords(play, 15);
        play.Player.Clear();
        play.Player.Continue();
        play.Player.WaitUntilPlayable(61);
        SwipeWrongWords(play, IAPGuideManager.TARGET_ERROR_TIMES - 1);
        Assert.False(IAPGuideManager.GetIsIAPGuideTriggered());

        SwipeWrongWords(play, 1);
        Assert.True(IAPGuideManager.GetIsIAPGuideTriggered());
        Assert.True(OfferShows(play));
    }

    [Fact]
    public void In_group_two_entering_a_level_short_of_coins_opens_it_with_the_guide_dialog_once()
    {
        // No prop purchase or video count is seeded: in this group, entering the level with 150
        // coins is enough.
        using var play = new AdPlay(level: 60, coins: 150, remoteConfig: """{"iap_guide_test_type": 2}""");
        play.Host.RunFor(2f);
        Assert.True(IAPGuideManager.GetIsIAPGuideTriggered());
        Assert.True(OfferShows(play));
        Assert.True(DialogManager.IsDialogShowing(PropDialogNames.IapGuide));

        DialogManager.Close(PropDialogNames.IapGuide, false);
        // The restart keeps the saved trigger, so entering level 60 again must not bring the
        // dialog back.
        play.Game.KillAndStart();
        SceneNavigator.GotoMainScene(true);
        play.Player.WaitUntilPlayable(60);
        play.Host.RunFor(2f);
        Assert.False(DialogManager.IsDialogShowing(PropDialogNames.IapGuide));
    }

    /// <summary>
    /// The first two rows are the level-twenty rule with and without the guide already shown. The
    /// other two test the distance to the end of free props: 130 - 110 = 20 opens it, 130 - 109 =
    /// 21 does not.
    /// </summary>
    [Theory]
    [InlineData(20, 0, false, true)]
    [InlineData(20, 0, true, false)]
    [InlineData(110, 130, false, true)]
    [InlineData(109, 130, false, false)]
    public void The_level_order_guide_opens_at_level_twenty_once_and_twenty_levels_before_free_props_end(int level, int freeUntil, bool shownBefore, bool opens)
    {
        using var play = new AdPlay(level: level, coins: 500, ints: new Dictionary<string, int>
        {
            [IAPGuideManager.KEY_PROP_FREE_EXPIRE_LEVEL] = freeUntil,
            [IAPGuideManager.KEY_IS_NEW_USER_LEVEL_ORDER_GUIDE_SHOW] = shownBefore ? 1 : 0,
        });
        play.Host.RunFor(2f);
        Assert.Equal(opens, DialogManager.IsDialogShowing(PropDialogNames.ShopLevelOrderGuide));
        // The flag is set in both level-twenty rows, by the guide opening in one and by the seed
        // in the other.
        if (level == IAPGuideManager.NewUserLevelOrderLevel) Assert.True(IAPGuideManager.IsNewUserLevelOrderGuideShow());
    }

    /// <summary>Two tiles make a wrong word: no answer has two letters.</summary>
    private static void SwipeWrongWords(AdPlay play, int count)
    {
        var stats = LevelPlayStats.Instance;
        // Wrong words are counted per level, so the level being played is the key for each reading
        // below.
        int level = play.Player.Controller.currentLevelOrdinal;
        for (int i = 0; i < count; i++)
        {
            int before = stats.GetIllegalCount(level, GameType.Main);
            // The tiles are looked up again for every swipe, and frozen ones are left out. At
            // least two free tiles must be visible, or the indexing below throws.
            var tiles = play.Player.Pan.visibleLetterBoxes.Where(b => !b.IsFrozen).ToList();
            play.Host.Drag(HeadlessHost.ScreenPointOf(tiles[0].GameObject), HeadlessHost.ScreenPointOf(tiles[1].GameObject));
            play.Host.RunFor(0.5f);
            // Every swipe must add exactly one wrong word, so a drag that misses fails here and
            // does not leave the caller with a short count.
            Assert.Equal(before + 1, stats.GetIllegalCount(level, GameType.Main));
        }
    }
}
