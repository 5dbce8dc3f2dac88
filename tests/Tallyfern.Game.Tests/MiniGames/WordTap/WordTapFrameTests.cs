/*
 * Drives a word-tap controller through the real scene and dialogs, with a fake board on which the
 * test reports each answer as right or wrong. WordTapPlayer starts a game for each test, enters
 * the scene and steps the host's clock, so time passes only when a test runs it. A tap changes
 * score or hearts at once, and the next round or the game-over banner follows once the board's
 * result seconds have run. Play covers that whole step, while a bare Tap stops before it so that a
 * test can look at, or act in, the gap. Losing the last heart leads to the continue offer or
 * straight to the result, which WaitFor catches.
 */
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.Common.Score;
using Tallyfern.Game.MiniGames.WordTap;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>The shared rounds, hearts, countdown and continue of the word-tap games, played through the real scene and dialogs.</summary>
public sealed class WordTapFrameTests
{
    /// <summary>
    /// Zero seconds means no limit, which only round 1 has here. Rounds 2 and 4 share one step and
    /// 5 opens the next, while 149 and 150 sit on either side of another, so a boundary moved by
    /// one round fails. In these cases the short column is never longer than the other one.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 6.5f, 5.2f)]
    [InlineData(4, 6.5f, 5.2f)]
    [InlineData(5, 5.8f, 4.5f)]
    [InlineData(149, 2.3f, 1.3f)]
    [InlineData(150, 2.0f, 1.25f)]
    public void The_countdown_shortens_as_the_rounds_go_on(int round, float mole, float nail)
    {
        Assert.Equal(mole, WordTapCountdown.Seconds(round, shortColumn: false));
        Assert.Equal(nail, WordTapCountdown.Seconds(round, shortColumn: true));
    }

    /// <summary>
    /// The steps depend on each other: 10 points from round 1, one heart lost to the clock, two to
    /// wrong taps, then offer, result and restart. Changing an early step shifts the numbers
    /// further down.
    /// </summary>
    [Fact]
    public void Round_one_waits_for_a_tap_later_rounds_time_out_and_the_last_heart_leads_to_the_offer_then_the_result()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        var c = player.Controller;
        Assert.Equal(1, player.Board.Shown);
        Assert.Equal(1, player.Board.Guides);
        Assert.Equal("Whack the misspelled word!", c.guideText!.Content);
        // Twenty seconds is longer than any countdown, yet no heart goes and no second round is
        // shown, because round 1 has no limit.
        player.Host.RunFor(20f);
        Assert.Equal(3, c.remainingRounds);
        Assert.Empty(player.Board.Rounds.Skip(1));

        player.Board.Tap(true);
        Assert.Equal(10, c.score);
        Assert.Equal("10", c.scoreText!.Content);
        Assert.NotNull(NumberAnim.instance!.GetComponentInChildren<ScoreItem>());
        // The score has already risen at the tap, but the level moves on only after the result has
        // played out.
        player.Host.RunFor(FakeWordTapBoard.ResultSeconds + 0.1f);
        Assert.Equal(2, c.roundLevel);
        Assert.False(c.guideText.GameObject.ActiveSelf);
        Assert.True(player.Board.Rounds[1].Later);
        Assert.Equal(6.5f, c.duration);

        // Round 2 runs out: one heart, then two wrong taps end the game.
        player.Host.RunFor(6.6f);
        Assert.Equal(1, player.Board.TimeOuts);
        // The board has heard of the timeout by now. The extra time lets the heart fade out, and
        // with 3 going to 2 it is the one at index 2.
        player.Host.RunFor(0.7f);
        Assert.Equal(2, c.remainingRounds);
        Assert.Equal(0f, c.hearts[2].Alpha);
        player.Play(false);
        // A bare Tap rather than Play, because the next checks need the moment when the hearts are
        // at 0 but the banner is not yet up.
        player.Board.Tap(false);
        Assert.Equal(0, c.remainingRounds);
        Assert.True(c.gameOverImage!.GameObject.ActiveSelf is false, "the heart goes before the banner");
        player.Host.RunFor(FakeWordTapBoard.ResultSeconds + 0.1f);
        Assert.True(c.IsGameOver);
        Assert.True(c.gameOverImage.GameObject.ActiveSelf);

