using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Puzzle.Controllers;
using Tallyfern.Game.Tests.Puzzle.Controllers;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>
/// The line start-up is measured to, "Scene '…' takes input.", is written on the first frame a touch reaches the
/// scene: for a new player's level 1 once the splash has opened and the tiles are in (a swipe then plays), for a
/// returning player's Home as soon as it is entered.
/// </summary>
public sealed class FirstInputLineTests
{
    private static bool Said(StartedGame game, string line) => game.Log.Lines.Any(l => l.Message == line);

    [Fact]
    public void A_NewPlayersFirstLevelSaysSoOnlyOnceItsTilesTakeASwipe()
    {
        using var game = new StartedGame(waitForFirstScene: false, tutorialsDone: true);
        Assert.True(game.Host.RunUntil(() => Said(game, "Entered scene 'Main_1'."), 10f));
        int frames = 0, firstTaking = -1;
        while (!Said(game, "Scene 'Main_1' takes input.") && frames < 600)
        {
            if (firstTaking < 0 && game.Controller is MainController { TakesInput: true }) firstTaking = frames;
            game.Host.Step();
            frames++;
        }
        // The splash and the tiles' entrance take about a second; the line follows the frame the level opened up.
        Assert.InRange(frames, 50, 90);
        Assert.InRange(frames - firstTaking, 0, 1);
        var player = new MainScenePlayer(game);
        var answer = player.HiddenAnswers()[0];
        player.Swipe(answer);
        Assert.DoesNotContain(answer, player.HiddenAnswers());
    }

    [Fact]
    public void A_ReturningPlayersHomeSaysSoOnTheFrameItIsEntered()
    {
        var folder = StartedGame.NewFolder();
        try
        {
            using (var first = new StartedGame(folder)) Assert.Equal(SceneNames.Main1, first.ActiveScene);
            using var next = new StartedGame(folder, waitForFirstScene: false);
            Assert.True(next.Host.RunUntil(() => Said(next, "Entered scene 'Home'."), 10f));
            next.Host.Steps(2);
            Assert.True(Said(next, "Scene 'Home' takes input."));
        }
        finally
        {
            StartedGame.DeleteFolder(folder);
        }
    }
}
