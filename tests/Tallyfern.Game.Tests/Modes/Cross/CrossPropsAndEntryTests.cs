/*
 * Runs the daily crossword in the headless game and checks what the hint and hammer buttons
 * charge, where an extra word is stored, and how Home's entry behaves before it opens and after
 * the day's win. The scene tests build a CrossScenePlayer, set coins, stock or stored prefs, click
 * the real buttons and run frames before asserting, because clicks, dialogs and badges take frames
 * to settle. Stock, coins and prefs are reached through statics, so they are set only once the
 * player has started the game. The closing theory needs no scene and calls the wait formatter
 * directly.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Modes.Cross.Dialogs;
using Tallyfern.Game.Modes.Cross.Entry;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>The crossword's hint and Home's entry before and after the day's puzzle.</summary>
public sealed class CrossPropsAndEntryTests
{
    [Fact]
    public void Without_hints_thirty_coins_open_the_shop_for_the_crossword_and_fifty_buy_a_hint_that_opens_a_cell()
    {
        using var player = new CrossScenePlayer();
        player.Enter();
        // Adding the negative of the current stock brings it to exactly zero whatever the game
        // started with, so the tap below has to be paid in coins.
        ConsumableManager.AddHints(-ConsumableManager.GetHints(), true, true);
        CrossScenePlayer.SetCoins(30);
        var hint = player.Controller.hud!.hintButton!.GameObject;
        player.Host.Click(hint);
        player.Host.RunFor(0.5f);
        // Events joins the arguments of each report with slashes, so a prefix pins the leading
        // arguments and leaves the rest open.
        Assert.Contains(player.Events, e => e.StartsWith("shop_open/cross_props", StringComparison.Ordinal));
        Assert.Contains(player.Events, e => e.StartsWith("cross_page/click_hint/", StringComparison.Ordinal));
        // Closing runs until no dialog is on top, with frames between for each close to finish;
        // the second half needs the bare board to click the hint again.
        while (DialogManager.Top is { } top)
        {
            top.Close(false, false);
            player.Host.RunFor(0.3f);
        }

        CrossScenePlayer.SetCoins(50);
        // A cell shared by two crossing answers would be counted twice. Distinct makes one opened
        // cell lower the number by exactly one, wherever the hint lands.
        int hidden = player.Board.wordAnswers.SelectMany(a => a.letterCells!).Distinct().Count(c => !c.IsShown);
        player.Host.Click(hint);
        player.Host.RunFor(1.5f);
        // The balance was set to 50, so a zero here proves the price was 50 and was taken once.
        Assert.Equal(0, ConsumableManager.GetCredits());
        Assert.Equal(hidden - 1, player.Board.wordAnswers.SelectMany(a => a.letterCells!).Distinct().Count(c => !c.IsShown));
    }

    [Fact]
    public void The_crossword_s_hint_and_hammer_show_the_price_their_tap_takes()
    {
        using var player = new CrossScenePlayer();
        player.Enter();
        ConsumableManager.AddHints(-ConsumableManager.GetHints(), true, true);
        // The hammers are emptied too, because a prop in stock shows its count instead of a price.
        // The 85 coins set next cover the hint's 50 but not the hammers' 400.
        ConsumableManager.AddBombs(-ConsumableManager.GetBombs(), true, true);
        CrossScenePlayer.SetCoins(85);
        // A main level's unlimited hints run, which the crossword does not apply: its hint still costs.
        Tallyfern.Game.Home.Boosts.ChapterRewardManager.RecordInfiniteHintEndTime(600);
        player.Host.RunFor(0.1f);
        var hud = player.Controller.hud!;
        Assert.Null(hud.hintButtonComponent);
        Assert.Equal((true, "50"), (hud.hintView!.State.PriceImageShown, hud.hintView.priceText!.Content));
        Assert.Equal((true, "400"), (hud.bombView!.State.PriceImageShown, hud.bombView.priceText!.Content));

        // An empty hammer's tap offers the hammer group at the badge's price.
        player.Host.Click(hud.bombButton!.GameObject);
        player.Host.RunFor(0.6f);
        var group = Assert.IsType<Tallyfern.Game.Shop.Props.BuyPropGroupDialog>(DialogManager.Top);
        Assert.Equal("400", group.priceText!.Content);
        group.Close(false, false);

        // The missions' prop discount halves both.
        Tallyfern.Game.Home.Boosts.TimedRewardClock.RecordDiscountPropEndTime(600);
        // The badges need frames to pick up the discount: 50 becomes 25 and 400 becomes 200.
        player.Host.RunFor(0.1f);
        Assert.Equal(("25", "200"), (hud.hintView.priceText.Content, hud.bombView.priceText.Content));

        // With hints in stock the count shows, not a price.
        ConsumableManager.AddHints(2, true, true);
        // No frame runs between the stock change and this check, so the view's state has to follow
        // the stock at once.
        Assert.Equal((true, false, "2"), (hud.hintView.State.CountShown, hud.hintView.State.PriceShown, hud.hintView.countText!.Content));
    }

    [Fact]
    public void An_extra_word_is_kept_in_the_crosswords_own_record_and_listed_by_the_extra_word_list()
    {
        using var player = new CrossScenePlayer();
        player.Enter();
        // The first shipped puzzle's pan (A D D E T) spells DEAD, a word of the vocabulary that is not one of its answers.
        Assert.Equal(Tallyfern.Game.Modes.Cross.Data.CrossLevelCheck.FirstId, player.Controller.gameLevelInfo!.id);
        Assert.DoesNotContain("DEAD", player.HiddenWords());
        // Swipe takes an unused tile for each letter, so DEAD works only because the pan holds two
        // D tiles.
        player.Swipe("DEAD");
        Assert.Contains("DEAD", CacheUtil<GameProgressInfo>.Load(Tallyfern.Game.Modes.Cross.Data.CrossDataManager.progressFileName)!.extraWords!);
        // The main levels' record is not the crossword's.
        Assert.NotEqual(player.Controller.gameLevelInfo.id, CacheUtil<GameProgressInfo>.Load(GameProgressInfo.FileName)?.levelId ?? 0);

        player.Host.Click(player.Controller.hud!.extraButton!.GameObject);
        player.Host.RunFor(0.6f);
        var list = Assert.IsType<Tallyfern.Game.Puzzle.Dialogs.ExtraWordDialog>(DialogManager.Top);
        Assert.Equal(["DEAD"], list.extraWords);
    }

    [Fact]
    public void Before_twenty_passed_levels_an_unlocked_entry_only_records_the_tap()
    {
        // Level 12 is below the 30 from which Home shows the entry, and it stores 11 as the
        // highest passed level, short of twenty. The unlock flag set below is what brings the
        // entry up.
        using var player = new CrossScenePlayer(level: 12);
        player.Platform.Answers["isUserBehaviorLogEnable"] = _ => true;
        LocalPrefs.SetInt(FeatureEntryRules.DailyChallengeUnlockedKey, 1);
        // Home is entered after the flag is stored, so the entry is set up with it already in
        // place.
        SceneNavigator.GotoHomeScene(true);
        player.WaitForScene(SceneNames.Home);
        player.Host.RunFor(1.5f);
        var entry = player.HomeEntry()!;
        Assert.True(entry.container!.ActiveSelf);
        player.Host.Click(entry.crossChallengeButton!.GameObject);
        player.Host.RunFor(1.5f);
        Assert.Equal(SceneNames.Home, player.Game.ActiveScene);
        Assert.Null(DialogManager.Top);
        // This looks for sendEvent, not the sendEvents calls that the player's Events property
        // lists, so it has to read the raw calls.
        Assert.Contains(player.Platform.Calls, c => c.Method == "sendEvent" && Equals(c.Args[0], "Home_cross_click"));
    }

    [Fact]
    public void Once_the_day_is_played_the_entry_stays_ticked_with_the_wait_and_a_tap_shows_the_streak_waiting()
    {
        using var player = new CrossScenePlayer();
        // Writing the server clock's present time as the last win marks the day as played without
        // solving a puzzle.
        LocalPrefs.SetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, Tallyfern.Game.Data.Server.Api.ServerClock.LocalNow);
        SceneNavigator.GotoHomeScene(true);
        player.WaitForScene(SceneNames.Home);
        player.Host.RunFor(1.5f);
        var entry = player.HomeEntry()!;
        Assert.True(entry.container!.ActiveSelf, "the column does not close up under the player after a win");
        Assert.True(entry.IsDone);
        Assert.True(entry.doneMark!.ActiveSelf);
        // Seconds are rounded up to whole minutes, so 61 seconds left count as 2 minutes and a
        // remaining second still counts as 1.
        int minutes = (int)MathF.Ceiling(DailyChallengeEntry.SecondsToNext() / 60f);
        Assert.Equal("Next in " + DailyChallengeEntry.WaitText(minutes), entry.caption!.Content);

        player.Host.Click(entry.crossChallengeButton!.GameObject);
        player.Host.RunFor(1f);
        var streak = Assert.IsType<CrossChallengeRewardDialog>(DialogManager.Top);
        // Opened from the entry, the dialog only shows the streak. The same dialog type follows a
        // win, where it pays the day's coins.
        Assert.False(streak.isReward);
        Assert.False(streak.continueBtn!.Interactable, "while the next puzzle waits its button only tells the time");
        Assert.StartsWith("Next puzzle in\n", streak.continueText!.Content, StringComparison.Ordinal);
        Assert.Contains(player.Events, e => e.StartsWith("cross_page/wait/", StringComparison.Ordinal));
        player.Host.Click(streak.homeBtn!.GameObject);
        player.Host.RunFor(0.5f);
        Assert.Null(DialogManager.Top);
        Assert.Equal(SceneNames.Home, player.Game.ActiveScene);
    }

    /// <summary>
    /// Below 60 the text has minutes alone. From 60 on it has hours and two-digit minutes: 312 is 5
    /// times 60 plus 12, hence 5h 12m, and an even hour keeps its 00.
    /// </summary>
    [Theory]
    [InlineData(1, "1m")]
    [InlineData(59, "59m")]
    [InlineData(60, "1h 00m")]
    [InlineData(312, "5h 12m")]
    public void The_entry_says_the_wait_in_hours_and_minutes(int minutes, string text) =>
        Assert.Equal(text, DailyChallengeEntry.WaitText(minutes));
}