        var offer = player.WaitFor<ModeContinueDialog>();
        Assert.Equal("10", offer.scoreNumText!.Content);
        // The best score is already stored while the offer is open, before the player has decided.
        // The result therefore cannot find a new record just by comparing with the stored value.
        Assert.Equal(10, LocalPrefs.GetInt(PrefKeys.MOLE_BEST_SCORE));
        // No revive video has been reported as loaded, so the button stays disabled although the
        // load was asked for.
        Assert.False(offer.continueButton!.Interactable);
        Assert.Contains(VideoAdPlace.NewModeRevive, player.Ads.Loads);

        // A late report of the decided round changes nothing.
        player.Board.Tap(true);
        Assert.Equal(10, c.score);

        player.Click(offer.noThanksText);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.True(result.newRecordImage!.ActiveSelf, "the record of this game is marked although the offer stored it");
        Assert.False(result.gameOverImage!.ActiveSelf);
        Assert.Equal("10", result.bestNumText!.Content);
        Assert.Equal(1, result.rewardNum);
        // The flag records a revive that was used, so declining the offer leaves it false.
        Assert.False(LocalPrefs.GetBool(PrefKeys.IS_MOLE_SHOW_CONTINUE));

        player.Click(result.restartButton);
        Assert.False(DialogManager.IsDialogShowing());
        // Restart resets score, hearts and round together, while the best of 10 stays on show.
        Assert.Equal((0, 3, 1), (c.score, c.remainingRounds, c.roundLevel));
        Assert.Equal("10", c.bestScoreText!.Content);
    }

    /// <summary>
    /// The pause opens during the result of round 1, so round 2 begins with the dialog already on
    /// top.
    /// </summary>
    [Fact]
    public void A_round_that_starts_behind_the_pause_dialog_does_not_count_down_until_the_dialog_closes()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        var c = player.Controller;
        player.Board.Tap(true);
        player.Click(c.pauseButton);
        Assert.NotNull(player.Top<ModePauseDialog>());
        // Eight seconds beyond the result would use up the 6.5 of round 2 if its countdown ran
        // behind the dialog.
        player.Host.RunFor(FakeWordTapBoard.ResultSeconds + 8f);
        Assert.Equal(2, c.roundLevel);
        Assert.Equal(6.5f, c.countDownTime);
        Assert.Equal(3, c.remainingRounds);

        player.Click(player.Top<ModePauseDialog>()!.resumeButton);
        player.Host.RunFor(1f);
        // The click itself runs 0.6 seconds and the line above 1 more, so about 6.5 - 1.6 = 4.9
        // remain. The range leaves room for the dialog's closing time.
        Assert.InRange(c.countDownTime, 4.5f, 6f);
    }

    /// <summary>
    /// The home button does not leave at once: it opens the same pause dialog as the back key, and
    /// only the home button inside that dialog changes the scene.
    /// </summary>
    [Fact]
    public void The_home_button_freezes_the_moles_until_resume_and_its_home_leaves_the_scene()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        player.Click(player.Controller.homeButton);
        Assert.Equal(1, player.Board.Paused);
        player.Click(player.Top<ModePauseDialog>()!.resumeButton);
        Assert.Equal(1, player.Board.Resumed);
        player.Host.PressBack();
        player.Host.RunFor(0.6f);
        player.Click(player.Top<ModePauseDialog>()!.homeButton);
        Assert.True(player.Host.RunUntil(() => player.Game.ActiveScene == SceneNames.Home, 10f));
    }

    /// <summary>
    /// One right and three wrong answers give 10 points and no hearts, then the revive is paid for
    /// with a video watched to its end.
    /// </summary>
    [Fact]
    public void A_paid_out_revive_plays_on_with_full_hearts_on_the_lost_level_and_the_offer_never_comes_again()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        var c = player.Controller;
        player.Play(true);
        player.Play(false);
        player.Play(false);
        // Taken before the last wrong tap, so that the level after the revive can be compared by
        // reference with the one that was lost.
        var lost = player.Board.Level;
        player.Board.Tap(false);
        // The video is reported as loaded before the offer opens, which is why its continue button
        // can be pressed this time.
        player.Ads.Loaded(VideoAdPlace.NewModeRevive);
        var offer = player.WaitFor<ModeContinueDialog>();
        Assert.True(offer.continueButton!.Interactable);
        player.Click(offer.continueButton);

        Assert.False(DialogManager.IsDialogShowing());
        // The score survives, the hearts are full again and the round count starts over at 1.
        Assert.Equal((10, 3, 1), (c.score, c.remainingRounds, c.roundLevel));
        Assert.Same(lost, player.Board.Level);
        Assert.True(LocalPrefs.GetBool(PrefKeys.IS_MOLE_SHOW_CONTINUE));
        Assert.Equal(1, player.Ads.CountedWatches);
        // Being back at round 1 also removes the time limit, so ten idle seconds cost no heart.
        player.Host.RunFor(10f);
        Assert.Equal(3, c.remainingRounds);

        for (int i = 0; i < 2; i++) player.Play(false);
        player.Board.Tap(false);
        // The stored flag makes the second loss skip the offer. WaitFor would time out here if the
        // offer came up instead.
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.Equal("10", result.scoreNumText!.Content);
    }

    [Fact]
    public void A_revive_video_closed_early_declines_and_hands_the_decision_back_once()
    {
        using var player = new WordTapPlayer(WordTapGame.Mole);
        for (int i = 0; i < 2; i++) player.Play(false);
        player.Board.Tap(false);
        player.Ads.Ready.Add(VideoAdPlace.NewModeRevive);
        player.Ads.WatchToEnd = false;
        var offer = player.WaitFor<ModeContinueDialog>();
        // Held before the click, because the offer is gone by the time the decision is checked.
        // The cleared callback shows that the decision cannot be handed back a second time.
        var context = offer.selfContext!;
        player.Click(offer.continueButton);
        Assert.False(context.isContinue);
        Assert.Null(context.callback);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.False(LocalPrefs.GetBool(PrefKeys.IS_MOLE_SHOW_CONTINUE));
        Assert.True(result.newRecordImage!.ActiveSelf, "0 points beat no record at all");
        Assert.False(result.watchADButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The old best of 20 is stored before the game starts. 10 points before the revive and 10
    /// after it make 20, which equals the best without beating it.
    /// </summary>
    [Fact]
    public void A_revive_keeps_the_score_so_the_result_counts_the_whole_game_and_a_tie_with_the_old_best_is_no_record()
    {
        using var player = new WordTapPlayer(WordTapGame.Tooth, beforeStart: _ => LocalPrefs.SetInt(PrefKeys.TOOTH_BEST_SCORE, 20));
        var c = player.Controller;
        Assert.Equal(1, player.Board.Shown);
        Assert.Equal(0, player.Board.Guides);
        player.Play(true);
        Assert.Equal(2, player.Board.Copies);
        for (int i = 0; i < 2; i++) player.Play(false);
        player.Board.Tap(false);
        player.Ads.Ready.Add(VideoAdPlace.NewModeRevive);
        var offer = player.WaitFor<ModeContinueDialog>();
        Assert.Equal("10", offer.scoreNumText!.Content);
        player.Click(offer.continueButton);
        // The count of right answers is kept along with the score, so the result can show 2 words
        // for the whole game.
        Assert.Equal((10, 1), (c.score, c.correctCount));
        Assert.Equal("10", c.scoreText!.Content);

        player.Play(true);
        for (int i = 0; i < 2; i++) player.Play(false);
        player.Board.Tap(false);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.Equal(("20", "2", "20"), (result.scoreNumText!.Content, result.wordsNumText!.Content, result.bestNumText!.Content));
        Assert.False(result.newRecordImage!.ActiveSelf, "20 only ties the best of 20");
        Assert.True(result.gameOverImage!.ActiveSelf);
    }

    [Fact]
    public void A_file_that_cannot_be_played_sends_the_player_home_with_a_tip()
    {
        // Only the loader is replaced; the other settings remain those of Nail.
        var broken = WordTapGame.Nail with { NewLoader = static () => new NailLevelLoader("Misc/no_such_levels") };
        // Entering is left out because Enter waits for a round on the board, and this game never
        // gets to one. The scene is registered all the same, so the test can go there itself.
        using var player = new WordTapPlayer(broken, enter: false);
        SceneNavigator.GoScene(new MiniGameSceneContext(WordTapPlayer.SceneName), false, false);
        Assert.True(player.Host.RunUntil(() => player.Game.ActiveScene == SceneNames.Home && player.Game.RunUntilSettledNow(), 15f));
        Assert.Contains(player.Game.Log.Lines, l => l.Message.Contains("'Misc/no_such_levels' cannot be played: it is missing", StringComparison.Ordinal));
    }
}
