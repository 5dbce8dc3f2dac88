/*
 * Plays level 1 through the player helper, closes the game soon after a swipe and compares what
 * the next start holds with what was found or won. The constructor leaves level 1 playable with
 * the tutorials done; a test then swipes, closes through Close and reads the board, the level
 * record and the stars. The save folder outlives the restart, so whatever the second start knows
 * has come from there.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>
/// The game closed (quit like its window, or killed outright) a moment after a swipe: what the swipe found and
/// what the level won must be there at the next start.
/// </summary>
public sealed class ClosingMidLevelTests : IDisposable
{
    private readonly string _folder = StartedGame.NewFolder();
    private readonly StartedGame _game;
    private readonly MainScenePlayer _player;

    public ClosingMidLevelTests()
    {
        _game = new StartedGame(_folder, tutorialsDone: true);
        _player = new MainScenePlayer(_game);
        _player.WaitUntilPlayable(1);
    }

    public void Dispose()
    {
        // The game goes first, so that it is no longer running on the folder when that is deleted.
        _game.Dispose();
        StartedGame.DeleteFolder(_folder);
    }

    /// <summary>
    /// Both ways of closing lead into a new start of the same game object, so the fields stay
    /// usable; the run until settled carries that start to its end.
    /// </summary>
    private void Close(bool killed)
    {
        if (killed) _game.Host.Kill();
        else _game.Host.Restart();
        Assert.True(_game.RunUntilSettled(), "The game did not start again.");
    }

    /// <summary>Swipes all answers but the last, letting each reveal play, then drags the last without letting time run.</summary>
    private void SwipeAllButTheLastThenTheLast()
    {
        // Listed once before the first swipe, so the last entry remains the one left over; at
        // least one answer must be hidden. With a single answer the loop swipes nothing.
        var words = _player.HiddenAnswers();
        foreach (var word in words.Take(words.Count - 1)) _player.Swipe(word);
        _player.SwipeWithoutWaiting(words[^1]);
    }

    private void PlayLevelOneAgain()
    {
        if (_game.ActiveScene != SceneNames.Main1) SceneNavigator.GotoMainScene(true);
        _player.WaitUntilPlayable(LevelController.Instance!.CurrentLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerSwipedJustBeforeTheGameClosesIsShownAtTheNextStart(bool killed)
    {
        string word = _player.HiddenAnswers()[0];
        _player.SwipeWithoutWaiting(word);
        _game.Host.RunFor(0.2f);

        Close(killed);
        PlayLevelOneAgain();

        // Still level 1, so the word looked for next belongs to the same board.
        Assert.Equal(1, _player.Controller.currentLevelOrdinal);
        Assert.Contains(_player.Board.wordAnswers, a => a.answerInfo!.word == word && a.IsShown);
    }

    [Fact]
    public void TheLastAnswerSwipedJustBeforeAQuitFinishesTheLevelAndItsStarsAreOwnedAtTheNextStart()
    {
        // Read while the level is on screen, because the next start is at Home.
        int stars = MainController.WholeStars(_player.Controller.starsInThisLevel);
        SwipeAllButTheLastThenTheLast();
        _game.Host.RunFor(0.2f);

        Close(killed: false);

        Assert.Equal(SceneNames.Home, _game.ActiveScene);
        Assert.Equal(1, LevelController.Instance!.MaxPassedLevel);
        Assert.Equal(2, LevelController.Instance.CurrentLevel);
        Assert.Equal(stars, ConsumableManager.GetStars());
    }

    [Fact]
    public void TheLastAnswerSwipedJustBeforeAKillFinishesTheLevelWhenItIsEnteredAgain()
    {
        int stars = MainController.WholeStars(_player.Controller.starsInThisLevel);
        SwipeAllButTheLastThenTheLast();
        _game.Host.RunFor(0.2f);

        Close(killed: true);
        if (_game.ActiveScene != SceneNames.Main1) SceneNavigator.GotoMainScene(true);

        // No swipe is made after the restart: the saved answers alone must bring the level to its
        // end.
        Assert.True(_game.Host.RunUntil(() => _player.ClearDialog is not null, 15f), "The level, every answer shown, never ended.");
        Assert.Equal(1, LevelController.Instance!.MaxPassedLevel);
        Assert.Equal(stars, ConsumableManager.GetStars());
        _player.Continue();
        _player.WaitUntilPlayable(2);
    }

    [Fact]
    public void AKillBetweenTheLevelsEndAndItsClearDialogLeavesTheStarsOwedAndTheNextStartCreditsThem()
    {
        int stars = MainController.WholeStars(_player.Controller.starsInThisLevel);
        SwipeAllButTheLastThenTheLast();
        Assert.True(_game.Host.RunUntil(() => _player.Controller.gameCompleted, 5f), "The level never ended.");
        // No dialog yet, which proves the kill falls between the level's end and its clear dialog.
        Assert.Null(_player.ClearDialog);

        Close(killed: true);

        Assert.Equal(SceneNames.Home, _game.ActiveScene);
        Assert.Equal(1, LevelController.Instance!.MaxPassedLevel);
        Assert.Equal(stars, ConsumableManager.GetStars());
        // The record and the balance both equal one level's stars, so they were credited once.
        Assert.Equal(stars, LocalPrefs.GetInt(MainController.StarRecordKey, 0));
    }
}
