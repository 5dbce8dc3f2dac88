/*
 * Plays the day's crossword to its streak dialog and checks the coins paid, the stored win day and
 * the puzzle that comes next, then covers shuffles during the tiles' flight and the hammer. Two
 * kinds of time matter: frames drive animations and the dialog's countdown, while the server
 * clock, which decides the day, moves only when a test advances it or restarts the game. The tests
 * therefore run frames to let a payment happen and move the clock to cross midnight. Day rules
 * that need no scene are checked directly through DayToShow.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Stats;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Modes.Cross.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>The day's reward and the streak through the real scenes: leaving early, midnight, the next day's puzzle.</summary>
public sealed class CrossRewardFlowTests
{
    [Fact]
    public void Home_tapped_before_the_coins_fly_still_pays_the_day_and_closes_it_until_the_next_day_brings_the_next_puzzle()
    {
        // The player sets the device zone to UTC, so this UTC start is also the local day, 5
        // March, that the stored win date is compared with.
        using var player = new CrossScenePlayer(clockStart: CrossScenePlayer.Unix("2026-03-05T15:00:00"));
        SceneNavigator.GotoHomeScene(true);
        player.WaitForScene(SceneNames.Home);
        player.Host.RunFor(1.5f);
        var entry = player.HomeEntry()!;
        Assert.True(entry.container!.ActiveSelf);
        player.Host.Click(entry.crossChallengeButton!.GameObject);
        player.WaitUntilPlayable();
        Assert.Contains(player.Events, e => e.StartsWith("home_page/cross/", StringComparison.Ordinal));
        // The recorded level follows the crossword's own ids: 900001 for this day's puzzle and
        // 900002 after the restart below.
        Assert.Equal(900_001, UserStatRecorder.Instance.Record!.currentLevel);

        int coins = ConsumableManager.GetCredits();
        var streak = player.WinToStreak();
        // The wait is kept short so that Home is tapped with the dialog up but nothing paid; the
        // unchanged balance on the next line proves it.
        player.Host.RunFor(0.3f);
        Assert.Equal(coins, ConsumableManager.GetCredits());
        player.Host.Click(streak.homeBtn!.GameObject);
        player.WaitForScene(SceneNames.Home);
        player.Host.RunFor(1.5f);
        // The first day pays 25, and it has to arrive although the dialog was left before its
        // coins flew.
        Assert.Equal(coins + 25, ConsumableManager.GetCredits());
        Assert.Equal(new DateTime(2026, 3, 5), LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue).Date);
        Assert.Equal(1, LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 0));
        Assert.Contains(player.Events, e => e == "cross_page/reward/1");
        Assert.True(player.HomeEntry()!.IsDone, "the entry stays on Home, its day done");

        // The next day, the game opened again.
        player.ClockStart = player.Clock.Seconds + 24 * 3600;
        // Starting the game again installs a new server clock at ClockStart, so the new start,
        // 86400 seconds later, had to be set before this call. Stored prefs have to survive the
        // restart for the streak to reach day 2.
        player.Game.KillAndStart();
        player.WaitForScene(SceneNames.Home);
        player.Host.RunFor(1.5f);
        Assert.True(player.HomeEntry()!.container!.ActiveSelf);
        Assert.False(player.HomeEntry()!.IsDone);
        player.Host.Click(player.HomeEntry()!.crossChallengeButton!.GameObject);
        player.WaitUntilPlayable();
        Assert.Equal(900_002, player.Controller.gameLevelInfo!.id);
        Assert.Equal(900_002, UserStatRecorder.Instance.Record!.currentLevel);

        // The second day in a row is day 2 and pays 35.
        coins = ConsumableManager.GetCredits();
        streak = player.WinToStreak();
        Assert.Equal(2, streak.shownDay);
        player.Host.RunFor(1f);
        Assert.Equal(coins + 35, ConsumableManager.GetCredits());
        Assert.Equal(2, LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 0));
    }

    [Fact]
    public void A_streak_opened_a_moment_before_midnight_pays_and_stores_that_day_so_the_next_puzzle_opens_after_midnight()
    {
        using var player = new CrossScenePlayer(clockStart: CrossScenePlayer.Unix("2026-03-05T23:59:59"));
        player.Enter();
        var streak = player.WinToStreak();
        // Frames do not move the server clock, so it still reads 23:59:59 when the dialog opens.
        // Two seconds put it at 00:00:01 on the next day, before the payment has been given its
        // frames.
        player.Clock.Advance(2);
        player.Host.RunFor(1f);
        // The stored day is the one on which the dialog opened. Were 6 March stored instead, the
        // new day would count as played and its puzzle would stay shut.
        Assert.Equal(new DateTime(2026, 3, 5), LocalPrefs.GetDateTime(PrefKeys.LAST_CROSS_CHALLENGE_WIN_TIME, DateTime.MinValue).Date);
        Assert.True(CrossDataManager.CountinueToPlay());
        // A new day has begun: the button offers the next puzzle at once.
        Assert.Equal(CrossChallengeRewardDialog.ContinueCaption, streak.continueText!.Content);
        player.Host.Click(streak.continueBtn!.GameObject);
        player.WaitUntilPlayable();
        Assert.Equal(900_002, player.Controller.gameLevelInfo!.id);
    }

    [Fact]
    public void A_reward_at_eleven_counts_down_one_hour_to_midnight_and_then_offers_the_next_puzzle()
    {
        using var player = new CrossScenePlayer(clockStart: CrossScenePlayer.Unix("2026-03-05T23:00:00"));
        player.Enter();
        var streak = player.WinToStreak();
        player.Host.RunFor(1f);
        // One second of frames may or may not have been taken off the hour when the text is read,
        // so both readings are accepted.
        Assert.Contains(streak.continueText!.Content, new[] { "Next puzzle in\n00:59:59", "Next puzzle in\n01:00:00" });
        Assert.False(streak.continueBtn!.Interactable);
        Assert.False(streak.isTimeFinished);
        // Frames of the longest step the clock takes, an hour of them.
        for (int i = 0; i < 3 * 3600 + 30; i++) player.Host.Step(1f / 3f);
        // The 10830 steps of a third of a second make 3610 seconds, ten more than the hour, so
        // rounding cannot leave the countdown just short of its end.
        Assert.True(streak.isTimeFinished);
        Assert.Equal(CrossChallengeRewardDialog.ContinueCaption, streak.continueText.Content);
        // The countdown ended on frame time while the server clock still reads 23:00. Moving it an
        // hour to midnight makes the tap find a new day, and so the next puzzle.
        player.Clock.Advance(3600);
        player.Host.Click(streak.continueBtn!.GameObject);
        player.WaitUntilPlayable();
        Assert.Equal(900_002, player.Controller.gameLevelInfo!.id);
    }

    /// <summary>
    /// With no day passed the stored day is shown, and one day later the next: 4 becomes 5. Day 7
    /// is the last, so it is followed by 1, and a gap of two days breaks the streak and also gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(4, 1, 5)]
    [InlineData(4, 2, 1)]
    [InlineData(6, 1, 7)]
    [InlineData(7, 1, 1)]
    [InlineData(3, 0, 3)]
    public void The_day_shown_follows_the_stored_day_and_the_days_since(int stored, long days, int shown) =>
        Assert.Equal(shown, CrossChallengeRewardDialog.DayToShow(stored, days));

    [Fact]
    public void A_shuffle_tapped_while_the_tiles_fly_in_is_ignored_and_the_grid_stays_playable()
    {
        using var player = new CrossScenePlayer();
        SceneNavigator.GotoCrossChallengeScene(true);
        player.WaitForScene(SceneNames.CrossChallenge);
        // An active tweener means the tiles are still moving, the moment at which a shuffle could
        // mix up their slots.
        Assert.True(player.Host.RunUntil(() => player.Pan.tweener is { IsActive: true }, 3f), "The tiles never flew in.");
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_SHUFFLE);
        player.Host.RunFor(0.05f);
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.REQUEST_SHUFFLE);
        player.WaitUntilPlayable();
        // A word that can still be swiped and leaves the hidden list shows that the tiles ended up
        // where a finger can reach them.
        var word = player.HiddenWords()[0];
        player.Swipe(word);
        Assert.DoesNotContain(word, player.HiddenWords());
    }

    [Fact]
    public void Without_hammers_the_hammer_offers_hammers_and_a_struck_letter_shows_in_the_grid_for_one_hammer()
    {
        using var player = new CrossScenePlayer();
        player.Enter();
        var hud = player.Controller.hud!;
        player.Host.Click(hud.bombButton!.GameObject);
        player.Host.RunFor(1.5f);
        Assert.Contains(player.Events, e => e == $"cross_page/click_hammer/{player.Controller.currentLevelOrdinal}");
        Assert.IsType<Tallyfern.Game.Shop.Props.BuyPropGroupDialog>(DialogManager.Top);
        DialogManager.Top!.Close(false, false);
        player.Host.RunFor(1.5f);

        ConsumableManager.AddBombs(2, true, true);
        hud.HammerHintComplete();
        player.Host.Click(hud.bombButton.GameObject);
        player.Host.RunFor(0.6f);
        var tile = player.Pan.visibleLetterBoxes[0];
        string letter = tile.Letter;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.HAMMER_LOCK_TARGET, tile);
        // Two hammers were added, so a stock of 1 marks the moment the strike is paid for. The
        // frames after it let the letters turn up before the grid is read.
        Assert.True(player.Host.RunUntil(() => ConsumableManager.GetBombs() == 1, 5f), "The strike never landed.");
        player.Host.RunFor(1.5f);
        Assert.True(player.Board.IsThisLetterAllShown(letter));
        Assert.Contains(letter, CrossDataManager.GetLevelProgress()!.usedHammerLetters!);
    }
}
