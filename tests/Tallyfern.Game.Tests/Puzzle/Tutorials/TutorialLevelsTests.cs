/*
 * Plays the tutorials in a started game, from a fresh folder for each test, and checks that each
 * one appears on its level, gives its gift once and stays away afterwards. A MainScenePlayer
 * swipes, clears and continues like a player, while the tests read GuideManager for progress,
 * DialogManager for the open bubble or tip and ConsumableManager for gifts. Tests that need a
 * later level set it through LevelController and then call ReenterLevel, because guides are
 * offered on entering a level. The folder is deleted in a finally block, after the game inside the
 * try has been disposed.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Board;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Puzzle.Guides;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;
using Tallyfern.Game.Puzzle.Tutorials;
using Tallyfern.Game.Tests.Framework.Startup;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Puzzle.Tutorials;

/// <summary>Tutorials in a real main scene: the first level's, which holds back other words until its word is found, and the big hint's gift on level 30.</summary>
public sealed class TutorialLevelsTests
{
    [Fact]
    public void AFirstLaunchKilledBeforeLevelOneIsReadyStillGetsItsTutorialNextTime()
    {
        // The folder outlives the kill, so the second start reads what the first one stored.
        var folder = StartedGame.NewFolder();
        try
        {
            // Not waiting for the first scene leaves room to stop the game halfway into its first
            // level.
            using var game = new StartedGame(folder, waitForFirstScene: false);
            // The level scene is entered, its first level not yet ready (its tiles still to come in).
            Assert.True(game.Host.RunUntil(() => game.Controller is MainController { maskPanel.ActiveSelf: true } && LocalPrefs.HasKey(GameRules.FirstLaunchKey), 15f),
                "The first launch never entered its first level.");
            // The first-launch key is already stored here but the tutorial has not been played, so
            // the next start is no longer a first launch and must still offer it.
            game.KillAndStart();
            // The new start may land on another scene; the tutorial is only checked inside the
            // level.
            if (game.ActiveScene != SceneNames.Main1) SceneNavigator.GotoMainScene(true);

            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(1);
            var tutorial = Assert.IsType<FirstLevelTutorial>(GuideManager.Get(GuideKeys.FirstLevel));
            Assert.False(tutorial.IsCompleted);
            // The tutorial must ask for the word the board itself picks, not one kept from the
            // killed run.
            Assert.Equal(player.Board.GetGuideWord(), tutorial.guideWord);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void AFreshGameAsksForTheShortestWordOnLevelOneAndNeverAgain()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using var game = new StartedGame(folder);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(1);

            var tutorial = Assert.IsType<FirstLevelTutorial>(GuideManager.Get(GuideKeys.FirstLevel));
            string word = player.Board.GetGuideWord();
            // Step 2 is the one that waits for the swipe; the record reaches step 4 once the word
            // is found.
            Assert.Equal(2, tutorial.StepId);
            Assert.Equal(word, tutorial.guideWord);
            var bubble = Assert.IsType<SimpleGuideDialog>(DialogManager.Top);
            // The word is coloured by rich-text tags, so they are part of the expected content.
            Assert.Equal($"Swipe the word  <color=#16BA64>{word}</color>.", bubble.toastText!.Content);
            // The message keeps between the board's lines and the word preview, so the word being swiped never covers it.
            game.Host.RunFor(SimpleGuideDialog.OpenSeconds);
            // Screen Y grows upwards here: the message's lower edge must be at or above the
            // preview's top, and its upper edge at or below the bottom of each answer line.
            var message = UiCoordinates.ScreenRect(bubble.toastView!);
            Assert.True(message.YMin >= UiCoordinates.ScreenRect(WordPreview.instance!.RectTransform!).YMax, $"the message {message} reaches down into the word preview");
            var lines = Assert.IsType<NormalDisplayZoneLayout<AnswerInfo>>(player.Board.Layout).wordAnswers;
            Assert.All(lines, line => Assert.True(message.YMax <= UiCoordinates.ScreenRect(line.RectTransform!).YMin,
                $"the message {message} covers the line of {line.answerInfo!.word}"));
            // Compares the text's own height with the bubble's, since a long word could wrap and
            // spill out.
            Assert.True(bubble.toastText.RectTransform!.SizeDelta.Y <= message.Height, "the message does not fit its bubble");
            Assert.All(tutorial.guideWordLine!.letterCells, c => Assert.True(c.highlightBgImage!.GameObject.ActiveSelf));
            var hint = SwipeToFormAWord.instance!;
            // Gives the swipe hint time to start; it must show the same word as the bubble.
            game.Host.RunFor(1.5f);
            Assert.Equal(word, hint.CurrentWord);
            Assert.True(hint.Strokes >= 1 || hint.IsPlaying);

            // Another answer is held back while the tutorial asks for its word, and the message says why.
            string other = Assert.IsType<string>(player.HiddenAnswers().FirstOrDefault(a => a != word));
            // A correct answer other than the guide word: it must stay hidden on the board, leave
            // the step at 2 and change only the message.
            player.Swipe(other);
            Assert.DoesNotContain(player.Board.wordAnswers, a => a.answerInfo!.word == other && a.IsShown);
            Assert.Equal(2, tutorial.StepId);
            Assert.Equal($"{other} is right too! First swipe  <color=#16BA64>{word}</color>.", bubble.toastText.Content);
            game.Host.RunFor(1f);
            // The refused swipe must not end the hint for good: a second later it shows the guide
            // word again.
            Assert.Equal(word, hint.CurrentWord);

            // Finding the word closes everything at once, with no frames run in between: the
            // answer is shown, the bubble gone, the hint ended and the highlight off.
            player.Swipe(word);
            Assert.Contains(player.Board.wordAnswers, a => a.answerInfo!.word == word && a.IsShown);
            Assert.True(tutorial.IsCompleted);
            Assert.Null(tutorial.guideWord);
            Assert.False(DialogManager.IsDialogShowing(SimpleGuideDialog.TemplateName));
            Assert.Null(hint.CurrentWord);
            // The line may be released together with the word; an empty list then passes, as there
            // are no cells left to be lit.
            Assert.All(tutorial.guideWordLine?.letterCells ?? new(), c => Assert.False(c.highlightBgImage!.GameObject.ActiveSelf));
            // Spaces are removed so that the check does not depend on how the record's JSON is
            // laid out.
            Assert.Contains("\"StepId\":4", LocalPrefs.GetString(GuideManager.RecordKeyPrefix + GuideKeys.FirstLevel).Replace(" ", ""));

            player.Clear();
            player.Continue();
            player.WaitUntilPlayable(2);
            Assert.False(DialogManager.IsDialogShowing(SimpleGuideDialog.TemplateName));
            // On level 2 the first hidden answer is accepted straight away, which shows that the
            // holding back of words ended with the tutorial.
            string second = player.HiddenAnswers()[0];
            player.Swipe(second);
            Assert.Contains(player.Board.wordAnswers, a => a.answerInfo!.word == second && a.IsShown);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void LevelThirtyAfterAnInterstitialStillOffersTheBigHintGiftAndItsTipOnTheButton()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using var game = new StartedGame(folder);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(1);
            // The level is changed in the controller only; the scene takes it up when it is
            // entered again.
            LevelController.Instance!.SetCurrentLevel(BigHintGuide.Level);
            // Marks an interstitial as just shown, the condition under which the gift must still
            // open.
            AppGlobals.IsShowInterstitialAd = true;
            // Gifts are checked as a difference from this count, so the starting stock does not
            // matter.
            int bigHints = ConsumableManager.GetBigHints();
            ReenterLevel(game);

            Assert.True(game.Host.RunUntil(() => DialogManager.Top is GiftPropDialog, 15f), "The big-hint gift never opened.");
            var gift = (GiftPropDialog)DialogManager.Top!;
            // The label and the stock must agree: x2 on the dialog, two more big hints after the
            // click.
            Assert.Equal("x2", gift.count!.Content);
            game.Host.RunFor(1f);
            game.Host.Click(gift.continueButton!.GameObject);
            Assert.Equal(bigHints + 2, ConsumableManager.GetBigHints());

            // The tip follows the gift, so it can only come to the top after the gift's button has
            // been clicked.
            Assert.True(game.Host.RunUntil(() => DialogManager.Top is GuideTutorialDialog, 5f), "The big-hint tip never opened.");
            var tip = (GuideTutorialDialog)DialogManager.Top!;
            var button = Tallyfern.Game.Puzzle.Hud.MainHud.instance!.bigHintButton!;
            // The tip must point at the very button in the HUD, because a click on that object is
            // what completes the guide below.
            Assert.Same(button.GameObject, tip.selfContext!.TargetObject);
            game.Host.RunFor(1.5f);
            // The click goes to the HUD button rather than to the dialog; it must get through the
            // open tip, complete the guide and close the tip.
            game.Host.Click(button.GameObject);
            game.Host.RunFor(0.5f);
            Assert.True(GuideManager.IsGuideCompleted(GuideKeys.BigHint));
            Assert.False(DialogManager.IsDialogShowing(GuideTutorialDialog.TemplateName));
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void LevelThreeGivesThreeHintsOnceAndACompletedPostcardGuideLeavesTheRoundToTheGuidesAfterIt()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using var game = new StartedGame(folder);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(1);
            // The level is set before the postcard keys below, and all of them before the re-entry
            // that lets the guides look at them.
            LevelController.Instance!.SetCurrentLevel(HintGuide.Level);
            // The postcard landed on this level once, and its tip was shown then.
            LocalPrefs.SetInt(PrefKeys.MISSION_POSTCARD_LEVEL, HintGuide.Level);
            var postcard = GuideManager.GetGuideRecord(GuideKeys.PostcardMission)!;
            // Putting the record on the group's last step and saving it makes the guide count as
            // completed without playing it.
            postcard.StepId = GuideManager.GetGroup(GuideKeys.PostcardMission).EndStepId;
            GuideManager.SaveGuideRecord(GuideKeys.PostcardMission, postcard, true);
            // Taken before re-entry, since the hints are already given by the time the tip is
            // open.
            int hints = ConsumableManager.GetHints();
            ReenterLevel(game);

            Assert.True(game.Host.RunUntil(() => DialogManager.Top is GuideTutorialDialog, 15f), "The hint tip never opened.");
            var tip = (GuideTutorialDialog)DialogManager.Top!;
            var button = Tallyfern.Game.Puzzle.Hud.MainHud.instance!.hintButton!;
            Assert.Same(button.GameObject, tip.selfContext!.TargetObject);
            // The gift arrives with the tip, before its button is pressed, so nothing has been
            // spent yet.
            Assert.Equal(hints + HintGuide.GiftHints, ConsumableManager.GetHints());
            game.Host.RunFor(1.5f);
            // Pressing the real hint button completes the guide, which is what keeps the gift from
            // being given again on the next entry.
            game.Host.Click(button.GameObject);
            game.Host.RunFor(0.5f);
            Assert.True(GuideManager.IsGuideCompleted(GuideKeys.Hint));

            // Back on the postcard's level after an interstitial: the finished postcard guide passes, so the
            // remove-ads guide behind it gets its turn (with no shop entry here it ends without a tip).
            int after = ConsumableManager.GetHints();
            // The second entry differs from the first in two ways: the hint guide is now complete
            // and an interstitial is marked as shown.
            AppGlobals.IsShowInterstitialAd = true;
            ReenterLevel(game);
            player.WaitUntilPlayable(HintGuide.Level);
            game.Host.RunFor(1.5f);
            Assert.False(DialogManager.IsDialogShowing(GuideTutorialDialog.TemplateName));
            // An unchanged count after the second entry shows that the three hints were given only
            // once.
            Assert.Equal(after, ConsumableManager.GetHints());
            // The started key tells a guide that ran and ended quietly from one that never had its
            // turn; no dialog would show the difference.
            Assert.True(LocalPrefs.GetBool(RemoveAdGuide.StartedKey));
            Assert.True(GuideManager.IsGuideCompleted(GuideKeys.RemoveAds));
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void AFreshGameMeetsEachEarlyTutorialOnItsLevelAndNeverAgainAfterARestart()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            // One game runs through levels 1 to 3 in order, so each tutorial meets the records the
            // earlier ones left.
            using var game = new StartedGame(folder);
            var player = new MainScenePlayer(game);

            // Level 1: the swipe tutorial asks for its word, then lets the level be played.
            player.WaitUntilPlayable(1);
            Assert.False(GuideManager.IsGuideCompleted(GuideKeys.FirstLevel));
            Assert.IsType<SimpleGuideDialog>(DialogManager.Top);
            // The guide word has to be the first swipe, as the tutorial holds back the others
            // until it is found.
            player.Swipe(player.Board.GetGuideWord());
            Assert.True(GuideManager.IsGuideCompleted(GuideKeys.FirstLevel));
            player.Clear();
            player.Continue();

            // Level 2: an idle player is shown the swipe of a word; a touch ends it.
            player.WaitUntilPlayable(2);
            Assert.Null(DialogManager.Top);
            // Two seconds beyond the idle wait leave the hint time to start its word.
            game.Host.RunFor(OperationGuide.IdleSeconds + 2f);
            Assert.NotNull(SwipeToFormAWord.instance!.CurrentWord);
            player.Clear();
            // The hint object may be gone once the level is cleared; no hint and a hint without a
            // word both pass.
            Assert.Null(SwipeToFormAWord.instance?.CurrentWord);
            // Read before continuing, because entering level 3 is what adds the gift.
            int hints = ConsumableManager.GetHints();
            player.Continue();

            // Level 3: the hint tip, with its three hints.
            player.WaitUntilPlayable(3);
            Assert.True(game.Host.RunUntil(() => DialogManager.Top is GuideTutorialDialog, 5f), "The hint tip never opened.");
            Assert.Equal(hints + HintGuide.GiftHints, ConsumableManager.GetHints());
            player.FollowTutorials();
            Assert.True(GuideManager.IsGuideCompleted(GuideKeys.Hint));
            // A new baseline once the tip has been followed, so anything that following it used up
            // is already counted.
            int afterTip = ConsumableManager.GetHints();

            // After a restart, level 3 again and then level 1 again: no tutorial comes back, no gift twice.
            game.Host.Restart();
            // The controller must belong to the current runtime; one left from before the restart
            // would end the wait too early.
            Assert.True(game.Host.RunUntil(() => game.RunUntilSettledNow() && game.Controller!.GameObject.Runtime == game.Runtime, 10f),
                "The restarted game reached no scene.");
            LevelController.Instance!.SetCurrentLevel(HintGuide.Level);
            // Level 3 is entered with its guide already recorded as complete, so neither the
            // dialog nor the hints may come back.
            ReenterLevel(game);
            player.WaitUntilPlayable(HintGuide.Level);
            game.Host.RunFor(2f);
            Assert.Null(DialogManager.Top);
            Assert.Equal(afterTip, ConsumableManager.GetHints());
            LevelController.Instance!.SetCurrentLevel(1);
            ReenterLevel(game);
            player.WaitUntilPlayable(1);
            game.Host.RunFor(2f);
            Assert.Null(DialogManager.Top);
            // Both records must have survived the restart, which ties the missing dialogs to
            // completion rather than to a tutorial that failed to start.
            Assert.All(new[] { GuideKeys.FirstLevel, GuideKeys.Hint }, key => Assert.True(GuideManager.IsGuideCompleted(key)));
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == Tallyfern.Engine.LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    /// <summary>Goes Home and back into the current level.</summary>
    private static void ReenterLevel(StartedGame game)
    {
        // Passing through Home makes the level scene load anew, even when the game already stands
        // in it; without that the guides would not be offered again.
        if (game.ActiveScene != SceneNames.Home) SceneNavigator.GotoHomeScene(true);
        // The scene's name alone is not enough: the load must also have ended before the next
        // navigation is asked for.
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Home && !game.Scenes.IsSceneLoading, 10f), "Home was never reached.");
        SceneNavigator.GotoMainScene(true);
        // Only Main1 ends this wait, so a level that plays in another main scene would time out
        // here.
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == SceneNames.Main1 && !game.Scenes.IsSceneLoading, 10f), "The level was never re-entered.");
    }
}
