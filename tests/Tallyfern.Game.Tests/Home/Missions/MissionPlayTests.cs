/*
 * Plays real main levels to check what each mission kind counts and when the count is committed.
 * Each test runs inside MissionScene.Play, which starts the game on level 41 with one mission
 * running. A unit is first gathered, seen in GetLevelMissionProgress, and moves to GetProgress
 * when the next level starts. ClearAndContinue returns only once that level is playable, so the
 * committed number can be read straight after it.
 */
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Missions;
using Tallyfern.Game.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>Missions filled by playing real main levels back to back: what each kind counts and when it is committed.</summary>
public sealed class MissionPlayTests
{
    [Fact]
    public void TwoLevelsWonInARowWithoutGoingHomeBothCount() =>
        MissionScene.Play(PassLevelMission.ID, (game, player, missions) =>
        {
            MissionScene.ClearAndContinue(game, player, 41);
            Assert.Equal(1, missions.GetProgress());
            MissionScene.ClearAndContinue(game, player, 42);
            Assert.Equal(2, missions.GetProgress());
            Assert.Equal(0, missions.GetLevelMissionProgress());
        });

    [Fact]
    public void EveryAnswerOfALevelCountsForTheWordsMissionAtTheNextLevelsStart() =>
        MissionScene.Play(WordMission.ID_NORMAL_WORDS, (game, player, missions) =>
        {
            // Counted before play, because ClearAndContinue puts the next level's board in place
            // of this one.
            int answers = player.Board.wordAnswers.Count;
            player.Swipe(player.HiddenAnswers().First(player.CanSwipe));
            Assert.Equal(1, missions.GetLevelMissionProgress());
            Assert.Equal(0, missions.GetProgress());
            MissionScene.ClearAndContinue(game, player, 41);
            // Progress stops at the goal, so a board with more answers than the goal is expected
            // to give just the goal.
            Assert.Equal(Math.Min(answers, missions.GetGoals()), missions.GetProgress());
        });

    [Fact]
    public void AHintThatCompletesAnAnswerCountsLikeASwipe() =>
        MissionScene.Play(WordMission.ID_NORMAL_WORDS, (game, player, missions) =>
        {
            // The shortest answer needs the fewest hints. A hint may open a letter elsewhere, so
            // the loop is bounded by the letter count and the checks below count whichever answers
            // are shown.
            var shortest = player.Board.wordAnswers.OrderBy(a => a.NumLetters).First();
            for (int i = 0; i < shortest.NumLetters && !shortest.IsShown; i++)
            {
                // One hint is added before each use, so the loop does not depend on the starting
                // balance.
                Tallyfern.Game.Data.Economy.ConsumableManager.AddHints(1, false, false);
                player.Controller.UseHintForFree(true);
                game.Host.RunFor(2f);
            }
            // Without this the next comparison could pass as 0 equal to 0, with no answer
            // completed.
            Assert.True(player.Board.wordAnswers.Count(a => a.IsShown) >= 1);
            Assert.Equal(player.Board.wordAnswers.Count(a => a.IsShown), missions.GetLevelMissionProgress());
        });

    [Fact]
    public void ANewExtraWordInAMainLevelCountsOnceForTheExtraWordMission() =>
        MissionScene.Play(ExtraWordMission.ID, (game, player, missions) =>
        {
            var button = player.Controller.bonusEndPoint!.GameObject.GetComponentInChildren<Tallyfern.Game.Puzzle.Effects.ExtraButton>()!;
            Assert.Equal("0/10", button.extraText!.Content);
            string word = Tallyfern.Game.Tests.Puzzle.Controllers.ExtraWordFlightTests.ExtraWordOf(player);
            player.Swipe(word);
            // The second swipe of the same word is no longer new, so the gathered count must stay
            // at 1.
            player.Swipe(word);
            Assert.Equal(1, missions.GetLevelMissionProgress());
            // The count is recorded at once, but the button's text is read only after the word has
            // had time to reach it.
            game.Host.RunFor(1.5f);
            Assert.Equal("1/10", button.extraText.Content);
            MissionScene.ClearAndContinue(game, player, 41);
            Assert.Equal(1, missions.GetProgress());
        });

    [Fact]
    public void WhatTheLastSessionsLevelGatheredCountsWhenTheNextSessionsFirstLevelStarts() =>
        MissionScene.Play(ExtraWordMission.ID, (game, player, missions) =>
        {
            // Play stored 3 as gathered units before the start. Once the first level is playable
            // they have moved over: 3 committed, 0 gathered.
            Assert.Equal((3, 0), (missions.GetProgress(), missions.GetLevelMissionProgress()));
            var button = player.Controller.bonusEndPoint!.GameObject.GetComponentInChildren<Tallyfern.Game.Puzzle.Effects.ExtraButton>()!;
            Assert.Equal("3/10", button.extraText!.Content);
        }, gathered: 3);

    [Fact]
    public void PostcardStarsArePlacedOnNewLevelsAndEachCountsWhenRevealed() =>
        MissionScene.Play(PostcardMission.ID, (game, player, missions) =>
        {
            int placed = 0;
            // A level may get no star, so up to five are tried, and the loop ends after the first
            // that has some.
            for (int level = 41; level < 46 && placed == 0; level++)
            {
                // Read before the level is cleared, as both the stored number and the board belong
                // to the level in play. The stored number must equal the star letters on the
                // board.
                int stars = LocalPrefs.GetInt(MainController.ThisLevelPostcardKey);
                Assert.Equal(stars, player.Board.wordAnswers.Sum(a => a.answerInfo!.letterInfos.Count(l => l.bonusType == Tallyfern.Game.Data.Levels.LetterBonusType.Star)));
                placed += stars;
                MissionScene.ClearAndContinue(game, player, level);
            }
            Assert.True(placed > 0, "No level of five got a postcard star.");
            // Clearing reveals the whole board, so each placed star has counted once and was
            // committed at the next level's start.
            Assert.Equal(placed, missions.GetProgress());
        });
}
