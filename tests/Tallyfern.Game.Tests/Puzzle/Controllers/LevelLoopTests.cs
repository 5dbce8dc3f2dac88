/*
 * Plays the first levels of a new game with real drags, then restarts it and checks that progress,
 * stars and a half-played board come back. Levels 1 and 2 are cleared in a loop that compares the
 * dialog's stars and the wallet with a sum worked out beforehand. The restart uses the same
 * folder, which is deleted only after the game has been disposed.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>The level loop played from a fresh start: swipes on the real tiles, the clear, the next levels, a restart.</summary>
public sealed class LevelLoopTests
{
    [Fact]
    public void AFreshGamePlaysLevelsOneToThreeAndARestartKeepsTheProgress()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using var game = new StartedGame(folder);
            Assert.Equal(SceneNames.Main1, game.ActiveScene);
            var player = new MainScenePlayer(game);
            int stars = 0;
            for (int order = 1; order <= 2; order++)
            {
                player.WaitUntilPlayable(order);
                // Worked out before the clear, while gameLevelInfo still belongs to the level
                // about to be played.
                int expected = MainController.WholeStars(MainController.SumStars(player.Controller.gameLevelInfo));
                var dialog = player.Clear();
                // The continue button names the level it leads into from the dialog's first frame to the press.
                string caption = dialog.isCanGoHome ? "Continue" : $"Level {order + 1}";
                Assert.Equal(caption, dialog.nextButtonText!.Content);
                game.Host.RunFor(2.9f);
                Assert.Equal(caption, dialog.nextButtonText.Content);
                Assert.Equal(expected, dialog.selfContext!.StarCount);
                stars += expected;
                Assert.Equal(stars, ConsumableManager.GetStars());
                Assert.Equal(order, LevelController.Instance!.MaxPassedLevel);
                player.Continue();
            }

            player.WaitUntilPlayable(3);
            Assert.Equal(SceneNames.Main1, game.ActiveScene);
            player.FollowTutorials();
            // One answer is found and the level is left unfinished, so the restart has a partly
            // solved board to restore.
            string first = player.HiddenAnswers()[0];
            player.Swipe(first);
            Assert.Contains(player.Board.wordAnswers, a => a.answerInfo!.word == first && a.IsShown);

            game.Host.Restart();
            // The restarted process lands Home, or in the level while the first-launch flag is cached in this test process.
            Assert.True(game.Host.RunUntil(() => game.ActiveScene is SceneNames.Home or SceneNames.Main1 && game.Controller?.IsAlive() == true &&
                game.Controller.GameObject.Runtime == game.Runtime && ScenesController.Instance?.IsSceneLoading == false, 10f),
                "The restarted game reached no scene.");
            Assert.Equal(3, LevelController.Instance!.CurrentLevel);
            Assert.Equal(2, LevelController.Instance.MaxPassedLevel);
            Assert.Equal(stars, ConsumableManager.GetStars());
            // A restart that landed in the level needs no navigation; from Home the level has to
            // be opened before the board can be checked.
            if (game.ActiveScene == SceneNames.Home) SceneNavigator.GotoMainScene(true);

            player.WaitUntilPlayable(3);
            Assert.Contains(player.Board.wordAnswers, a => a.answerInfo!.word == first && a.IsShown);
            Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
