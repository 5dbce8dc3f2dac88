/*
 * Plays the daily crossword in its real scenes through CrossScenePlayer, which enters the scene,
 * swipes words and steps the host. The tests look both at what is on screen and at what was
 * stored, since a grid must survive leaving the scene and be emptied once it is won. Steps build
 * on each other: the coins are counted before the last words are swiped, and the streak dialog
 * must be on top before its payment is waited for.
 */
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Modes.Cross.Data;
using Tallyfern.Game.Modes.Cross.Dialogs;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>The daily crossword played through the real scenes: words swiped into the grid, the grid kept, the win and the streak.</summary>
public sealed class CrossPlayTests : IDisposable
{
    private readonly CrossScenePlayer _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_crosswords_picture_is_made_once_and_kept_as_its_puzzle_is_set_again()
    {
        _player.Enter();
        var background = _player.Controller.background!;
        var shown = background.bgImage!.Texture!;
        // The texture's name tells that the crossword's own picture is showing, so the later
        // comparison is not made on some other background.
        Assert.Equal("Scenes/Game/" + Game.Home.Page.GameBackground.CrossPictureName, shown.Name);

        // Every puzzle set asks for the picture again: the one showing stays, no second copy is decoded.
        background.OnEnter(_player.Controller.gameLevelInfo!.id);
        // Compared by reference: an equal picture decoded a second time would fail here.
        Assert.Same(shown, background.bgImage.Texture);
        Assert.True(background.bgImage.Enabled);
    }

    [Fact]
    public void Words_swiped_into_the_grid_are_kept_when_the_player_leaves_and_the_finished_grid_pays_day_one()
    {
        _player.Enter();
        var level = _player.Controller.gameLevelInfo!;
        Assert.Equal(CrossLevelCheck.FirstId, level.id);
        var words = _player.HiddenWords();
        Assert.Equal(level.NumAnswers, words.Count);

        _player.Swipe(words[0]);
        _player.Swipe(words[1]);
        Assert.True(_player.Board.wordAnswers.Single(a => a.answerInfo!.word == words[0]).IsShown);
        // Loaded from the progress file while the scene is still open, which shows that swiping
        // saves the grid without waiting for the player to leave.
        var saved = CacheUtil<GameProgressInfo>.Load(CrossDataManager.progressFileName)!;
        Assert.Equal(level.id, saved.levelId);
        // The record has one row per answer, solved or not: two words were swiped, yet the count
        // is that of the whole puzzle.
        Assert.Equal(level.NumAnswers, saved.levelProgress!.Count);
        Assert.True(_player.Controller.hud!.dictButton!.GameObject.ActiveSelf);

        // Home and back: the same puzzle, the two words (and the letters they share with others) still shown.
        SceneNavigator.GotoHomeScene(true);
        _player.WaitForScene(SceneNames.Home);
        _player.Enter();
        // Leaving is not a win, so the count has not moved and the same puzzle is offered.
        Assert.Equal(level.id, _player.Controller.gameLevelInfo!.id);
        Assert.DoesNotContain(words[0], _player.HiddenWords());
        Assert.DoesNotContain(words[1], _player.HiddenWords());
        // Restored cells are on show, at full size with their letters.
        var restored = _player.Board.wordAnswers.Single(a => a.answerInfo!.word == words[0]).letterCells!.Cast<Tallyfern.Game.Puzzle.Board.LetterCell>();
        // A restored cell must stand at full scale without its reveal being played.
        Assert.All(restored, c => Assert.Equal(1f, c.Transform.LocalScale.X));
        Assert.Equal(words[0], string.Concat(restored.Select(c => c.ShownLetter)));
        // The button has to come back from the restored words alone, as nothing has been swiped
        // since the return.
        Assert.True(_player.Controller.hud!.dictButton!.GameObject.ActiveSelf);

        // Taken before the puzzle is finished, so the later difference of 25 is the first day's
        // reward and nothing earlier.
        int coins = ConsumableManager.GetCredits();
        _player.SolveAll();
        Assert.Contains(_player.Reports, r => r.StartsWith($"cross_level_finish/{level.id}/0@0@0@0@0@", StringComparison.Ordinal));
        Assert.Equal(1, CrossDataManager.ChallengeLevelCount);
        // The win dialog comes first and gives way by itself; the test runs the host until the
        // streak dialog is on top, for at most 3 seconds.
        Assert.True(_player.Host.RunUntil(() => DialogManager.Top is CrossChallengeRewardDialog, 3f), "The streak dialog did not follow.");
        var reward = (CrossChallengeRewardDialog)DialogManager.Top!;
        Assert.Equal(1, reward.shownDay);
        // The coins are paid while the dialog plays, so the host must run on before they are
        // counted.
        _player.Host.RunFor(1f);
        Assert.Equal(coins + 25, ConsumableManager.GetCredits());
        Assert.Equal(1, LocalPrefs.GetInt(PrefKeys.CROSS_CHALLENGE_CONTINUOUS_WIN, 0));
        Assert.False(CrossDataManager.CountinueToPlay());
        Assert.Contains(":", reward.continueText!.Content);
        // The file remains after the win but its grid is empty, so the finished words cannot
        // reappear in a later puzzle.
        Assert.Empty(CacheUtil<GameProgressInfo>.Load(CrossDataManager.progressFileName)!.levelProgress!);
    }
}
