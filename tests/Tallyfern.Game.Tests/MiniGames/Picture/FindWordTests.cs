/*
 * Plays Find word through its scene and checks the controller's score, hearts, round number and
 * dialogs after each tap. A PicturePlayer starts the game, and Answer reads the question on the
 * board and taps the buttons that make it right or wrong, so the tests need not know which
 * question came up. Time passes only when the host is run, so each test steps past the mark or the
 * countdown before it looks again. ModeResultClosingTests uses Answer too.
 */
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.FindWord;
using Tallyfern.Game.MiniGames.Picture;
using Tallyfern.Game.Shop.Videos;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>Find word played through its scene with the shipped questions: answers, marks, hearts, the countdown and the game over.</summary>
public sealed class FindWordTests
{
    /// <summary>
    /// Column 0 holds the times this game gets (round 2 gives 14 s), column 1 the seconds for each
    /// Pic2Word pair and column 2 Lenovo's. Zero means untimed, as in round 1. The pairs 29/30 and
    /// 49/50 sit on either side of a step: 7 s falls to 6 s at round 30, and 6 s to 5 s at round
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(2, 0, 14f)]
    [InlineData(29, 0, 7f)]
    [InlineData(30, 0, 6f)]
    [InlineData(49, 0, 6f)]
    [InlineData(50, 0, 5f)]
    [InlineData(2, 1, 6.5f)]
    [InlineData(150, 1, 2.0f)]
    [InlineData(4, 2, 11.5f)]
    [InlineData(100, 2, 7.3f)]
    public void The_countdown_shortens_as_the_rounds_go_on(int round, int column, float seconds) =>
        Assert.Equal(seconds, PictureCountdown.Seconds(round, column));

    /// <summary>Answers the question on the board rightly or wrongly, as a player taps.</summary>
    internal static void Answer(PicturePlayer<FindWordController> player, bool right)
    {
        var c = player.Controller;
        if (c.levelInfo!.type == FindWordsLevel.YesNoType)
        {
            // The button depends on both the truth and the wish. If the word is in the picture and
            // a wrong answer is wanted, true == false gives No; if it is absent and a wrong answer
            // is wanted, false == false gives Yes.
            bool yes = c.isSelectedWordExist == right;
            player.Click(yes ? c.yesButton : c.noButton);
            return;
        }
        var choices = c.multiChoices!.choices;
        if (!right)
        {
            // One wrong pick decides the question, so a single click is enough here, while a right
            // answer needs every right choice clicked.
            player.Click(choices.First(ch => !ch.IsCorrect).Button);
            return;
        }
        foreach (var choice in choices.Where(ch => ch.IsCorrect)) player.Click(choice.Button);
    }

    [Fact]
    public void Answers_score_or_cost_a_heart_later_rounds_time_out_and_a_late_answer_after_the_last_heart_changes_nothing()
    {
        using var player = new PicturePlayer<FindWordController>(PlayMode.Find);
        var c = player.Controller;
        Assert.Equal(1, c.roundLevel);
        // Round 1 has no countdown, so 20 s, longer than round 2's 14 s, must cost no heart.
        player.Host.RunFor(20f);
        Assert.Equal(3, c.remainingRounds);

        Answer(player, right: true);
        Assert.Equal(10, c.score);
        Assert.True(c.blockMask!.ActiveSelf, "the mark holds further answers off");
        player.Host.RunFor(PictureMark.Seconds + 0.2f);
        Assert.Equal(2, c.roundLevel);
        Assert.False(c.blockMask.ActiveSelf);
        Assert.Equal(14f, c.duration);

        // Round 2 runs out: a heart; then a wrong answer; then the last heart runs out behind nothing.
        player.Host.RunFor(14.2f);
        // 14.2 s is just past the 14 s limit. The next round has already begun at this point, so a
        // time-out does not wait for a mark as an answer does.
        Assert.Equal(2, c.remainingRounds);
        Assert.Equal(3, c.roundLevel);
        Answer(player, right: false);
        Assert.Equal(1, c.remainingRounds);
        player.Host.RunFor(PictureMark.Seconds + 0.2f);
        player.Host.RunFor(14.2f);
        Assert.Equal(0, c.remainingRounds);
        Assert.True(c.IsGameOver);

        // A yes tapped during the banner neither scores nor starts a round.
        player.Click(c.yesButton);
        Assert.Equal(10, c.score);
        Assert.Equal(0, c.remainingRounds);

        // The game's end stored its best at once (a game closed during the offer keeps it); the result still calls it a record.
        var offer = player.WaitFor<ModeContinueDialog>();
        // The default of -100 tells a missing record apart from a stored score.
        Assert.Equal(10, LocalPrefs.GetInt(PrefKeys.FIND_BEST_SCORE, -100));
        Assert.Contains(VideoAdPlace.NewModeRevive, player.Ads.Loads);
        player.Click(offer.noThanksText);
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.True(result.newRecordImage!.ActiveSelf);
        Assert.Equal(10, LocalPrefs.GetInt(PrefKeys.FIND_BEST_SCORE));
    }

    [Fact]
    public void A_pick_two_question_is_lost_at_the_first_wrong_pick_and_a_marked_button_does_nothing()
    {
        using var player = new PicturePlayer<FindWordController>(PlayMode.Find);
        var c = player.Controller;
        var pickTwo = c.levelLoader.Levels.First(l => l.type != FindWordsLevel.YesNoType);
        // The question is set by hand, and takeNext: false makes the refresh show it instead of
        // drawing another from the loader.
        c.levelInfo = pickTwo;
        c.RefreshLevel(takeNext: false);
        player.Host.Steps(2);
        var choices = c.multiChoices!.choices;
        Assert.Equal(4, choices.Count);
        Assert.Equal(2, choices.Count(ch => ch.IsCorrect));
        Assert.All(choices, ch => Assert.Equal(ch.Word.ToUpperInvariant(), ch.Button!.Transform.Find("Text")!.GameObject.GetComponent<Tallyfern.Engine.Text>()!.Content));

        var right = choices.First(ch => ch.IsCorrect);
        player.Click(right.Button);
        // The second click on the same button must not count as the second right pick, or the
        // question would be won with one word found.
        player.Click(right.Button);
        Assert.Equal(1, c.multiChoices.rightSelectionCount);
        Assert.False(c.IsRoundDecided);
        Assert.NotNull(c.multiChoices.targetImageTransform!.GameObject.Transform.Find("AnswerImage"));

        player.Click(choices.First(ch => !ch.IsCorrect).Button);
        Assert.True(c.IsRoundDecided);
        Assert.Equal(2, c.remainingRounds);
        Assert.All(c.multiChoices.choiceButtons, b => Assert.False(b.Interactable));

        // The lost question shows what was right: both right words lit and their things in the picture.
        player.Host.RunFor(1f);
        Assert.All(choices.Where(ch => ch.IsCorrect), ch => Assert.Same(c.multiChoices.correctSprite, ch.Button!.GameObject.GetComponent<Tallyfern.Engine.Image>()!.Sprite));
        // The expected count comes from the level because a right word may have no image of its
        // own: with images for only one of the two right words it is 1. The picture already added
        // by the first right pick is part of the count, so the reveal must not add it twice.
        int shown = pickTwo.answers.answerImages.Count(a => pickTwo.answers.right.Contains(a.name) && choices.Any(ch => ch.IsCorrect && ch.Word == a.name));
        Assert.Equal(shown, c.multiChoices.targetImageTransform.Transform.Children.Count(t => t.GameObject.Name == "AnswerImage"));
        Assert.Equal("Pick the two words you can see in the picture.", c.message!.Content);
    }

    [Fact]
    public void A_revive_brings_the_lost_question_back_untimed_with_the_score_kept()
    {
        using var player = new PicturePlayer<FindWordController>(PlayMode.Find);
        var c = player.Controller;
        player.Ads.Ready.Add(VideoAdPlace.NewModeRevive);
        Answer(player, right: true);
        player.Host.RunFor(PictureMark.Seconds + 0.2f);
        // Each wrong answer takes one of the three hearts. The wait lets the mark go, since it
        // blocks taps on the next question.
        for (int i = 0; i < 3; i++)
        {
            Answer(player, right: false);
            player.Host.RunFor(PictureMark.Seconds + 0.2f);
        }
        var lost = c.levelInfo;
        var offer = player.WaitFor<ModeContinueDialog>();
        player.Click(offer.continueButton);
        Assert.True(player.Host.RunUntil(() => !c.IsGameOver && c.remainingRounds == 3, 5f), "The game was not revived.");
        Assert.Same(lost, c.levelInfo);
        // The revive keeps the round at 1, which is why the 20 s below cost nothing.
        Assert.Equal(1, c.roundLevel);
        Assert.Equal(10, c.score);
        player.Host.RunFor(20f);
        Assert.Equal(3, c.remainingRounds);

        // The game has had its revive: the next game over goes to the result, and the restart's game offers one again.
        for (int i = 0; i < 3; i++)
        {
            Answer(player, right: false);
            player.Host.RunFor(PictureMark.Seconds + 0.2f);
        }
        // The wait names the result directly and no offer is declined first, so a second offer
        // would make it time out.
        var result = player.WaitFor<TimeLimitedRewardDialog>();
        Assert.Equal("10", result.scoreNumText!.Content);
        Assert.False(c.CanContinue);
        player.Click(result.restartButton);
        player.Host.RunFor(0.5f);
        Assert.True(c.CanContinue);
    }
}
