/*
 * Plays whole runs through SnakePlayer, which opens the scene, and reads the outcome from the
 * controller, the result dialog and the stored preferences. Most tests replace the level's track
 * with Lay, so the words met and the walls hit are known beforehand; without steering, the head
 * stays in the middle column. Clicks and WaitFor also run the host for 0.6 s, so game time passes
 * inside them.
 */
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Snake.Levels;
using Tallyfern.Game.MiniGames.Snake.Track;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Tests.MiniGames.Snake;

/// <summary>Games of Snake through the real scene and dialogs: words, score, best score, the ladder and pausing.</summary>
public sealed class SnakeGameTests
{
    private static readonly string[] Spacer = ["", "", ""];
    /// <summary>
    /// The word sits in the middle cell, where an unsteered head meets it.
    /// </summary>
    private static readonly string[] Answer = ["", "<CAT>", ""];

    [Fact]
    public void A_won_run_scores_its_words_plus_one_and_the_next_game_is_the_next_level()
    {
        using var player = new SnakePlayer();
        var c = player.Controller;
        Assert.Equal("Level: 1", c.levelText!.Content);
        Assert.Equal("Words: 0", c.scoreText!.Content);
        Assert.Contains(VideoAdPlace.NewModeReward, player.Ads.Loads);

        player.Lay(6, Spacer, Answer, Spacer, Answer, Spacer, Answer, Spacer);
        // Stops at the first word, so the text is checked before the second word changes it.
        Assert.True(player.Host.RunUntil(() => c.correctCount == 1, 5f));
        Assert.Equal("Words: 1", c.scoreText.Content);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        // Three words give 30, and a won run adds 10 more.
        Assert.Equal(40, c.score);
        Assert.Equal(("40", "3", "40", "+3"), (result.scoreNumText!.Content, result.wordsNumText!.Content, result.bestNumText!.Content, result.bonusCoinCount!.Content));
        Assert.True(result.newRecordImage!.ActiveSelf, "a new best is a new record, as in the other games");
        Assert.False(result.tryChallengeResTitle!.ActiveSelf);
        Assert.Equal(40, LocalPrefs.GetInt(PrefKeys.SNAKE_BEST_SCORE));
        // Progress counts from 0, so 1 here is the level shown as "Level: 2".
        Assert.Equal((1, 1), (SnakeProgress.GetCurrentNormalLevel(), SnakeProgress.GetCurrentUnlockedNormalLevel()));

        player.Click(result.restartButton);
        Assert.False(DialogManager.IsDialogShowing());
        Assert.Equal("Level: 2", c.levelText.Content);
        Assert.Equal("Words: 0", c.scoreText.Content);
        Assert.True(player.Zone.IsPlaying);
        Assert.Equal(c.Strategy!.GetGameLevel()!.InitLength, player.Zone.snake!.Length);

        // The ladder survives a new start of the program.
        player.Game.KillAndStart();
        // The new start does not return to Snake by itself, and the controller is then read afresh
        // because c belongs to the earlier start.
        player.Enter();
        Assert.Equal("Level: 2", player.Controller.levelText!.Content);
    }

    [Fact]
    public void A_lost_run_scores_its_words_plus_the_run_left_and_keeps_the_level()
    {
        using var player = new SnakePlayer();
        LocalPrefs.SetInt(PrefKeys.SNAKE_BEST_SCORE, 100);
        var c = player.Controller;
        // The blank wall takes three bites, exactly the snake's length of 3, so the run is lost
        // after both words are taken: 2 × 10 + 10 = 30, which leaves the stored best of 100 alone.
        player.Lay(3, Spacer, Answer, Spacer, Answer, Spacer, ["", "[]", ""], Spacer, Spacer);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.Equal(2, c.correctCount);
        Assert.Equal(30, c.score);
        Assert.True(result.gameOverImage!.ActiveSelf);
        Assert.Equal("100", result.bestNumText!.Content);
        Assert.Equal(0, SnakeProgress.GetCurrentNormalLevel());
        player.Click(result.restartButton);
        Assert.Equal("Level: 1", c.levelText!.Content);
    }

    [Fact]
    public void The_pause_button_over_the_result_stacks_and_resuming_returns_to_the_result_and_its_restart()
    {
        using var player = new SnakePlayer();
        // With no walls and no words, the run reaches its finish unaided.
        player.Lay(3, Spacer, Spacer);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        // Calls the handler itself, since the result dialog is already on top of the scene.
        player.Controller.OnPauseClicked();
        var pause = player.WaitFor<ModePauseDialog>();
        player.Click(pause.resumeButton);
        // The same instance must come back, not a second result dialog, and its restart must still
        // work.
        Assert.Same(result, player.Top<TimeLimitedRewardDialog>());
        player.Click(result.restartButton);
        Assert.True(player.Zone.IsPlaying);
        Assert.False(DialogManager.IsDialogShowing());
    }

    [Fact]
    public void A_dialog_freezes_the_snake_and_a_wall_bite_still_pending_holds_it_after_the_dialog_closes()
    {
        using var player = new SnakePlayer();
        var zone = player.Zone;
        player.Lay(8, Spacer, ["", "[]", ""], Spacer, Spacer);
        player.Click(player.Controller.pauseButton);
        var pause = player.WaitFor<ModePauseDialog>();
        float travelled = zone.totalDistance, time = player.Controller.totalTime;
        player.Host.RunFor(2f);
        // Two seconds pass on the host, yet neither the distance nor the play time may change.
        Assert.Equal((travelled, time), (zone.totalDistance, player.Controller.totalTime));
        player.Click(pause.resumeButton);
        // No extra run is needed, because Click lets 0.6 s pass after the press.
        Assert.True(zone.totalDistance > travelled);

        // Paused in the middle of the blank wall's three bites.
        Assert.True(player.Host.RunUntil(() => zone.speed == 0f, 5f));
        player.Host.PressBack();
        pause = player.WaitFor<ModePauseDialog>();
        Assert.True(zone.snake!.HasPendingResize);
        player.Host.PressBack();
        // Stops on the first frame without a dialog, so the speed of 0 is seen before the
        // remaining bites are played. Closing the dialog must not set the speed while a resize is
        // pending.
        Assert.True(player.Host.RunUntil(() => !DialogManager.IsDialogShowing(), 2f));
        Assert.Equal(0f, zone.speed);
        Assert.True(player.Host.RunUntil(() => zone.speed == NewSnakeOperatingZone.RunSpeed, 1f));
        // Three bites from 8 leave 5; the pause neither drops a bite nor repeats one.
        Assert.Equal(5, zone.snake.Length);
    }

    [Fact]
    public void The_pause_dialogs_home_leaves_for_home()
    {
        using var player = new SnakePlayer();
        player.Host.PressBack();
        var pause = player.WaitFor<ModePauseDialog>();
        player.Click(pause.homeButton);
        Assert.True(player.Host.RunUntil(() => player.Game.ActiveScene == SceneNames.Home, 10f));
    }
}
