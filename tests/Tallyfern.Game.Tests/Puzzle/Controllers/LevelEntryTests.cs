/*
 * Follows one visit to the main scene across two levels and checks that the label and the chapter
 * picture are set at each entry, not just when the scene loads. The chapter follows the star
 * total, so the test raises the stars while the clear dialog is open and expects the new picture
 * on level 2. The game is disposed at the end of the try block, before its folder is deleted.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Pictures;
using Tallyfern.Game.Tests.Framework.Startup;

namespace Tallyfern.Game.Tests.Puzzle.Controllers;

/// <summary>What every level's start sets on the screen around the board: the top label and the chapter picture.</summary>
public sealed class LevelEntryTests
{
    [Fact]
    public void EachLevelOfAVisitNamesItselfAndShowsThePictureOfThePlayersChapterThen()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using var game = new StartedGame(folder);
            var player = new MainScenePlayer(game);
            player.WaitUntilPlayable(1);
            var controller = player.Controller;
            Assert.Equal("Level 1", controller.levelHud!.nameLabel!.Content);
            var picture = controller.background!.bgImage!;
            Assert.Same(GamePicture(1), picture.Texture);

            player.Clear();
            // Stars won elsewhere move the player into the next chapter while the level clear shows.
            var catalogue = LevelController.Instance!;
            var second = catalogue.GetChapterInfoByIndex(1)!;
            // Adds only the difference, to land exactly on the second chapter's TotalStar: with 20
            // needed and 4 held it adds 16.
            ConsumableManager.AddStars(second.TotalStar - ConsumableManager.GetStars(), notify: true, save: true);
            Assert.Equal(second.ID, catalogue.GetChapterInfo()!.ID);
            player.Continue();

            player.WaitUntilPlayable(2);
            // The same controller means the scene was not loaded again, so the new label and
            // picture come from the level's entry.
            Assert.Same(controller, player.Controller);
            Assert.Equal("Level 2", controller.levelHud.nameLabel.Content);
            Assert.Same(GamePicture(second.ID), picture.Texture);
            Assert.True(picture.Enabled);
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }

    private static Texture? GamePicture(int chapter) =>
        StoryManager.Instance!.GetGameSceneTexture(StoryManager.PictureName(chapter), StoryManager.GameFallbackName, chapter);
}
