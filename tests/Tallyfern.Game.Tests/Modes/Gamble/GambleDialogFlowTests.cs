/*
 * Plays the Jackpot as a player would: each test owns a GambleScenePlayer, clicks or drags in the
 * running game, lets time pass, then reads what changed. The wait after a click matters, because
 * DialogManager.Top and the scene are read only once they have had time to change. Outcomes are
 * checked through shared state: coins in ConsumableManager, flags in LocalPrefs, the chapter in
 * AppGlobals and the reports the player collects. Tests that need a later chapter set
 * AppGlobals.GambleChapter between GamblePlay.Begin and WaitUntilPlayable instead of winning their
 * way there.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Modes.Gamble.Data;
using Tallyfern.Game.Modes.Gamble.Dialogs;
using Tallyfern.Game.Modes.Gamble.Entry;
using Tallyfern.Game.Modes.Gamble.Play;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Tests.Modes.Gamble;

/// <summary>The Gamble flow in the real game: Home's entry, the start and help dialogs, the result dialogs and their choices.</summary>
public sealed class GambleDialogFlowTests
{
    /// <summary>
    /// Searches below the current scene's controller with inactive objects included, so a hidden
    /// entry is still found and its container can be asserted off. The result belongs to the scene
    /// it was found in, so look it up again after each return Home.
    /// </summary>
    private static JackpotEntry Entry() =>
        SceneNavigator.CurrentController!.GameObject.GetComponentInChildren<JackpotEntry>(includeInactive: true)
        ?? throw new InvalidOperationException("Home has no Jackpot entry.");

    /// <summary>
    /// Also works from Home itself, where it makes the scene arrive again so that the entry is
    /// judged on the level and play count of that moment.
    /// </summary>
    private static void GoHome(GambleScenePlayer player)
    {
        SceneNavigator.GotoHomeScene(true);
        player.WaitForScene(SceneNames.Home);
        // Home takes touches once its arrival has played.
        player.Host.RunFor(1.5f);
    }

    [Fact]
    public void Home_s_entry_shows_from_level_forty_its_light_once_and_the_first_play_is_free_then_fifty_coins()
    {
        using var player = new GambleScenePlayer(level: 45);
        GoHome(player);
        var entry = Entry();
        Assert.True(entry.container!.ActiveSelf);
        Assert.True(entry.IsLightRunning);
        Assert.True(FeatureEntryRules.IsJackpotEntryAnimShow());

        player.Host.Click(entry.jackpotButton!.GameObject);
        player.Host.RunFor(0.6f);
        var info = Assert.IsType<GambleInfoDialog>(DialogManager.Top);
        Assert.True(info.playFreeButton!.GameObject.ActiveSelf);
        Assert.False(info.playButton!.GameObject.ActiveSelf);
        int coins = ConsumableManager.GetCredits();
        player.Host.Click(info.playFreeButton.GameObject);
        player.WaitUntilPlayable(1);
        Assert.Equal(coins, ConsumableManager.GetCredits());
        // The used free play is remembered in the prefs; when the dialog opens again below, its
        // free button is gone.
        Assert.True(LocalPrefs.GetBool(GambleInfoDialog.FreedKey));
        Assert.Equal(1, player.Manager.GetPlayTimes());
        Assert.Contains("jackpot_info/play", player.Reports);

        player.Host.Click(player.Controller.pauseButton!.GameObject);
        player.Host.RunFor(0.6f);
        player.Host.Click(Assert.IsType<GambleConfirmDialog>(DialogManager.Top).yesButton!.GameObject);
        player.WaitForScene(SceneNames.Home);
        player.Host.RunFor(1.5f);
        entry = Entry();
        Assert.True(entry.container!.ActiveSelf);
        // One play of five is used, so the entry still shows, but its light ran only on the first
        // arrival.
        Assert.False(entry.IsLightRunning);

        // Paid from now on: 49 coins open the shop and start nothing; 50 start a play and leave none.
        GambleScenePlayer.SetCoins(49);
        player.Host.Click(entry.jackpotButton!.GameObject);
        player.Host.RunFor(0.6f);
        info = Assert.IsType<GambleInfoDialog>(DialogManager.Top);
        Assert.False(info.playFreeButton!.GameObject.ActiveSelf);
        player.Host.Click(info.playButton!.GameObject);
        player.Host.RunFor(0.6f);
        Assert.Equal(ShopDialogNames.Shop, DialogManager.Top?.DialogName);
        Assert.Equal(49, ConsumableManager.GetCredits());
        Assert.Equal(SceneNames.Home, player.Game.ActiveScene);
        player.Host.PressBack();
        player.Host.RunFor(0.6f);

        GambleScenePlayer.SetCoins(50);
        player.Host.Click(entry.jackpotButton.GameObject);
        player.Host.RunFor(0.6f);
        player.Host.Click(((GambleInfoDialog)DialogManager.Top!).playButton!.GameObject);
        player.WaitUntilPlayable(1);
        Assert.Equal(0, ConsumableManager.GetCredits());
        // The free play, though left by the pause button, and the paid one; the try with 49 coins
        // was turned away to the shop and not counted.
        Assert.Equal(2, player.Manager.GetPlayTimes());
    }

    [Fact]
    public void Below_level_forty_and_after_five_plays_today_Home_shows_no_entry()
    {
        using var player = new GambleScenePlayer(level: 39);
        GoHome(player);
        Assert.False(Entry().container!.ActiveSelf);

        // Level 40 meets the bound exactly, so at the second arrival the used-up plays alone must
        // keep the entry hidden.
        Tallyfern.Game.Data.Catalogue.LevelController.Instance!.SetCurrentLevel(40);
        for (int play = 0; play < GambleLevelDataManager.PlaysPerDay; play++) player.Manager.RecordPlayTimes();
        GoHome(player);
        Assert.False(Entry().container!.ActiveSelf);
    }

    [Fact]
    public void The_help_turns_its_pages_by_its_buttons_and_by_wide_sideways_swipes_only()
    {
        using var player = new GambleScenePlayer(level: 45);
        GoHome(player);
        player.Host.Click(Entry().jackpotButton!.GameObject);
        player.Host.RunFor(0.6f);
        player.Host.Click(((GambleInfoDialog)DialogManager.Top!).playInfoButton!.GameObject);
        player.Host.RunFor(0.6f);
        var help = Assert.IsType<GambleHelpDialog>(DialogManager.Top);
        var pager = help.showView!;
        Assert.Equal(3, pager.pageItem.Count);
        Assert.Equal(3, pager.dots.Count);
        Assert.False(pager.lastButton!.GameObject.ActiveSelf);
        Assert.True(pager.nextButton!.GameObject.ActiveSelf);
        Assert.Contains("jackpot_info/howplay", player.Reports);

        var centre = HeadlessHost.ScreenPointOf(pager.GameObject);
        // Drags from the pager's centre by the given offset and lets the page settle, so that
        // index and content position can be read right after.
        void Swipe(float dx, float dy)
        {
            player.Host.Drag(centre, centre + new Vector2(dx, dy));
            player.Host.RunFor(0.6f);
        }
        Swipe(-8f, 0f);
        Assert.Equal(0, pager.index);
        // Wide enough at 60, but 120 the other way makes it more vertical than sideways, so the
        // page stays.
        Swipe(-60f, -120f);
        Assert.Equal(0, pager.index);
        // Left by 50 with a slight slant of 5 is a swipe: the index goes from 0 to 1.
        Swipe(-50f, 5f);
        Assert.Equal(1, pager.index);
        // The content itself must have moved to the page's place, within 1 unit, not only the
        // index.
        Assert.Equal(GambleHelpShowView.ContentX(1), pager.content!.AnchoredPosition.X, 1f);
        player.Host.Click(pager.nextButton.GameObject);
        player.Host.RunFor(0.6f);
        Assert.Equal(2, pager.index);
        Assert.False(pager.nextButton.GameObject.ActiveSelf);
        Swipe(60f, 0f);
        Assert.Equal(1, pager.index);

        // The help closes by the back key, back to the start dialog.
        player.Host.PressBack();
        player.Host.RunFor(0.6f);
        Assert.IsType<GambleInfoDialog>(DialogManager.Top);
    }

    [Fact]
    public void Continuing_climbs_the_ladder_into_the_next_chapter_and_a_claim_pays_its_reward_at_home()
    {
        using var player = new GambleScenePlayer(level: 45);
        player.BeginPlay();
        var clear = player.WinChapter();
        Assert.Equal("Current Reward is 25, Next Big Reward is 50", clear.summaryText!.Content);
        Assert.True(clear.continueButton!.GameObject.ActiveSelf);

        // The back key leaves the result alone; the question closes by it and the choices still work.
        player.Host.PressBack();
        player.Host.RunFor(0.3f);
        Assert.Same(clear, DialogManager.Top);
        player.Host.Click(clear.continueButton.GameObject);
        player.Host.RunFor(0.6f);
        var confirm = Assert.IsType<GambleConfirmDialog>(DialogManager.Top);
        Assert.Equal(GambleConfirmDialog.ContinueMessage, confirm.message!.Content);
        player.Host.Click(confirm.noButton!.GameObject);
        player.Host.RunFor(0.6f);
        Assert.Same(clear, DialogManager.Top);
        player.Host.Click(clear.continueButton.GameObject);
        player.Host.RunFor(0.6f);
        player.Host.Click(((GambleConfirmDialog)DialogManager.Top!).yesButton!.GameObject);

        var ladder = clear.rewardAdd!;
        player.Host.RunFor(0.4f);
        // The climb plays in order: first the reward of the chapter won, 1, then the difficulty of
        // the next, 2. After 0.4 seconds only the first has begun.
        Assert.Equal(["AddReward_1"], ladder.PlayedStates);
        player.Host.RunFor(2f);
        Assert.Equal(["AddReward_1", "ShowDifficulty_2"], ladder.PlayedStates);
        // The chapter number must not move while the ladder is still animating; it is 2 only once
        // the next chapter is playable.
        Assert.Equal(1, AppGlobals.GambleChapter);
        player.WaitUntilPlayable(1);
        Assert.Equal(2, AppGlobals.GambleChapter);
        Assert.Equal("Chapter 2", player.Controller.levelHud!.nameLabel!.Content);
        // Behind the night sky, the picture of the player's own chapter, not of the Jackpot chapter.
        int own = LevelController.Instance!.GetChapterInfo()!.ID;
        Assert.Same(StoryManager.Instance!.GetGameSceneTexture(StoryManager.PictureName(own), StoryManager.GameFallbackName, own),
            player.Controller.background!.bgImage!.Texture);
        // 1:30 is the full 90 seconds, so the new chapter starts a countdown of its own rather
        // than going on with what the first one left.
        Assert.Equal("1:30", player.Controller.coundownText!.Content);
        Assert.Contains("jackpot_game/success_continue", player.Reports);

        // Taken in chapter 2 before the win, so the later check for 50 more shows that the claim
        // pays the last chapter's reward alone, not 25 + 50.
        int coins = ConsumableManager.GetCredits();
        clear = player.WinChapter();
        Assert.Equal("Current Reward is 50, Next Big Reward is 100", clear.summaryText!.Content);
        player.Host.Click(clear.claimButton!.GameObject);
        player.Host.RunFor(0.6f);
        var claim = Assert.IsType<GambleConfirmDialog>(DialogManager.Top);
        Assert.Equal(GambleConfirmDialog.QuitMessage, claim.message!.Content);
        player.Host.Click(claim.yesButton!.GameObject);
        player.WaitForScene(SceneNames.Home);
        Assert.Equal(coins + 50, ConsumableManager.GetCredits());
        // A claim ends the play: the countdown is cleared to 0, the dealt words are marked used so
        // that the next start draws anew, and the time of the play is stored.
        Assert.Equal(0, player.Manager.GetChallengeCountdownEndTime());
        Assert.True(LocalPrefs.GetBool(GambleLevelDataManager.KEY_IS_LEVEL_DATA_USED));
        Assert.True(LocalPrefs.HasKey(GambleLevelDataManager.LAST_GAMBLE_CHALLENGE_TIME));
    }

    [Fact]
    public void The_final_chapter_offers_only_the_claim_in_the_middle()
    {
        using var player = new GambleScenePlayer(level: 45);
        GamblePlay.Begin();
        AppGlobals.GambleChapter = 6;
        player.WaitUntilPlayable(1);
        var clear = player.WinChapter();
        Assert.False(clear.continueButton!.GameObject.ActiveSelf);
        Assert.Equal(0f, clear.claimButton!.RectTransform!.AnchoredPosition.X);
        // No chapter follows the sixth, so the text has no part about a next reward.
        Assert.Equal("Current Reward is 1000", clear.summaryText!.Content);
        Assert.Contains("jackpot_game/all_pass", player.Reports);
    }

    [Fact]
    public void A_time_up_from_chapter_four_pays_chapter_three_s_reward_first_and_a_restart_then_takes_fifty_coins()
    {
        using var player = new GambleScenePlayer(level: 45);
        GamblePlay.Begin();
        AppGlobals.GambleChapter = 5;
        player.WaitUntilPlayable(1);
        var failure = player.RunOutOfTime();
        Assert.Equal("You still get a reward of 100 coins.", failure.summaryText!.Content);
        Assert.Equal("Claim", failure.claimText!.Content);
        // The ladder steps down from the last chapter won, 4, to the one whose reward is kept, 3;
        // the second step comes after a pause.
        Assert.Equal(["ReduceReward_4"], failure.rewardAdd!.PlayedStates);
        player.Host.RunFor(1.6f);
        Assert.Equal(["ReduceReward_4", "ReduceReward_3"], failure.rewardAdd.PlayedStates);
        player.Host.PressBack();
        player.Host.RunFor(0.3f);
        Assert.Same(failure, DialogManager.Top);

        // 30 coins alone would not cover the price of 50. The restart goes through only because
        // the 100 is credited before the price is taken: 30 + 100 - 50 = 80.
        GambleScenePlayer.SetCoins(30);
        int plays = player.Manager.GetPlayTimes();
        player.Host.Click(failure.restartButton!.GameObject);
        player.WaitUntilPlayable(1);
        Assert.Equal(30 + 100 - 50, ConsumableManager.GetCredits());
        Assert.Equal(1, AppGlobals.GambleChapter);
        Assert.Equal(plays + 1, player.Manager.GetPlayTimes());
        Assert.Contains("jackpot_game/failure_restart", player.Reports);
    }

    [Fact]
    public void A_restart_the_player_cannot_pay_opens_the_shop_and_leaves_a_way_home()
    {
        using var player = new GambleScenePlayer(level: 45);
        GamblePlay.Begin();
        // Below chapter 4 nothing is kept, so the claim button reads Close and the ladder falls
        // from 1 to 0.
        AppGlobals.GambleChapter = 2;
        player.WaitUntilPlayable(1);
        var failure = player.RunOutOfTime();
        Assert.Equal("You get no rewards!", failure.summaryText!.Content);
        Assert.Equal("Close", failure.claimText!.Content);
        player.Host.RunFor(1.6f);
        Assert.Equal(["ReduceReward_1", "ReduceReward_0"], failure.rewardAdd!.PlayedStates);

        GambleScenePlayer.SetCoins(30);
        player.Host.Click(failure.restartButton!.GameObject);
        player.Host.RunFor(0.6f);
        Assert.Equal(ShopDialogNames.Shop, DialogManager.Top?.DialogName);
        // The refused restart must not leave the dialog marked as answered, because the player
        // still needs its claim button once the shop is closed.
        Assert.False(failure.IsBtnClicked);
        player.Host.PressBack();
        player.Host.RunFor(0.6f);
        Assert.Same(failure, DialogManager.Top);
        player.Host.Click(failure.claimButton!.GameObject);
        player.WaitForScene(SceneNames.Home);
        Assert.Equal(30, ConsumableManager.GetCredits());
    }

    [Fact]
    public void A_player_short_of_the_restart_buys_coins_in_the_shop_it_opens_and_then_restarts()
    {
        using var player = new GambleScenePlayer(level: 45);
        GamblePlay.Begin();
        // Chapter 2 gives no consolation, so the coins counted below come only from the 10 and the
        // bought pack.
        AppGlobals.GambleChapter = 2;
        player.WaitUntilPlayable(1);
        var failure = player.RunOutOfTime();
        GambleScenePlayer.SetCoins(10);
        player.Host.Click(failure.restartButton!.GameObject);
        player.Host.RunFor(0.6f);

        var shop = Assert.IsType<Tallyfern.Game.Shop.Screens.ShopDialog>(DialogManager.Top);
        // Rows may be inactive and only a shown one can be clicked, so the first active one is
        // bought, whatever its price.
        var pack = shop.Rows.coinItems.First(r => r.GameObject.ActiveSelf);
        player.Host.Click(pack.buyButton!.GameObject);
        // The click only sends the request with the pack's Sku to the platform; the coins come
        // with the payment message posted next.
        Assert.Equal(pack.payableUnit.Sku, (string)player.Platform.Last("buyCredits")[0]!);
        // The store's answer.
        Tallyfern.Game.Framework.Bridge.PlatformMessages.Post(Tallyfern.Game.Framework.Bridge.PlatformReceivers.Payment,
            Tallyfern.Game.Framework.Bridge.PlatformMessageNames.PaymentSuccess, pack.payableUnit.Sku);
        player.Host.RunFor(0.5f);
        Assert.Equal(10 + pack.payableUnit.Credits, ConsumableManager.GetCredits());

        player.Host.Click(shop.closeButton!.GameObject);
        player.Host.RunFor(0.6f);
        // Closing the shop uncovers the same failure dialog, and its restart button works a second
        // time now that the coins suffice.
        Assert.Same(failure, DialogManager.Top);
        player.Host.Click(failure.restartButton.GameObject);
        player.WaitUntilPlayable(1);
        Assert.Equal(1, AppGlobals.GambleChapter);
        // The whole sum is checked: a pack of 100 credits, for example, would leave 10 + 100 - 50
        // = 60.
        Assert.Equal(10 + pack.payableUnit.Credits - GambleLevelFailureDialog.RestartCost, ConsumableManager.GetCredits());
    }
}
